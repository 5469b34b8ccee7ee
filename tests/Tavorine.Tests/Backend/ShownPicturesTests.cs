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

        /// <summary>Draws a frame: the picture each image shows (null: nothing).</summary>
        public Picture?[] Frame(bool complete = false, params Image[] images)
        {
            frame++;
            textures.BeginFrame(complete);
            shown.BeginFrame(complete);
            // As the window does: the frame is surveyed for the areas to redraw before it is drawn.
            foreach (var image in images) _ = shown.Pieces(image, new System.Numerics.Vector2(20, 20)).ToList();
            var drawn = images.Select(i => shown.For(i, i.Sprite!.Picture, frame, _ => 1f)).ToArray();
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
    public void Images_changed_in_one_frame_change_together_once_the_slowest_is_ready()
    {
        using var window = new Window();
        var (oldHair, oldDress) = (Solid("hair", 10), Solid("dress", 20));
        var hair = Showing(oldHair);
        var dress = Showing(oldDress);
        var skin = Showing(Solid("skin", 50));
        Picture?[] Frame() => window.Frame(hair, dress, skin);
        Frame();

        using var mayDraw = new ManualResetEventSlim();
        var newHair = Solid("hair2", 30);       // ready at once
        hair.Sprite = new Sprite(newHair);
        dress.Sprite = new Sprite(Picture.Later("dress2", () => { mayDraw.Wait(Patience); return Solid("dress2", 40); }));
        skin.Color = ColorRgba.FromBytes(120, 80, 60);    // the same picture in a new colour
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal([oldHair, oldDress, skin.Sprite!.Picture], Frame());
            Assert.Equal(ColorRgba.White, window.Tints[2]);
        }

        mayDraw.Set();
        var frames = window.FramesUntil(f => f[1] != oldDress, hair, dress, skin);
        Assert.Equal([newHair, dress.Sprite.Picture, skin.Sprite!.Picture], frames[^1]);
        Assert.Equal(skin.Color, window.Tints[2]);
        Assert.All(frames.SkipLast(1), f => Assert.Equal([oldHair, oldDress, skin.Sprite.Picture], f));
    }

    [Fact]
    public void A_complete_frame_shows_the_picture_being_drawn_by_waiting_for_it()
    {
        using var window = new Window();
        var image = Showing(Solid("old", 90));
        window.Frame(image);
        image.Sprite = new Sprite(Picture.Later("next", () => { Thread.Sleep(50); return Solid("next", 200); }));
        Assert.Same(image.Sprite.Picture, window.Frame(complete: true, image)[0]);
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
}
