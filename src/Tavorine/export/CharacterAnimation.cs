using System.Collections;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;

namespace Tavorine.Export;

/// <summary>
/// A short animation of the character alone, without the interface or the scene: the living character (its
/// blinks, breath and sway) drawn off the screen for three seconds at the GIF recording's frame rate, twice its
/// width, then kept as an animated PNG (full colour, transparent around the character) and as a GIF over white.
/// </summary>
public static class CharacterAnimation
{
    public const int FrameCount = 45;
    public const int FrameMilliseconds = 1000 / 15;

    /// <summary>Twice the width of the screen's GIF.</summary>
    public const int PixelWidth = 640;

    /// <summary>The frames of the character object, one per frame of the game, <see cref="FrameMilliseconds"/> apart.</summary>
    public static IEnumerator Record(IObjectRenderer renderer, SceneObject character, List<Picture> into)
    {
        var (centre, size) = CharacterPicture.Area(character);
        if (size.X <= 0 || size.Y <= 0) yield break;
        int height = (int)MathF.Round(PixelWidth * size.Y / size.X / 2) * 2;
        var time = Runtime.Current.Time;
        float start = time.Time;
        for (int i = 0; i < FrameCount; i++)
        {
            while (time.Time < start + i * FrameMilliseconds / 1000f) yield return null;
            yield return WaitForEndOfFrame.Instance;
            if (renderer.Render(character, centre, size, height) is { } frame) into.Add(frame);
        }
        if (into.Count < FrameCount) Log.Warning($"the character's animation has {into.Count} of {FrameCount} frames");
    }

    /// <summary>The GIF of the frames laid over white (GIF keeps no partial transparency), in its smallest form.</summary>
    public static byte[] Gif(IReadOnlyList<Picture> frames) =>
        OptimisedGif.Encode(frames.Select(OverWhite).ToList(), frames[0].Width, frames[0].Height, FrameMilliseconds);

    /// <summary>A frame laid over white as R, G, B bytes, top row first.</summary>
    public static byte[] OverWhite(Picture picture)
    {
        var rgba = picture.Rgba;
        var rgb = new byte[picture.Width * picture.Height * 3];
        for (int p = 0; p < picture.Width * picture.Height; p++)
        {
            int a = rgba[p * 4 + 3];
            for (int c = 0; c < 3; c++) rgb[p * 3 + c] = (byte)((rgba[p * 4 + c] * a + 255 * (255 - a) + 127) / 255);
        }
        return rgb;
    }
}
