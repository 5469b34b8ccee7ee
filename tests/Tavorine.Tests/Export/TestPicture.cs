using Tavorine.Export;

namespace Tavorine.Tests.Export;

/// <summary>A deterministic RGB test picture, rows top to bottom, and its conversion to a <see cref="GifFrame"/>.</summary>
internal sealed class TestPicture
{
    private TestPicture(string name, int width, int height, byte[] rgb)
    {
        Name = name;
        Width = width;
        Height = height;
        Rgb = rgb;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgb { get; }

    public override string ToString() => $"{Name} {Width}x{Height}";

    /// <summary>The frame as the recorder hands it over: packed RGBA pixels, bottom row first, with junk in alpha.</summary>
    public GifFrame ToFrame()
    {
        var data = new uint[Width * Height];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int source = 3 * (y * Width + x);
                uint alpha = (uint)(x * 37 + y) & 0xFF;
                data[(Height - 1 - y) * Width + x] =
                    Rgb[source] | (uint)Rgb[source + 1] << 8 | (uint)Rgb[source + 2] << 16 | alpha << 24;
            }
        return new GifFrame(Width, Height, data);
    }

    public static TestPicture Solid(int width, int height, byte r, byte g, byte b) =>
        Draw($"solid {r},{g},{b}", width, height, (_, _) => (r, g, b));

    /// <summary>
    /// Something like a photograph: smooth colourful gradients with soft blobs and lighting, plus grain.
    /// </summary>
    public static TestPicture Photographic(int width, int height, int seed)
    {
        var random = new XorShift(seed);
        double phase = seed * 0.7;
        return Draw($"photographic #{seed}", width, height, (x, y) =>
        {
            double u = (double)x / width, v = (double)y / height;
            double hue = 0.5 + 0.5 * Math.Sin(6.0 * u + 2.0 * v + phase);
            double blob = Math.Exp(-((u - 0.6) * (u - 0.6) + (v - 0.4) * (v - 0.4)) * 12);
            double light = 0.35 + 0.45 * v + 0.3 * blob + 0.08 * Math.Sin(25 * u * v + phase);
            double r = light * (0.55 + 0.45 * Math.Sin(2 * Math.PI * hue));
            double g = light * (0.55 + 0.45 * Math.Sin(2 * Math.PI * (hue + 0.33)));
            double b = light * (0.55 + 0.45 * Math.Sin(2 * Math.PI * (hue + 0.67)));
            return (Channel(r * 255 + random.Grain()), Channel(g * 255 + random.Grain()), Channel(b * 255 + random.Grain()));
        });
    }

    /// <summary>Every pixel an independent random colour: the worst case for LZW.</summary>
    public static TestPicture Noise(int width, int height, int seed)
    {
        var random = new XorShift(seed);
        return Draw($"noise #{seed}", width, height, (_, _) => (random.NextByte(), random.NextByte(), random.NextByte()));
    }

    /// <summary>256 distinct flat colours in a 16 x 16 grid of square cells.</summary>
    public static TestPicture ColourGrid(int cell) =>
        Draw("256 colour grid", 16 * cell, 16 * cell, (x, y) =>
        {
            int i = (y / cell) * 16 + x / cell;
            return ((byte)(i * 16 + 8), (byte)(255 - i), (byte)((i % 16) * 17));
        });

    private static TestPicture Draw(string name, int width, int height, Func<int, int, (byte R, byte G, byte B)> colourAt)
    {
        var rgb = new byte[width * height * 3];
        for (int y = 0, i = 0; y < height; y++)
            for (int x = 0; x < width; x++, i += 3)
                (rgb[i], rgb[i + 1], rgb[i + 2]) = colourAt(x, y);
        return new TestPicture(name, width, height, rgb);
    }

    private static byte Channel(double value) => (byte)Math.Clamp(Math.Round(value), 0, 255);

    private sealed class XorShift(int seed)
    {
        private uint state = (uint)seed * 2654435761u | 1;

        public byte NextByte() => (byte)(Next() >> 24);

        /// <summary>Film-grain-like noise: triangular, up to ±25 levels.</summary>
        public double Grain() => ((Next() >> 24) + (Next() >> 24) - 255.0) / 10.0;

        private uint Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state;
        }
    }
}
