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
    public const int Height = 1520;

    /// <summary>Frame coordinates span x −500..500 and y <see cref="Bottom"/>..<see cref="Top"/>.</summary>
    public const float Bottom = -380f;
    public const float Top = Bottom + Height;

    /// <summary>The layer image's centre in frame coordinates (the image's own position is its centre).</summary>
    public const float CentreY = (Bottom + Top) / 2f;

    public const float PixelsPerUnit = 1f;

    /// <summary>How far out from the middle the parts around the head reach (ears, earrings, hats, horns).</summary>
    public const float HeadReach = 330f;

    /// <summary>Where the face parts sit, in frame coordinates, so that eyes, brows, glasses, nose and mouth agree.</summary>
    public static class Landmarks
    {
        public const float EyeLineY = 700f;
        public const float EyeSpacingX = 118f;
        public const float NoseY = 640f;
        public const float MouthY = 590f;
    }
}
