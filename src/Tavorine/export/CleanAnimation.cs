using System.Collections;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using Tavorine.Platform;
using Tavorine.Shell;

namespace Tavorine.Export;

/// <summary>
/// A short animation of what the user made, without the interface: frames drawn off the screen for three seconds
/// at the GIF recording's frame rate, twice its width, kept in the gallery album as an animated PNG (full colour,
/// transparent where nothing is drawn) and as a GIF over white, named after what they show and never replacing a
/// file. The character and the scene are recorded by this one piece; they differ only in what a frame draws.
/// </summary>
public static class CleanAnimation
{
    public const int FrameCount = 45;
    public const int FrameMilliseconds = 1000 / 15;

    /// <summary>Twice the width of the screen's GIF.</summary>
    public const int PixelWidth = 640;

    /// <summary>The height, rounded to even, of a frame <see cref="PixelWidth"/> wide of an area of that shape.</summary>
    public static int PixelHeight(System.Numerics.Vector2 size) => (int)MathF.Round(PixelWidth * size.Y / size.X / 2) * 2;

    /// <summary>
    /// Records and saves an animation, telling the user each step through <paramref name="show"/>: the frames come
    /// from <paramref name="frameOf"/> (given the window's off-screen renderer; null while nothing can be drawn),
    /// the files are "STEM-animated.png" and "STEM-animated.gif".
    /// </summary>
    public static IEnumerator Make(Func<IObjectRenderer, Picture?> frameOf, string stem, string recordingText, Action<string> show)
    {
        var services = PlatformServices.Current;
        if (Runtime.Current.ObjectRenderer is not { } renderer)
        {
            show(Texts.Get("files.animationNeedsWindow"));
            yield break;
        }
        if (!services.Permissions.IsGranted(IPermissions.WriteStorage))
        {
            show(Texts.Get("files.permission"));
            yield break;
        }
        show(recordingText);
        var frames = new List<Picture>();
        yield return Record(() => frameOf(renderer), frames, stem);
        if (frames.Count == 0)
        {
            show(Texts.Get("files.animationNotSaved"));
            yield break;
        }
        show(Texts.Get("files.making"));
        var encoding = Task.Run(() => (ApngEncoder.Encode(frames, FrameMilliseconds), Gif(frames)));
        yield return new WaitUntil(() => encoding.IsCompleted);
        try
        {
            var (apng, gif) = encoding.Result;
            var (png, gifName) = CharacterFiles.FreeNamePair(stem + "-animated", ".png", ".gif");
            services.Gallery.SaveToAlbum(apng, PNGUploader.Album, png);
            services.Gallery.SaveToAlbum(gif, PNGUploader.Album, gifName);
            show(Texts.Format("files.animationSaved", services.Gallery.AlbumFolder(PNGUploader.Album), png, gifName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or AggregateException)
        {
            Log.Error($"the animation \"{stem}\" could not be saved: {e.Message}");
            show(Texts.Get("files.animationNotSaved"));
        }
    }

    /// <summary>One frame per frame of the game, <see cref="FrameMilliseconds"/> apart, each drawn at the end of its frame.</summary>
    public static IEnumerator Record(Func<Picture?> frame, List<Picture> into, string what)
    {
        var time = Runtime.Current.Time;
        float start = time.Time;
        for (int i = 0; i < FrameCount; i++)
        {
            while (time.Time < start + i * FrameMilliseconds / 1000f) yield return null;
            yield return WaitForEndOfFrame.Instance;
            if (frame() is { } picture) into.Add(picture);
        }
        if (into.Count < FrameCount) Log.Warning($"the animation \"{what}\" has {into.Count} of {FrameCount} frames");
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
