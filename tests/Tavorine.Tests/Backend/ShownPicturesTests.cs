using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Raylib;
using Tavorine.Engine.UI;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Backend;

/// <summary>
/// What images show, frame by frame, while the pictures they are given are drawn on workers: the old look until
/// the new one is ready, the images changed together changing together, and nothing waiting on the window.
/// </summary>
public sealed class ShownPicturesTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static Picture Solid(string name, byte shade, int size = 8) =>
        Picture.FromPremultiplied(name, size, size, Enumerable.Repeat(shade, size * size * 4).ToArray(), 20, 20, 2, 3);

    /// <summary>The textures of a budget that makes every small picture at once, and the images drawn with them.</summary>
    private sealed class Window : IDisposable
    {
        private readonly PictureTextures textures = new(new RecordingGpu(), frameBudget: TimeSpan.FromSeconds(1));
        private readonly ShownPictures shown;
        private long frame;

        public Window() => shown = new ShownPictures(textures);

        public bool HasWaiting => shown.HasWaiting;

        /// <summary>The colours the last frame multiplied each image's picture by.</summary>
        public ColorRgba?[] Tints { get; private set; } = [];

        public void Dispose() => textures.Dispose();

        /// <summary>How many times the view enlarges the images (their pictures' frames are 20 units, as the images).</summary>
        public float Zoom { get; set; } = 1f;

        private PixelTransform Scale => PixelTransform.From(System.Numerics.Matrix4x4.CreateScale(Zoom), (int)Canvas.Width, (int)Canvas.Height);

        /// <summary>Draws a frame: the picture each image shows (null: nothing).</summary>
        public Picture?[] Frame(bool complete = false, params Image[] images)
        {
            frame++;
            textures.BeginFrame(complete);
            shown.BeginFrame(complete);
            // As the window does: the frame is surveyed for the areas to redraw before it is drawn.
            foreach (var image in images) _ = shown.Pieces(image, new System.Numerics.Vector2(20, 20), Scale).ToList();
            var drawn = images.Select(i => shown.For(i, i.Sprite!.Picture, frame, p => ShownPictures.ShownScale(i, p, new(20, 20), Scale))).ToArray();
            Tints = drawn.Select(d => d?.Tint).ToArray();
            shown.EndFrame();
            textures.EndFrame(frame);
            return drawn.Select(d => d?.Picture).ToArray();
        }

        public Picture?[] Frame(params Image[] images) => Frame(complete: false, images);

        /// <summary>Draws frames until <paramref name="done"/> holds for what they show; answers those frames.</summary>
        public List<Picture?[]> FramesUntil(Func<Picture?[], bool> done, params Image[] images)
        {
            var frames = new List<Picture?[]>();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            do
            {
                frames.Add(Frame(images));
                if (done(frames[^1])) return frames;
                Thread.Sleep(2);
            } while (clock.Elapsed < Patience);
            throw new TimeoutException("the images never showed their new pictures");
        }
    }

    private static Image Showing(Picture picture) => new() { Sprite = new Sprite(picture) };

    [Fact]
    public void An_image_keeps_its_old_picture_while_the_new_one_is_drawn_then_shows_it()
    {
        using var window = new Window();
        var old = Solid("old", 90);
        var image = Showing(old);
        Assert.Same(old, window.Frame(image)[0]);

        using var mayDraw = new ManualResetEventSlim();
        var next = Solid("next", 200);
        image.Sprite = new Sprite(Picture.Later("next", () => { mayDraw.Wait(Patience); return next; }));
        for (int i = 0; i < 3; i++)
        {
            Assert.Same(old, window.Frame(image)[0]);
            Assert.True(window.HasWaiting);
        }

        mayDraw.Set();
        var frames = window.FramesUntil(f => f[0] != old, image);
        Assert.Same(image.Sprite.Picture, frames[^1][0]);
        Assert.Equal(next.Width, frames[^1][0]!.Width);
        Assert.All(frames.SkipLast(1), f => Assert.Same(old, f[0]));
        window.Frame(image);
        Assert.False(window.HasWaiting);
    }

    [Fact]
    public void Images_changed_in_one_frame_change_together_once_the_slowest_is_ready_with_those_shown_for_the_first_time()
    {
        using var window = new Window();
        var (oldHair, oldDress) = (Solid("hair", 10), Solid("dress", 20));
        var hair = Showing(oldHair);
        var dress = Showing(oldDress);
        var skin = Showing(Solid("skin", 50));
        var hat = Showing(Solid("hat", 70));   // put on with the rest: never shown before
        Picture?[] Frame() => window.Frame(hair, dress, skin);
        Frame();

        using var mayDraw = new ManualResetEventSlim();
        var newHair = Solid("hair2", 30);       // ready at once
        hair.Sprite = new Sprite(newHair);
        dress.Sprite = new Sprite(Picture.Later("dress2", () => { mayDraw.Wait(Patience); return Solid("dress2", 40); }));
        skin.Color = ColorRgba.FromBytes(120, 80, 60);    // the same picture in a new colour
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal([oldHair, oldDress, skin.Sprite!.Picture, null], window.Frame(hair, dress, skin, hat));
            Assert.Equal(ColorRgba.White, window.Tints[2]);
        }

        mayDraw.Set();
        var frames = window.FramesUntil(f => f[1] != oldDress, hair, dress, skin, hat);
        Assert.Equal([newHair, dress.Sprite.Picture, skin.Sprite!.Picture, hat.Sprite!.Picture], frames[^1]);
        Assert.Equal(skin.Color, window.Tints[2]);
        Assert.All(frames.SkipLast(1), f => Assert.Equal([oldHair, oldDress, skin.Sprite.Picture, null], f));
    }

    [Fact]
    public void A_complete_frame_shows_the_picture_being_drawn_by_waiting_for_it_and_leaves_the_window_as_it_was()
    {
        using var window = new Window();
        var old = Solid("old", 90);
        var image = Showing(old);
        window.Frame(image);
        image.Sprite = new Sprite(Picture.Later("next", () => { Thread.Sleep(50); return Solid("next", 200); }));
        Assert.Same(image.Sprite.Picture, window.Frame(complete: true, image)[0]);
        // The window's own frames change over as they would have: the old look first, then the new one.
        Assert.Same(old, window.Frame(image)[0]);
        Assert.Same(image.Sprite.Picture, window.FramesUntil(f => f[0] != old, image)[^1][0]);
    }

    [Fact]
    public void An_image_never_shown_shows_nothing_until_its_picture_is_drawn()
    {
        using var window = new Window();
        using var mayDraw = new ManualResetEventSlim();
        var image = Showing(Picture.Later("new", () => { mayDraw.Wait(Patience); return Solid("new", 9); }));
        Assert.Null(window.Frame(image)[0]);
        Assert.True(window.HasWaiting);
        mayDraw.Set();
        Assert.Same(image.Sprite!.Picture, window.FramesUntil(f => f[0] != null, image)[^1][0]);
    }

    [Fact]
    public void A_new_dye_shows_once_made_and_the_old_dye_meanwhile()
    {
        using var window = new Window();
        // Opaque grey, all of it fabric of that lightness, big enough to be dyed on a worker: it shows the dye itself.
        byte[] Grey() => Enumerable.Range(0, 300 * 300 * 4).Select(i => i % 4 == 3 ? (byte)255 : (byte)128).ToArray();
        var dress = Picture.FromPremultiplied("dress", 300, 300, Grey(), 20, 20, 2, 3);
        dress.Fabric = () => new Picture("fabric", 300, 300, Grey(), 20, 20, 2, 3);
        var image = Showing(dress);
        image.Color = ColorRgba.FromBytes(200, 0, 0);
        var red = window.FramesUntil(f => f[0] != null, image)[^1][0];
        Assert.NotSame(dress, red);

        image.Color = ColorRgba.FromBytes(0, 0, 200);
        var frames = window.FramesUntil(f => f[0] != red, image);
        Assert.NotSame(dress, frames[^1][0]);
        Assert.All(frames.SkipLast(1), f => Assert.Same(red, f[0]));
        Assert.Equal(new byte[] { 0, 0, 200, 255 }, frames[^1][0]!.PremultipliedRgba[..4]);
    }

    [Fact]
    public void A_picture_the_view_enlarges_shows_a_sharper_copy_once_drawn_which_goes_when_the_view_no_longer_enlarges_it()
    {
        using var window = new Window();
        var eye = Solid("eye", 120);
        var asked = new List<float>();
        eye.Sharper = density =>
        {
            asked.Add(density);
            return Picture.Later("eye", () => Picture.FromPremultiplied("eye", (int)(8 * density), (int)(8 * density),
                Enumerable.Repeat((byte)120, (int)(8 * density) * (int)(8 * density) * 4).ToArray(), (int)(20 * density), (int)(20 * density), 2, 3));
        };
        var image = Showing(eye);
        Assert.Same(eye, window.Frame(image)[0]);
        Assert.Empty(asked);                                // shown at its own size: no copy

        window.Zoom = 2.2f;
        var frames = window.FramesUntil(f => f[0] != eye, image);
        Assert.Equal([2.25f], asked);                       // the density the view shows it at, in eighth steps
        Assert.Equal(45, frames[^1][0]!.FrameWidth);
        Assert.All(frames.SkipLast(1), f => Assert.Same(eye, f[0]));
        for (int i = 0; i < 3; i++) window.Frame(image);
        Assert.Single(asked);                               // kept while the view enlarges it

        window.Zoom = 1f;
        Assert.Same(eye, window.FramesUntil(f => f[0] == eye, image)[^1][0]);
        window.Frame(image);
        window.Zoom = 2.2f;
        window.FramesUntil(f => f[0] != eye, image);
        Assert.Equal([2.25f, 2.25f], asked);                // dropped once not enlarged, drawn again when it is
    }
}
