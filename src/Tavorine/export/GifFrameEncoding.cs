namespace Tavorine.Export;

/// <summary>
/// The work on one frame of a GIF that depends on no other frame: its own 256-colour palette and its LZW-compressed
/// palette indices. The network learns the frame's colours, a few rounds of centring each entry on the pixels
/// nearest to it sharpen the palette, and then every pixel is mapped. One instance serves one thread; its buffers are reused
/// from frame to frame.
/// </summary>
internal sealed class GifFrameEncoding
{
    /// <summary>Rounds of centring the palette on the pixels mapped to it, after the network has learnt it.</summary>
    public const int RefineSteps = 4;

    /// <summary>The refining rounds look at every this-many-th pixel: the means of a sample serve as well.</summary>
    private const int RefineStep = 3;

    private const int PaletteBytes = 3 * 256;

    private readonly NeuQuant m_Quantizer = new();
    private readonly LzwEncoder m_Compressor = new();
    private byte[] m_Pixels = [];
    private byte[] m_IndexedPixels = [];

    /// <summary>A frame ready to be written: its palette (768 bytes) and its image data (code size, sub-blocks, end).</summary>
    public sealed record Encoded(byte[] Palette, byte[] ImageData);

    public Encoded Encode(GifFrame frame, int sampleInterval)
    {
        int pixelCount = frame.Width * frame.Height;
        if (m_IndexedPixels.Length != pixelCount)
        {
            m_Pixels = new byte[pixelCount * 3];
            m_IndexedPixels = new byte[pixelCount];
        }
        ReadPixels(frame);
        m_Quantizer.Learn(m_Pixels, sampleInterval);
        for (int round = 0; round < RefineSteps; round++) m_Quantizer.Refine(m_Pixels, RefineStep);
        m_Quantizer.Map(m_Pixels, m_IndexedPixels);
        var palette = new byte[PaletteBytes];
        m_Quantizer.Palette.CopyTo(palette);
        using var imageData = new MemoryStream(pixelCount / 2);
        m_Compressor.Encode(m_IndexedPixels, imageData);
        return new Encoded(palette, imageData.ToArray());
    }

    /// <summary>Copies the frame into R, G, B bytes, top row first (the frame's rows run bottom to top).</summary>
    private void ReadPixels(GifFrame frame)
    {
        uint[] data = frame.Data;
        int width = frame.Width, offset = 0;
        for (int row = frame.Height - 1; row >= 0; row--)
        {
            int start = row * width;
            for (int x = 0; x < width; x++)
            {
                uint pixel = data[start + x];
                m_Pixels[offset++] = (byte)pixel;
                m_Pixels[offset++] = (byte)(pixel >> 8);
                m_Pixels[offset++] = (byte)(pixel >> 16);
            }
        }
    }
}
