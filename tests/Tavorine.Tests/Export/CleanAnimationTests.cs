using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Scene;
using Tavorine.Screens;
using Tavorine.Screens.Scene;
using Tavorine.Shell;
using Tavorine.Tests.Scene;

namespace Tavorine.Tests.Export;

/// <summary>
/// The clean animations of the character and of the scene: what each asks to be drawn (never the interface), the
/// two files it keeps in the album under names that replace nothing, and the status line that says where they went.
/// </summary>
public sealed class CleanAnimationTests : IDisposable
{
    private readonly SceneFixture f = new();
    private readonly CountingRenderer renderer = new();

    /// <summary>
    /// Leaves the scene with one character and one piece of decoration, both of which the first
    /// test looks for among the drawn objects.
    /// </summary>
    public CleanAnimationTests()
    {
        f.Runtime.ObjectRenderer = renderer;
        f.Save("Aiko");
        f.EnterScene();
        f.Place("Aiko");
        f.Editor.OpenCategory("muebles");
        f.PressTile("muebles_2");
    }

    public void Dispose() => f.Dispose();

    private string Album => f.Editor.Platform.AlbumFolder;

    /// <summary>
    /// Looked up afresh on each read, so the wait in RecordScene sees the current text.
    /// </summary>
    private string SceneStatus => f.Control.GetComponent<SceneAnimation>()!.Status;

    /// <summary>Presses the scene's button and runs frames until the status line has said its last word.</summary>
    private void RecordScene()
    {
        f.Editor.Press(SceneLayout.SceneAnimationButton);
        // When a scene is recorded a second time, the status starts out as the first recording's
        // last word, which Finished would accept. The wait therefore relies on the press having
        // replaced that text by the first check.
        f.Editor.Engine.FramesUntil(() => Finished(SceneStatus));
    }

    /// <summary>
    /// An empty status or one of the three progress texts means the work goes on; any other text,
    /// an error included, ends the wait. A new progress text has to be added here, or the wait
    /// stops too early.
    /// </summary>
    private static bool Finished(string status) =>
        status.Length > 0 && status != Texts.Get("scene.recording") && status != Texts.Get("files.recording") && status != Texts.Get("files.making");

    [Fact]
    public void The_scene_is_recorded_without_the_interface_at_twice_the_screen_gifs_width()
    {
        RecordScene();

        var drawn = renderer.Calls[^1];
        // The whole list is compared in order, so an extra object fails as surely as a missing
        // one.
        Assert.Equal([EditorScreen.BackdropName, "fondo", "piso", "Personajes", "ObjetosDrag"], drawn.Objects.Select(o => o.Name));
        Assert.DoesNotContain(drawn.Objects, o => o.SelfAndDescendants().Any(d => d.Name is "Canvas" or "botonesMulti"));
        Assert.Contains(drawn.Objects, o => o.FindChild("Aiko") != null);
        Assert.Contains(drawn.Objects, o => o.Children.Any(c => c.Tag == SceneOfCharacters.DecorationTag));
        Assert.Equal((Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height)), (drawn.Centre, drawn.Size));
        // The renderer is told only a pixel height, so the width follows from the canvas's
        // proportions; rounding absorbs the float error.
        Assert.Equal(CleanAnimation.PixelWidth, (int)MathF.Round(drawn.PixelHeight * Canvas.Width / Canvas.Height));
    }

    [Fact]
    public void Each_recording_keeps_an_apng_and_a_gif_beside_the_earlier_ones_and_says_where()
    {
        RecordScene();
        RecordScene();

        // In ordinal order '-' sorts before '.', which puts the second recording's files ahead of
        // the first's.
        Assert.Equal(["scene-animated-2.gif", "scene-animated-2.png", "scene-animated.gif", "scene-animated.png"],
                     Directory.GetFiles(Album).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(Texts.Format("files.animationSaved", Album, "scene-animated-2.png", "scene-animated-2.gif"), SceneStatus);

        var apng = File.ReadAllBytes(Path.Combine(Album, "scene-animated.png"));
        // An APNG has one fcTL chunk for each frame, so counting them counts the frames.
        Assert.Equal(CleanAnimation.FrameCount, Chunks(apng).Count(c => c == "fcTL"));
        Assert.Equal("GIF89a", System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(Path.Combine(Album, "scene-animated.gif")), 0, 6));
    }

    [Fact]
    public void The_character_alone_is_recorded_by_the_same_recorder_under_its_own_name()
    {
        f.Control.cambioMenu("editor");
        f.Runtime.Advance(1f);
        // The character's name becomes the start of both file names, as the last assertion shows.
        f.Control.Personaje.Name = "Aiko";
        f.Control.cambioMenu("files");
        f.Runtime.Frame();
        f.Editor.Press("btnAnimatedExport");
        var status = CharacterFiles.Instance!.statusText!;
        f.Editor.Engine.FramesUntil(() => Finished(status.Content));

        Assert.Equal(CleanAnimation.FrameCount, renderer.Calls.Count);
        // Each call must hold exactly one object, and it must be the character itself rather than
        // a copy or one of its layers.
        Assert.All(renderer.Calls, c => Assert.Same(f.Editor.Find("Personaje"), Assert.Single(c.Objects)));
        Assert.Equal(Texts.Format("files.animationSaved", Album, "Aiko-animated.png", "Aiko-animated.gif"), status.Content);
    }

    [Fact]
    public void Without_the_window_nothing_is_recorded_and_the_status_says_why()
    {
        // Takes away the renderer the constructor set, which leaves the recorder nothing to draw
        // with.
        f.Runtime.ObjectRenderer = null;
        f.Editor.Press(SceneLayout.SceneAnimationButton);
        f.Runtime.Frame();

        Assert.Equal(Texts.Get("files.animationNeedsWindow"), SceneStatus);
        // The album folder may not exist yet, and GetFiles throws for a missing folder, so
        // existence is checked first.
        Assert.False(Directory.Exists(Album) && Directory.GetFiles(Album).Length > 0);
    }

    /// <summary>
    /// Yields only the chunk types. It starts after the 8-byte signature and steps over length,
    /// type and CRC (12 bytes) plus the data, until too few bytes remain for another chunk header.
    /// </summary>
    private static IEnumerable<string> Chunks(byte[] png)
    {
        for (int at = 8; at + 8 <= png.Length;)
        {
            int length = (png[at] << 24) | (png[at + 1] << 16) | (png[at + 2] << 8) | png[at + 3];
            yield return System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            at += 12 + length;
        }
    }

    /// <summary>Remembers what it was asked to draw and gives a picture of that size whose colour changes each frame.</summary>
    private sealed class CountingRenderer : IObjectRenderer
    {
        public readonly List<(IReadOnlyList<SceneObject> Objects, Vector2 Centre, Vector2 Size, int PixelHeight)> Calls = new();

        /// <summary>
        /// A single object is recorded as a list of one, so tests read Calls the same way for both
        /// methods.
        /// </summary>
        public Picture? Render(SceneObject obj, Vector2 centre, Vector2 size, int pixelHeight) => Drawn([obj], centre, size, pixelHeight);

        /// <summary>
        /// Copies the list, so a caller that reuses its own can't change what was recorded.
        /// </summary>
        public Picture? RenderTogether(IReadOnlyList<SceneObject> objects, Vector2 centre, Vector2 size, int pixelHeight) =>
            Drawn([.. objects], centre, size, pixelHeight);

        private Picture Drawn(IReadOnlyList<SceneObject> objects, Vector2 centre, Vector2 size, int pixelHeight)
        {
            Calls.Add((objects, centre, size, pixelHeight));
            // Small pictures keep the encoders quick; the size asked for is what the test reads.
            const int side = 16;
            var rgba = new byte[side * side * 4];
            // The call is already counted here, so the first picture has red 5 and the second 10.
            // Past 51 calls the byte wraps (52 gives 260, stored as 4), but neighbouring frames
            // still differ.
            for (int p = 0; p < side * side; p++) (rgba[p * 4], rgba[p * 4 + 3]) = ((byte)(Calls.Count * 5), 255);
            return new Picture("frame", side, side, rgba);
        }
    }
}
