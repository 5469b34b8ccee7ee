using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "cuernos": horns on the head — devil, bull, goat, ram curls, antlers, oni, dragon, unicorn, crystal and
/// candy horns. Each horn is a tapered cone along a curved spine with ridge rings or a pattern.
/// </summary>
internal sealed class Horns : PartCategory
{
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

    private static Style[] BuildCatalogue()
    {
        var styles = new List<Style>();
        Pattern[] patterns = [Pattern.Ridges, Pattern.Smooth, Pattern.Crystal, Pattern.Candy, Pattern.Spiral];
        for (int i = 0; i < CatalogueThemes.Count("cuernos"); i++)
        {
            var seed = ItemSeed.From($"horn {i}");
            int family = i % 7;
            var pattern = patterns[(i / 7 + i) % patterns.Length];
            float k = seed.Range(0.85f, 1.15f);
            styles.Add(family switch
            {
                0 => new([P(150, 950), P(170 + 20 * k, 985), P(190 + 30 * k, 1014)], 40 * k, pattern),
                1 => new([P(200, 930), P(290 * k, 950), P(350 * k, 990), P(400 * k, 1014)], 50 * k, pattern),
                2 => Ram(255, 875, k * 0.95f),
                3 => Antlers(k),
                4 => new([P(0, 886), P(4, 950), P(0, 1016)], 40 * k, i % 2 == 0 ? Pattern.Spiral : pattern, false),
                5 => new([P(140, 955), P(190, 990), P(250 * k, 1012), P(330 * k, 1000), P(380 * k, 960)], 42 * k, pattern),
                _ => new([P(180, 940), P(240, 980), P(290 * k, 1012)], 52 * k, pattern),
            });
        }
        return styles.ToArray();
    }

    private static Style Ram(float cx, float cy, float k)
    {
        var spine = new List<SKPoint>();
        for (int i = 0; i <= 14; i++)
        {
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
        SqueezeAbove(c, 930, 0.86f);
        if (s.Pair) Brush.Pair(c, side => Horn(side, s));
        else Horn(c, s);
    }

    private static void Horn(SKCanvas c, Style s)
    {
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
        float len = MathF.Max(1e-3f, MathF.Sqrt(d.X * d.X + d.Y * d.Y));
        float nx = -d.Y / len, ny = d.X / len, tx = d.X / len * slant * half, ty = d.Y / len * slant * half;
        using var ring = SmoothOpen([P(p.X - nx * half - tx, p.Y - ny * half - ty), P(p.X + d.X / len * 4, p.Y + d.Y / len * 4), P(p.X + nx * half + tx, p.Y + ny * half + ty)]);
        Brush.Line(c, ring, width, color);
    }
}
