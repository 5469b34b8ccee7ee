using SkiaSharp;
using static Tavorine.Art.Characters.HairKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "colitas": twin tails, puffs, drills, buns, loops and side tails growing from behind the head; the
/// catalogue set is the braids pack (twin, single and looped braids with ribbons, beads and flowers).
/// </summary>
internal sealed class Pigtails : PartCategory
{
    private enum Kind { Tail, Puff, Drill, Braid, Bun, Loop, Zigzag, Wavy }

    private enum Trim { None, Bow, Beads, Flower, Ribbon, Ring }

    /// <param name="Anchor">Where the right tail is tied.</param><param name="End">The right tail's lowest point.</param>
    /// <param name="Both">False for a single tail on the right.</param>
    private sealed record Style(Kind Kind, SKPoint Anchor, SKPoint End, float Width, bool Both = true, Trim Trim = Trim.None, bool WithBun = false);

    private static readonly SKPoint Side = P(300, 830), High = P(250, 926), Low = P(215, 580);

    private static readonly Style[] Free =
    [
        new(Kind.Tail, Side, P(360, 340), 120),
        new(Kind.Tail, Side, P(340, -80), 110),
        new(Kind.Puff, Side, P(380, 680), 120),
        new(Kind.Drill, Side, P(350, 420), 80),
        new(Kind.Braid, Side, P(320, 300), 70),
        new(Kind.Bun, High, High, 66),
        new(Kind.Tail, High, P(400, 400), 100),
        new(Kind.Tail, Low, P(260, 200), 90),
        new(Kind.Tail, Side, P(370, 300), 140, false),
        new(Kind.Wavy, Side, P(380, 240), 120),
        new(Kind.Puff, High, P(340, 980), 80),
        new(Kind.Tail, Side, P(360, 520), 100, true, Trim.None, true),
        new(Kind.Tail, Side, P(330, -300), 80),
        new(Kind.Wavy, Side, P(370, 360), 150),
        new(Kind.Braid, Side, P(330, 200), 80, false),
        new(Kind.Puff, Side, P(390, 650), 150, false),
        new(Kind.Zigzag, Side, P(380, 300), 120),
        new(Kind.Loop, Side, P(360, 560), 70),
    ];

    public override string Name => "colitas";
    public override PartShape Shape => PartShape.Single;
    public override TileFocus Focus(ItemRef item) => TileFocus.RightSide;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item) => new(c => Draw(c, item.Catalogue ? BraidStyle(item) : Free[item.Index]));

    public override bool Colourable => true;

    /// <summary>The braids pack: five braid layouts, each with four trims.</summary>
    private static Style BraidStyle(ItemRef item)
    {
        Style[] layouts =
        [
            new(Kind.Braid, Side, P(330, 200), 76),
            new(Kind.Braid, Side, P(320, 520), 70),
            new(Kind.Braid, Low, P(250, 60), 70),
            new(Kind.Braid, Side, P(350, 120), 90, false),
            new(Kind.Loop, Side, P(360, 600), 66),
        ];
        Trim[] trims = [Trim.Bow, Trim.Beads, Trim.Flower, Trim.Ribbon];
        var layout = layouts[item.Index % layouts.Length];
        return layout with { Trim = trims[item.Index / layouts.Length % trims.Length], WithBun = item.Index % 7 == 3 };
    }

    private static void Draw(SKCanvas c, Style s)
    {
        if (s.Both) Brush.Pair(c, side => One(side, s));
        else One(c, s);
    }

    private static void One(SKCanvas c, Style s)
    {
        var a = s.Anchor;
        var e = s.End;
        switch (s.Kind)
        {
            case Kind.Bun:
                Bun(c, a.X, a.Y, s.Width);
                break;
            case Kind.Puff:
                using (var puff = Symmetric([P(0, s.Width * 0.55f), P(s.Width * 0.5f, s.Width * 0.3f), P(s.Width * 0.55f, -s.Width * 0.2f), P(s.Width * 0.2f, -s.Width * 0.55f), P(0, -s.Width * 0.5f)]))
                {
                    var centre = P(a.X + s.Width * 0.45f, a.Y - s.Width * 0.2f);
                    puff.Transform(SKMatrix.CreateTranslation(centre.X, centre.Y));
                    PaintMass(c, [puff], i => PuffLines(i, centre, s.Width));
                }
                break;
            case Kind.Drill:
                Drill(c, a, e, s.Width);
                break;
            case Kind.Braid:
                Braid(c, [a, P((a.X + e.X) / 2 + 30, (a.Y + e.Y) / 2), e], s.Width, Math.Max(5, (int)((a.Y - e.Y) / 60)));
                Tie(c, e.X, e.Y + 10, s.Width * 0.35f);
                using (var tuft = MakeLock(e.X - s.Width * 0.3f, e.X + s.Width * 0.3f, e.Y + 6, P(e.X, e.Y - s.Width * 0.9f), 0, 0.4f).Fill())
                    PaintMass(c, [tuft]);
                break;
            case Kind.Loop:
                float ry = (a.Y - e.Y) / 2;
                using (var outer = Ellipse(a.X + 40, a.Y - ry, ry * 0.7f, ry))
                using (var hole = Ellipse(a.X + 40, a.Y - ry - 6, ry * 0.7f - s.Width * 0.75f, ry - s.Width * 0.8f))
                using (var loop = Minus(outer, hole))
                    PaintMass(c, [loop]);
                break;
            default:
                Tail(c, s);
                break;
        }
        if (s.WithBun) Bun(c, a.X - 10, a.Y + 40, 56);
        if (s.Kind != Kind.Bun) Tie(c, a.X + 10, a.Y - 10, Math.Min(s.Width * 0.3f, 26), -0.9f);
        Decorate(c, s);
    }

    private static void Tail(SKCanvas c, Style s)
    {
        var a = s.Anchor;
        var e = s.End;
        float len = a.Y - e.Y;
        var spine = new List<SKPoint> { a, P(a.X + s.Width * 0.7f, a.Y - len * 0.15f), P(e.X + s.Width * 0.25f, a.Y - len * 0.55f), e };
        if (s.Kind == Kind.Wavy)
            spine = [a, P(a.X + s.Width * 0.8f, a.Y - len * 0.2f), P(e.X - 20, a.Y - len * 0.45f), P(e.X + 30, a.Y - len * 0.75f), e];
        using var body = Taper(spine, s.Width * 0.5f, s.Width, 4);
        var pieces = new List<SKPath> { body };
        if (s.Kind == Kind.Zigzag)
            for (int i = 0; i < 3; i++)
                pieces.Add(Polygon([P(e.X - 30 + i * 20, e.Y + 120), P(e.X - 10 + i * 30, e.Y - 20 - i * 10), P(e.X + 10 + i * 20, e.Y + 110)]));
        PaintMass(c, pieces, i =>
        {
            using var strand = Taper([P(a.X + 20, a.Y - 20), P(spine[1].X, spine[1].Y - 10), P(spine[^2].X, spine[^2].Y), P(e.X, e.Y + 30)], 0.5f, Lines.Detail, 0.5f);
            Brush.Fill(i, strand, Tones.SoftInk);
        });
        foreach (var p in pieces.Skip(1)) p.Dispose();
    }

    private static void Drill(SKCanvas c, SKPoint a, SKPoint e, float width)
    {
        int turns = 5;
        var lobes = new List<SKPath>();
        for (int i = 0; i < turns; i++)
        {
            float t = i / (float)(turns - 1);
            float y = Lerp(a.Y - 40, e.Y + 30, t), x = Lerp(a.X + 30, e.X, t);
            float w = width * (1 - 0.35f * t);
            lobes.Add(Ellipse(x, y, w * 0.62f, w * 0.5f));
        }
        foreach (var lobe in lobes.AsEnumerable().Reverse())
        {
            PaintMass(c, [lobe]);
            var b = lobe.Bounds;
            using var curl = SmoothOpen([P(b.Left + 6, b.MidY + 6), P(b.MidX, b.Top + 8), P(b.Right - 6, b.MidY - 4)]);
            Brush.Line(c, curl, Lines.Detail);
        }
        foreach (var l in lobes) l.Dispose();
    }

    private static void Bun(SKCanvas c, float x, float y, float r)
    {
        using var bun = Circle(x, y, r);
        PaintMass(c, [bun], i =>
        {
            using var swirl = SmoothOpen([P(x - r * 0.6f, y - r * 0.1f), P(x - r * 0.1f, y + r * 0.5f), P(x + r * 0.5f, y + r * 0.1f), P(x + r * 0.1f, y - r * 0.4f)]);
            Brush.Line(i, swirl, Lines.Detail, Tones.SoftInk);
        });
    }

    private static void PuffLines(SKCanvas c, SKPoint centre, float w)
    {
        for (int i = -1; i <= 1; i++)
        {
            using var line = SmoothOpen([P(centre.X + i * w * 0.2f, centre.Y + w * 0.4f), P(centre.X + i * w * 0.3f, centre.Y), P(centre.X + i * w * 0.2f, centre.Y - w * 0.35f)]);
            Brush.Line(c, line, Lines.Fine, Tones.SoftInk);
        }
    }

    private static void Decorate(SKCanvas c, Style s)
    {
        var a = s.Anchor;
        var e = s.End;
        switch (s.Trim)
        {
            case Trim.Bow:
                Motifs.Bow(c, a.X + 14, a.Y - 4, 34);
                break;
            case Trim.Beads:
                for (int i = 1; i <= 3; i++)
                    Motifs.Bell(c, Lerp(a.X, e.X, i / 4f) + 36, Lerp(a.Y, e.Y, i / 4f), 12);
                break;
            case Trim.Flower:
                Motifs.Flower(c, a.X + 14, a.Y, 30);
                break;
            case Trim.Ribbon:
                Motifs.Bow(c, e.X, e.Y + 14, 26);
                break;
        }
    }
}
