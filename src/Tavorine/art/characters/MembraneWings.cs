using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// Wings of skin stretched between finger bones, in a wing's own frame (root at the origin, x outwards, y up):
/// bat and dragon wings with clawed fingers, tattered ghost sheets and bare bone wings.
/// </summary>
internal static class MembraneWings
{
    /// <summary>A membrane wing's bones: the arm up to the wrist, then finger tips from the leading one down.</summary>
    private sealed record Frame(SKPoint[] Arm, SKPoint[] Tips, float Sag);

    private static readonly Frame BatFrame = new([P(0, 0), P(70, 250), P(170, 400)], [P(440, 330), P(400, 140), P(270, -10), P(60, -60)], 0.32f);
    private static readonly Frame ImpFrame = new([P(0, 0), P(50, 160), P(120, 280)], [P(330, 330), P(310, 180), P(210, 60), P(50, -10)], 0.36f);
    private static readonly Frame DragonFrame = new([P(0, 0), P(90, 300), P(210, 480)], [P(410, 420), P(420, 250), P(360, 80), P(240, -40), P(60, -80)], 0.42f);

    /// <summary>Bat wings with a hooked thumb; the imp's smaller wings stand up pointed.</summary>
    public static void Bat(SKCanvas c, int variant)
    {
        var f = variant == 0 ? BatFrame : ImpFrame;
        using var web = Web(f);
        Wings.Shaded(c, web);
        Bones(c, f, Lines.Detail, 22);
        Claws(c, f, variant == 0 ? 1 : 2);
    }

    /// <summary>Big dragon wings: a thick arm with horn spikes, deep scallops and ribbing between the fingers.</summary>
    public static void Dragon(SKCanvas c, int variant)
    {
        var f = variant == 0 ? DragonFrame : BatFrame with { Sag = 0.5f };
        using var web = Web(f);
        Brush.Shape(c, web, Tones.Shade, Lines.Outline, i =>
        {
            Brush.ShadeAway(i, web, -14, 16, Tones.DeepShade);
            var wrist = f.Arm[^1];
            foreach (var tip in f.Tips.Skip(1))
            {
                using var rib = SmoothOpen([Mid(wrist, tip), P(Lerp(wrist.X, tip.X, 0.75f) + 20, Lerp(wrist.Y, tip.Y, 0.75f) - 20)]);
                Brush.Line(i, rib, Lines.Fine, Tones.WithAlpha(Tones.SoftInk, 0.5f));
            }
        });
        Bones(c, f, Lines.Detail + 1, 34);
        for (int i = 1; i <= 4; i++)
        {
            var p = Point(f.Arm, i / 5f);
            using var spike = Polygon([P(p.X - 16, p.Y + 6), P(p.X - 38, p.Y + 44), P(p.X + 10, p.Y + 16)]);
            Brush.Shape(c, spike, Tones.Fill, Lines.Fine);
        }
        Claws(c, f, 1.4f);
    }

    /// <summary>A ragged sheet like a torn cloak, with holes and hanging shreds; the second look is a wisp that curls.</summary>
    public static void Ghost(SKCanvas c, int variant)
    {
        var top = variant == 0
            ? new[] { P(0, 0), P(90, 330), P(260, 470), P(420, 450) }
            : [P(0, 0), P(120, 260), P(300, 420), P(440, 400)];
        var pts = new List<SKPoint>(top);
        int shreds = variant == 0 ? 6 : 4;
        var last = top[^1];
        for (int i = 1; i <= shreds; i++)
        {
            float t = i / (float)shreds;
            var at = P(Lerp(last.X, 20, t), Lerp(last.Y, 0, t));
            float hang = (i % 2 == 0 ? 150 : 90) * (1 - t * 0.5f) * (variant == 0 ? 1 : 1.6f);
            pts.Add(P(at.X + 18, at.Y - hang));
            pts.Add(P(at.X - 10, at.Y - hang * 0.35f));
        }
        using var outline = SmoothClosed(pts, 0.55f);
        using var hole1 = Ellipse(Lerp(top[1].X, last.X, 0.55f), top[1].Y - 60, 26, 16);
        using var hole2 = Ellipse(top[1].X + 20, top[1].Y - 170, 18, 12);
        using var sheet = Minus(Minus(outline, hole1), hole2);
        Brush.Shape(c, sheet, Tones.WithAlpha(Tones.Fill, 0.82f), Lines.Detail + 1, i =>
        {
            Brush.ShadeAway(i, sheet, -24, 26, Tones.WithAlpha(Tones.DeepShade, 0.7f));
            for (int k = 1; k <= 3; k++)
            {
                using var fold = SmoothOpen([P(20 + k * 30, 20), P(80 + k * 70, 160 + k * 30), P(120 + k * 90, 330 - k * 10)]);
                Brush.Line(i, fold, Lines.Fine, Tones.WithAlpha(Tones.SoftInk, 0.45f));
            }
        });
    }

    /// <summary>Bare bones of a wing, with a few torn strips of skin left between the first fingers.</summary>
    public static void Bone(SKCanvas c, int variant)
    {
        var f = BatFrame;
        var wrist = f.Arm[^1];
        using var shred = Polygon([wrist, f.Tips[0], P(400, 250), Lerp2(f.Tips[1], wrist, 0.1f), P(330, 170), P(300, 230), Lerp2(f.Tips[1], wrist, 0.55f)]);
        Brush.Shape(c, shred, Tones.WithAlpha(Tones.Shade, 0.85f), Lines.Detail);
        foreach (var bone in Pieces(f))
        {
            using var shaft = RoundTaper(bone, 26, 16, 20);
            Wings.Shaded(c, shaft, null, Lines.Detail + 1);
            foreach (var end in new[] { bone[0], bone[^1] })
            {
                Brush.Dot(c, end.X, end.Y, 17, Tones.Ink);
                Brush.Dot(c, end.X, end.Y, 13, Tones.Fill);
            }
        }
        Claws(c, f, 1.2f);
    }

    /// <summary>The skin between the bones: from the root up the arm, then scalloped from tip to tip, sagging toward the wrist.</summary>
    private static SKPath Web(Frame f)
    {
        var wrist = f.Arm[^1];
        var path = new SKPath();
        path.MoveTo(f.Arm[0]);
        path.QuadTo(f.Arm[1], wrist);
        path.LineTo(f.Tips[0]);
        SKPoint[] rest = [.. f.Tips, f.Arm[0]];
        for (int i = 1; i < rest.Length; i++)
        {
            var mid = Mid(rest[i - 1], rest[i]);
            var pull = i == rest.Length - 1 ? f.Arm[1] : wrist;
            path.QuadTo(Lerp2(mid, pull, f.Sag), rest[i]);
        }
        path.Close();
        return path;
    }

    /// <summary>The arm and the finger bones as centre lines, each finger bending slightly.</summary>
    private static IEnumerable<SKPoint[]> Pieces(Frame f)
    {
        var wrist = f.Arm[^1];
        yield return f.Arm;
        foreach (var tip in f.Tips.Take(f.Tips.Length - 1))
            yield return [wrist, P(Mid(wrist, tip).X - 10, Mid(wrist, tip).Y + 12), tip];
    }

    private static void Bones(SKCanvas c, Frame f, float width, float armWidth)
    {
        foreach (var bone in Pieces(f).Skip(1))
        {
            using var line = SmoothOpen(bone);
            Brush.Line(c, line, width, Tones.Ink);
        }
        using var arm = Taper(f.Arm, armWidth, armWidth * 0.8f, armWidth * 0.5f);
        Brush.Shape(c, arm, Tones.DeepShade, Lines.Detail);
    }

    /// <summary>A hooked thumb claw at the wrist and small claws at the finger tips.</summary>
    private static void Claws(SKCanvas c, Frame f, float size)
    {
        var wrist = f.Arm[^1];
        Claw(c, wrist, P(wrist.X - 10, wrist.Y + 60 * size), size);
        foreach (var tip in f.Tips.Take(f.Tips.Length - 1))
            Claw(c, tip, P(tip.X + 26 * size, tip.Y + 10 * size), size * 0.6f);
    }

    private static void Claw(SKCanvas c, SKPoint at, SKPoint point, float size)
    {
        using var claw = Polygon([P(at.X - 12 * size, at.Y), point, P(at.X + 12 * size, at.Y - 4 * size)]);
        Brush.Shape(c, claw, Tones.Fill, Lines.Fine);
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => P((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    private static SKPoint Lerp2(SKPoint a, SKPoint b, float t) => P(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t));

    private static SKPoint Point(SKPoint[] line, float t)
    {
        var pts = Sample(line, 10);
        return pts[(int)(t * (pts.Count - 1))];
    }
}
