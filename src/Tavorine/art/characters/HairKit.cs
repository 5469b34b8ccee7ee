using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// Hair pieces shared by front hair, back hair and pigtails: locks with pointed or rounded tips, the shine
/// band, braids, and the common way of painting a hair mass (fill, shade, shine, strand lines, outline).
/// </summary>
internal static class HairKit
{
    /// <summary>Hair is a touch darker than the other fills so the white shine shows under any colour.</summary>
    public static readonly SKColor HairFill = new(255, 247, 232);
    public static readonly SKColor HairShade = new(232, 212, 204);

    /// <summary>The third tone of hair: the core of the shadow along the edge away from the light.</summary>
    public static readonly SKColor HairDeepShade = new(212, 188, 184);

    /// <summary>
    /// A lock hanging from a top edge between <paramref name="x0"/> and <paramref name="x1"/> at height
    /// <paramref name="top"/> to its tip; <paramref name="tipWidth"/> 0 gives a point, more a rounded end;
    /// <paramref name="belly"/> bends the sides outward.
    /// </summary>
    public static HairLock MakeLock(float x0, float x1, float top, SKPoint tip, float tipWidth = 0, float belly = 0.15f) =>
        MakeLock(x0, top, x1, top, tip, tipWidth, belly);

    /// <summary>A lock whose two top corners sit at different heights (following the crown's curve).</summary>
    public static HairLock MakeLock(float x0, float top0, float x1, float top1, SKPoint tip, float tipWidth = 0, float belly = 0.15f)
    {
        float h0 = top0 - tip.Y, h1 = top1 - tip.Y;
        float w = x1 - x0;
        var left = new[] { P(x0, top0), P(x0 - w * belly * 0.3f + (tip.X - x0) * 0.35f, top0 - h0 * 0.55f), P(tip.X - tipWidth / 2, tip.Y + Math.Min(tipWidth * 0.4f, h0 * 0.2f)) };
        var right = new[] { P(tip.X + tipWidth / 2, tip.Y + Math.Min(tipWidth * 0.4f, h1 * 0.2f)), P(x1 + w * belly * 0.3f + (tip.X - x1) * 0.35f, top1 - h1 * 0.55f), P(x1, top1) };
        return new HairLock(left, right, tipWidth > 0 ? tip : null);
    }

    /// <summary>
    /// A lock along <paramref name="spine"/> (root first): <paramref name="rootWidth"/> wide at the root, swelling by
    /// <paramref name="belly"/> along the way and narrowing to a point, or to a round end of <paramref name="tipWidth"/>.
    /// </summary>
    public static HairLock SpineLock(IReadOnlyList<SKPoint> spine, float rootWidth, float tipWidth = 0, float belly = 0.3f)
    {
        var line = Sample(spine, 2);
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (int i = 0; i < line.Count; i++)
        {
            float t = i / (float)(line.Count - 1);
            float half = Lerp(rootWidth, tipWidth, MathF.Pow(t, 0.8f)) * (1 + belly * MathF.Sin(MathF.PI * t)) / 2;
            var (nx, ny) = Normal(line, i);
            left.Add(P(line[i].X + nx * half, line[i].Y + ny * half));
            right.Add(P(line[i].X - nx * half, line[i].Y - ny * half));
        }
        if (tipWidth > 0) left.AddRange(RoundEnd(line, tipWidth / 2));
        else left[^1] = right[^1] = line[^1];
        right.Reverse();
        return new HairLock(left.ToArray(), right.ToArray(), null);
    }

    /// <summary>The unit normal of the sampled line at point <paramref name="i"/>.</summary>
    private static (float X, float Y) Normal(List<SKPoint> line, int i)
    {
        var a = line[Math.Max(i - 1, 0)];
        var b = line[Math.Min(i + 1, line.Count - 1)];
        float dx = b.X - a.X, dy = b.Y - a.Y, len = MathF.Max(MathF.Sqrt(dx * dx + dy * dy), 1e-3f);
        return (-dy / len, dx / len);
    }

    /// <summary>The half circle that closes a lock's round end, from its left side round to its right.</summary>
    private static IEnumerable<SKPoint> RoundEnd(List<SKPoint> line, float r)
    {
        var (nx, ny) = Normal(line, line.Count - 1);
        var tip = line[^1];
        for (int k = 1; k < 6; k++)
        {
            float a = MathF.PI * k / 6;
            float along = MathF.Sin(a), across = MathF.Cos(a);
            yield return P(tip.X + (nx * across + ny * along) * r, tip.Y + (ny * across - nx * along) * r);
        }
    }

    /// <summary>How high the crown reaches above <paramref name="x"/>, a little inside the hair's edge.</summary>
    public static float CrownY(float x, float max = 940) => MathF.Min(max, 1000 - 0.0016f * x * x);

    /// <summary>A hair lock: its two sides (top to tip, tip to top) and, for a rounded end, the end's lowest point.</summary>
    public sealed record HairLock(SKPoint[] Left, SKPoint[] Right, SKPoint? RoundTip)
    {
        public SKPath Fill()
        {
            var pts = Sample(Left, 8);
            if (RoundTip is { } t)
            {
                var end = Sample([Left[^1], P(t.X - (Right[0].X - Left[^1].X) * 0.3f, t.Y + 2), t, P(t.X + (Right[0].X - Left[^1].X) * 0.3f, t.Y + 2), Right[0]], 4);
                pts.AddRange(end.Skip(1).SkipLast(1));
            }
            pts.AddRange(Sample(Right, 8));
            return Polygon(pts);
        }

        /// <summary>
        /// The lock's sides as tapered ink strokes over their lower part, thin where they start inside the hair, so
        /// that the roots of neighbouring locks do not criss-cross on the crown.
        /// </summary>
        public void DrawSides(SKCanvas c, float width = Lines.Detail)
        {
            foreach (var side in new[] { Left, Right.Reverse().ToArray() })
            {
                var line = Sample(side, 6);
                using var stroke = Taper(line.Skip(line.Count * 2 / 5).ToList(), 0.5f, width * 0.8f, width);
                Brush.Fill(c, stroke, Tones.Ink);
            }
        }
    }

    /// <summary>
    /// Paints a hair mass: the union of <paramref name="pieces"/> filled, shaded away from the light, with the
    /// shine band and <paramref name="strands"/> inside, and one outline around it all.
    /// </summary>
    /// <remarks>
    /// A mass without the crown's shine ring (back hair, tails, buns) gets a <see cref="Sheen"/> at
    /// <paramref name="sheenY"/>, or near its own top.
    /// </remarks>
    public static void PaintMass(SKCanvas c, IEnumerable<SKPath> pieces, Action<SKCanvas>? strands = null, float? shineY = null, float shade = 24, float? sheenY = null)
    {
        using var mass = Merged(pieces);
        Brush.Fill(c, mass, HairFill);
        Brush.Inside(c, mass, i =>
        {
            Brush.ShadeAway(i, mass, -shade, shade * 0.8f, HairShade);
            Brush.ShadeAway(i, mass, -shade * 0.35f, shade * 0.3f, HairDeepShade);
            if (shineY is { } y) Shine(i, y);
            else Sheen(i, mass, sheenY);
            strands?.Invoke(i);
        });
        Brush.Line(c, mass, Lines.Outline, Tones.Ink);
    }

    /// <summary>
    /// The highlight band of a hair mass, with a saw-toothed lower edge, across it at <paramref name="y"/> (by
    /// default a little below its top), and the strand shadows that fall from under the band towards the ends.
    /// Small masses (tufts, loops) keep their plain shading.
    /// </summary>
    public static void Sheen(SKCanvas c, SKPath mass, float? y = null)
    {
        var box = mass.Bounds;
        if (box.Height < 140 || box.Width < 40) return;
        float band = y ?? box.Bottom - Math.Min(box.Height * 0.2f, 120);
        var pts = new List<SKPoint>();
        const int Teeth = 14;
        for (int i = 0; i <= Teeth; i++) pts.Add(P(Lerp(box.Left, box.Right, i / (float)Teeth), band + 18 + 6 * MathF.Sin(i * 1.3f)));
        for (int i = Teeth * 2; i >= 0; i--) pts.Add(P(Lerp(box.Left, box.Right, i / (Teeth * 2f)), band - (i % 2 == 0 ? 26 : 6)));
        // A tint multiplies the hair, so the band reads by the shade framing it: a shaded strip above it.
        using var above = RoundRect(box.Left, band + 10, box.Right, band + 46, 0);
        Brush.Fill(c, above, HairShade);
        // A second tone over the hair below the band, so the band is the lightest hair on either side of it.
        using var below = RoundRect(box.Left, box.Top, box.Right, band - 16, 0);
        Brush.Fill(c, below, Tones.WithAlpha(HairShade, 0.45f));
        using var sheen = Polygon(pts);
        Brush.Fill(c, sheen, Tones.Highlight);
        float fall = Math.Min(band - box.Top, 420);
        int strands = Math.Clamp((int)(box.Width / 60), 2, 9);
        for (int k = 1; k <= strands; k++)
        {
            float x = Lerp(box.Left, box.Right, (k - 0.5f) / strands), length = fall * (k % 2 == 0 ? 0.55f : 0.8f);
            using var shadow = Taper([P(x, band - 30), P(x + 5, band - 30 - length * 0.5f), P(x + 2, band - 30 - length)], 18, 11, 1);
            Brush.Fill(c, shadow, HairDeepShade);
        }
    }

    /// <summary>The union of many hair pieces, resolved in one pass (quicker than joining them one by one).</summary>
    private static SKPath Merged(IEnumerable<SKPath> pieces)
    {
        using var builder = new SKPath.OpBuilder();
        foreach (var piece in pieces) builder.Add(piece, SKPathOp.Union);
        var result = new SKPath();
        if (builder.Resolve(result)) return result;
        result.Dispose();
        return UnionAll(pieces);
    }

    /// <summary>The glossy ring across the crown, with a saw-toothed lower edge.</summary>
    public static void Shine(SKCanvas c, float y, float halfWidth = 230)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i <= 8; i++)
        {
            float t = i / 8f, x = Lerp(-halfWidth, halfWidth, t);
            pts.Add(P(x, y + 46 * (1 - MathF.Pow(2 * t - 1, 2))));
        }
        for (int i = 16; i >= 0; i--)
        {
            float t = i / 16f, x = Lerp(-halfWidth, halfWidth, t);
            float arc = 46 * (1 - MathF.Pow(2 * t - 1, 2));
            pts.Add(P(x, y + arc - (i % 2 == 0 ? 26 : 10)));
        }
        using var band = Polygon(pts);
        Brush.Fill(c, band, Tones.WithAlpha(Tones.Highlight, 0.95f));
    }

    /// <summary>An antenna strand springing from the crown at <paramref name="x"/>, arching over to the side of <paramref name="lean"/>.</summary>
    public static SKPath Ahoge(float x, float lean) =>
        Taper([P(x, 990), P(x + lean * 14, 1036), P(x + lean * 52, 1056), P(x + lean * 84, 1036)], 18, 12, 2);

    /// <summary>
    /// A three-strand braid along <paramref name="spine"/>: plump lobes tilted left and right in turn, each upper
    /// lobe lying over the one below, narrowing towards the end; a rope twist tilts every lobe the same way.
    /// </summary>
    public static void Braid(SKCanvas c, IReadOnlyList<SKPoint> spine, float width, int lobes, bool rope = false)
    {
        var line = Sample(spine, 12);
        using (var core = Taper(spine, width * 0.7f, width * 0.62f, width * 0.45f))
            Brush.Shape(c, core, HairShade, Lines.Detail);
        for (int k = lobes - 1; k >= 0; k--)
        {
            float t = (k + 0.5f) / lobes;
            int idx = Math.Clamp((int)(t * (line.Count - 1)), 1, line.Count - 2);
            var (nx, ny) = Normal(line, idx);
            float side = rope || k % 2 == 0 ? 1 : -1, w = width * (1 - 0.3f * t);
            var p = P(line[idx].X + nx * side * w * 0.1f, line[idx].Y + ny * side * w * 0.1f);
            var d = P(line[idx + 1].X - line[idx - 1].X, line[idx + 1].Y - line[idx - 1].Y);
            float len = MathF.Sqrt(d.X * d.X + d.Y * d.Y) * (line.Count - 1) / lobes / 2;
            int save = c.Save();
            c.Translate(p.X, p.Y);
            c.RotateRadians(MathF.Atan2(d.Y, d.X) - side * 0.42f);
            using var lobe = Ellipse(0, 0, MathF.Max(len * 1.45f, w * 0.4f), w * 0.44f);
            Brush.Shape(c, lobe, HairFill, Lines.Detail, i =>
            {
                Brush.ShadeAway(i, lobe, 0, w * 0.16f, HairShade);
                Brush.Glow(i, -len * 0.2f, w * 0.12f, len * 0.5f, w * 0.1f, Tones.Highlight);
            });
            c.RestoreToCount(save);
        }
    }

    /// <summary>The spiral line of a curl of radius about <paramref name="r"/> around (x, y).</summary>
    public static void Swirl(SKCanvas c, float x, float y, float r)
    {
        var pts = new List<SKPoint>();
        for (int k = 0; k <= 10; k++)
        {
            float a = 0.6f + k * 0.55f, rr = r * (1 - k * 0.07f);
            pts.Add(P(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr));
        }
        using var swirl = SmoothOpen(pts);
        Brush.Line(c, swirl, Lines.Detail, Tones.SoftInk);
    }

    /// <summary>A hair clip of two bars at (x, y), turned by <paramref name="angle"/>.</summary>
    public static void Clip(SKCanvas c, float x, float y, float angle)
    {
        int save = c.Save();
        c.Translate(x, y);
        c.RotateRadians(angle);
        foreach (float dy in new[] { -16f, 16f })
        {
            using var bar = RoundRect(-58, dy - 9, 58, dy + 9, 9);
            Brush.Shape(c, bar, Tones.Shade, Lines.Detail, i => Brush.Glow(i, -20, dy + 3, 26, 4, Tones.Highlight));
        }
        c.RestoreToCount(save);
    }

    /// <summary>A hair tie: a small band across a tail at (x, y).</summary>
    public static void Tie(SKCanvas c, float x, float y, float r, float angle = 0)
    {
        int save = c.Save();
        c.Translate(x, y);
        c.RotateRadians(angle);
        using var band = RoundRect(-r, -r * 0.45f, r, r * 0.45f, r * 0.3f);
        Brush.Shape(c, band, Tones.DeepShade, Lines.Detail);
        c.RestoreToCount(save);
    }
}
