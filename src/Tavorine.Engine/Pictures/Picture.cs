namespace Tavorine.Engine.Pictures;

/// <summary>
/// Decoded pixels of one picture as a provider hands them to the engine: RGBA8, rows top to bottom, kept either
/// as straight alpha or (as drawing code produces them) premultiplied, and handed out in either form. A trimmed
/// picture keeps only its box of <see cref="Width"/> × <see cref="Height"/> pixels;
/// <see cref="OffsetX"/>/<see cref="OffsetY"/> place that box inside the full
/// <see cref="FrameWidth"/> × <see cref="FrameHeight"/> frame (measured from the frame's top-left corner),
/// so that every layer drawn into a shared frame lands where it belongs.
/// </summary>
public sealed class Picture
{
    private readonly object gate = new();
    private byte[]? pixels;
    private bool premultiplied;
    private readonly bool madePremultiplied;
    private Func<byte[]?>? restore;
    private readonly int width, height, frameWidth, frameHeight, offsetX, offsetY;
    private readonly SliceBorder slice;
    /// <summary>For a picture drawn later: the drawing, whose picture this one stands for once it is done.</summary>
    private readonly Task<Picture>? making;

    public Picture(string name, int width, int height, byte[] rgba)
        : this(name, width, height, rgba, width, height, 0, 0) { }

    public Picture(string name, int width, int height, byte[] rgba,
                   int frameWidth, int frameHeight, int offsetX, int offsetY)
        : this(name, width, height, rgba, frameWidth, frameHeight, offsetX, offsetY, premultiplied: false) { }

    private Picture(string name, int width, int height, byte[] rgba,
                    int frameWidth, int frameHeight, int offsetX, int offsetY, bool premultiplied, bool deferred = false)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width));
        if (!deferred && rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes of RGBA, got {rgba.Length}", nameof(rgba));
        Name = name;
        this.width = width;
        this.height = height;
        pixels = deferred ? null : rgba;
        this.premultiplied = madePremultiplied = premultiplied;
        this.frameWidth = frameWidth;
        this.frameHeight = frameHeight;
        this.offsetX = offsetX;
        this.offsetY = offsetY;
    }

    private Picture(string name, Task<Picture> making) : this(name, 0, 0, [])
    {
        this.making = making;
    }

    /// <summary>A picture from premultiplied RGBA, the form drawing code and the GPU both use.</summary>
    public static Picture FromPremultiplied(string name, int width, int height, byte[] premultipliedRgba,
                                            int frameWidth, int frameHeight, int offsetX, int offsetY, SliceBorder slice = default) =>
        new(name, width, height, premultipliedRgba, frameWidth, frameHeight, offsetX, offsetY, premultiplied: true) { Slice = slice };

    /// <summary>
    /// A picture whose pixels are made only when first read, by <paramref name="pixels"/> (in the form given by
    /// <paramref name="premultiplied"/>); they can be dropped again once read.
    /// </summary>
    public static Picture Deferred(string name, int width, int height, bool premultiplied, Func<byte[]?> pixels,
                                   int frameWidth, int frameHeight, int offsetX, int offsetY, SliceBorder slice = default)
    {
        var picture = new Picture(name, width, height, Array.Empty<byte>(), frameWidth, frameHeight, offsetX, offsetY, premultiplied, deferred: true) { Slice = slice };
        picture.restore = pixels;
        return picture;
    }

    /// <summary>
    /// A picture drawn on a worker: <paramref name="draw"/> runs on one of the few threads kept for drawing, and
    /// this picture then is the one it answers (empty when it answers null or fails). Until the drawing is done
    /// <see cref="IsMade"/> is false, and the window can go on showing what it showed before; whoever reads the
    /// picture's box or pixels meanwhile (an export, a picture of the screen) waits for them.
    /// </summary>
    public static Picture Later(string name, Func<Picture?> draw) =>
        new(name, Task.Factory.StartNew(() => Drawn(name, draw), CancellationToken.None, TaskCreationOptions.DenyChildAttach, PictureDrawing.Threads));

    private static Picture Drawn(string name, Func<Picture?> draw)
    {
        try
        {
            return draw() ?? new Picture(name, 0, 0, []);
        }
        catch (Exception e)
        {
            Diagnostics.Log.Exception(e, $"drawing picture \"{name}\"");
            return new Picture(name, 0, 0, []);
        }
    }

    /// <summary>False while a picture made by <see cref="Later"/> is still being drawn.</summary>
    public bool IsMade => making == null || making.IsCompleted;

    /// <summary>The drawn picture this one stands for (waited for), or null for an ordinary picture.</summary>
    private Picture? Made => making?.GetAwaiter().GetResult();

    /// <summary>
    /// Where a picture that a dye recolours gets its fabric (see <see cref="Dye"/>): called on any thread when a
    /// dye first shows it; null for a picture its image's colour only multiplies.
    /// </summary>
    public Func<Picture?>? Fabric { get; set; }

    /// <summary>
    /// Where a picture that a view enlarges gets a sharper copy: the picture drawn at that many times its pixel
    /// density, in a frame as many times larger, made on a worker (see <see cref="Later"/>); null for a picture
    /// drawn only at its own density.
    /// </summary>
    public Func<float, Picture>? Sharper { get; set; }

    /// <summary>The asset name, e.g. "boca_0_5" or "mascara"; the game compares these.</summary>
    public string Name { get; }
    public int Width => Made?.Width ?? width;
    public int Height => Made?.Height ?? height;
    public int FrameWidth => Made?.FrameWidth ?? frameWidth;
    public int FrameHeight => Made?.FrameHeight ?? frameHeight;
    public int OffsetX => Made?.OffsetX ?? offsetX;
    public int OffsetY => Made?.OffsetY ?? offsetY;

    /// <summary>Whether the pixels are kept premultiplied now.</summary>
    public bool IsPremultiplied
    {
        get
        {
            if (Made is { } made) return made.IsPremultiplied;
            lock (gate) return premultiplied;
        }
    }

    /// <summary>
    /// The pixels as straight-alpha RGBA. Premultiplied pixels are turned straight on the first read and kept
    /// so, as whoever reads them back usually reads them again.
    /// </summary>
    public byte[] Rgba
    {
        get
        {
            if (Made is { } made) return made.Rgba;
            lock (gate)
            {
                var kept = Pixels();
                if (!premultiplied) return kept;
                premultiplied = false;
                return pixels = PixelMath.Unpremultiplied(kept);
            }
        }
    }

    /// <summary>The pixels as premultiplied RGBA (a copy made on each call when they are kept straight).</summary>
    public byte[] PremultipliedRgba
    {
        get
        {
            if (Made is { } made) return made.PremultipliedRgba;
            lock (gate) return premultiplied ? Pixels() : PixelMath.Premultiplied(Pixels());
        }
    }

    /// <summary>Brings the pixels into memory now (from a worker, for a frame about to show the picture).</summary>
    public void ReadPixelsNow()
    {
        lock (gate) Pixels();
    }

    /// <summary>
    /// Lets the engine drop the pixels once they live on the GPU: <paramref name="pixelsAgain"/> makes the same
    /// pixels (in the form the picture was made with) when someone reads them later, or returns null when it cannot.
    /// </summary>
    public void CanRestorePixelsWith(Func<byte[]?> pixelsAgain)
    {
        if (Made is { } made)
        {
            made.CanRestorePixelsWith(pixelsAgain);
            return;
        }
        lock (gate) restore = pixelsAgain;
    }

    /// <summary>
    /// Frees the pixel bytes when they can be made again; reading them later restores them. It never waits: while
    /// another thread is reading the pixels back (from a file, under the lock), the release is left to a worker
    /// that runs once that read is done, and this answers false.
    /// </summary>
    public bool ReleasePixels()
    {
        if (making != null) return making.IsCompleted && making.Result.ReleasePixels();
        if (!Monitor.TryEnter(gate))
        {
            ThreadPool.QueueUserWorkItem(static picture => { lock (picture.gate) picture.DropPixels(); }, this, preferLocal: false);
            return false;
        }
        try { return DropPixels(); }
        finally { Monitor.Exit(gate); }
    }

    private bool DropPixels()
    {
        if (restore == null || pixels == null) return false;
        pixels = null;
        return true;
    }

    private int blankState; // 0: not known yet, 1: blank, 2: shows something

    /// <summary>
    /// True when every pixel is fully transparent, so drawing the picture shows nothing. Known once the pixels
    /// have been in memory; until then (pixels not read yet) it answers false.
    /// </summary>
    /// <remarks>
    /// The window's thread asks this of every shown picture every frame, while workers may be reading a picture's
    /// pixels from its file under the lock: it never waits for them, and answers false until they are in.
    /// </remarks>
    public bool IsBlank
    {
        get
        {
            if (making != null) return making.IsCompleted && making.Result.IsBlank;
            int known = Volatile.Read(ref blankState);
            if (known != 0) return known == 1;
            if (!Monitor.TryEnter(gate)) return false;
            try { return pixels != null && NoteBlank(pixels); }
            finally { Monitor.Exit(gate); }
        }
    }

    private bool NoteBlank(byte[] rgba)
    {
        bool blank = true;
        for (int i = 3; i < rgba.Length && blank; i += 4) blank = rgba[i] == 0;
        Volatile.Write(ref blankState, blank ? 1 : 2);
        return blank;
    }

    /// <summary>True while the pixel bytes are held in memory.</summary>
    public bool HoldsPixels
    {
        get
        {
            if (making != null) return making.IsCompleted && making.Result.HoldsPixels;
            lock (gate) return pixels != null;
        }
    }

    /// <summary>The pixels as kept, restored first when they were dropped; the caller holds the lock.</summary>
    private byte[] Pixels()
    {
        if (pixels != null) return pixels;
        var again = restore?.Invoke();
        premultiplied = madePremultiplied;
        pixels = again != null && again.Length == Width * Height * 4 ? again : new byte[Width * Height * 4];
        // Whoever reads the pixels back (mostly a worker) also notes whether they show anything.
        if (blankState == 0) NoteBlank(pixels);
        return pixels;
    }

    /// <summary>
    /// Edges in pixels that stay unstretched when the picture is drawn "sliced" (nine-patch) into a larger box,
    /// as panel frames and button faces are; all zero for ordinary pictures.
    /// </summary>
    public SliceBorder Slice
    {
        get => Made?.Slice ?? slice;
        init => slice = value;
    }

    /// <summary>Bytes held by the pixel data.</summary>
    public long ByteSize
    {
        get
        {
            if (making != null) return making.IsCompleted ? making.Result.ByteSize : 0;
            lock (gate) return pixels?.LongLength ?? 0;
        }
    }
}

/// <summary>Nine-patch edges of a picture, in pixels.</summary>
public readonly record struct SliceBorder(int Left, int Top, int Right, int Bottom)
{
    public bool IsEmpty => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
