using SkiaSharp;
using static Tavorine.Art.Characters.HairKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "cabelloFrente": the hair over the skull with its fringe and side locks. Thirteen fringe cuts (pointed,
/// hime, swept over one eye, curtain, spiky, pixie, curly, see-through, bowl, pinned back, slanted, wavy,
/// hero) combine with nine kinds of side locks and antenna strands or clips into 32 different fronts.
/// </summary>
internal sealed class FrontHair : PartCategory
{
    internal enum Fringe { Classic, Hime, Swept, Curtain, Spiky, Pixie, Curly, Wispy, Bowl, Pinned, Slanted, Waves, Hero }

    internal enum Sides { None, Sideburn, Jaw, Chest, Hime, CurlIn, Wavy, Ringlets, Braided, Uneven }

    [Flags]
    internal enum Extra { None = 0, Ahoge = 1, TwinAhoge = 2, Clip = 4 }

    /// <param name="Length">How much longer than usual the fringe falls.</param>
    /// <param name="Mirror">Drawn mirrored: the sweep, parting, clip and longer side change sides.</param>
    internal sealed record Style(Fringe Fringe, Sides Sides, float Volume = 10, float Length = 0, Extra Extra = Extra.None, bool Mirror = false);

    private static readonly Style[] Styles =
    [
        new(Fringe.Classic, Sides.Hime),
        new(Fringe.Hime, Sides.Hime, 8),
        new(Fringe.Swept, Sides.Jaw, 12),
        new(Fringe.Curtain, Sides.Chest, 10),
        new(Fringe.Spiky, Sides.Sideburn, 16),
        new(Fringe.Pixie, Sides.Sideburn, 2),
        new(Fringe.Curly, Sides.Ringlets, 14),
        new(Fringe.Wispy, Sides.Chest, 6),
        new(Fringe.Classic, Sides.Chest, 12, 10, Extra.Ahoge),
        new(Fringe.Bowl, Sides.CurlIn, 14),
        new(Fringe.Pinned, Sides.Jaw, 8, 0, Extra.Clip),
        new(Fringe.Slanted, Sides.Uneven, 10),
        new(Fringe.Spiky, Sides.Jaw, 18, 20, Extra.Ahoge),
        new(Fringe.Pixie, Sides.None, 0, 0, Extra.Ahoge, true),
        new(Fringe.Waves, Sides.Wavy, 16),
        new(Fringe.Classic, Sides.Braided, 8, -10),
        new(Fringe.Swept, Sides.Chest, 10, 10, Extra.None, true),
        new(Fringe.Hime, Sides.Chest, 6, 10),
        new(Fringe.Curtain, Sides.Jaw, 12, 0, Extra.Ahoge),
        new(Fringe.Curly, Sides.CurlIn, 16),
        new(Fringe.Pinned, Sides.Sideburn, 4, 0, Extra.Clip, true),
        new(Fringe.Hero, Sides.Jaw, 12),
        new(Fringe.Bowl, Sides.Sideburn, 10, -20),
        new(Fringe.Wispy, Sides.Jaw, 8, 0, Extra.TwinAhoge),
        new(Fringe.Slanted, Sides.Uneven, 12, 20, Extra.None, true),
        new(Fringe.Waves, Sides.Ringlets, 18, 10),
        new(Fringe.Spiky, Sides.Chest, 14, 0, Extra.TwinAhoge, true),
        new(Fringe.Hero, Sides.Chest, 10, 10, Extra.Ahoge),
        new(Fringe.Hime, Sides.None, 10, -10),
        new(Fringe.Swept, Sides.Wavy, 14, 0, Extra.Clip),
        new(Fringe.Curtain, Sides.Wavy, 14, 0, Extra.None, true),
        new(Fringe.Classic, Sides.Jaw, 10, 4),
    ];

    public override string Name => "cabelloFrente";
    public override PartShape Shape => PartShape.Single;
    public override int FreeCount => Styles.Length;

    public override ItemArt Paint(ItemRef item) => new(c => Draw(c, Styles[item.Index], item.Seed()));

    public override bool Colourable => true;

    private static void Draw(SKCanvas c, Style s, ItemSeed seed)
    {
        var pieces = new HairPieces();
        pieces.Add(Cap(s));
        FrontFringes.Build(pieces, s, ref seed);
        FrontSides.Build(pieces, s);
        if (s.Extra.HasFlag(Extra.Ahoge)) pieces.Add(Ahoge(-20, 1));
        if (s.Extra.HasFlag(Extra.TwinAhoge))
        {
            pieces.Add(Ahoge(-30, 1));
            pieces.Add(Ahoge(20, -0.8f));
        }
        if (s.Extra.HasFlag(Extra.Clip)) pieces.OnTop.Add(c => Clip(c, 205, 905, -0.9f));
        int save = c.Save();
        if (s.Mirror) c.Scale(-1, 1);
        pieces.Paint(c, shineY: 898 + s.Volume * 0.3f);
        c.RestoreToCount(save);
    }

    /// <summary>How high the bare forehead reaches in the middle (the fringe hides it for most cuts).</summary>
    private static float Hairline(Fringe f) => f switch
    {
        Fringe.Curtain => 935,
        Fringe.Pinned => 930,
        Fringe.Wispy => 905,
        _ => 880,
    };

    /// <summary>The hair over the skull, down to the temples; the fringe and side locks hang from it.</summary>
    private static SKPath Cap(Style s)
    {
        float v = s.Volume, h = Hairline(s.Fringe) - 880;
        var cap = Symmetric([P(0, 1006), P(176 + v * 0.3f, 984), P(276 + v * 0.7f, 914), P(314 + v, 820), P(310 + v * 0.8f, 760),
            P(262, 790 + h * 0.3f), P(150, 860 + h * 0.8f), P(0, 880 + h)]);
        return s.Fringe == Fringe.Curly ? Scalloped(cap, v) : cap;
    }

    /// <summary>The cap with a row of round puffs along its crown, for curly hair.</summary>
    private static SKPath Scalloped(SKPath cap, float v)
    {
        var puffs = new List<SKPath> { cap };
        foreach (var (x, y, r) in new[] { (0f, 972f, 40f), (100f, 964f, 42f), (190f, 934f, 44f), (258f, 874f, 40f), (282f, 800f, 32f) })
        {
            puffs.Add(Circle(x + v * x / 300, y, r));
            puffs.Add(Circle(-x - v * x / 300, y, r));
        }
        var result = UnionAll(puffs);
        foreach (var p in puffs) p.Dispose();
        return result;
    }
}
