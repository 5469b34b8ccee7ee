/*
 * Draws a single wing in one of several made styles, with the variant choosing between two looks
 * of the same theme. The four public painters are independent of each other: they keep no state
 * between calls, build short-lived SKPath objects, paint them from back to front and dispose them.
 * Heart and Petal shape their pieces at the origin and only then turn and move them into place,
 * while Crystal and Mech work out corner points directly from an angle and a length. Angles are in
 * radians and, with y up, a larger angle points a piece further upwards.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// Wings of made shapes in a wing's own frame (root at the origin, x outwards, y up): hearts, crystal shards and
/// icicles, mechanical blades and jet panels, cherry petals and leaves.
/// </summary>
internal static class ShapedWings
{
    /// <summary>
    /// Shared by the seams, thrusters and joints in Mech, so changing it recolours both mechanical
    /// looks.
    /// </summary>
    private static readonly SKColor Glow = new(120, 225, 250);

    /// <summary>A big heart over a small one; the second look fans three hearts.</summary>
    public static void Heart(SKCanvas c, int variant)
    {
        (float x, float y, float r, float turn)[] hearts = variant == 0
            ? [(160, 30, 80, -1.9f), (210, 240, 150, -0.9f)]
            : [(140, -30, 70, -1.8f), (250, 120, 90, -1.2f), (170, 320, 100, -0.55f)];
        // List order is paint order, so where two hearts meet the later and larger one lies on
        // top.
        foreach (var (x, y, r, turn) in hearts)
        {
            using var heart = Turned(PathKit.Heart(0, 0, r), turn, x, y);
            Wings.Shaded(c, heart);
            // A second path is built because Turned changes the path it is given. It takes the
            // same turn at 62% of the size, so a heart of 80 gets an inner line of 49.6.
            using var inner = Turned(PathKit.Heart(0, 0, r * 0.62f), turn, x + 6, y + 6);
            Brush.Line(c, inner, Lines.Fine, Tones.WithAlpha(Tones.SoftInk, 0.6f));
        }
        Motifs.Star(c, 200, 240, 24, Tones.Highlight);
    }

    /// <summary>Faceted ice shards fanning upwards, or long icicles hanging outwards with a snowflake.</summary>
    public static void Crystal(SKCanvas c, int variant)
    {
        int count = variant == 0 ? 5 : 6;
        for (int i = 0; i < count; i++)
        {
            // The first look fans from 1.05 down to -0.31 in five steps, with its longest shard
            // (330) at i = 1. The second runs from 0.5 down to -1.3 in six, longest (380) at i =
            // 2.
            float a = variant == 0 ? 1.05f - i * 0.34f : 0.5f - i * 0.36f;
            float len = variant == 0 ? 330 - Math.Abs(i - 1) * 45 : 380 - Math.Abs(i - 2) * 40;
            float w = variant == 0 ? 44 - i * 4 : 30;
            var tip = P(MathF.Cos(a) * len, MathF.Sin(a) * len + 60);
            // Perpendicular to the shard's direction and w long; adding it to the waist gives one
            // side corner and subtracting it gives the other.
            var n = P(-MathF.Sin(a) * w, MathF.Cos(a) * w);
            // The widest point sits halfway along a shard but only a quarter along an icicle,
            // which leaves the icicle a long thin taper. Since tip.Y already holds the root height
            // of 60, a quarter of it (15) plus 45 brings the icicle's waist back to that height
            // before its slope is added.
            var waist = P(tip.X * (variant == 0 ? 0.5f : 0.25f), tip.Y * (variant == 0 ? 0.5f : 0.25f) + 45);
            using var shard = Polygon([P(10, 60), P(waist.X + n.X, waist.Y + n.Y), tip, P(waist.X - n.X, waist.Y - n.Y)]);
            Brush.Shape(c, shard, new SKColor(240, 248, 255), Lines.Detail + 1, k =>
            {
                // Reuses three of the shard's four corners, so the shaded half meets the lit half
                // exactly on the line from root to tip.
                using var facet = Polygon([P(10, 60), P(waist.X + n.X, waist.Y + n.Y), tip]);
                Brush.Fill(k, facet, Tones.Shade);
                using var shine = Line(waist.X - n.X * 0.4f, waist.Y - n.Y * 0.4f, Lerp(waist.X, tip.X, 0.6f), Lerp(waist.Y, tip.Y, 0.6f));
                Brush.Line(k, shine, Lines.Fine, Tones.Highlight);
            });
        }
        if (variant == 1) Motifs.Snowflake(c, 150, 120, 40);
    }

    /// <summary>Metal blades on a jointed arm with glowing seams, or swept jet panels with thrusters.</summary>
    public static void Mech(SKCanvas c, int variant)
    {
        if (variant == 1)
        {
            using var panel = Polygon([P(0, 40), P(200, 300), P(430, 330), P(300, 180), P(420, 60), P(120, 0)]);
            Wings.Shaded(c, panel, null, Lines.Outline);
            using var seam = Polygon([P(60, 50), P(200, 250), P(330, 250), P(250, 170), P(320, 90)]);
            Brush.Line(c, seam, Lines.Detail, Glow);
            foreach (var (x, y) in new[] { (140f, 20f), (260f, 60f) })
            {
                using var nozzle = RoundRect(x - 26, y - 60, x + 26, y + 10, 10);
                Brush.Shape(c, nozzle, Tones.DeepShade, Lines.Detail);
                Brush.Glow(c, x, y - 70, 26, 36, Tones.WithAlpha(Glow, 0.9f));
            }
            return;
        }
        using var arm = Taper([P(0, 40), P(120, 300), P(230, 440)], 44, 34, 26);
        for (int i = 0; i < 5; i++)
        {
            // Runs from 0.3 to 1.0 in five steps, so the last blade is rooted at the outermost
            // joint. The roots follow the straight line between the arm's ends, not its bend at
            // (120, 300).
            float t = 0.3f + i * 0.175f;
            var at = P(Lerp(0, 230, t), Lerp(40, 440, t));
            float a = -1.55f + i * 0.22f, len = 200 + i * 15;
            var tip = P(at.X + MathF.Cos(a) * len, at.Y + MathF.Sin(a) * len);
            using var blade = Polygon([P(at.X - 18, at.Y), P(at.X + 22, at.Y + 8), P(tip.X + 8, tip.Y + 30), tip]);
            Wings.Shaded(c, blade, i % 2 == 0 ? Tones.Fill : Tones.Shade, Lines.Detail + 1);
            using var light = Line(Lerp(at.X, tip.X, 0.2f), Lerp(at.Y, tip.Y, 0.2f) + 6, Lerp(at.X, tip.X, 0.8f), Lerp(at.Y, tip.Y, 0.8f) + 10);
            Brush.Line(c, light, Lines.Detail, Glow);
        }
        // Painted after the blades so that the arm lies over their roots, and the joints in turn
        // over the arm.
        Brush.Shape(c, arm, Tones.DeepShade, Lines.Detail);
        foreach (var (x, y) in new[] { (0f, 40f), (120f, 300f), (230f, 440f) })
        {
            using var joint = Circle(x, y, 26);
            Brush.Shape(c, joint, Tones.Dark, Lines.Detail);
            Brush.Dot(c, x, y, 10, Glow);
        }
    }

    /// <summary>Cherry blossom petals with notched tips fanning out, or long leaves with a midrib.</summary>
    public static void Petal(SKCanvas c, int variant)
    {
        int count = variant == 0 ? 4 : 3;
        for (int i = 0; i < count; i++)
        {
            float a = variant == 0 ? 1.2f - i * 0.55f : 0.8f - i * 0.5f;
            float len = variant == 0 ? 280 - Math.Abs(i - 1) * 30 : 340 - i * 40;
            float w = variant == 0 ? 170 : 120;
            using var petal = variant == 0 ? Blossom(len, w) : Taper([P(0, 0), P(len * 0.5f, 12), P(len, 0)], 16, w, 2);
            // Turning must come before moving: the petal still has its stalk at the origin here,
            // so it swings about the stalk. The rib below repeats the same root (10, 60) and angle
            // by hand and has to change with them.
            petal.Transform(SKMatrix.CreateRotation(a));
            petal.Transform(SKMatrix.CreateTranslation(10, 60));
            Wings.Shaded(c, petal);
            // Stops at 80% of the length, short of the blossom's notch at 86%.
            using var rib = Line(10, 60, 10 + MathF.Cos(a) * len * 0.8f, 60 + MathF.Sin(a) * len * 0.8f);
            Brush.Line(c, rib, Lines.Fine, Tones.WithAlpha(Tones.SoftInk, 0.6f));
        }
    }

    /// <summary>A petal lying along +x from the origin: narrow at the stalk, round at the end with a notch.</summary>
    private static SKPath Blossom(float len, float w) => SmoothClosed(
        [P(0, 0), P(len * 0.45f, w * 0.42f), P(len * 0.92f, w * 0.36f), P(len * 0.86f, 0), P(len * 0.92f, -w * 0.36f), P(len * 0.45f, -w * 0.42f)], 0.9f);

    /// <summary>
    /// Changes the given path in place and returns that same object, so the caller's using disposes
    /// the one path there is. Rotation comes first because it turns about the origin; after the
    /// move it would swing the shape away from (x, y).
    /// </summary>
    private static SKPath Turned(SKPath path, float angle, float x, float y)
    {
        path.Transform(SKMatrix.CreateRotation(angle));
        path.Transform(SKMatrix.CreateTranslation(x, y));
        return path;
    }
}
