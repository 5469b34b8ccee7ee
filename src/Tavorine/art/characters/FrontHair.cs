using SkiaSharp;
using static Tavorine.Art.Characters.HairKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "cabelloFrente": the hair over the skull with its bangs and side locks. Eight cuts × side lengths,
/// volume, sweep and antenna strands give 32 clearly different fronts.
/// </summary>
internal sealed class FrontHair : PartCategory
{
    private enum Cut { Pointed, Blunt, Swept, Parted, Spiky, Short, Curly, Wispy }

    private enum Sides { None, Short, Medium, Long, Flared, Curled, Uneven, Braided }

    private sealed record Style(Cut Cut, int Locks, float BangY, Sides Sides, float Volume = 10, float Sweep = 0, int Ahoge = 0);

    private static readonly Style[] Styles =
    [
        new(Cut.Pointed, 5, 790, Sides.Medium),
        new(Cut.Blunt, 7, 792, Sides.Long),
        new(Cut.Swept, 5, 786, Sides.Uneven, 12, 1),
        new(Cut.Parted, 4, 800, Sides.Long, 8),
        new(Cut.Spiky, 6, 800, Sides.Short, 24, 0, 1),
        new(Cut.Short, 6, 830, Sides.Short, 6),
        new(Cut.Curly, 6, 806, Sides.Curled, 28),
        new(Cut.Wispy, 9, 782, Sides.Medium, 10),
        new(Cut.Pointed, 7, 784, Sides.Flared, 16, 0, 1),
        new(Cut.Blunt, 6, 800, Sides.Flared, 12),
        new(Cut.Swept, 4, 796, Sides.Braided, 8, -1, 1),
        new(Cut.Parted, 6, 790, Sides.Medium, 18, 0, 2),
        new(Cut.Spiky, 7, 786, Sides.Medium, 30, 0.4f),
        new(Cut.Short, 5, 846, Sides.None, 4, 0.5f, 1),
        new(Cut.Curly, 5, 800, Sides.Long, 20),
        new(Cut.Wispy, 7, 778, Sides.Braided, 6, -0.5f),
        new(Cut.Pointed, 4, 800, Sides.Long, 14, -0.6f),
        new(Cut.Blunt, 8, 786, Sides.Medium, 8, 0, 1),
        new(Cut.Swept, 6, 780, Sides.Long, 14, 1, 2),
        new(Cut.Parted, 5, 812, Sides.Curled, 22),
        new(Cut.Spiky, 5, 812, Sides.None, 18, -0.5f),
        new(Cut.Short, 7, 826, Sides.Medium, 12, 0, 2),
        new(Cut.Curly, 7, 790, Sides.Short, 24, 0.5f, 1),
        new(Cut.Wispy, 8, 790, Sides.Flared, 16, 0.5f),
        new(Cut.Pointed, 6, 776, Sides.Curled, 12, 0.3f),
        new(Cut.Blunt, 5, 808, Sides.Short, 20),
        new(Cut.Swept, 5, 790, Sides.Uneven, 18, -1),
        new(Cut.Parted, 4, 806, Sides.Short, 4, 0, 1),
        new(Cut.Spiky, 8, 792, Sides.Long, 26, 0, 2),
        new(Cut.Short, 4, 838, Sides.Flared, 10, -0.4f),
        new(Cut.Curly, 8, 786, Sides.Medium, 30, 0, 2),
        new(Cut.Pointed, 5, 778, Sides.Long, 22, 0.7f, 1),
    ];

    public override string Name => "cabelloFrente";
    public override PartShape Shape => PartShape.Single;
    public override int FreeCount => Styles.Length;

    public override ItemArt Paint(ItemRef item) => new(c => Draw(c, Styles[item.Index], item.Seed()));

    public override bool Colourable => true;

    private static void Draw(SKCanvas c, Style s, ItemSeed seed)
    {
        var locks = Bangs(s, ref seed);
        var sides = SideLocks(s).Concat(TempleLocks(s)).ToList();
        var pieces = new List<SKPath> { Cap(s) };
        pieces.AddRange(locks.Select(l => l.Fill()));
        pieces.AddRange(sides.Select(l => l.Fill()));
        if (s.Cut == Cut.Spiky) pieces.AddRange(CrownSpikes(s));
        for (int a = 0; a < s.Ahoge; a++) pieces.Add(Ahoge(a == 0 ? -20 : 30, a == 0 ? 1 : -0.8f));
        PaintMass(c, pieces, inner =>
        {
            foreach (var l in locks.Concat(sides)) l.DrawSides(inner);
            if (s.Cut == Cut.Curly) foreach (var l in locks) Curl(inner, l.RoundTip ?? l.Left[^1]);
        }, shineY: 898 + s.Volume * 0.3f);
        if (s.Sides == Sides.Curled) Brush.Pair(c, side => CurlMark(side));
        if (s.Sides == Sides.Braided) Brush.Pair(c, side => Braid(side, [P(262, 800), P(274, 660), P(262, 500)], 56, 5));
        foreach (var p in pieces) p.Dispose();
    }

    /// <summary>The hair over the skull, down to the temples; the bangs and side locks hang from it.</summary>
    private static SKPath Cap(Style s)
    {
        float v = s.Volume;
        return Symmetric([P(0, 1006), P(176 + v * 0.3f, 984), P(276 + v * 0.7f, 914), P(314 + v, 820), P(310 + v * 0.8f, 760),
            P(262, 790), P(150, 860), P(0, 880)]);
    }

    private static List<HairLock> Bangs(Style s, ref ItemSeed seed)
    {
        var locks = new List<HairLock>();
        float span = s.Cut == Cut.Short ? 250 : 262;
        int n = s.Locks;
        float top = 960;
        if (s.Cut == Cut.Parted)
        {
            locks.Add(MakeLock(-262, CrownY(-262), -8, 975, P(-200 + s.Sweep * 20, s.BangY), 0, 0.3f));
            locks.Add(MakeLock(8, 975, 262, CrownY(262), P(200 + s.Sweep * 20, s.BangY), 0, 0.3f));
            for (int i = 0; i < n - 2; i++)
            {
                float x = (i % 2 == 0 ? 1 : -1) * (120 + i * 30);
                locks.Add(MakeLock(x - 60, CrownY(x - 60, top), x + 60, CrownY(x + 60, top), P(x * 1.15f, s.BangY + 14 + i * 8), 0));
            }
            return locks;
        }
        float step = 2 * span / n;
        for (int i = 0; i < n; i++)
        {
            float x0 = -span + i * step - step * 0.25f, x1 = x0 + step * 1.5f;
            float mid = (x0 + x1) / 2, rel = mid / span;
            float jitter = seed.Range(-8, 8);
            float tipX = mid + s.Sweep * step * 0.45f, tipY = s.BangY + jitter, tipW = 0;
            switch (s.Cut)
            {
                case Cut.Pointed:
                    tipY += MathF.Abs(rel) * 30 + (i % 2 == 1 ? 22 : 0);
                    break;
                case Cut.Blunt:
                    tipY = s.BangY + MathF.Abs(rel) * 8;
                    tipW = step * 0.8f;
                    break;
                case Cut.Swept:
                    tipX = mid + s.Sweep * step * 0.9f;
                    tipY = s.BangY + 10 + s.Sweep * rel * 40 + jitter;
                    break;
                case Cut.Spiky:
                    tipX = mid * 1.25f + s.Sweep * 30;
                    tipY = s.BangY - 10 + MathF.Abs(rel) * 40 + (i % 2 == 0 ? 0 : 24);
                    break;
                case Cut.Short:
                    tipY = s.BangY + (i % 2 == 0 ? 0 : 16) + jitter;
                    break;
                case Cut.Curly:
                    tipW = step * 0.85f;
                    tipY += MathF.Abs(rel) * 20;
                    break;
                case Cut.Wispy:
                    tipX = mid + seed.Range(-14, 14) + s.Sweep * 20;
                    tipY += seed.Range(-6, 22);
                    break;
            }
            locks.Add(MakeLock(x0, CrownY(x0, top), x1, CrownY(x1, top), P(tipX, tipY), tipW, s.Cut == Cut.Curly ? 0.4f : 0.15f));
        }
        return locks;
    }

    private static IEnumerable<HairLock> SideLocks(Style s)
    {
        if (s.Sides is Sides.None or Sides.Braided) return [];
        if (s.Sides == Sides.Uneven)
        {
            var longSide = SideLocks(s with { Sides = Sides.Long }).ToList();
            var shortSide = SideLocks(s with { Sides = Sides.Short }).ToList();
            return s.Sweep >= 0 ? [longSide[0], shortSide[1]] : [shortSide[0], longSide[1]];
        }
        float v = s.Volume;
        float tipY = s.Sides switch { Sides.Short => 690, Sides.Medium => 560, Sides.Long => 430, Sides.Flared => 560, _ => 540 };
        float tipX = s.Sides == Sides.Flared ? 335 + v : 262;
        float flare = s.Sides == Sides.Flared ? 30 : 0;
        SKPoint? round = s.Sides == Sides.Curled ? P(tipX, tipY) : null;
        var tip = s.Sides == Sides.Curled ? P(tipX - 16, tipY + 10) : P(tipX, tipY);
        var tip2 = s.Sides == Sides.Curled ? P(tipX + 16, tipY + 10) : P(tipX, tipY);
        float mid = (880 + tipY) / 2;
        SKPoint[] inner = [P(196, 884), P(224, 800), P(236 + flare * 0.3f, mid), tip];
        SKPoint[] outer = [tip2, P(300 + v * 0.6f + flare, mid), P(316 + v, 770), P(268, 900)];
        var right = new HairLock(inner, outer, round);
        var left = new HairLock(outer.Reverse().Select(p => P(-p.X, p.Y)).ToArray(), inner.Reverse().Select(p => P(-p.X, p.Y)).ToArray(), round is { } r ? P(-r.X, r.Y) : null);
        return [right, left];
    }

    /// <summary>Locks at the temples that close the gap between the bangs and the side locks.</summary>
    private static IEnumerable<HairLock> TempleLocks(Style s)
    {
        if (s.Cut is Cut.Short or Cut.Spiky) return [];
        float tipY = Math.Max(s.BangY - 60, 700);
        var right = MakeLock(170, 930, 296 + s.Volume * 0.6f, 820, P(246, tipY), s.Cut == Cut.Curly ? 30 : 0, 0.25f);
        var left = MakeLock(-296 - s.Volume * 0.6f, 820, -170, 930, P(-246, tipY), s.Cut == Cut.Curly ? 30 : 0, 0.25f);
        return [right, left];
    }

    private static IEnumerable<SKPath> CrownSpikes(Style s)
    {
        float v = s.Volume;
        yield return Polygon([P(250, 930), P(300 + v, 880), P(372 + v, 930), P(300, 960)]);
        yield return Polygon([P(280, 860), P(318 + v, 790), P(390 + v, 820), P(330, 880)]);
        yield return Polygon([P(-250, 930), P(-300 - v, 880), P(-372 - v, 930), P(-300, 960)]);
        yield return Polygon([P(-280, 860), P(-318 - v, 790), P(-390 - v, 820), P(-330, 880)]);
    }

    private static void Curl(SKCanvas c, SKPoint tip)
    {
        using var curl = SmoothOpen([P(tip.X - 16, tip.Y + 22), P(tip.X - 4, tip.Y + 34), P(tip.X + 10, tip.Y + 24), P(tip.X + 2, tip.Y + 12)]);
        Brush.Line(c, curl, Lines.Detail, Tones.SoftInk);
    }

    private static void CurlMark(SKCanvas c)
    {
        using var curl = SmoothOpen([P(250, 560), P(268, 548), P(280, 566), P(264, 578)]);
        Brush.Line(c, curl, Lines.Detail);
    }
}
