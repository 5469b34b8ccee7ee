using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "cola": tails from the small of the back. Layer 1 is the tail, layer 0 its tip, stripes, rings or spikes
/// (kept inside the tail, or standing on it for spikes and the devil's spade).
/// </summary>
internal sealed class Tails : PartCategory
{
    private enum Mark { None, Tip, Stripes, Rings, Spade, Spikes, Tuft, Scales, Stinger }

    /// <param name="Spine">Tail spine from the root outwards.</param><param name="Widths">Width at root, middle, end.</param>
    private sealed record Style(SKPoint[] Spine, float[] Widths, Mark Mark, bool Fluffy = false);

    private static readonly Style[] Free =
    [
        new([P(40, 120), P(200, 60), P(300, 160), P(330, 320)], [34, 30, 24], Mark.Tip),
        new([P(40, 120), P(200, 40), P(360, 100), P(400, 280)], [60, 150, 40], Mark.Tip, true),
        new([P(40, 120), P(170, 150), P(220, 260), P(160, 300)], [40, 50, 30], Mark.None, true),
        new([P(40, 120), P(200, 80), P(300, 200), P(380, 330)], [18, 14, 10], Mark.Spade),
        new([P(60, 110), P(110, 110)], [90, 100, 80], Mark.None, true),
        new([P(40, 120), P(220, 20), P(380, 40), P(460, 160)], [110, 70, 14], Mark.Spikes),
        new([P(40, 120), P(180, 200), P(320, 180), P(380, 380), P(300, 460)], [70, 130, 60], Mark.None, true),
        new([P(40, 120), P(220, 60), P(350, 140), P(400, 300)], [24, 20, 14], Mark.Tuft),
        new([P(40, 120), P(200, 40), P(360, 120), P(400, 300)], [50, 80, 40], Mark.Rings, true),
        new([P(40, 120), P(210, 40), P(340, 140), P(360, 320)], [36, 34, 24], Mark.Stripes),
        new([P(40, 120), P(220, 80), P(350, 60), P(430, 150)], [14, 10, 6], Mark.None),
        new([P(40, 120), P(160, 40), P(280, 80), P(300, 200), P(220, 220), P(240, 160)], [28, 24, 18], Mark.None),
        new([P(40, 120), P(200, 40), P(380, 80), P(420, 260)], [70, 120, 30], Mark.Tip, true),
        new([P(40, 120), P(260, 40), P(420, 120), P(470, 260)], [90, 60, 10], Mark.Scales),
        new([P(40, 120), P(160, 100), P(240, 200), P(220, 300)], [40, 60, 30], Mark.Stripes, true),
        new([P(40, 120), P(180, 60), P(320, 100), P(360, 230)], [30, 50, 20], Mark.Stinger),
        new([P(40, 120), P(200, 200), P(300, 360), P(420, 420)], [30, 26, 20], Mark.Tip),
        new([P(40, 120), P(200, 60), P(320, 180), P(300, 340)], [60, 90, 50], Mark.Rings, true),
    ];

    private static readonly Style[] Reptile =
    [
        new([P(40, 120), P(240, 30), P(400, 60), P(470, 180)], [100, 60, 10], Mark.Scales),
        new([P(40, 120), P(240, 40), P(400, 90), P(440, 240)], [90, 56, 10], Mark.Spikes),
        new([P(40, 120), P(220, 60), P(340, 180), P(300, 320), P(220, 300)], [70, 40, 8], Mark.Stripes),
        new([P(40, 120), P(260, 20), P(430, 60), P(480, 200)], [80, 50, 8], Mark.Rings),
        new([P(40, 120), P(220, 50), P(350, 40), P(410, 90)], [110, 70, 16], Mark.Spade),
    ];

    public override string Name => "cola";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item)
    {
        var s = item.Catalogue ? Reptile[item.Index] : Free[item.Index];
        return new ItemArt(c => Front(c, s), c => Back(c, s));
    }

    public override bool Colourable => true;

    private static SKPath Body(Style s)
    {
        if (s.Spine.Length == 2)
            return Circle(s.Spine[1].X, s.Spine[1].Y, s.Widths[1] / 2);
        return s.Fluffy
            ? Fluffy(s.Spine, s.Widths[0], s.Widths[1], s.Widths[2])
            : RoundTaper(s.Spine, s.Widths[0], s.Widths[1], Math.Max(s.Widths[2], 8));
    }

    private static void Back(SKCanvas c, Style s)
    {
        using var body = Body(s);
        Brush.Shape(c, body, s.Fluffy ? HairKit.HairFill : Tones.Fill, Lines.Outline, i =>
        {
            Brush.ShadeAway(i, body, -14, 18, s.Fluffy ? HairKit.HairShade : Tones.Shade);
            if (s.Fluffy) FurLines(i, s);
        });
    }

    private static void Front(SKCanvas c, Style s)
    {
        using var body = Body(s);
        var line = Sample(s.Spine, 10);
        var end = line[^1];
        switch (s.Mark)
        {
            case Mark.Tip:
                Brush.Inside(c, body, i => { using var tip = Circle(end.X, end.Y, s.Widths[1] * 0.55f); Brush.Fill(i, tip, Tones.Fill); Brush.Line(i, tip, Lines.Detail); });
                Brush.Line(c, body, Lines.Outline);
                break;
            case Mark.Stripes:
            case Mark.Rings:
                Brush.Inside(c, body, i =>
                {
                    for (int k = 3; k < line.Count - 1; k += s.Mark == Mark.Rings ? 4 : 3)
                    {
                        var p = line[k];
                        using var stripe = Taper([P(p.X - 40, p.Y + 40), p, P(p.X + 40, p.Y - 40)], 10, s.Mark == Mark.Rings ? 26 : 14, 10);
                        Brush.Fill(i, stripe, Tones.Dark);
                    }
                });
                Brush.Line(c, body, Lines.Outline);
                break;
            case Mark.Spade:
                {
                    var prev = line[^3];
                    float a = MathF.Atan2(end.Y - prev.Y, end.X - prev.X) - MathF.PI / 2;
                    int save = c.Save();
                    c.Translate(end.X, end.Y);
                    c.RotateRadians(a);
                    using var spade = Symmetric([P(0, 60), P(30, 10), P(34, -10), P(10, -6), P(0, -14)], 0.6f);
                    Brush.Shape(c, spade, Tones.Fill, Lines.Outline, i => Brush.ShadeAway(i, spade, -8, 8, Tones.Shade));
                    c.RestoreToCount(save);
                    break;
                }
            case Mark.Spikes:
                for (int k = 2; k < line.Count - 3; k += 4)
                {
                    var p = line[k];
                    using var spike = Polygon([P(p.X - 16, p.Y + 10), P(p.X - 4, p.Y + 56 - k), P(p.X + 16, p.Y + 12)]);
                    Brush.Shape(c, spike, Tones.Fill, Lines.Detail);
                }
                break;
            case Mark.Tuft:
                using (var tuft = Drop(end.X, end.Y + 20, 26, 80))
                    Brush.Shape(c, tuft, HairKit.HairFill, Lines.Outline, i => Brush.ShadeAway(i, tuft, -8, 8, HairKit.HairShade));
                break;
            case Mark.Scales:
                Brush.Inside(c, body, i =>
                {
                    for (int k = 2; k < line.Count - 2; k += 2)
                    {
                        var p = line[k];
                        using var scale = SmoothOpen([P(p.X - 12, p.Y + 6), P(p.X, p.Y - 8), P(p.X + 12, p.Y + 6)]);
                        Brush.Line(i, scale, Lines.Fine, Tones.SoftInk);
                    }
                });
                Brush.Line(c, body, Lines.Outline);
                break;
            case Mark.Stinger:
                using (var sting = Polygon([P(end.X - 14, end.Y + 8), P(end.X + 30, end.Y - 50), P(end.X + 14, end.Y + 10)]))
                    Brush.Shape(c, sting, Tones.Fill, Lines.Detail);
                break;
            default:
                Brush.Line(c, body, Lines.Outline);
                break;
        }
    }

    private static void FurLines(SKCanvas c, Style s)
    {
        var line = Sample(s.Spine, 10);
        for (int k = 3; k < line.Count - 2; k += 5)
        {
            var p = line[k];
            using var fur = Taper([P(p.X - 10, p.Y + 18), P(p.X + 4, p.Y), P(p.X - 2, p.Y - 16)], 1, Lines.Detail, 1);
            Brush.Fill(c, fur, Tones.SoftInk);
        }
    }
}
