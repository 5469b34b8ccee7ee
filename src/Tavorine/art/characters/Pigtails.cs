/*
 * Paints hair tied behind the head, each item reduced to one Style record. Paint takes that record
 * from the Free table or has BraidStyle compute it from a catalogue index; Draw then runs One for
 * a single tail, or passes it to Brush.Pair for two. One picks the hair shape by Kind, then adds
 * the optional bun, the tie and the trim, in that order, so later things lie over earlier ones.
 * Coordinates have y growing upwards, and the height sums rely on Anchor lying above End. Nothing
 * is kept between calls, so an item's look depends on its index alone.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.HairKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "colitas": twin tails, puffs, drills, buns, loops and side tails growing from behind the head; the
/// catalogue set is the braids pack: plaits, fishtails, bubble braids, rope twists and braided loops, tied at the
/// side, high or low, hanging, sweeping out or single, with ribbons, beads and flowers.
/// </summary>
internal sealed class Pigtails : PartCategory
{
    /// <summary>
    /// Tail, Wavy and Zigzag share the Tail method, and Braid, Fishtail, Bubble and Rope share one
    /// three-point spine. A new kind without its own case in One is drawn as a plain tail.
    /// </summary>
    private enum Kind { Tail, Puff, Drill, Braid, Bun, Loop, Zigzag, Wavy, Fishtail, Bubble, Rope, BraidLoop }

    private enum Trim { None, Bow, Beads, Flower, Ribbon, Ring }

    /// <param name="Anchor">Where the right tail is tied.</param><param name="End">The right tail's lowest point.</param>
    /// <param name="Both">False for a single tail on the right.</param>
    /// <param name="Bend">How far a braid's middle swings out beyond the line from its tie to its end.</param>
    private sealed record Style(Kind Kind, SKPoint Anchor, SKPoint End, float Width, bool Both = true, Trim Trim = Trim.None, bool WithBun = false, float Bend = 30);

    private static readonly SKPoint Side = P(300, 830), High = P(250, 926), Low = P(215, 580);

    /// <summary>
    /// An item's index is its position here, so inserting or reordering rows changes which picture
    /// an existing item shows. The fifth value, where given, is Both: false leaves a single tail.
    /// </summary>
    private static readonly Style[] Free =
    [
        new(Kind.Tail, Side, P(360, 340), 120),
        new(Kind.Tail, Side, P(340, -120), 130),
        new(Kind.Puff, Side, P(380, 680), 140),
        new(Kind.Drill, Side, P(350, 380), 110),
        new(Kind.Braid, Side, P(320, 300), 70),
        new(Kind.Bun, High, High, 66),
        new(Kind.Tail, High, P(420, 420), 120),
        new(Kind.Tail, Low, P(262, 220), 104),
        new(Kind.Tail, Side, P(370, 300), 140, false),
        new(Kind.Wavy, Side, P(380, 240), 120),
        new(Kind.Puff, High, P(340, 980), 80),
        new(Kind.Tail, Side, P(360, 520), 100, true, Trim.None, true),
        new(Kind.Drill, Side, P(340, 40), 124),
        new(Kind.Wavy, Side, P(370, 360), 150),
        new(Kind.Braid, Side, P(330, 200), 80, false),
        new(Kind.Puff, Side, P(390, 650), 150, false),
        new(Kind.Zigzag, Side, P(380, 300), 120),
        new(Kind.Loop, Side, P(360, 560), 70),
    ];

    public override string Name => "colitas";
    public override PartShape Shape => PartShape.Single;
    /// <summary>
    /// Holds for single tails too, since those are drawn on the right.
    /// </summary>
    public override TileFocus Focus(ItemRef item) => TileFocus.RightSide;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    /// <summary>
    /// The style is looked up when the painter runs, so a free index outside the table throws
    /// during drawing and not in this call.
    /// </summary>
    public override ItemArt Paint(ItemRef item) => new(c => Draw(c, item.Catalogue ? BraidStyle(item) : Free[item.Index]));

    public override bool Colourable => true;

    /// <summary>
    /// The braids pack: five kinds of braid (plait, fishtail, bubble, rope, braided loop), each in four placings
    /// (twin at the sides hanging long, twin high sweeping out, twin low and short, one thick braid at the side),
    /// each placing with its own trim.
    /// </summary>
    private static Style BraidStyle(ItemRef item)
    {
        Kind[] kinds = [Kind.Braid, Kind.Fishtail, Kind.Bubble, Kind.Rope, Kind.BraidLoop];
        // The kind changes fastest: index 7 gives kind 2 (Bubble) and placing 1 (High). From index
        // 20 on, kinds and placings repeat, and only the bun can tell such items apart.
        int kind = item.Index % 5, placing = item.Index / 5 % 4;
        Trim[] trims = [Trim.Bow, Trim.Beads, Trim.Flower, Trim.Ribbon];
        // Varies the length by kind. At placing 0 the end drops from y 40 for a plait to -80 for a
        // rope; at placing 3 the sign is reversed, so it rises from -160 to -100.
        float grow = kind * 40;
        var style = placing switch
        {
            0 => new Style(kinds[kind], Side, P(330, 40 - grow), 80),
            1 => new Style(kinds[kind], High, P(370, 420 - grow), 70, Bend: 80),
            2 => new Style(kinds[kind], Low, P(270, 300 - grow * 0.5f), 64, Bend: 10),
            _ => new Style(kinds[kind], Side, P(370, -160 + grow * 0.5f), 104, false, Bend: 70),
        };
        // A loop would be far too tall with a hanging braid's end, so its height is capped at 420,
        // 380, 340 or 300 units for placings 0 to 3. At placing 0 the end moves from y -120 up to
        // 410.
        if (style.Kind == Kind.BraidLoop) style = style with { End = P(style.Anchor.X + 40, Math.Max(style.End.Y, style.Anchor.Y - 420 + placing * 40)) };
        return style with { Trim = trims[placing], WithBun = item.Index % 7 == 3 };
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
                Puff(c, P(a.X + s.Width * 0.45f, a.Y - s.Width * 0.2f), s.Width);
                break;
            case Kind.Drill:
                Drill(c, a, e, s.Width);
                break;
            case Kind.Braid or Kind.Fishtail or Kind.Rope or Kind.Bubble:
                // The middle point is pushed sideways by Bend, which bows the braid outwards.
                SKPoint[] spine = [a, P((a.X + e.X) / 2 + s.Bend, (a.Y + e.Y) / 2), e];
                // About one lobe per 60 units of height, at least 5. A drop of 530 gives 8 lobes,
                // which become 16 finer ones for a fishtail or 5 bubbles.
                int lobes = Math.Max(5, (int)((a.Y - e.Y) / 60));
                if (s.Kind == Kind.Bubble) Bubbles(c, spine, s.Width, Math.Max(4, lobes * 2 / 3));
                else Braid(c, spine, s.Kind == Kind.Fishtail ? s.Width * 0.8f : s.Width, s.Kind == Kind.Fishtail ? lobes * 2 : lobes, rope: s.Kind == Kind.Rope);
                BraidEnd(c, e, s.Width);
                break;
            case Kind.BraidLoop:
                BraidedLoop(c, a, e, s.Width);
                break;
            case Kind.Loop:
                float ry = (a.Y - e.Y) / 2;
                // The hole sits 6 units below the outer ellipse's centre, so the band is thicker
                // at the top. With ry 135 and width 70 it is 62 units at the top and 50 at the
                // bottom. A width close to ry would leave the hole no radius.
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
        // Drawn after the hair to cover its root. Buns and puffs have no hanging root to bind.
        if (s.Kind is not (Kind.Bun or Kind.Puff)) Tie(c, a.X + 10, a.Y - 10, Math.Min(s.Width * 0.3f, 26), -0.9f);
        Decorate(c, s);
    }

    /// <summary>
    /// The tuft's tip is 0.9 of the width below End, so a braid of width 80 reaches 72 units lower
    /// than its style says.
    /// </summary>
    private static void BraidEnd(SKCanvas c, SKPoint e, float width)
    {
        Tie(c, e.X, e.Y + 10, width * 0.35f);
        using var tuft = MakeLock(e.X - width * 0.3f, e.X + width * 0.3f, e.Y + 6, P(e.X, e.Y - width * 0.9f), 0, 0.4f).Fill();
        PaintMass(c, [tuft]);
    }

    /// <summary>A bubble braid: round sections of hair along the spine, each pinched by a tie.</summary>
    private static void Bubbles(SKCanvas c, SKPoint[] spine, float width, int count)
    {
        var line = Sample(spine, 12);
        // Runs from the lowest bubble up, so each overlaps the one below. The half-height is 0.7
        // of the spacing, which makes neighbours meet without gaps.
        for (int k = count - 1; k >= 0; k--)
        {
            float t = (k + 0.5f) / count, w = width * (1.15f - 0.35f * t);
            var p = line[(int)(t * (line.Count - 1))];
            float len = Distance(line[0], line[^1]) / count * 0.7f;
            using var bubble = Ellipse(p.X, p.Y, w * 0.6f, len);
            PaintMass(c, [bubble]);
            // The top bubble is skipped because One ties it at the anchor.
            if (k > 0) Tie(c, p.X, p.Y + len * 0.95f, w * 0.3f);
        }
    }

    /// <summary>A braid looped up from its tie and pinned back, round an open middle.</summary>
    private static void BraidedLoop(SKCanvas c, SKPoint a, SKPoint e, float width)
    {
        // Keeping rx at 1.1 widths or more holds the middle open, as the plait itself is only 0.7
        // wide. With ry 150 and width 104, rx is 114.4 instead of 75.
        float ry = (a.Y - e.Y) / 2, rx = Math.Max(ry * 0.5f, width * 1.1f), cx = a.X, cy = a.Y - ry;
        var ring = new List<SKPoint>();
        // Thirteen points for twelve steps: the last repeats the first at the top, closing the
        // ring for a braid that follows an open line.
        for (int k = 0; k <= 12; k++)
        {
            float angle = MathF.PI * 0.5f + k * MathF.Tau / 12;
            ring.Add(P(cx + MathF.Cos(angle) * rx, cy + MathF.Sin(angle) * ry));
        }
        Braid(c, ring, width * 0.7f, 18);
    }

    private static float Distance(SKPoint a, SKPoint b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>A full tail swelling out from its tie and narrowing to a point (wavy, or splitting into spikes).</summary>
    private static void Tail(SKCanvas c, Style s)
    {
        var a = s.Anchor;
        var e = s.End;
        float len = a.Y - e.Y;
        SKPoint[] spine = s.Kind == Kind.Wavy
            ? [a, P(a.X + s.Width * 0.8f, a.Y - len * 0.2f), P(e.X - 20, a.Y - len * 0.45f), P(e.X + 30, a.Y - len * 0.75f), e]
            : [a, P(a.X + s.Width * 0.7f, a.Y - len * 0.15f), P(e.X + s.Width * 0.25f, a.Y - len * 0.55f), e];
        var pieces = new HairPieces();
        pieces.Add(SpineLock(spine, s.Width * 0.6f, 0, 1.6f));
        var split = P(spine[^2].X - s.Width * 0.2f, spine[^2].Y);
        // A second lock ends further in and a tenth of the length higher, giving the tail a forked
        // tip. For an end at (360, 340), width 120 and length 490, it stops at (324, 389).
        pieces.Add(SpineLock([spine[1], split, P(e.X - s.Width * 0.3f, e.Y + len * 0.1f)], s.Width * 0.6f, 0, 0.3f));
        if (s.Kind == Kind.Zigzag)
            for (int i = 0; i < 3; i++)
                pieces.Add(SpineLock([P(e.X - 20 + i * 16, e.Y + 140), P(e.X - 30 + i * 34, e.Y + 40), P(e.X - 50 + i * 50, e.Y - 30 + i * 12)], 50, 0, 0));
        pieces.Strands.Add(i =>
        {
            using var strand = Taper([P(a.X + 20, a.Y - 20), P(spine[1].X, spine[1].Y - 10), P(spine[^2].X, spine[^2].Y), P(e.X, e.Y + 30)], 0.5f, Lines.Detail, 0.5f);
            Brush.Fill(i, strand, Tones.SoftInk);
        });
        pieces.Paint(c, null);
    }

    /// <summary>A spiral drill curl: coils that narrow downwards, each lying over the one below, on a cone of hair.</summary>
    private static void Drill(SKCanvas c, SKPoint a, SKPoint e, float width)
    {
        var top = P(a.X + 30, a.Y - 30);
        SKPoint[] spine = [top, P(Lerp(top.X, e.X, 0.5f) + 14, Lerp(top.Y, e.Y, 0.5f)), e];
        // The cone goes first so that hair, not background, shows between the coils.
        using (var cone = SpineLock(spine, width * 0.9f, 0, 0.1f).Fill()) PaintMass(c, [cone]);
        var line = Sample(spine, 8);
        // One coil per 90 units, at least 4. A height of 420 gives 4 coils with a pitch of 105,
        // each about 151 tall before turning, so they overlap.
        int turns = Math.Max(4, (int)((top.Y - e.Y) / 90));
        float pitch = (top.Y - e.Y) / turns;
        for (int k = turns - 1; k >= 0; k--)
        {
            float t = (k + 0.4f) / turns;
            var p = line[(int)(t * (line.Count - 1))];
            float r = width * (1 - 0.6f * t) / 2;
            Brush.Turned(c, p.X, p.Y, 0.28f, () => Coil(c, p, r, pitch * 0.72f));
        }
    }

    private static void Coil(SKCanvas c, SKPoint p, float r, float h)
    {
        using var coil = Ellipse(p.X, p.Y, r * 1.08f, h);
        Brush.Shape(c, coil, HairFill, Lines.Detail, i =>
        {
            Brush.ShadeAway(i, coil, -r * 0.3f, h * 0.4f, HairShade);
            Brush.Glow(i, p.X - r * 0.3f, p.Y + h * 0.3f, r * 0.4f, h * 0.22f, Tones.Highlight);
        });
        using var groove = SmoothOpen([P(p.X - r * 0.9f, p.Y + h * 0.3f), P(p.X, p.Y - h * 0.15f), P(p.X + r * 0.9f, p.Y - h * 0.55f)]);
        Brush.Line(c, groove, Lines.Fine, Tones.SoftInk);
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

    /// <summary>A fluffy pom-pom of hair: a ring of small puffs round a full middle.</summary>
    private static void Puff(SKCanvas c, SKPoint centre, float w)
    {
        var pieces = new HairPieces();
        pieces.Add(Circle(centre.X, centre.Y, w * 0.46f));
        // The small puffs reach 0.6 of w from the centre, so the pom-pom is 1.2 times w across.
        // They sit closer together than their own diameter, leaving no gaps in the rim.
        for (int k = 0; k < 8; k++)
        {
            float angle = k * MathF.PI / 4 + 0.3f;
            pieces.Add(Circle(centre.X + MathF.Cos(angle) * w * 0.4f, centre.Y + MathF.Sin(angle) * w * 0.4f, w * 0.2f));
        }
        pieces.Strands.Add(i =>
        {
            for (int k = -1; k <= 1; k++)
            {
                using var line = SmoothOpen([P(centre.X + k * w * 0.2f, centre.Y + w * 0.4f), P(centre.X + k * w * 0.3f, centre.Y), P(centre.X + k * w * 0.2f, centre.Y - w * 0.35f)]);
                Brush.Line(i, line, Lines.Fine, Tones.SoftInk);
            }
        });
        pieces.Paint(c, null);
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
