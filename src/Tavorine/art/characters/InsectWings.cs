using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// Insect wings in a wing's own frame (root at the origin, x outwards, y up): a fore and a hind wing each —
/// swallowtail and monarch butterflies, furry and luna moths, glassy dragonfly and pixie wings.
/// </summary>
internal static class InsectWings
{
    private static readonly SKColor Glass = Tones.WithAlpha(new SKColor(240, 250, 255), 0.62f);

    /// <summary>A swallowtail's long hind tails and eye spot, or a monarch's round wings veined and spotted on a dark rim.</summary>
    public static void Butterfly(SKCanvas c, int variant)
    {
        using var fore = SmoothClosed([P(0, 20), P(80, 300), P(250, 470), P(420, 450), P(410, 300), P(220, 110)]);
        using var hind = variant == 0
            ? SmoothClosed([P(0, 0), P(190, 40), P(300, -50), P(270, -130), P(310, -250), P(220, -160), P(120, -130), P(30, -40)], 0.8f)
            : SmoothClosed([P(0, 0), P(200, 40), P(320, -40), P(290, -160), P(150, -180), P(30, -60)]);
        foreach (var wing in new[] { hind, fore })
            Brush.Shape(c, wing, Tones.Fill, Lines.Outline, i =>
            {
                Rim(i, wing);
                if (variant == 1) Veins(i, wing, Tones.Dark, Lines.Detail);
            });
        if (variant == 0) Eye(c, 200, -90, 34);
        Eye(c, 250, 330, 46);
    }

    /// <summary>A moth's broad hooked fore wing and round hind wing, furry at the root; the luna moth trails long tails.</summary>
    public static void Moth(SKCanvas c, int variant)
    {
        using var fore = SmoothClosed([P(0, 30), P(150, 330), P(430, 410), P(390, 320), P(310, 170), P(120, 40)], 0.9f);
        using var hind = variant == 0
            ? SmoothClosed([P(0, 0), P(230, -10), P(270, -120), P(130, -160), P(20, -70)])
            : SmoothClosed([P(0, 0), P(210, -10), P(220, -110), P(260, -330), P(150, -170), P(40, -80)], 0.8f);
        foreach (var wing in new[] { hind, fore })
            Brush.Shape(c, wing, Tones.Fill, Lines.Outline, i =>
            {
                Brush.ShadeAway(i, wing, -30, 30, Tones.Shade);
                using var band = SmoothOpen([P(60, 260), P(200, 200), P(330, 260)]);
                Brush.Line(i, band, Lines.Outline * 2, Tones.WithAlpha(Tones.DeepShade, 0.7f));
            });
        using var fur = Fluffy([P(0, -40), P(40, 60), P(70, 150)], 70, 80, 46, 5);
        Wings.Shaded(c, fur);
        Eye(c, 260, 300, 34);
        Eye(c, 150, -80, 26);
    }

    /// <summary>Two pairs of long, slender glassy wings netted with veins; the bee look has short round ones.</summary>
    public static void Dragonfly(SKCanvas c, int variant)
    {
        (float angle, float length, float width)[] wings = variant == 0
            ? [(-0.25f, 420, 104), (0.32f, 470, 116)]
            : [(-0.5f, 330, 140), (0.45f, 390, 170)];
        foreach (var (a, len, w) in wings)
        {
            var tip = P(MathF.Cos(a) * len, MathF.Sin(a) * len + 40);
            var n = P(-MathF.Sin(a) * w / 2, MathF.Cos(a) * w / 2);
            using var wing = SmoothClosed([P(0, 40), P(tip.X * 0.45f + n.X, tip.Y * 0.45f + 22 + n.Y), tip, P(tip.X * 0.55f - n.X * 0.7f, tip.Y * 0.55f + 18 - n.Y * 0.7f)]);
            // A film that reads on any backdrop: a tinted pane, a darker band along the leading edge, inked veins.
            Brush.Shape(c, wing, Tones.WithAlpha(Tones.Fill, 0.9f), Lines.Outline, i =>
            {
                Brush.ShadeAway(i, wing, -14, 16, Tones.Shade);
                using var edge = new SKPath(wing);
                edge.Transform(SKMatrix.CreateTranslation(-n.X * 0.35f, -n.Y * 0.35f));
                using var band = Minus(wing, edge);
                Brush.Fill(i, band, Tones.WithAlpha(Tones.Dark, 0.35f));
                Veins(i, wing, Tones.WithAlpha(Tones.Ink, 0.6f), Lines.Fine);
            });
            Brush.Dot(c, tip.X - MathF.Cos(a) * 44, tip.Y - MathF.Sin(a) * 44, 12, Tones.WithAlpha(Tones.Dark, 0.8f));
        }
    }

    /// <summary>Tall teardrop pixie wings, glassy and sparkling, over a small round hind pair (a curled hind pair in the second look).</summary>
    public static void Pixie(SKCanvas c, int variant)
    {
        using var fore = Drop(0, 0, 130, 420);
        fore.Transform(SKMatrix.CreateRotation(MathF.PI + (variant == 0 ? -0.55f : -0.8f)));
        using var hind = variant == 0
            ? SmoothClosed([P(0, 0), P(150, -30), P(200, -120), P(120, -150), P(30, -70)])
            : SmoothClosed([P(0, 0), P(140, -20), P(220, -110), P(170, -170), P(150, -100), P(60, -70)]);
        foreach (var wing in new[] { hind, fore })
            Brush.Shape(c, wing, Glass, Lines.Detail, i =>
            {
                Brush.ShadeAway(i, wing, -20, 20, Tones.WithAlpha(Tones.Shade, 0.8f));
                Veins(i, wing, Tones.WithAlpha(Tones.SoftInk, 0.4f), Lines.Fine);
            });
        Motifs.Star(c, 190, 290, 20, Tones.Highlight);
        Motifs.Star(c, 120, 170, 12, Tones.Highlight);
    }

    private static void Rim(SKCanvas c, SKPath wing)
    {
        Brush.Line(c, wing, 50, Tones.Dark);
        using var measure = new SKPathMeasure(wing, true);
        for (float d = 30; d < measure.Length; d += 60)
            if (measure.GetPosition(d, out var p)) Brush.Dot(c, p.X, p.Y, 7, Tones.Highlight);
    }

    /// <summary>Veins fanning from the root across a wing.</summary>
    private static void Veins(SKCanvas c, SKPath wing, SKColor color, float width)
    {
        var b = wing.Bounds;
        for (int i = 0; i < 5; i++)
        {
            float t = i / 4f;
            var end = P(Lerp(b.Right, b.Left + b.Width * 0.3f, t * 0.4f), Lerp(b.Bottom, b.Top, t));
            using var vein = SmoothOpen([P(0, 20), P(end.X * 0.5f, end.Y * 0.5f + 14), end]);
            Brush.Line(c, vein, width, color);
        }
    }

    private static void Eye(SKCanvas c, float x, float y, float r)
    {
        Brush.Dot(c, x, y, r + 3, Tones.Ink);
        Brush.Dot(c, x, y, r, Tones.Highlight);
        Brush.Dot(c, x, y, r * 0.6f, Tones.Dark);
        Brush.Dot(c, x - r * 0.2f, y + r * 0.2f, r * 0.2f, Tones.Highlight);
    }
}
