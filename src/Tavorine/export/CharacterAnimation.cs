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
    public static IEnumerator Record(IObjectRenderer renderer, SceneObject personaje, List<Picture> into)
    {
        var (centre, size) = CharacterPicture.Area(personaje);
        if (size.X <= 0 || size.Y <= 0) yield break;
        int height = (int)MathF.Round(PixelWidth * size.Y / size.X / 2) * 2;
        var time = Runtime.Current.Time;
        float start = time.Time;
        for (int i = 0; i < FrameCount; i++)
        {
            while (time.Time < start + i * FrameMilliseconds / 1000f) yield return null;
            yield return WaitForEndOfFrame.Instance;
            if (renderer.Render(personaje, centre, size, height) is { } frame) into.Add(frame);
        }
        if (into.Count < FrameCount) Log.Warning($"the character's animation has {into.Count} of {FrameCount} frames");
    }

    /// <summary>The GIF of the frames laid over white (GIF keeps no partial transparency).</summary>
    public static byte[] Gif(IReadOnlyList<Picture> frames)
    {
        var encoder = new GifEncoder(0, 10);
        encoder.SetDelay(FrameMilliseconds);
        using var file = new MemoryStream();
        encoder.Start(file);
        encoder.AddFrames(frames.Select(OverWhite).ToList());
        encoder.Finish();
        return file.ToArray();
    }

    /// <summary>A frame laid over white, as the GIF encoder reads frames: bottom row first, packed R, G, B, A.</summary>
    private static GifFrame OverWhite(Picture picture)
    {
        var rgba = picture.Rgba;
        var data = new uint[picture.Width * picture.Height];
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                int i = (y * picture.Width + x) * 4;
                int a = rgba[i + 3];
                uint Over(int c) => (uint)((c * a + 255 * (255 - a) + 127) / 255);
                data[(picture.Height - 1 - y) * picture.Width + x] = Over(rgba[i]) | Over(rgba[i + 1]) << 8 | Over(rgba[i + 2]) << 16 | 0xFF000000u;
            }
        return new GifFrame(picture.Width, picture.Height, data);
    }
}
