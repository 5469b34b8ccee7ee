namespace Tavorine.Art;

/// <summary>
/// The shared frame every character part is drawn in, so that all 27 layers line up when their images sit
/// at the same spot. Frame units are canvas units at scale 1 (y up, origin at the character's feet line
/// centre); a layer image on screen is exactly <see cref="Width"/> × <see cref="Height"/> units with its pivot at
/// the frame's centre. Pictures are drawn at <see cref="PixelsPerUnit"/> pixels per unit.
/// </summary>
public static class CharacterFrame
{
    public const int Width = 1000;
    public const int Height = 1400;

    /// <summary>Frame coordinates span x −500..500 and y <see cref="Bottom"/>..<see cref="Top"/>.</summary>
    public const float Bottom = -380f;
    public const float Top = Bottom + Height;

    /// <summary>The layer image's centre in frame coordinates (the image's own position is its centre).</summary>
    public const float CentreY = (Bottom + Top) / 2f;

    public const float PixelsPerUnit = 1f;

    /// <summary>Landmarks of the chibi body in frame coordinates, for drawing and for the zoom layout.</summary>
    public static class Landmarks
    {
        public const float FaceCentreY = 734f;
        public const float HeadRadius = 290f;
        public const float EyeLineY = 700f;
        public const float EyeSpacingX = 118f;
        public const float NoseY = 640f;
        public const float MouthY = 590f;
        public const float ChinY = 470f;
        public const float NeckY = 445f;
        public const float ShoulderY = 400f;
        public const float ShoulderHalfWidth = 150f;
        public const float WaistY = 200f;
        public const float HipY = 130f;
        public const float HipHalfWidth = 130f;
        public const float KneeY = -110f;
        public const float AnkleY = -320f;
        public const float SoleY = -370f;
        public const float HandY = 150f;
        public const float HandX = 215f;
        public const float HairTopY = 1010f;
    }
}
