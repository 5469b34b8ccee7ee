/*
 * Turns one eye style into painters that draw on a SkiaSharp canvas whenever they are called. Each
 * painter goes through EachSpot, which walks the eye positions and moves, mirrors and scales the
 * canvas, so the drawing methods work on a single right-hand eye around the origin with y pointing
 * up. The outline from OpeningPoints is the common base: the whites fill it, the lash line follows
 * its top edge, and the iris is clipped to what the lash leaves of it. Colours are fixed and no
 * state is kept between calls, so a style gives the same geometry in both layers.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// Paints a pair of eyes from an <see cref="EyeStyle"/>. Layer 1 holds the whites, lids and lashes; layer 0 the
/// irises, pupils and highlights, clipped inside the opening below the lash line so the lashes stay visible.
/// Closed eyes are lines only and have just layer 0.
/// </summary>
internal static class EyePainter
{
    private static readonly SKColor IrisTop = new(92, 88, 110);
    private static readonly SKColor IrisBottom = new(228, 228, 238);
    private static readonly SKColor IrisRing = new(64, 58, 80);
    private static readonly SKColor PupilTone = new(40, 34, 50);
    private static readonly SKColor DarkSclera = new(62, 54, 72);
    private static readonly SKColor Vein = new(226, 140, 150);

    /// <summary>
    /// Enlarges the ordinary pair only: a style 100 units wide is drawn 112 wide. The single big
    /// eye and the small extra eyes carry their own scales in Spots.
    /// </summary>
    private const float PairScale = 1.12f;

    /// <summary>
    /// Where one eye goes. Left means the canvas is mirrored for it, and Closed marks an eye that
    /// is shut while the style as a whole is open, which happens only for the left eye of a wink.
    /// </summary>
    private readonly record struct Spot(float X, float Y, float Scale, bool Left, bool Closed);

    /// <summary>
    /// A wink is not IsClosed, so it takes the two-layer branch: the iris layer skips its shut eye
    /// and the whites layer draws lines there instead. The opening is swapped to Happy for that eye
    /// because ClosedEye has no case for Wink and would otherwise fall through to the resting
    /// lashes.
    /// </summary>
    public static ItemArt Art(EyeStyle s) => s.IsClosed
        ? new ItemArt(c => EachSpot(c, s, _ => ClosedEye(c, s)))
        : new ItemArt(c => EachSpot(c, s, spot => { if (!spot.Closed) Iris(c, s, spot); }),
                      c => EachSpot(c, s, spot => { if (spot.Closed) ClosedEye(c, s with { Opening = EyeOpening.Happy }); else Whites(c, s); }));

    /// <summary>The eyes shut: resting lashes where open eyes are, the style's own lines for closed styles.</summary>
    public static LayerPainter Closed(EyeStyle s)
    {
        // Replacing the opening also clears a wink, so both eyes get the same resting lashes. The
        // rest of the style is kept, which leaves the eyes at the same positions and sizes as when
        // open.
        var shut = s.IsClosed ? s : s with { Opening = EyeOpening.Closed };
        return c => EachSpot(c, shut, _ => ClosedEye(c, shut));
    }

    /// <summary>
    /// Yields eye centres in character coordinates. Cyclops is tested first and ends the sequence,
    /// so Count, Spacing and Wink have no effect on it.
    /// </summary>
    private static IEnumerable<Spot> Spots(EyeStyle s)
    {
        const float y = CharacterFrame.Landmarks.EyeLineY;
        float x = CharacterFrame.Landmarks.EyeSpacingX + s.Spacing;
        if (s.Cyclops)
        {
            yield return new Spot(0, y + 10, 1.45f, false, false);
            yield break;
        }
        yield return new Spot(x, y, PairScale, false, false);
        yield return new Spot(-x, y, PairScale, true, s.Opening == EyeOpening.Wink);
        // Count works as a threshold, not as a number of eyes: 1 and 2 give the plain pair, while
        // 3 or more adds four small eyes above it, six in total.
        if (s.Count >= 3)
        {
            yield return new Spot(x + 70, y + 100, 0.42f, false, false);
            yield return new Spot(-x - 70, y + 100, 0.42f, true, false);
            yield return new Spot(x - 52, y + 118, 0.34f, false, false);
            yield return new Spot(-x + 52, y + 118, 0.34f, true, false);
        }
    }

    private static void EachSpot(SKCanvas c, EyeStyle s, Action<Spot> paint)
    {
        foreach (var spot in Spots(s))
        {
            int save = c.Save();
            // The move comes before the mirror and scale, so spot.X and spot.Y stay in unscaled
            // character units. With the mirror first, the already negative X of a left eye would
            // land on the right side.
            c.Translate(spot.X, spot.Y);
            if (spot.Left) c.Scale(-1, 1);
            c.Scale(spot.Scale);
            paint(spot);
            c.RestoreToCount(save);
        }
    }

    /// <summary>
    /// The opening's outline in eye-local units (origin at the eye's centre, x pointing away from the nose): the
    /// inner corner, two points along the top, the outer corner, two points along the bottom.
    /// </summary>
    private static SKPoint[] OpeningPoints(EyeStyle s)
    {
        // Tilt is added to the outer corner alone, so a positive value lifts that corner and
        // leaves the inner one in place. The order of the six points matters: LashLine reads
        // indexes 1 to 3 as the top edge and outer corner. Round and Wink share the default
        // outline.
        float w = s.Width, h = s.Height, t = s.Tilt;
        return s.Opening switch
        {
            EyeOpening.Almond => [P(-w / 2, -h * 0.02f), P(-w * 0.2f, h * 0.4f), P(w * 0.2f, h * 0.43f), P(w / 2, h * 0.1f + t), P(w * 0.22f, -h * 0.34f), P(-w * 0.2f, -h * 0.36f)],
            EyeOpening.Droopy => [P(-w / 2, h * 0.08f), P(-w * 0.25f, h * 0.46f), P(w * 0.18f, h * 0.44f), P(w / 2, -h * 0.08f + t), P(w * 0.3f, -h * 0.4f), P(-w * 0.18f, -h * 0.44f)],
            EyeOpening.Sharp => [P(-w / 2, -h * 0.06f), P(-w * 0.22f, h * 0.32f), P(w * 0.22f, h * 0.46f), P(w / 2, h * 0.3f + t), P(w * 0.3f, -h * 0.26f), P(-w * 0.2f, -h * 0.38f)],
            EyeOpening.Sleepy => [P(-w / 2, h * 0.04f), P(-w * 0.25f, h * 0.16f), P(w * 0.2f, h * 0.18f), P(w / 2, h * 0.04f + t), P(w * 0.3f, -h * 0.38f), P(-w * 0.18f, -h * 0.44f)],
            _ => [P(-w / 2, 0), P(-w * 0.3f, h * 0.42f), P(w * 0.12f, h * 0.52f), P(w / 2, h * 0.12f + t), P(w * 0.32f, -h * 0.38f), P(-w * 0.18f, -h * 0.46f)],
        };
    }

    private static SKPath Opening(EyeStyle s) => SmoothClosed(OpeningPoints(s), s.Opening == EyeOpening.Almond ? 0.85f : 1f);

    /// <summary>
    /// The thick upper lash line along the top of the opening, starting just past the inner corner and flicking
    /// out at the outer corner.
    /// </summary>
    private static SKPath LashLine(EyeStyle s)
    {
        float w = s.Width, h = s.Height;
        var opening = OpeningPoints(s);
        // These heights keep the start of the lash within 0.02 of the height from the inner corner
        // set in OpeningPoints, for example 0.1 against 0.08 for Droopy. Change the two together,
        // or the lash comes away from the corner.
        float innerY = s.Opening switch
        {
            EyeOpening.Almond => -0.02f,
            EyeOpening.Droopy => 0.1f,
            EyeOpening.Sharp => -0.05f,
            EyeOpening.Sleepy => 0.05f,
            _ => 0.02f,
        };
        var outer = opening[3];
        // At width 100, height 118 and no tilt, the round eye's outer corner is at (50, 14.2) and
        // the flick ends at (64, 26).
        var flick = P(outer.X + w * 0.14f, outer.Y + h * 0.1f);
        return Taper([P(-w / 2 - 4, h * innerY), opening[1], opening[2], outer, flick], 4, 15, 4);
    }

    private static void Whites(SKCanvas c, EyeStyle s)
    {
        using var opening = Opening(s);
        Brush.Fill(c, opening, s.DarkSclera ? DarkSclera : Tones.Fill);
        Brush.Inside(c, opening, inner =>
        {
            Brush.ShadeAway(inner, opening, 0, -s.Height * 0.16f, s.DarkSclera ? Tones.Mix(DarkSclera, Tones.Ink, 0.5f) : Tones.Shade);
            if (s.Veins) Veins(inner, s);
        });
        // The outline and lashes are drawn after the clipped shading and veins, and outside the
        // clip, so they cover the edge of the fill and can reach past the opening.
        Brush.Line(c, opening, Lines.Fine, Tones.SoftInk);
        using var lash = LashLine(s);
        Brush.Fill(c, lash, Tones.Ink);
        Lashes(c, s);
        if (s.LowerLash)
        {
            using var lower = Taper([P(s.Width * 0.02f, -s.Height * 0.5f), P(s.Width * 0.22f, -s.Height * 0.46f), P(s.Width * 0.4f, -s.Height * 0.34f)], 1.5f, 4.5f, 2f);
            Brush.Fill(c, lower, Tones.Ink);
        }
        if (s.Crease)
        {
            // Runs above the lid: its points lie at 0.5 to 0.68 of the height, while the round
            // opening's top points stop at 0.52. Only the outer end follows the tilt, as the outer
            // corner does.
            using var crease = SmoothOpen([P(-s.Width * 0.22f, s.Height * 0.62f), P(s.Width * 0.1f, s.Height * 0.68f), P(s.Width * 0.38f, s.Height * 0.5f + s.Tilt)]);
            Brush.Line(c, crease, Lines.Fine, Tones.SoftInk);
        }
    }

    private static void Lashes(SKCanvas c, EyeStyle s)
    {
        float w = s.Width, h = s.Height;
        // Rebuilds the height of the outer corner: 0.12 of the height for Round, 0.3 for Sharp and
        // -0.08 for Droopy, the same factors as in OpeningPoints. If those corners move, this has
        // to follow or the lashes lose their root.
        float ox = w / 2, oy = h * 0.12f + s.Tilt + (s.Opening == EyeOpening.Sharp ? h * 0.18f : 0) - (s.Opening == EyeOpening.Droopy ? h * 0.2f : 0);
        // Starts at 1 because the flick of LashLine counts as the first lash, so a style with
        // Lashes 1 adds none here. With 3, two are added at about 44 and 68 degrees, 0.18 and 0.16
        // of the width long, each rooted further in and higher up.
        for (int i = 1; i < s.Lashes; i++)
        {
            float a = 0.35f + i * 0.42f;
            float len = w * (0.2f - i * 0.02f);
            var start = P(ox - w * 0.08f * i, oy + h * 0.12f * i);
            var end = P(start.X + MathF.Cos(a) * len, start.Y + MathF.Sin(a) * len);
            using var lash = Taper([start, P((start.X + end.X) / 2 + 2, (start.Y + end.Y) / 2), end], 7, 4, 1);
            Brush.Fill(c, lash, Tones.Ink);
        }
    }

    private static void Veins(SKCanvas c, EyeStyle s)
    {
        // Seeding from the size alone makes the veins independent of the item and gives both eyes
        // of a pair the same ones, mirrored. The invariant format keeps the seed text free of the
        // system's decimal separator.
        var seed = ItemSeed.From(FormattableString.Invariant($"veins {s.Width} {s.Height}"));
        for (int i = 0; i < 5; i++)
        {
            // Alternates between the outer and inner corner, giving three veins outside and two
            // inside. Each runs from the edge towards the middle, stopping 0.12 to 0.22 of the
            // width from the centre.
            float side = i % 2 == 0 ? 1 : -1;
            var start = P(side * s.Width * 0.5f, seed.Range(-0.3f, 0.2f) * s.Height);
            var mid = P(side * s.Width * seed.Range(0.25f, 0.35f), start.Y + seed.Range(-12, 12));
            var end = P(side * s.Width * seed.Range(0.12f, 0.22f), mid.Y + seed.Range(-14, 14));
            using var vein = SmoothOpen([start, mid, end]);
            Brush.Line(c, vein, Lines.Fine, Vein);
        }
    }

    private static void Iris(SKCanvas c, EyeStyle s, Spot spot)
    {
        using var opening = Opening(s);
        using var lash = LashLine(s);
        // Cutting the lash out of the clip is what keeps the iris off it, since the lash itself
        // belongs to the other layer. It must be the same LashLine that Whites fills.
        using var clip = Minus(opening, lash);
        var pupil = spot.Left && s.Mismatched ? Pupil.Button : s.Pupil;
        // At width 100, height 118 and scale 1 the radii are 37 and about 55.5, centred at (2,
        // -5.9). The iris then reaches down to about -61, below the round opening's lowest point
        // at -54, so the lower lid cuts it off.
        float rx = s.Width * 0.37f * s.IrisScale, ry = s.Height * 0.47f * s.IrisScale;
        float cx = s.Width * 0.02f, cy = -s.Height * 0.05f;
        Brush.Inside(c, clip, inner =>
        {
            using var iris = Ellipse(cx, cy, rx, ry);
            if (pupil == Pupil.Glow)
                GlowIris(inner, iris, cx, cy, rx, ry);
            else if (pupil == Pupil.Button)
                ButtonEye(inner, cx, cy, rx);
            else
            {
                Brush.Gradient(inner, iris, cy + ry, IrisTop, cy - ry * 0.8f, IrisBottom);
                Brush.Inside(inner, iris, i => Brush.Glow(i, cx, cy - ry * 0.55f, rx * 0.8f, ry * 0.35f, Tones.WithAlpha(SKColors.White, 0.5f)));
                Brush.Line(inner, iris, Lines.Detail, IrisRing);
                DrawPupil(inner, pupil, cx, cy, rx, ry);
            }
            // Comes last so that the highlights lie over the pupil.
            Highlights(inner, s, spot, cx, cy, rx, ry, pupil);
        });
    }

    private static void GlowIris(SKCanvas c, SKPath iris, float cx, float cy, float rx, float ry)
    {
        Brush.Fill(c, iris, new SKColor(205, 205, 220));
        Brush.Glow(c, cx, cy, rx * 0.9f, ry * 0.8f, SKColors.White);
        Brush.Line(c, iris, Lines.Fine, Tones.WithAlpha(IrisRing, 0.6f));
    }

    private static void ButtonEye(SKCanvas c, float cx, float cy, float rx)
    {
        using var button = Circle(cx, cy, rx * 0.9f);
        Brush.Shape(c, button, Tones.DeepShade, Lines.Detail);
        using var rim = Circle(cx, cy, rx * 0.65f);
        Brush.Line(c, rim, Lines.Fine, Tones.Ink);
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            Brush.Dot(c, cx + dx * rx * 0.22f, cy + dy * rx * 0.22f, rx * 0.1f, Tones.Ink);
        using var thread = Line(cx - rx * 0.22f, cy - rx * 0.22f, cx + rx * 0.22f, cy + rx * 0.22f);
        Brush.Line(c, thread, Lines.Fine, Tones.Ink);
    }

    /// <summary>
    /// Glow and Button are handled in Iris and never get here.
    /// </summary>
    private static void DrawPupil(SKCanvas c, Pupil pupil, float cx, float cy, float rx, float ry)
    {
        switch (pupil)
        {
            case Pupil.Round:
                using (var p = Ellipse(cx, cy - ry * 0.05f, rx * 0.45f, ry * 0.5f)) Brush.Fill(c, p, PupilTone);
                break;
            case Pupil.Tiny:
                using (var p = Ellipse(cx, cy, rx * 0.16f, ry * 0.18f)) Brush.Fill(c, p, PupilTone);
                break;
            case Pupil.Slit:
                using (var p = Symmetric([P(0, ry * 0.85f), P(rx * 0.16f, 0), P(0, -ry * 0.85f)], 0.6f))
                {
                    // The slit is built around x = 0, the axis Symmetric mirrors on, and only then
                    // moved to the iris centre.
                    p.Transform(SKMatrix.CreateTranslation(cx, cy));
                    Brush.Fill(c, p, PupilTone);
                }
                break;
            case Pupil.Heart:
                using (var p = Heart(cx, cy, rx * 0.5f)) Brush.Fill(c, p, PupilTone);
                break;
            case Pupil.Star:
                using (var p = SoftStar(cx, cy, rx * 0.62f, 5, 0.45f)) Brush.Fill(c, p, PupilTone);
                break;
            case Pupil.Cross:
                using (var p = Taper([P(cx - rx * 0.5f, cy + ry * 0.4f), P(cx, cy), P(cx + rx * 0.5f, cy - ry * 0.4f)], 10, 12, 10)) Brush.Fill(c, p, PupilTone);
                using (var p = Taper([P(cx + rx * 0.5f, cy + ry * 0.4f), P(cx, cy), P(cx - rx * 0.5f, cy - ry * 0.4f)], 10, 12, 10)) Brush.Fill(c, p, PupilTone);
                break;
            case Pupil.Ring:
                for (int i = 1; i <= 3; i++)
                    using (var ring = Ellipse(cx, cy, rx * 0.25f * i, ry * 0.22f * i)) Brush.Line(c, ring, Lines.Detail, PupilTone);
                Brush.Dot(c, cx, cy, rx * 0.12f, PupilTone);
                break;
            case Pupil.Spiral:
                var pts = new List<SKPoint>();
                for (int i = 0; i <= 40; i++)
                {
                    // 40 steps of 0.42 radians make 16.8, about 2.7 turns. The radius grows evenly
                    // from 0 to 0.85 of the iris, so the line stays inside the ring.
                    float a = i * 0.42f, r = i / 40f;
                    pts.Add(P(cx + MathF.Cos(a) * rx * 0.85f * r, cy + MathF.Sin(a) * ry * 0.85f * r));
                }
                using (var spiral = SmoothOpen(pts)) Brush.Line(c, spiral, Lines.Detail + 1, PupilTone);
                break;
        }
    }

    private static void Highlights(SKCanvas c, EyeStyle s, Spot spot, float cx, float cy, float rx, float ry, Pupil pupil)
    {
        // The count is cumulative: 1 gives the large highlight, 2 adds a dot on the opposite side
        // and 3 a small one near the top. Sparkle only turns the large one into a four-pointed
        // star.
        if (s.Highlights == 0 || pupil == Pupil.Button) return;
        // Light comes from the viewer's upper left on both eyes, so the left eye flips the offsets back.
        float side = spot.Left ? 1 : -1;
        if (s.Sparkle)
            using (var star = SoftStar(cx + side * rx * 0.4f, cy + ry * 0.35f, rx * 0.36f, 4, 0.3f)) Brush.Fill(c, star, SKColors.White);
        else
            using (var big = Ellipse(cx + side * rx * 0.38f, cy + ry * 0.36f, rx * 0.3f, ry * 0.24f)) Brush.Fill(c, big, SKColors.White);
        if (s.Highlights >= 2)
            Brush.Dot(c, cx - side * rx * 0.4f, cy - ry * 0.3f, rx * 0.12f, SKColors.White);
        if (s.Highlights >= 3)
            Brush.Dot(c, cx + side * rx * 0.05f, cy + ry * 0.52f, rx * 0.08f, SKColors.White);
    }

    private static void ClosedEye(SKCanvas c, EyeStyle s)
    {
        float w = s.Width, h = s.Height;
        switch (s.Opening)
        {
            case EyeOpening.Happy:
                using (var arc = Taper([P(-w / 2, -h * 0.06f), P(-w * 0.1f, h * 0.24f), P(w * 0.2f, h * 0.22f), P(w / 2, -h * 0.04f)], 5, 13, 5)) Brush.Fill(c, arc, Tones.Ink);
                using (var flick = Taper([P(w * 0.42f, h * 0.04f), P(w * 0.56f, h * 0.12f)], 6, 4, 1)) Brush.Fill(c, flick, Tones.Ink);
                break;
            case EyeOpening.Squeezed:
                // The point of the V faces the nose and its arms open outwards; mirroring the left
                // eye produces the facing pair.
                using (var v = Taper([P(w * 0.38f, h * 0.3f), P(-w * 0.3f, h * 0.02f), P(w * 0.38f, -h * 0.26f)], 6, 13, 6)) Brush.Fill(c, v, Tones.Ink);
                break;
            default:
                // The arc sags below the centre and its three short lashes point down, at 0.05,
                // 0.22 and 0.39 of the width, all on the outer half.
                using (var arc = Taper([P(-w / 2, h * 0.06f), P(-w * 0.1f, -h * 0.14f), P(w * 0.2f, -h * 0.14f), P(w / 2, h * 0.06f)], 5, 12, 5)) Brush.Fill(c, arc, Tones.Ink);
                for (int i = 0; i < 3; i++)
                {
                    float x = w * (0.05f + 0.17f * i);
                    using var lash = Taper([P(x, -h * 0.13f), P(x + 6, -h * 0.28f)], 5, 3, 1);
                    Brush.Fill(c, lash, Tones.Ink);
                }
                break;
        }
    }
}
