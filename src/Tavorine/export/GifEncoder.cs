namespace Tavorine.Export;

/// <summary>
/// Writes an animated GIF (GIF89a) from true-colour frames. Each frame gets its own 256-colour palette from the
/// NeuQuant quantiser (the first frame's is the global colour table, later frames carry a local one) and
/// LZW-compressed image data. The encoder touches no engine object and shares nothing with other encoders,
/// so one encoder per worker thread can run alongside the game; <see cref="AddFrames"/> shares a recording's
/// frames among a few threads of the caller's priority.
/// Usage: <see cref="Start(string)"/>, <see cref="AddFrame"/> for each frame (or <see cref="AddFrames"/> for all
/// of them), <see cref="Finish"/>; the encoder can then start another file.
/// </summary>
public sealed class GifEncoder
{
    private const int ColorDepth = 8;
    private const int PaletteSize = ColorDepth - 1; // the table holds 2^(PaletteSize + 1) = 256 entries
    private const int DefaultSampleInterval = 10;
    private const int BestSampleInterval = 1;
    private const int FastestSampleInterval = 100;
    private const byte Trailer = 0x3B;

    private int m_Width;
    private int m_Height;
    private readonly int m_Repeat = -1;
    private int m_FrameDelay;
    private bool m_HasStarted;
    private Stream? m_FileStream;
    private bool m_ShouldCloseStream;
    private bool m_IsFirstFrame = true;
    private bool m_IsSizeSet;
    private readonly int m_SampleInterval = DefaultSampleInterval;
    private readonly GifFrameEncoding m_Encoding = new();


    /// <summary>An encoder that writes no loop information, with sampling factor 10 and no frame delay.</summary>
    public GifEncoder() { }

    /// <param name="repeat">Loop count: 0 loops for ever, a negative value writes no loop information (the GIF plays once).</param>
    /// <param name="quality">Quantiser sampling factor, 1 (best) to 100 (fastest); values outside are clamped.</param>
    public GifEncoder(int repeat, int quality)
    {
        if (repeat >= 0) m_Repeat = Math.Min(repeat, ushort.MaxValue);
        m_SampleInterval = Math.Clamp(quality, BestSampleInterval, FastestSampleInterval);
    }

    /// <summary>Sets the delay after each frame; GIF counts it in hundredths of a second (halves go to the even neighbour).</summary>
    public void SetDelay(int ms) => m_FrameDelay = ToDelay(ms / 10.0);

    /// <summary>Sets the delay after each frame from a frame rate, in place of <see cref="SetDelay"/>.</summary>
    public void SetFrameRate(float fps)
    {
        if (!(fps > 0) || float.IsInfinity(fps))
            throw new ArgumentOutOfRangeException(nameof(fps), fps, "The frame rate must be a positive number.");
        m_FrameDelay = ToDelay(100.0 / fps);
    }

    private static int ToDelay(double hundredths) =>
        (int)Math.Clamp(Math.Round(hundredths, MidpointRounding.ToEven), 0, ushort.MaxValue);

    /// <summary>Creates (or overwrites) the file and starts writing the GIF into it; <see cref="Finish"/> closes it.</summary>
    public void Start(string path)
    {
        ThrowIfStarted();
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        try
        {
            Begin(stream, ownsStream: true);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>Starts writing the GIF into <paramref name="stream"/>, which stays open after <see cref="Finish"/>.</summary>
    public void Start(Stream stream)
    {
        if (stream == null) throw new ArgumentNullException(nameof(stream), "Stream is null.");
        ThrowIfStarted();
        Begin(stream, ownsStream: false);
    }

    private void Begin(Stream stream, bool ownsStream)
    {
        stream.Write("GIF89a"u8);
        m_FileStream = stream;
        m_ShouldCloseStream = ownsStream;
        m_HasStarted = true;
    }

    /// <summary>Quantises, compresses and writes one frame. Every frame must have the size of the first.</summary>
    public void AddFrame(GifFrame frame)
    {
        CheckFrame(frame);
        Write(m_Encoding.Encode(frame, m_SampleInterval));
    }

    /// <summary>
    /// Writes the frames in order, as <see cref="AddFrame"/> for each would, quantising and compressing them on up to
    /// <see cref="Threads"/> threads of the calling thread's priority; <paramref name="onFrameEncoded"/> hears how many
    /// frames are encoded so far, on any of those threads. Every frame is checked before any is written.
    /// </summary>
    public void AddFrames(IReadOnlyList<GifFrame> frames, Action<int>? onFrameEncoded = null)
    {
        ArgumentNullException.ThrowIfNull(frames);
        foreach (var frame in frames) CheckFrame(frame);
        var encoded = new GifFrameEncoding.Encoded[frames.Count];
        int next = -1, done = 0;
        void Work(GifFrameEncoding encoding)
        {
            for (int i = Interlocked.Increment(ref next); i < frames.Count; i = Interlocked.Increment(ref next))
            {
                encoded[i] = encoding.Encode(frames[i], m_SampleInterval);
                onFrameEncoded?.Invoke(Interlocked.Increment(ref done));
            }
        }
        var helpers = Enumerable.Range(1, Math.Min(Threads, frames.Count) - 1)
            .Select(_ => new Thread(() => Work(new GifFrameEncoding())) { Priority = Thread.CurrentThread.Priority, IsBackground = true, Name = "GIF encoding" })
            .ToList();
        helpers.ForEach(t => t.Start());
        Work(m_Encoding);
        helpers.ForEach(t => t.Join());
        foreach (var frame in encoded) Write(frame);
    }

    /// <summary>Threads <see cref="AddFrames"/> uses at most: half the processors, and never more than four.</summary>
    public static int Threads => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private void CheckFrame(GifFrame frame)
    {
        if (frame == null) throw new ArgumentNullException(nameof(frame), "Can't add a null frame to the gif.");
        if (!m_HasStarted) throw new InvalidOperationException("Call Start() before adding frames to the gif.");
        if (!m_IsSizeSet) SetSize(frame.Width, frame.Height);
        else if (frame.Width != m_Width || frame.Height != m_Height)
            throw new ArgumentException(
                $"A {frame.Width} x {frame.Height} frame can't be added to a {m_Width} x {m_Height} gif.", nameof(frame));
    }

    private void Write(GifFrameEncoding.Encoded frame)
    {
        if (m_IsFirstFrame)
        {
            WriteScreenDescriptor(hasGlobalTable: true);
            m_FileStream!.Write(frame.Palette);
            if (m_Repeat >= 0) WriteLoopExtension();
        }
        WriteGraphicControlExtension();
        WriteImageDescriptor();
        if (!m_IsFirstFrame) m_FileStream!.Write(frame.Palette);
        m_FileStream!.Write(frame.ImageData);
        m_IsFirstFrame = false;
    }

    /// <summary>
    /// Ends the GIF: writes the trailer, flushes, closes the file when <see cref="Start(string)"/> opened it,
    /// and makes the encoder ready to start another file.
    /// </summary>
    public void Finish()
    {
        if (!m_HasStarted) throw new InvalidOperationException("Can't finish a non-started gif.");
        var stream = m_FileStream!;
        try
        {
            // A GIF without frames still needs its screen descriptor to be a well-formed file.
            if (m_IsFirstFrame) WriteScreenDescriptor(hasGlobalTable: false);
            stream.WriteByte(Trailer);
            stream.Flush();
        }
        finally
        {
            if (m_ShouldCloseStream) stream.Dispose();
            m_HasStarted = false;
            m_IsFirstFrame = true;
            m_IsSizeSet = false;
            m_Width = m_Height = 0;
            m_ShouldCloseStream = false;
            m_FileStream = null;
        }
    }

    private void ThrowIfStarted()
    {
        if (m_HasStarted) throw new InvalidOperationException("The gif has already been started; call Finish() first.");
    }

    private void SetSize(int width, int height)
    {
        m_Width = width;
        m_Height = height;
        m_IsSizeSet = true;
    }

    private void WriteScreenDescriptor(bool hasGlobalTable)
    {
        WriteShort(m_Width);
        WriteShort(m_Height);
        // Global colour table present, colour resolution 7, not sorted, table size 7.
        m_FileStream!.WriteByte(hasGlobalTable ? (byte)(0x80 | (PaletteSize << 4) | PaletteSize) : (byte)0);
        m_FileStream.WriteByte(0); // background colour index
        m_FileStream.WriteByte(0); // pixel aspect ratio not given
    }

    private void WriteLoopExtension()
    {
        m_FileStream!.Write([0x21, 0xFF, 0x0B]);
        m_FileStream.Write("NETSCAPE2.0"u8);
        m_FileStream.Write([0x03, 0x01]);
        WriteShort(m_Repeat);
        m_FileStream.WriteByte(0);
    }

    private void WriteGraphicControlExtension()
    {
        // Disposal method 0 (none specified), no user input, no transparent colour.
        m_FileStream!.Write([0x21, 0xF9, 0x04, 0x00]);
        WriteShort(m_FrameDelay);
        m_FileStream.WriteByte(0); // transparent colour index (unused)
        m_FileStream.WriteByte(0);
    }

    private void WriteImageDescriptor()
    {
        m_FileStream!.WriteByte(0x2C);
        WriteShort(0);
        WriteShort(0);
        WriteShort(m_Width);
        WriteShort(m_Height);
        // The first frame uses the global table; later frames carry a local table of 256 entries.
        m_FileStream.WriteByte(m_IsFirstFrame ? (byte)0 : (byte)(0x80 | PaletteSize));
    }

    private void WriteShort(int value)
    {
        m_FileStream!.WriteByte((byte)value);
        m_FileStream.WriteByte((byte)(value >> 8));
    }
}
