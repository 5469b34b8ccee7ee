using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "base": the chibi body (head without features, neck, torso, arms, legs, feet) in skin tones, and in front of
/// it, in two pictures of their own, a plain periwinkle camisole and bloomers, so that the default character
/// looks dressed for trying things on. The skin colour tints the body's picture only; the underwear keeps its
/// colour, and <see cref="Underwear"/> says when a garment hides it.
/// </summary>
internal sealed class BaseBody : PartCategory
{
    public override string Name => "base";
    public override bool Colourable => true;
    public override PartShape Shape => PartShape.Single;
    public override int FreeCount => 1;

    /// <summary>The camisole (layer 1) and the bloomers (layer 2) are child images in front of the body that the skin colour leaves alone.</summary>
    public override IReadOnlyList<int> DrawOrder => [0, Underwear.BloomersLayer, Underwear.CamisoleLayer];

    public override ItemArt Paint(ItemRef item) => new(Draw, Camisole, Bloomers);

    private static void Draw(SKCanvas c)
    {
        Brush.Pair(c, DrawArm);
        using (var trunk = BodyShape.Trunk())
            Limb(c, trunk, () => { TorsoDetails(c); Brush.Pair(c, Knee); });
        Brush.Pair(c, DrawFoot);
        using var head = BodyShape.Head();
        Limb(c, head, () => Brush.Inside(c, head, inner => FaceShading(inner)));
    }

    private static void DrawFoot(SKCanvas c)
    {
        using var foot = BodyShape.Foot();
        Limb(c, foot, () => { });
    }

    private static void DrawArm(SKCanvas c)
    {
        using var arm = BodyShape.Arm();
        Limb(c, arm, () =>
        {
            // The crease on the inside of the bent elbow.
            var e = BodyShape.Elbow;
            using var crease = SmoothOpen([P(e.X - 17, e.Y + 4), P(e.X - 9, e.Y - 2), P(e.X - 2, e.Y - 1)]);
            Brush.Line(c, crease, Lines.Fine, Tones.WithAlpha(Tones.SkinInk, 0.55f));
        });
    }

    /// <summary>A skin shape: fill, shade on the side away from the light (top left), details, outline.</summary>
    private static void Limb(SKCanvas c, SKPath shape, Action details)
    {
        Brush.Fill(c, shape, Tones.Skin);
        Brush.Inside(c, shape, inner =>
        {
            Brush.ShadeAway(inner, shape, -14, 12, Tones.SkinShade);
            details();
        });
        Brush.Line(c, shape, Lines.Outline * 0.85f, Tones.SkinInk);
    }

    private static void TorsoDetails(SKCanvas c)
    {
        // The head's shadow on the neck and the chest.
        Brush.Fill(c, Ellipse(0, 488, 120, 58), Tones.SkinShade);
        using var crotch = SmoothOpen([P(0, 60), P(0, 36)]);
        Brush.Line(c, crotch, Lines.Detail, Tones.SkinInk);
        using var navel = SmoothOpen([P(-5, 176), P(0, 170), P(5, 176)]);
        Brush.Line(c, navel, Lines.Fine, Tones.SkinInk);
        using var collar = SmoothOpen([P(-70, 392), P(-40, 384), P(-16, 388)]);
        Brush.Line(c, collar, Lines.Fine, Tones.WithAlpha(Tones.SkinInk, 0.5f));
        using var collarRight = Mirrored(collar);
        Brush.Line(c, collarRight, Lines.Fine, Tones.WithAlpha(Tones.SkinInk, 0.5f));
    }

    /// <summary>A soft periwinkle, so the plain default character looks dressed rather than blank.</summary>
    private static readonly SKColor SuitFill = new(224, 230, 255);
    private static readonly SKColor SuitShade = new(196, 202, 240);

    /// <summary>The camisole's outline: a straight top on thin straps, down over the waist.</summary>
    public static SKPath CamisoleShape()
    {
        using var torso = BodyShape.Torso();
        using var band = RoundRect(-220, 130, 220, 360, 0);
        using var strapRight = RoundRect(62, 340, 92, 410, 10);
        using var strapLeft = Mirrored(strapRight);
        using var straps = Union(strapRight, strapLeft);
        using var withStraps = Union(band, straps);
        using var neckline = Ellipse(0, 392, 60, 40);
        using var cut = Minus(withStraps, neckline);
        return Intersect(torso, cut);
    }

    /// <summary>The bloomers' outline: from the hips to the top of the thighs.</summary>
    public static SKPath BloomersShape()
    {
        using var trunk = BodyShape.Trunk();
        using var band = RoundRect(-220, -24, 220, 166, 0);
        return Intersect(trunk, band);
    }

    private static void Camisole(SKCanvas c)
    {
        using var suit = CamisoleShape();
        Underpiece(c, suit);
        Bow(c, 0, 350);
    }

    private static void Bloomers(SKCanvas c)
    {
        using var suit = BloomersShape();
        Underpiece(c, suit, inner =>
        {
            for (float x = -132; x <= 132; x += 22) Brush.Dot(inner, x, -16, 4.5f, Tones.Fill);
        });
    }

    private static void Underpiece(SKCanvas c, SKPath suit, Action<SKCanvas>? trim = null)
    {
        Brush.Fill(c, suit, SuitFill);
        Brush.Inside(c, suit, inner =>
        {
            Brush.ShadeAway(inner, suit, -14, 12, SuitShade);
            trim?.Invoke(inner);
        });
        Brush.Line(c, suit, Lines.Detail, Tones.SoftInk);
    }

    private static void Bow(SKCanvas c, float x, float y)
    {
        using var right = Ellipse(x + 15, y, 15, 10);
        using var left = Ellipse(x - 15, y, 15, 10);
        Brush.Shape(c, right, Tones.Blush, Lines.Fine);
        Brush.Shape(c, left, Tones.Blush, Lines.Fine);
        using var knot = Circle(x, y, 6);
        Brush.Shape(c, knot, Tones.Blush, Lines.Fine);
    }

    private static void Knee(SKCanvas c)
    {
        using var knee = SmoothOpen([P(52, -118), P(62, -126), P(74, -120)]);
        Brush.Line(c, knee, Lines.Fine, Tones.WithAlpha(Tones.SkinInk, 0.45f));
    }

    private static void FaceShading(SKCanvas c)
    {
        // Soft warmth of the cheeks and a light shine on the forehead.
        Brush.Glow(c, -175, 610, 70, 48, Tones.WithAlpha(Tones.Blush, 0.25f));
        Brush.Glow(c, 175, 610, 70, 48, Tones.WithAlpha(Tones.Blush, 0.25f));
    }
}
