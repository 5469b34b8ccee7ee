/*
 * Draws horns as a single layer from styles held as data: spine, width, pattern, pairing and
 * optional side branches. Free items index a hand-written table, catalogue items the one that
 * BuildCatalogue fills once in a static initializer. Paint looks up the style, Draw runs Horn for
 * both sides or once, Horn turns the spine and each branch into tapered paths, and Body fills,
 * shades and marks them. Spines run base first with y growing upwards, and paired ones are written
 * for the right side.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "cuernos": horns on the head — devil, bull, goat, ram curls, antlers, oni, dragon, unicorn, crystal and
/// candy horns, and more outlines among the unlockable ones. Each horn is a tapered cone along a curved spine
/// with ridge rings or a pattern.
/// </summary>
internal sealed class Horns : PartCategory
{
    /// <summary>
    /// Smooth has no case in Body, so it gets fill and shading but no rings.
    /// </summary>
    private enum Pattern { Ridges, Smooth, Crystal, Candy, Spiral }

    /// <param name="Spine">The right horn's spine, base first.</param><param name="Tines">Side branches (antlers).</param>
    private sealed record Style(SKPoint[] Spine, float Width, Pattern Pattern = Pattern.Ridges, bool Pair = true, SKPoint[][]? Tines = null);

    private static readonly Style[] Free =
    [
        new([P(150, 950), P(175, 985), P(200, 1012)], 44),
        new([P(200, 930), P(300, 960), P(380, 1000), P(420, 1014)], 54),
        new([P(150, 955), P(190, 990), P(260, 1010), P(320, 995)], 40, Pattern.Smooth),
        Ram(260, 880, 1f),
        new([P(0, 890), P(0, 950), P(0, 1016)], 42, Pattern.Spiral, false),
        Antlers(1f),
        new([P(120, 955), P(126, 990), P(130, 1016)], 32, Pattern.Smooth),
        new([P(210, 925), P(300, 930), P(360, 980), P(350, 1014)], 48, Pattern.Ridges),
        new([P(160, 950), P(200, 1000), P(250, 1016), P(300, 1000)], 36, Pattern.Crystal),
        new([P(150, 950), P(170, 990), P(200, 1014)], 40, Pattern.Candy),
    ];

    private static readonly Style[] Catalogue = BuildCatalogue();

    public override string Name => "cuernos";
    public override PartShape Shape => PartShape.Single;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item) => new(PartCanvas.WithinReach(CharacterFrame.HeadReach, 0, c => Draw(c, StyleOf(item)))[0]!);

    public override SKColor DesignTint(ItemRef item, int layer) => Palettes.Cloth(item, 1);

    public override TileFocus Focus(ItemRef item) => StyleOf(item).Pair ? TileFocus.RightSide : TileFocus.Whole;

    private static Style StyleOf(ItemRef item) => item.Catalogue ? Catalogue[item.Index] : Free[item.Index];

    /// <summary>
    /// The unlockable horns: fourteen outlines — small devil, wide bull, swept-back goat, ram curl, unicorn, antlers,
    /// oni, dragon with a second horn, crystal spikes, down-curled demon, twisted kudu, little nubs, crescent and
    /// gazelle — each in two finishes.
    /// </summary>
    private static Style[] BuildCatalogue()
    {
        Func<Pattern, Style>[] families =
        [
            p => new([P(150, 950), P(178, 1000), P(218, 1040)], 44, p),
            p => new([P(200, 930), P(290, 950), P(342, 1000), P(332, 1050)], 54, p),
            p => new([P(140, 960), P(170, 1030), P(230, 1080), P(300, 1090)], 40, p),
            p => Ram(255, 875, 0.95f) with { Pattern = p },
            p => new([P(0, 886), P(2, 990), P(0, 1095)], 44, p == Pattern.Ridges ? Pattern.Spiral : p, false),
            p => new([P(150, 950), P(200, 1010), P(250, 1060), P(300, 1094)], 30, p, true,
                [[P(200, 1010), P(176, 1066)], [P(250, 1060), P(236, 1100)], [P(226, 1036), P(300, 1030)]]),
            p => new([P(120, 955), P(126, 1000), P(130, 1040)], 36, p),
            p => new([P(200, 930), P(270, 962), P(318, 1012), P(330, 1064)], 48, p, true, [[P(236, 946), P(300, 938)]]),
            p => new([P(160, 960), P(190, 1040), P(212, 1094)], 40, p == Pattern.Ridges ? Pattern.Crystal : p),
            p => new([P(180, 950), P(250, 1012), P(306, 1004), P(320, 954)], 46, p),
            p => new([P(150, 950), P(190, 1000), P(162, 1040), P(200, 1080), P(184, 1100)], 34, p),
            p => new([P(100, 975), P(103, 998), P(106, 1014)], 34, p),
            p => new([P(210, 920), P(300, 962), P(322, 1040), P(270, 1094)], 46, p),
            p => new([P(120, 960), P(150, 1040), P(190, 1100)], 28, p),
        ];
        Pattern[] finishes = [Pattern.Ridges, Pattern.Smooth, Pattern.Candy, Pattern.Crystal, Pattern.Spiral];
        // Items run through the 14 outlines in order, round after round. The finish index grows by
        // 16 from one round to the next, which is one step in a list of 5: item 0 is outline 0 in
        // Ridges, item 14 the same outline at (2 + 14) % 5 = 1, Smooth. The name is spelled out
        // because a static method cannot read the instance property Name.
        return Enumerable.Range(0, CatalogueThemes.Count("cuernos"))
            .Select(i => families[i % families.Length](finishes[(i / families.Length * 2 + i) % finishes.Length]))
            .ToArray();
    }

    private static Style Ram(float cx, float cy, float k)
    {
        var spine = new List<SKPoint>();
        for (int i = 0; i <= 14; i++)
        {
            // Fifteen points wind clockwise from 2.2 radians, at the upper left, through 5.88
            // radians, just short of a full turn, while the radius shrinks from 95 to 22.2 before
            // scaling by k. For 260, 880 and 1 the base falls near (214, 949). A step past i = 18
            // would make the radius negative.
            float a = 2.2f - i * 0.42f, r = (95 - i * 5.2f) * k;
            spine.Add(P(cx + MathF.Cos(a) * r + 10, cy + MathF.Sin(a) * r * 0.9f));
        }
        return new(spine.ToArray(), 62 * k);
    }

    private static Style Antlers(float k) => new(
        [P(150, 950), P(220, 985), P(300 * k, 1000), P(380 * k, 1014)], 30, Pattern.Smooth, true,
        [[P(220 * k, 985), P(230 * k, 1014)], [P(300 * k, 1000), P(320 * k, 1018)], [P(260 * k, 992), P(330 * k, 970)]]);

    private static void Draw(SKCanvas c, Style s)
    {
        if (s.Pair) Brush.Pair(c, side => Horn(side, s));
        else Horn(c, s);
    }

    private static void Horn(SKCanvas c, Style s)
    {
        // Branches come first, so that the main horn covers their roots. A null Tines means none;
        // a branch starts at 0.6 of the horn's width, 18 for a width of 30.
        foreach (var tine in s.Tines ?? [])
        {
            using var branch = Taper(tine, s.Width * 0.6f, s.Width * 0.45f, 3);
            Body(c, branch, s.Pattern, tine);
        }
        using var horn = Taper(s.Spine, s.Width, s.Width * 0.7f, 3);
        Body(c, horn, s.Pattern, s.Spine);
    }

    private static void Body(SKCanvas c, SKPath horn, Pattern pattern, SKPoint[] spine)
    {
        var fill = pattern == Pattern.Crystal ? new SKColor(236, 244, 252) : Tones.Fill;
        Brush.Shape(c, horn, fill, Lines.Outline, i =>
        {
            Brush.ShadeAway(i, horn, -10, 12, Tones.Shade);
            var line = Sample(spine, 8);
            switch (pattern)
            {
                case Pattern.Ridges:
                    // Ring reads the points on either side of k, so k must stay between 1 and
                    // Count − 2; the loops of this switch keep to that and skip a line that is too
                    // short. With 17 points this one gives k = 2, 5, 8, 11, leaving the tip bare.
                    // The half length 50 exceeds half the widest horn, 62, so rings reach both
                    // edges.
                    for (int k = 2; k < line.Count - 3; k += 3) Ring(i, line, k, 50, Tones.SoftInk);
                    break;
                case Pattern.Candy:
                    for (int k = 1; k < line.Count - 1; k += 2) Ring(i, line, k, 50, new SKColor(240, 120, 140), Lines.Detail * 2, 0.6f);
                    break;
                case Pattern.Spiral:
                    for (int k = 1; k < line.Count - 1; k += 2) Ring(i, line, k, 50, Tones.SoftInk, Lines.Fine, 0.5f);
                    break;
                case Pattern.Crystal:
                    for (int k = 2; k < line.Count - 2; k += 4) Ring(i, line, k, 50, Tones.WithAlpha(Tones.Highlight, 0.9f), Lines.Detail * 2, -0.4f);
                    break;
            }
        });
    }

    /// <summary>A line across the horn at spine point <paramref name="k"/>, slanted by <paramref name="slant"/>.</summary>
    private static void Ring(SKCanvas c, List<SKPoint> line, int k, float half, SKColor color, float width = Lines.Fine, float slant = 0)
    {
        var p = line[k];
        var d = P(line[k + 1].X - line[k - 1].X, line[k + 1].Y - line[k - 1].Y);
        // The floor keeps the division finite when both neighbours fall on the same point; d is
        // then zero and the line shrinks to a dot.
        float len = MathF.Max(1e-3f, MathF.Sqrt(d.X * d.X + d.Y * d.Y));
        // (nx, ny) points across the horn and (tx, ty) along it, so a slant pushes one end towards
        // the tip and the other towards the base. For a spine going straight up, half 50 and slant
        // 0.6, the right end is 50 out and 30 lower, the left end 50 out and 30 higher.
        float nx = -d.Y / len, ny = d.X / len, tx = d.X / len * slant * half, ty = d.Y / len * slant * half;
        // The middle point lies 4 further along the spine, so an unslanted ring bows towards the
        // tip and the horn looks round.
        using var ring = SmoothOpen([P(p.X - nx * half - tx, p.Y - ny * half - ty), P(p.X + d.X / len * 4, p.Y + d.Y / len * 4), P(p.X + nx * half + tx, p.Y + ny * half + ty)]);
        Brush.Line(c, ring, width, color);
    }
}
