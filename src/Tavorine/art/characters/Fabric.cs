using SkiaSharp;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Characters;

/// <summary>
/// The fabric of a dye-able layer: what a colour given to the part recolours (see <see cref="Dye"/>). Everything
/// a layer of a dye-able part paints is its fabric, measured against the layer's base tone
/// (<see cref="PartCategory.FabricTone"/>), except what its painter paints through <see cref="Keep"/>.
/// </summary>
internal static class Fabric
{
    [ThreadStatic] private static bool marking;

    /// <summary>
    /// Paints what keeps its designed colour under any dye (a gold button, a gem, a print in fixed colours).
    /// Drawn over fabric it hides that fabric from the dye; fabric painted over it later is dyed again.
    /// </summary>
    public static void Keep(SKCanvas c, Action<SKCanvas> paint)
    {
        if (!marking)
        {
            paint(c);
            return;
        }
        if (!markingVector)
        {
            Erasing(c, paint);
            return;
        }
        // A vector canvas keeps no erasing layers: what is kept is told by markers around it instead.
        Marker(c, KeepBegins);
        paint(c);
        Marker(c, KeepEnds);
    }

    [ThreadStatic] private static bool markingVector;

    /// <summary>The flat colours of the markers <see cref="MarkedForVector"/> draws around what a painter keeps.</summary>
    public static readonly SKColor KeepBegins = new(0xFE, 0x02, 0x01), KeepEnds = new(0xFE, 0x02, 0x02);

    /// <summary>
    /// The painter as its fabric's coverage for a vector canvas: what it paints, with what it keeps between a
    /// <see cref="KeepBegins"/> and a <see cref="KeepEnds"/> marker (each a tiny square), for the writer to take away.
    /// </summary>
    public static LayerPainter MarkedForVector(LayerPainter painter) => c =>
    {
        bool before = markingVector;
        markingVector = true;
        try { Marked(painter)(c); }
        finally { markingVector = before; }
    };

    private static void Marker(SKCanvas c, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, Style = SKPaintStyle.Fill };
        c.DrawRect(SKRect.Create(0, 0, 1, 1), paint);
    }

    /// <summary>The painter as its fabric's coverage: what it paints, less what it keeps.</summary>
    public static LayerPainter Marked(LayerPainter painter) => c =>
    {
        bool before = marking;
        marking = true;
        try { painter(c); }
        finally { marking = before; }
    };

    /// <summary>The painter taking away from the fabric beneath it everything it paints (another layer laid over).</summary>
    public static LayerPainter Covering(LayerPainter painter) => c =>
    {
        bool before = marking;
        marking = false;
        try { Erasing(c, painter.Invoke); }
        finally { marking = before; }
    };

    private static void Erasing(SKCanvas c, Action<SKCanvas> paint)
    {
        using var erase = new SKPaint { BlendMode = SKBlendMode.DstOut };
        c.SaveLayer(erase);
        paint(c);
        c.Restore();
    }

    /// <summary>
    /// A fabric picture from its coverage (premultiplied pixels of a marked painter, trimmed to its own box): the
    /// base lightness as its grey level, the coverage as its alpha, straight.
    /// </summary>
    public static Picture Picture(string name, byte[] coverage, int width, int height, int frameWidth, int frameHeight,
                                  int offsetX, int offsetY, float baseLightness)
    {
        byte grey = (byte)Math.Clamp(MathF.Round(baseLightness * 255f), 0, 255);
        for (int i = 0; i + 3 < coverage.Length; i += 4)
            coverage[i] = coverage[i + 1] = coverage[i + 2] = coverage[i + 3] == 0 ? (byte)0 : grey;
        return new Picture(name, width, height, coverage, frameWidth, frameHeight, offsetX, offsetY);
    }

    /// <summary>The lightness of a tone as the dye measures it.</summary>
    public static float Lightness(SKColor tone) => Dye.Lightness(tone.Red / 255f, tone.Green / 255f, tone.Blue / 255f);

    /// <summary>
    /// The lightness of the fabric a designed picture shows where <paramref name="coverage"/> marks it: the mean of
    /// its pixels weighted by coverage, leaving out line work, for a layer whose painter names no base tone.
    /// </summary>
    public static float MeasuredLightness(ReadOnlySpan<byte> designedPremultiplied, ReadOnlySpan<byte> coverage)
    {
        double sum = 0, weight = 0;
        for (int i = 0; i + 3 < designedPremultiplied.Length && i + 3 < coverage.Length; i += 4)
        {
            int a = designedPremultiplied[i + 3], w = coverage[i + 3];
            if (a == 0 || w == 0) continue;
            float l = Dye.Lightness(designedPremultiplied[i] / (float)a, designedPremultiplied[i + 1] / (float)a, designedPremultiplied[i + 2] / (float)a);
            if (l < LineLightness) continue;
            sum += l * w;
            weight += w;
        }
        return weight == 0 ? 1f : (float)(sum / weight);
    }

    /// <summary>Pixels darker than this count as line work, not fabric, when a base is measured.</summary>
    private const float LineLightness = 0.3f;
}
