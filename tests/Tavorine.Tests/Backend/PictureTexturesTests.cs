using System.Collections.Concurrent;
using Raylib_cs;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Raylib;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Backend;

/// <summary>The texture cache and its upload budget, with a stand-in for the GPU that keeps what it was given.</summary>
public sealed class PictureTexturesTests
{
    /// <summary>A picture of distinct pixels that, like the art pack's, can make them again once dropped.</summary>
    private static Picture Drawn(string name, int size, int seed)
    {
        // The bytes depend only on size and seed, so a rebuilt picture must equal its first
        // upload. With alpha at 255, premultiplied and plain colours are the same.
        byte[] Pixels()
        {
            var rgba = new byte[size * size * 4];
            for (int i = 0; i < rgba.Length; i += 4)
            {
                rgba[i] = (byte)(i * 7 + seed);
                rgba[i + 1] = (byte)(i * 13 + seed * 3);
                rgba[i + 2] = (byte)(seed * 31);
                rgba[i + 3] = 255;
            }
            return rgba;
        }
        var picture = Picture.FromPremultiplied(name, size, size, Pixels(), size, size, 0, 0);
        picture.CanRestorePixelsWith(Pixels);
        return picture;
    }

    [Fact]
    public void A_picture_evicted_and_asked_for_again_comes_back_the_same()
    {
        var gpu = new RecordingGpu(TimeSpan.Zero);
        long oneTexture = 64 * 64 * 4;
        // Room for two textures of 16,384 bytes each.
        var cache = new PictureTextures(gpu, cacheBytes: 2 * oneTexture, frameBudget: TimeSpan.FromSeconds(1));
        var first = Drawn("first", 64, 1);

        cache.BeginFrame();
        var original = cache.For(first, frame: 1, scale: 1f)!.Value;
        byte[] uploaded = gpu.Live[original.Id].Pixels;
        Assert.False(first.HoldsPixels);                   // dropped once on the GPU
        cache.Release(first);
        cache.EndFrame(1);
        Assert.True(cache.Holds(first));                   // a release alone does not free it

        // Three more pictures, one per frame, overfill the cache. The first is both released and
        // the longest unused, so it has to go.
        for (int frame = 2; frame <= 4; frame++)
        {
            cache.BeginFrame();
            cache.For(Drawn($"other{frame}", 64, frame), frame, 1f);
            cache.EndFrame(frame);
        }
        Assert.False(cache.Holds(first));
        Assert.DoesNotContain(original.Id, gpu.Live.Keys);

        cache.BeginFrame();
        // The pixels were dropped after the first upload, so this call has to make them again
        // before it can upload.
        var again = cache.For(first, frame: 5, scale: 1f)!.Value;
        Assert.Equal(uploaded, gpu.Live[again.Id].Pixels);
        Assert.Equal((original.Width, original.Height, original.Mipmaps), (again.Width, again.Height, again.Mipmaps));
    }

    [Fact]
    public void The_cache_never_evicts_what_the_frame_draws_and_lets_released_pictures_go_first()
    {
        var gpu = new RecordingGpu(TimeSpan.Zero);
        var cache = new PictureTextures(gpu, cacheBytes: 2 * 8 * 8 * 4, frameBudget: TimeSpan.FromSeconds(1));
        var (shown, old, released) = (Drawn("shown", 8, 1), Drawn("old", 8, 2), Drawn("released", 8, 3));
        cache.BeginFrame();
        cache.For(old, 1, 1f);
        cache.For(released, 1, 1f);
        cache.Release(released);
        cache.EndFrame(1);
        Assert.True(cache.Holds(old) && cache.Holds(released));

        cache.BeginFrame();
        cache.For(shown, 2, 1f);
        cache.EndFrame(2);                                  // one over the size: the released one goes
        Assert.True(cache.Holds(shown) && cache.Holds(old));
        Assert.False(cache.Holds(released));

        long late = 1 + PictureTextures.RecentlyDrawnFrames;   // a held one drawn lately stays past the size
        cache.BeginFrame();
        cache.For(Drawn("newer", 8, 4), late, 1f);
        cache.EndFrame(late);
        Assert.True(cache.Holds(old));
        cache.BeginFrame();
        cache.For(shown, late + 1, 1f);
        cache.EndFrame(late + 1);                           // and goes once not drawn for longer
        Assert.False(cache.Holds(old));

        var tiny = new PictureTextures(gpu, cacheBytes: 1, frameBudget: TimeSpan.FromSeconds(1));
        tiny.BeginFrame();
        tiny.For(shown, 1, 1f);
        tiny.EndFrame(1);                                   // whatever the size, what this frame drew stays
        Assert.True(tiny.Holds(shown));
    }

    public static TheoryData<int, int, int> Budgets => new()
    {
        // budget ms, cost of one upload ms, tiles
        { 0, 0, 71 },
        { 3, 1, 71 },
        { 1000, 0, 123 },
    };

    [Theory]
    [MemberData(nameof(Budgets))]
    public void A_panel_of_tiles_is_never_blank_for_more_than_one_frame(int budgetMs, int costMs, int tileCount)
    {
        var gpu = new RecordingGpu(TimeSpan.FromMilliseconds(costMs));
        // No cache size is given here, so only the time budget varies between the cases.
        var cache = new PictureTextures(gpu, frameBudget: TimeSpan.FromMilliseconds(budgetMs));
        var tiles = Enumerable.Range(0, tileCount).Select(i => Drawn($"tile{i}", 16, i)).ToList();

        for (long frame = 1; frame <= 3; frame++)
        {
            cache.BeginFrame();
            // Count calls For once for each tile, so this line is also what requests the uploads.
            int shown = tiles.Count(t => cache.For(t, frame, 0.48f) != null);
            cache.EndFrame(frame);
            // In the 3 ms case, 71 uploads of at least 1 ms cannot fit into the first frame. The
            // second frame must still show every tile, even if that takes it over its budget.
            if (frame >= 2) Assert.Equal(tileCount, shown);
            else if (budgetMs >= 1000) Assert.Equal(tileCount, shown);
            Assert.Equal(shown < tileCount, cache.HasWaiting);
        }
        Assert.Equal(tileCount, gpu.Made.Count);           // each uploaded once
    }

    /// <summary>A picture whose pixels are read back (as from the store of drawn pictures) slowly, noting the thread that read them.</summary>
    private sealed class SlowPicture
    {
        public Picture Picture { get; }
        public ConcurrentBag<int> ReadOn { get; } = new();

        public SlowPicture(int size, TimeSpan readTime)
        {
            // Made up front, so that reading costs only the sleep and the result can be compared
            // with a fresh Drawn picture.
            var pixels = Drawn("slow", size, 9).PremultipliedRgba;
            Picture = Picture.Deferred("slow", size, size, premultiplied: true, () =>
            {
                // This may run on a worker while the test's thread looks at the list, hence a
                // concurrent collection.
                ReadOn.Add(Environment.CurrentManagedThreadId);
                Thread.Sleep(readTime);
                return pixels;
            }, size, size, 0, 0);
        }
    }

    [Theory]
    [InlineData(300, 0)]       // too large to make on the window's thread
    [InlineData(300, 60)]      // and the worker still busy when the next frame comes: that frame waits for it
    [InlineData(64, 60)]       // small, but the budget is spent
    public void A_picture_not_made_within_the_frame_is_made_on_a_worker_and_shown_the_next_frame(int size, int readMs)
    {
        var gpu = new RecordingGpu(TimeSpan.Zero);
        // The large picture gets a full second, so only its size can hold it back; the small one
        // gets no time, so only the budget can.
        var cache = new PictureTextures(gpu, frameBudget: size > 256 ? TimeSpan.FromSeconds(1) : TimeSpan.Zero);
        var slow = new SlowPicture(size, TimeSpan.FromMilliseconds(readMs));

        cache.BeginFrame();
        Assert.Null(cache.For(slow.Picture, 1, 1f));
        Assert.True(cache.HasWaiting);
        cache.EndFrame(1);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, slow.ReadOn);

        cache.BeginFrame();
        // With a read of 60 ms the worker is still busy here, so For has to wait for it instead of
        // giving null again.
        var texture = cache.For(slow.Picture, 2, 1f);
        cache.EndFrame(2);
        Assert.NotNull(texture);
        Assert.Equal(Drawn("slow", size, 9).PremultipliedRgba, gpu.Live[texture.Value.Id].Pixels);
        Assert.False(cache.HasWaiting);
    }

    [Fact]
    public void A_picture_shown_larger_keeps_its_texture_until_the_sharper_one_is_ready()
    {
        var gpu = new RecordingGpu(TimeSpan.Zero);
        var cache = new PictureTextures(gpu, frameBudget: TimeSpan.FromSeconds(1));
        var slow = new SlowPicture(512, TimeSpan.FromMilliseconds(80));

        Texture2D? Frame(long frame, float scale)
        {
            cache.BeginFrame();
            var texture = cache.For(slow.Picture, frame, scale);
            cache.EndFrame(frame);
            return texture;
        }
        Frame(1, 0.25f);
        var coarse = Frame(2, 0.25f)!.Value;
        Assert.Equal(128, coarse.Width);

        // Zoomed in: the worker reads the full picture; until it is done every frame shows the coarse one and
        // asks for the frame after.
        long frame = 3;
        var shown = Frame(frame, 1f)!.Value;
        // Bounded by time, not by frames: with the other tests running beside it the worker can take seconds.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        for (; shown.Id == coarse.Id && waited.Elapsed < TimeSpan.FromSeconds(60); shown = Frame(++frame, 1f)!.Value)
        {
            Assert.True(cache.HasWaiting);
            Thread.Sleep(10);
        }
        var sharp = shown;
        Assert.Equal((512, 1), (sharp.Width, sharp.Mipmaps));
        Assert.DoesNotContain(coarse.Id, gpu.Live.Keys);
        Assert.False(cache.HasWaiting);
    }

    [Fact]
    public void A_picture_is_uploaded_from_the_level_nearest_its_size_on_screen_and_again_when_shown_larger()
    {
        var gpu = new RecordingGpu(TimeSpan.Zero);
        var cache = new PictureTextures(gpu, frameBudget: TimeSpan.FromSeconds(1));
        var tile = Drawn("tile", 192, 5);

        cache.BeginFrame();
        // Shown at 192 × 0.48 = 92 pixels, the picture needs only its first halving, 96. That is
        // close enough to go up without smaller levels.
        var sharp = cache.For(tile, 1, 0.48f)!.Value;
        Assert.Equal((96, 96, 1), (sharp.Width, sharp.Height, sharp.Mipmaps));
        cache.Release(tile);
        cache.EndFrame(1);

        var other = Drawn("other", 192, 6);
        var small = cache.For(other, 1, 0.4f)!.Value;       // well below the level: the smaller levels come too
        Assert.Equal((96, 96), (small.Width, small.Height));
        Assert.True(small.Mipmaps > 1);
        // From here on tile means the second picture. The first stays in the cache, released but
        // not evicted, and counts in the totals below.
        tile = other;

        var same = cache.For(tile, 2, 0.5f)!.Value;
        Assert.Equal(small.Id, same.Id);

        // At scale 1 the 96-pixel texture is too coarse, so a 192-pixel one replaces it. At 0.5 it
        // was exactly large enough and was kept.
        var full = cache.For(tile, 3, 1f)!.Value;
        Assert.Equal((192, 192, 1), (full.Width, full.Height, full.Mipmaps));
        Assert.Equal(2, gpu.Live.Count);                    // the smaller one of this picture was freed
        Assert.Equal(192 * 192 * 4 + 96 * 96 * 4, cache.TotalBytes);
    }

    [Fact]
    public void Mip_levels_average_premultiplied_pixels()
    {
        // Two opaque red pixels beside two transparent ones halve to half-covered red, not to a dark fringe.
        byte[] pixels = [255, 0, 0, 255, 0, 0, 0, 0, 255, 0, 0, 255, 0, 0, 0, 0];
        // Red and alpha both come to (255 + 0 + 255 + 0 + 2) >> 2 = 128.
        var chain = MipChain.Build(pixels, 2, 2, first: 1, withSmaller: false);
        Assert.Equal((1, 1, 1), (chain.Width, chain.Height, chain.Levels));
        Assert.Equal(new byte[] { 128, 0, 0, 128 }, chain.Pixels);
        // Levels of 16, 4 and 1 pixels lie in one array, 84 bytes in all.
        Assert.Equal(4 * (4 * 4 + 2 * 2 + 1), MipChain.Build(new byte[4 * 4 * 4], 4, 4, 0, withSmaller: true).Pixels.Length);

        // Each byte is the rounded mean of its 2 × 2 block; an odd last row or column is averaged with itself.
        var random = new Random(3);
        // Halving 5 by 3 gives 2 by 1, so the blocks read columns 0 to 3 and rows 0 and 1.
        var odd = new byte[5 * 3 * 4];
        random.NextBytes(odd);
        var halved = MipChain.Build(odd, 5, 3, first: 1, withSmaller: false);
        Assert.Equal((2, 1), (halved.Width, halved.Height));
        for (int x = 0; x < 2; x++)
            for (int k = 0; k < 4; k++)
            {
                int At(int px, int py) => odd[(py * 5 + px) * 4 + k];
                Assert.Equal((At(2 * x, 0) + At(2 * x + 1, 0) + At(2 * x, 1) + At(2 * x + 1, 1) + 2) >> 2, halved.Pixels[x * 4 + k]);
            }
        // White must stay exactly white: (4 × 255 + 2) >> 2 is 255, so repeated halving does not
        // darken a picture.
        var white = Enumerable.Repeat((byte)255, 3 * 3 * 4).ToArray();
        Assert.All(MipChain.Build(white, 3, 3, first: 1, withSmaller: true).Pixels, b => Assert.Equal(255, b));
    }
}
