using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "alas": wings spreading from the shoulder blades, each family with its own outline — feathered angel,
/// cherub, seraph and phoenix wings, bat, dragon, ghost and bone membranes, butterfly, moth, dragonfly and pixie
/// wings, and heart, crystal, mechanical and petal wings. Each family carries its own colours.
/// </summary>
internal sealed class Wings : PartCategory
{
    internal enum Kind { Angel, Cherub, Seraph, Phoenix, Bat, Dragon, Ghost, Bone, Butterfly, Moth, Dragonfly, Pixie, Heart, Crystal, Mech, Petal }

    /// <param name="Variant">0 or 1: the second look of a family (a swallowtail or a monarch butterfly...).</param>
    private sealed record Style(Kind Kind, int Variant = 0, float Size = 1f, float Lift = 0f);

    private static readonly Style[] Free =
    [
        new(Kind.Angel), new(Kind.Bat), new(Kind.Butterfly), new(Kind.Dragonfly), new(Kind.Cherub),
        new(Kind.Dragon), new(Kind.Heart), new(Kind.Moth), new(Kind.Petal), new(Kind.Bat, 1, 0.8f, 40),
    ];

    private static readonly Style[] Catalogue =
    [
        new(Kind.Phoenix), new(Kind.Mech), new(Kind.Crystal), new(Kind.Angel, 1, 1.05f), new(Kind.Ghost),
        new(Kind.Pixie), new(Kind.Seraph), new(Kind.Butterfly, 1), new(Kind.Bone), new(Kind.Moth, 1),
        new(Kind.Dragon, 1, 0.9f), new(Kind.Heart, 1), new(Kind.Mech, 1), new(Kind.Crystal, 1), new(Kind.Phoenix, 1, 0.85f),
        new(Kind.Petal, 1), new(Kind.Cherub, 1, 1.1f, 20), new(Kind.Ghost, 1, 0.9f), new(Kind.Dragonfly, 1), new(Kind.Pixie, 1, 0.9f, 30),
    ];

    /// <summary>Where a wing grows from: the shoulder blade, behind the shoulder.</summary>
    private static readonly SKPoint Root = P(60, 262);

    /// <summary>How far a wing leans outwards from upright, so it spreads beside the shoulders and arms.</summary>
    private const float Spread = -0.12f;

    public override string Name => "alas";
    public override PartShape Shape => PartShape.Single;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item) => new(c => Brush.Pair(c, side => Wing(side, StyleOf(item))));

    public override TileFocus Focus(ItemRef item) => TileFocus.RightSide;

    public override SKColor DesignTint(ItemRef item, int layer) => WingColours.Of(StyleOf(item).Kind, item);

    private static Style StyleOf(ItemRef item) => item.Catalogue ? Catalogue[item.Index % Catalogue.Length] : Free[item.Index];

    private static void Wing(SKCanvas c, Style s)
    {
        int save = c.Save();
        c.Translate(Root.X, Root.Y + s.Lift);
        c.RotateRadians(Spread);
        // A little narrower than tall, so the widest wings still end inside the frame's sides.
        c.Scale(s.Size * 0.84f, s.Size * 0.92f);
        Painter(s.Kind)(c, s.Variant);
        c.RestoreToCount(save);
    }

    private static Action<SKCanvas, int> Painter(Kind k) => k switch
    {
        Kind.Angel => BirdWings.Angel,
        Kind.Cherub => BirdWings.Cherub,
        Kind.Seraph => BirdWings.Seraph,
        Kind.Phoenix => BirdWings.Phoenix,
        Kind.Bat => MembraneWings.Bat,
        Kind.Dragon => MembraneWings.Dragon,
        Kind.Ghost => MembraneWings.Ghost,
        Kind.Bone => MembraneWings.Bone,
        Kind.Butterfly => InsectWings.Butterfly,
        Kind.Moth => InsectWings.Moth,
        Kind.Dragonfly => InsectWings.Dragonfly,
        Kind.Pixie => InsectWings.Pixie,
        Kind.Heart => ShapedWings.Heart,
        Kind.Crystal => ShapedWings.Crystal,
        Kind.Mech => ShapedWings.Mech,
        _ => ShapedWings.Petal,
    };

    /// <summary>A wing piece filled and outlined, shaded on the side away from the light above the shoulder.</summary>
    internal static void Shaded(SKCanvas c, SKPath path, SKColor? fill = null, float line = Lines.Outline, SKColor? ink = null) =>
        Brush.Shape(c, path, fill ?? Tones.Fill, line, i => Brush.ShadeAway(i, path, -14, 16, Tones.Shade), ink);
}
