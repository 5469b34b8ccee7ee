using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// Feathered wings, drawn in a wing's own frame (root at the origin, x outwards, y up): rows of feathers hang
/// from an arched leading edge under a fluffy band of coverts.
/// </summary>
internal static class BirdWings
{
    /// <summary>One row of feathers: how many, their length and angle (radians) from the root end to the tip end of the edge.</summary>
    private sealed record Row(int Count, float LengthIn, float LengthOut, float AngleIn, float AngleOut, float Width, bool Round = false);

    /// <summary>Long swept wings: layered primaries under secondaries and coverts; the grand look has a third row.</summary>
    public static void Angel(SKCanvas c, int variant)
    {
        SKPoint[] edge = variant == 0
            ? [P(0, 0), P(50, 200), P(160, 370), P(270, 440), P(350, 430)]
            : [P(0, 0), P(40, 240), P(140, 420), P(260, 500), P(340, 500)];
        Feathers(c, edge, new Row(10, 200, 270, -1.75f, -1.15f, 74));
        if (variant == 1) Feathers(c, edge, new Row(9, 150, 220, -1.7f, -1.1f, 70));
        Feathers(c, edge, new Row(8, 110, 150, -1.65f, -1f, 64));
        Coverts(c, edge, 80, 6);
    }

    /// <summary>Small round wings of short, round-ended feathers (two rows, or three for the plump look).</summary>
    public static void Cherub(SKCanvas c, int variant)
    {
        SKPoint[] edge = [P(0, 20), P(50, 140), P(140, 200), P(230, 190)];
        Feathers(c, edge, new Row(6, 100, 130, -1.6f, -0.5f, 52, true));
        if (variant == 1) Feathers(c, edge, new Row(5, 75, 95, -1.5f, -0.6f, 50, true));
        Coverts(c, edge, 92, 5);
    }

    /// <summary>Three small wings one above another, fanning from the root.</summary>
    public static void Seraph(SKCanvas c, int variant)
    {
        foreach (float turn in new[] { -0.75f, -0.15f, 0.45f })
            Brush.Turned(c, 0, 0, turn, () =>
            {
                int save = c.Save();
                c.Scale(0.58f);
                Angel(c, 0);
                c.RestoreToCount(save);
            });
    }

    private static readonly SKColor Flame = new(255, 160, 70);
    private static readonly SKColor FlameCore = new(255, 226, 120);
    private static readonly SKColor Ember = new(150, 50, 40);

    /// <summary>Tongues of flame sweeping up and out, their tips curling (the small look has fewer, shorter flames).</summary>
    public static void Phoenix(SKCanvas c, int variant)
    {
        int count = variant == 0 ? 7 : 5;
        for (int f = count - 1; f >= 0; f--)
        {
            float t = f / (float)(count - 1);
            float a = Lerp(1.15f, -0.55f, t), len = Lerp(260, 360, MathF.Sin(t * MathF.PI) * 0.6f + t * 0.4f);
            var tip = Along(P(0, 0), a, len);
            var mid = Along(P(0, 0), a - 0.18f, len * 0.55f);
            var curl = Along(tip, a + 1.6f, len * 0.16f);
            using var flame = Taper([P(0, 0), mid, tip, curl], 40, 84, 4);
            Brush.Shape(c, flame, Flame, Lines.Detail + 1, i =>
            {
                using var core = Taper([P(0, 0), mid, tip], 10, 36, 2);
                Brush.Fill(i, core, FlameCore);
            }, Ember);
        }
        using var plume = Fluffy([P(0, -10), P(60, 60), P(110, 100)], 70, 80, 50, 4);
        Brush.Shape(c, plume, FlameCore, Lines.Detail + 1, null, Ember);
    }

    private static SKPoint Along(SKPoint from, float angle, float length) =>
        P(from.X + MathF.Cos(angle) * length, from.Y + MathF.Sin(angle) * length);

    /// <summary>A row of feathers hanging from <paramref name="edge"/>, the tip end's feathers drawn first (behind).</summary>
    private static void Feathers(SKCanvas c, SKPoint[] edge, Row row)
    {
        var line = Sample(edge, 10);
        for (int f = row.Count - 1; f >= 0; f--)
        {
            float t = 0.04f + 0.96f * f / (row.Count - 1);
            var root = line[(int)(t * (line.Count - 1))];
            var tip = Along(root, Lerp(row.AngleIn, row.AngleOut, t), Lerp(row.LengthIn, row.LengthOut, t));
            var mid = P(Lerp(root.X, tip.X, 0.5f) + 8, Lerp(root.Y, tip.Y, 0.5f) + 6);
            using var feather = row.Round
                ? RoundTaper([root, mid, tip], row.Width * 0.7f, row.Width, row.Width * 0.8f)
                : RoundTaper([root, mid, tip], row.Width * 0.7f, row.Width, row.Width * 0.5f);
            Wings.Shaded(c, feather, null, Lines.Detail + 1);
            using var quill = SmoothOpen([root, mid, P(Lerp(mid.X, tip.X, 0.7f), Lerp(mid.Y, tip.Y, 0.7f))]);
            Brush.Line(c, quill, Lines.Fine, Tones.WithAlpha(Tones.SoftInk, 0.7f));
        }
    }

    private static void Coverts(SKCanvas c, SKPoint[] edge, float width, int puffs)
    {
        using var coverts = Fluffy(edge, width * 0.9f, width * 1.1f, width * 0.6f, puffs + 2);
        Wings.Shaded(c, coverts);
    }
}
