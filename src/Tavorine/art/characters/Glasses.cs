/*
 * Draws each design of glasses as two layers: Lenses makes layer 0 and Frame layer 1. Both start
 * from the Style that Paint looks up by item index, and both take their outline from RimPath, or
 * from Visor for the one-piece shape, so lens and rim coincide. Shapes are built around the eye at
 * positive x and Brush.Pair repeats them for the other eye, except for the monocle and the visor.
 * Y grows upwards, so EyeY plus something lies above the eye line.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>"lentes": glasses over the eyes; layer 1 the frame, layer 0 the lenses (see-through, or dark for shades).</summary>
internal sealed class Glasses : PartCategory
{
    /// <summary>
    /// Visor has its own outline method; Round, Monocle and Swirl have no case in RimPath and take
    /// its default circle.
    /// </summary>
    private enum Rim { Round, Square, Oval, CatEye, Heart, Star, Hexagon, Aviator, Visor, Monocle, Goggles, Tiny, Swirl, Wide }

    /// <param name="Frame">The frame's colour.</param><param name="Lens">A tinted lens instead of the clear or dark one.</param>
    private sealed record Style(Rim Rim, SKColor Frame, bool Dark = false, bool HalfRim = false, float Size = 1f, SKColor? Lens = null);

    private static readonly SKColor Tortoise = new(164, 104, 64), Black = new(66, 60, 76), Silver = new(206, 210, 222), Gold = new(230, 186, 90);

    /// <summary>
    /// An item's index is its position here, so inserting or reordering entries changes which
    /// design an existing index shows. Append new ones at the end; FreeCount follows the length.
    /// </summary>
    private static readonly Style[] Styles =
    [
        new(Rim.Round, Tortoise), new(Rim.Square, Black), new(Rim.Oval, Silver, HalfRim: true), new(Rim.CatEye, new SKColor(226, 74, 96)),
        new(Rim.Heart, new SKColor(250, 130, 176), true, Lens: new SKColor(236, 90, 150, 190)),
        new(Rim.Star, new SKColor(250, 206, 84), true, Lens: new SKColor(130, 90, 200, 200)), new(Rim.Hexagon, Gold),
        new(Rim.Aviator, Silver, true, Lens: new SKColor(90, 130, 110, 210)),
        new(Rim.Visor, new SKColor(246, 246, 252), true, Lens: new SKColor(70, 200, 236, 160)), new(Rim.Monocle, Gold),
        new(Rim.Goggles, new SKColor(170, 116, 74)), new(Rim.Tiny, Black), new(Rim.Wide, Black, true),
        new(Rim.Round, new SKColor(120, 40, 60), true, false, 1.1f, new SKColor(150, 40, 70, 200)),
        new(Rim.Square, new SKColor(80, 100, 160), false, true), new(Rim.Swirl, Black),
        new(Rim.CatEye, new SKColor(196, 156, 236), true, Lens: new SKColor(120, 80, 160, 200)),
        new(Rim.Heart, new SKColor(236, 84, 112), false, false, 0.9f),
    ];

    private const float EyeX = 122, EyeY = CharacterFrame.Landmarks.EyeLineY;
    /// <summary>
    /// The alpha of 90 lets about a third of the tint cover the eye, while the 215 of Shade hides
    /// most of it.
    /// </summary>
    private static readonly SKColor Clear = new(225, 240, 252, 90);
    private static readonly SKColor Shade = new(70, 64, 90, 215);

    public override string Name => "lentes";
    public override bool Sharpens => true;
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Styles.Length;

    public override ItemArt Paint(ItemRef item)
    {
        // The index must lie within Styles, otherwise the lookup throws.
        var s = Styles[item.Index];
        return new ItemArt(c => Lenses(c, s), c => Frame(c, s));
    }

    /// <summary>
    /// The frame is drawn in neutral tones and gets its colour from this tint. Lenses are painted
    /// in their real colours, so their layer stays white.
    /// </summary>
    public override SKColor DesignTint(ItemRef item, int layer) => layer == 1 ? Styles[item.Index].Frame : SKColors.White;

    private static SKPath RimPath(Style s)
    {
        // Scales only the outlines that use k: a Round rim of Size 1.1 gets a radius of 83.6
        // instead of 76. CatEye, Aviator, Tiny, Wide and Goggles have fixed dimensions.
        float k = s.Size;
        return s.Rim switch
        {
            Rim.Square => RoundRect(EyeX - 76 * k, EyeY - 58 * k, EyeX + 76 * k, EyeY + 58 * k, 20),
            Rim.Oval => Ellipse(EyeX, EyeY, 80 * k, 56 * k),
            Rim.CatEye => SmoothClosed([P(EyeX - 76, EyeY + 30), P(EyeX + 10, EyeY + 56), P(EyeX + 96, EyeY + 70), P(EyeX + 70, EyeY - 30), P(EyeX, EyeY - 56), P(EyeX - 70, EyeY - 30)], 0.7f),
            Rim.Heart => Heart(EyeX, EyeY - 8, 80 * k),
            Rim.Star => SoftStar(EyeX, EyeY, 86 * k, 5, 0.56f),
            Rim.Hexagon => Polygon(Enumerable.Range(0, 6).Select(i => P(EyeX + 76 * k * MathF.Cos(i * MathF.PI / 3), EyeY + 70 * k * MathF.Sin(i * MathF.PI / 3))).ToArray()),
            Rim.Aviator => SmoothClosed([P(EyeX - 80, EyeY + 50), P(EyeX + 80, EyeY + 50), P(EyeX + 70, EyeY - 30), P(EyeX + 10, EyeY - 70), P(EyeX - 60, EyeY - 40)], 0.7f),
            Rim.Tiny => Circle(EyeX - 10, EyeY - 52, 40),
            Rim.Wide => RoundRect(EyeX - 90, EyeY - 44, EyeX + 90, EyeY + 44, 10),
            Rim.Goggles => Circle(EyeX, EyeY, 84),
            _ => Circle(EyeX, EyeY, 76 * k),
        };
    }

    /// <summary>
    /// A single outline across both eyes, centred on x 0, so it is drawn once and not through
    /// Brush.Pair.
    /// </summary>
    private static SKPath Visor() =>
        SmoothClosed([P(-250, EyeY + 60), P(0, EyeY + 70), P(250, EyeY + 60), P(236, EyeY - 50), P(0, EyeY - 40), P(-236, EyeY - 50)], 0.6f);

    private static void Frame(SKCanvas c, Style s)
    {
        float rimWidth = s.Rim == Rim.Goggles ? 20 : Lines.Outline + 3;
        // The visor needs no bridge or separate rims, so it returns early; its temples start at
        // 250, where the outline ends.
        if (s.Rim == Rim.Visor)
        {
            using var visor = Visor();
            Brush.Line(c, visor, 16, Tones.Fill);
            Brush.Line(c, visor, Lines.Fine, Tones.Ink);
            Temples(c, 250);
            return;
        }
        bool pair = s.Rim != Rim.Monocle;
        void One(SKCanvas k)
        {
            using var rim = RimPath(s);
            if (s.HalfRim)
            {
                // Reaches from just above the eye line to well past the lens, so clipping to it
                // keeps the thick rim on the upper half only. The thin line drawn afterwards
                // closes the lens below.
                using var upper = RoundRect(EyeX - 200, EyeY + 4, EyeX + 200, EyeY + 200, 0);
                Brush.Inside(k, upper, i => Rimmed(i, rim, rimWidth));
                Brush.Line(k, rim, Lines.Fine, Tones.SoftInk);
            }
            else Rimmed(k, rim, rimWidth);
        }
        if (pair)
        {
            Brush.Pair(c, One);
            // Tiny rims sit 52 below the eye line, so their bridge drops with them.
            float y = s.Rim == Rim.Tiny ? EyeY - 46 : EyeY + 10;
            using var bridge = SmoothOpen([P(-40, y), P(0, y + 12), P(40, y)]);
            Brush.Line(c, bridge, rimWidth * 0.8f, Tones.Fill);
            Brush.Line(c, bridge, Lines.Fine, Tones.Ink);
            // Temples begin at the rim's outer edge: 122 + 76 = 198 for the usual width, 122 + 90
            // = 212 for Wide. Goggles are held by a strap instead.
            if (s.Rim == Rim.Goggles) Strap(c); else Temples(c, s.Rim == Rim.Wide ? 212 : 198);
        }
        else
        {
            One(c);
            // The monocle has no bridge or temples; a dashed chain, 8 units on and 6 off, hangs
            // from its outer side.
            using var chain = SmoothOpen([P(EyeX + 60, EyeY - 50), P(EyeX + 90, EyeY - 180), P(EyeX + 40, EyeY - 260)]);
            using var dash = Brush.LinePaint(Tones.Dark, Lines.Detail);
            dash.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
            c.DrawPath(chain, dash);
        }
    }

    private static void Rimmed(SKCanvas c, SKPath rim, float width)
    {
        // The wider ink stroke has to come first: the fill then covers its middle and leaves 2.5
        // units of ink along both edges.
        Brush.Line(c, rim, width + 5, Tones.Ink);
        Brush.Line(c, rim, width, Tones.Fill);
    }

    private static void Temples(SKCanvas c, float from) => Brush.Pair(c, side =>
    {
        using var temple = Line(from, EyeY + 20, 296, EyeY + 30);
        Brush.Line(side, temple, Lines.Outline + 2, Tones.Ink);
        Brush.Line(side, temple, Lines.Fine, Tones.Fill);
    });

    private static void Strap(SKCanvas c) => Brush.Pair(c, side =>
    {
        // Starts 6 units inside the goggles' outer edge, at 122 + 84 = 206, so strap and rim join
        // without a gap.
        using var strap = RoundRect(200, EyeY - 14, 300, EyeY + 26, 8);
        Brush.Shape(side, strap, Tones.Shade, Lines.Detail);
    });

    private static void Lenses(SKCanvas c, Style s)
    {
        // An explicit Lens wins over Dark, so Dark only matters for styles without one, such as
        // Wide.
        var tone = s.Lens ?? (s.Dark ? Shade : Clear);
        if (s.Rim == Rim.Visor)
        {
            using var visor = Visor();
            Brush.Fill(c, visor, tone);
            Shine(c, visor);
            return;
        }
        void One(SKCanvas k)
        {
            using var rim = RimPath(s);
            Brush.Fill(k, rim, tone);
            if (s.Rim == Rim.Swirl)
            {
                // Nearly opaque, so it hides the clear tint just painted. The rings that follow
                // have radii 16 to 64 and stay inside the rim's 76.
                Brush.Fill(k, rim, Tones.WithAlpha(Tones.Fill, 0.95f));
                for (int r = 1; r <= 4; r++) { using var ring = Circle(EyeX, EyeY, r * 16); Brush.Line(k, ring, Lines.Fine, Tones.SoftInk); }
            }
            // Comes last so the streaks lie over the tint and the swirl rings.
            Shine(k, rim);
        }
        if (s.Rim == Rim.Monocle) One(c); else Brush.Pair(c, One);
    }

    private static void Shine(SKCanvas c, SKPath lens)
    {
        // The streaks are placed as shares of these bounds, so they scale with the lens. Top is
        // the lower edge here: on a round lens from x 46 to 198, the broad streak rises from about
        // x 76 near the bottom to 122 near the top. Clipping to the lens trims ends that would
        // cross an irregular outline.
        var b = lens.Bounds;
        Brush.Inside(c, lens, i =>
        {
            using var streak = Line(b.Left + b.Width * 0.2f, b.Top + b.Height * 0.3f, b.Left + b.Width * 0.5f, b.Bottom - b.Height * 0.1f);
            Brush.Line(i, streak, 10, Tones.WithAlpha(SKColors.White, 0.7f));
            using var streak2 = Line(b.Left + b.Width * 0.45f, b.Top + b.Height * 0.25f, b.Left + b.Width * 0.62f, b.Bottom - b.Height * 0.35f);
            Brush.Line(i, streak2, 5, Tones.WithAlpha(SKColors.White, 0.6f));
        });
    }
}
