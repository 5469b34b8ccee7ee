/*
 * Paints one chosen trim or detail over an upper garment or dress that is already drawn. Paint
 * picks a case by Detail and builds small paths at fixed body coordinates, where x is 0 at the
 * centre front and y grows upward, so a hem has a lower y than the neck. Nearly all pieces go
 * through GarmentKit.Trim or Brush strokes; those that must follow the cloth are clipped to the
 * garment outline. The private helpers serve trims that need several steps or are shared by more
 * than one case. No state is kept between calls, and within a case later strokes cover earlier
 * ones.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.GarmentKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>The trims and details of upper garments and dresses (layer 0, the second colour).</summary>
internal static class GarmentDetails
{
    /// <summary>
    /// The caller keeps ownership of body and skirt; only paths built here are disposed. A null
    /// skirt means the body itself carries the lower hem, so "skirt ?? body" has to go together
    /// with "SkirtHemY ?? hem", otherwise the trim height and the outline clipping it belong to
    /// different pieces.
    /// </summary>
    public static void Paint(SKCanvas c, Detail d, GarmentStyle s, SKPath body, SKPath? skirt)
    {
        float hem = s.BodiceHemY;
        switch (d)
        {
            case Detail.Ribbing:
                Neckband(c, s);
                Band(c, body, hem, 24);
                Cuffs(c, s, 24);
                break;
            case Detail.Cuffs:
                Cuffs(c, s, 30);
                break;
            case Detail.Hem:
                Band(c, skirt ?? body, s.SkirtHemY ?? hem, 30);
                break;
            case Detail.SailorCollar:
                using (var collar = Symmetric([P(0, 330), P(40, 380), P(70, 424), P(150, 400), P(150, 340), P(90, 330), P(0, 300)], 0.4f))
                {
                    Trim(c, collar);
                    // Only the right stripe is listed; the left one is its mirror image, so a
                    // change to these points moves both.
                    using var stripe = SmoothOpen([P(140, 395), P(140, 348), P(86, 340)]);
                    Brush.Line(c, stripe, Lines.Fine + 1, Tones.SoftInk);
                    using var stripeL = Mirrored(stripe);
                    Brush.Line(c, stripeL, Lines.Fine + 1, Tones.SoftInk);
                }
                // Drawn after the collar because it overlaps the collar's front point, which ends
                // at y 300, while the scarf spans 330 to 270.
                using (var scarf = Polygon([P(-26, 330), P(26, 330), P(40, 280), P(10, 300), P(0, 270), P(-10, 300), P(-40, 280)])) Trim(c, scarf);
                break;
            case Detail.RoundCollar:
                // Paired pieces are described for the right side only and must be drawn on the
                // canvas handed to the callback, not on c, or the other side is lost.
                Brush.Pair(c, side => { using var flap = SmoothClosed([P(4, 420), P(70, 424), P(84, 390), P(50, 372), P(6, 392)]); Trim(side, flap); });
                break;
            case Detail.MandarinCollar:
                using (var band = RoundRect(-50, 420, 50, 462, 14)) Trim(c, band);
                break;
            case Detail.Placket:
                // The lowest button sits 30 above the hem but not below 170. A hem at 200 puts the
                // four buttons between 390 and 230; a hem at 60 stops them at 170, about 73 apart.
                Buttons(c, 390, Math.Max(hem + 30, 170), 4);
                break;
            case Detail.FrogButtons:
                for (int i = 0; i < 3; i++)
                {
                    float y = 380 - i * 50;
                    using var knot = SmoothClosed([P(-24, y), P(-8, y + 10), P(8, y + 10), P(24, y), P(8, y - 10), P(-8, y - 10)]);
                    Brush.Line(c, knot, Lines.Detail);
                    Brush.Dot(c, 0, y, 6, Tones.Shade);
                }
                break;
            case Detail.Pocket:
                using (var pocket = RoundRect(46, 300, 96, 350, 8)) Trim(c, pocket);
                break;
            case Detail.Bow:
                // The bow hangs just under the neckline: a crew neck gives 404 - 6 = 398, a scoop
                // 378 - 6 = 372.
                Motifs.Bow(c, 0, Math.Min(400, NeckTopY(s.Neck) - 6), 34);
                break;
            case Detail.Print:
                GarmentPainter.ThemeMotif(c, s.Theme, 0, 300, 38);
                break;
            case Detail.Heart:
                Motifs.Heart(c, 0, 300, 34);
                break;
            case Detail.Pumpkin:
                Motifs.Pumpkin(c, 0, 290, 40);
                break;
            case Detail.Lace:
                Lace(c, skirt ?? body, s.SkirtHemY ?? hem);
                if (s.Sleeve > 0) Brush.Pair(c, side => SleeveLace(side, s));
                break;
            case Detail.Ruffles:
                // The lower tier is painted first, so that the scallops of the upper one, which
                // reach down to about hem + 60, fall over the lower tier's top edge at hem + 70.
                for (int tier = 1; tier <= 2; tier++)
                {
                    float y = (s.SkirtHemY ?? hem) + tier * 60;
                    // On a skirt, tiers above 180 would run into the waist and are left out. With
                    // a skirt hem at 80 the tiers fall at 140 and 200, and only the first is
                    // drawn.
                    if (y > WaistY - 20 && s.SkirtHemY != null) continue;
                    Lace(c, skirt ?? body, y);
                }
                break;
            case Detail.Tie:
                using (var knot = Polygon([P(-14, 420), P(14, 420), P(10, 400), P(-10, 400)])) Trim(c, knot);
                using (var tie = Polygon([P(-10, 400), P(10, 400), P(22, 270), P(0, 246), P(-22, 270)])) Trim(c, tie);
                break;
            case Detail.Studs:
                float neck = Math.Min(410, NeckTopY(s.Neck) - 12);
                // Studs centres each stud in its share of the line, so none lands on an end point;
                // the outer points lie 14 lower to follow the shoulders.
                Studs(c, [P(-120, neck - 14), P(-50, neck), P(50, neck), P(120, neck - 14)], 6);
                Studs(c, [P(-s.HemHalfWidth, hem + 14), P(0, hem + 8), P(s.HemHalfWidth, hem + 14)], 8);
                break;
            case Detail.NeonLines:
                // The lines run to x 160 on both sides and rely on the clip to end at the
                // garment's edge. Each is stroked twice, wide in a fixed glow colour and then thin
                // in ink, and the reverse order would bury the ink.
                Brush.Inside(c, body, i =>
                {
                    using var line1 = SmoothOpen([P(-160, 300), P(-40, 300), P(0, 260), P(160, 260)]);
                    Brush.Line(i, line1, 10, new SKColor(170, 240, 250));
                    Brush.Line(i, line1, 3, Tones.Ink);
                    using var line2 = SmoothOpen([P(-160, 230), P(60, 230), P(90, 200), P(160, 200)]);
                    Brush.Line(i, line2, 8, new SKColor(250, 170, 230));
                    Brush.Line(i, line2, 2.5f, Tones.Ink);
                });
                break;
            case Detail.Zipper:
                using (var zip = Line(0, 420, 0, hem + 4)) Brush.Line(c, zip, Lines.Detail + 2, Tones.Ink);
                // Teeth are light ticks over the dark tape, so the tape must come first. With the
                // hem at 200 they run from 216 in steps of 14 to 412, fifteen in all, and stay
                // below the tape's top at 420.
                for (float y = hem + 16; y < 414; y += 14)
                    using (var tooth = Line(-6, y, 6, y)) Brush.Line(c, tooth, Lines.Fine, Tones.Fill);
                using (var pull = RoundRect(4, 380, 20, 410, 4)) Trim(c, pull, Lines.Fine);
                break;
            case Detail.WrapCollar:
                using (var wrap = Polygon([P(-56, 430), P(-30, 436), P(60, 250), P(40, 232)])) Trim(c, wrap);
                // The shorter side ends on top of the long diagonal one, so it has to be painted
                // second.
                using (var wrap2 = Polygon([P(56, 430), P(30, 436), P(-14, 346), P(6, 330)])) Trim(c, wrap2);
                break;
            case Detail.Obi:
                using (var obi = RoundRect(-130, 176, 130, 250, 10)) Trim(c, obi);
                using (var cord = Line(-130, 214, 130, 214)) Brush.Line(c, cord, Lines.Detail, Tones.SoftInk);
                Motifs.Bow(c, 96, 214, 30);
                break;
            case Detail.Belt:
                using (var belt = RoundRect(-124, 190, 124, 216, 4)) Trim(c, belt);
                // Stroked without a fill so the belt shows through; it stands 4 above and 4 below
                // the belt.
                using (var buckle = RoundRect(-16, 186, 16, 220, 4)) Brush.Line(c, buckle, Lines.Detail);
                break;
            case Detail.Jabot:
                for (int i = 0; i < 3; i++)
                {
                    float y = 410 - i * 34;
                    // Each frill is 2 narrower per side than the one above. A frill reaches from y
                    // + 8 to y - 30 and the step is 34, so each covers the bottom 4 units of the
                    // previous one.
                    using var frill = SmoothClosed([P(0, y + 8), P(30 - i * 2, y - 6), P(22, y - 30), P(0, y - 22), P(-22, y - 30), P(-30 + i * 2, y - 6)]);
                    Trim(c, frill);
                }
                break;
            case Detail.Lacing:
                for (int i = 0; i < 5; i++)
                {
                    float y = 330 - i * 28;
                    // A crossing drops 22 while the rows are 28 apart, leaving a gap of 6 between
                    // crosses; the five rows run from 330 down to 196.
                    using var x1 = Line(-20, y, 20, y - 22);
                    Brush.Line(c, x1, Lines.Detail);
                    using var x2 = Line(20, y, -20, y - 22);
                    Brush.Line(c, x2, Lines.Detail);
                }
                Motifs.Bow(c, 0, 340, 18);
                break;
            case Detail.FurTrim:
                FurBand(c, -s.HemHalfWidth - 6, s.HemHalfWidth + 6, (s.SkirtHemY ?? hem) + 10, 34);
                if (s.SkirtHemY != null) FurBand(c, -s.SkirtHalfWidth - 10, s.SkirtHalfWidth + 10, s.SkirtHemY.Value + 8, 38);
                if (s.Sleeve > 0) Brush.Pair(c, side => { using var cuff = Cuff(s.Sleeve, s.SleeveWidth + 14, 30); Trim(side, cuff); });
                break;
            case Detail.Apron:
                // The lower edge stays above the hem, by 60 at the corners and 40 in the middle,
                // so it follows any skirt length. The bib comes next and meets it at the waist, y
                // 200.
                using (var apron = SmoothClosed([P(-70, 200), P(70, 200), P(90, (s.SkirtHemY ?? hem) + 60), P(0, (s.SkirtHemY ?? hem) + 40), P(-90, (s.SkirtHemY ?? hem) + 60)], 0.6f)) Trim(c, apron);
                using (var bib = RoundRect(-54, 200, 54, 340, 10)) Trim(c, bib);
                Motifs.Cross(c, 0, 280, 24);
                break;
            case Detail.Cross:
                Motifs.Cross(c, 80, 330, 20);
                break;
            case Detail.Straps:
                Brush.Pair(c, side =>
                {
                    using var strap = Polygon([P(40, 400), P(62, 400), P(96, hem + 10), P(74, hem + 10)]);
                    Trim(side, strap, Lines.Fine + 1);
                    Motifs.Stud(side, 85, hem + 36, 8);
                });
                break;
            case Detail.Buckles:
                for (int i = 0; i < 3; i++)
                {
                    float y = 340 - i * 55;
                    using var strap = RoundRect(-140, y - 10, 140, y + 10, 3);
                    // The strap is wider than the body and is cut at its outline; the buckle is
                    // drawn afterwards, on top of it and outside the clip.
                    Brush.Inside(c, body, k => Trim(k, strap, Lines.Fine + 1));
                    using var buckle = RoundRect(44, y - 14, 72, y + 14, 3);
                    Brush.Line(c, buckle, Lines.Detail);
                }
                break;
            case Detail.Stripe:
                // The band is filled without an outline and only its top and bottom edges are
                // stroked, so no vertical line appears where it meets the garment's sides.
                Brush.Inside(c, body, i => { using var band = RoundRect(-200, 250, 200, 300, 0); Brush.Fill(i, band, Tones.Fill); using var e1 = Line(-200, 250, 200, 250); Brush.Line(i, e1, Lines.Fine); using var e2 = Line(-200, 300, 200, 300); Brush.Line(i, e2, Lines.Fine); });
                break;
            case Detail.Bats:
                Motifs.Bat(c, -60, 320, 30);
                Motifs.Bat(c, 70, 260, 22);
                break;
            case Detail.Web:
                Brush.Inside(c, body, i => Motifs.Web(i, -150, 384, 120));
                break;
            case Detail.Flounce:
                using (var flounce = Flounce()) Trim(c, flounce);
                break;
            case Detail.Quilting:
                Quilting(c, s, body);
                break;
            case Detail.Boning:
                Brush.Inside(c, body, i =>
                {
                    // The factor 0.92 bends each bone towards the centre halfway down: 84 becomes
                    // about 77 at y 260 and returns to 84 at 150.
                    foreach (float x in new[] { -84f, -40f, 40f, 84f })
                        using (var bone = SmoothOpen([P(x, 360), P(x * 0.92f, 260), P(x, 150)])) Brush.Line(i, bone, Lines.Fine + 1, Tones.SoftInk);
                });
                break;
            case Detail.Drawstrings:
                Brush.Pair(c, side => { using var cord = SmoothOpen([P(30, 420), P(34, 360), P(28, 320)]); Brush.Line(side, cord, Lines.Detail); Brush.Dot(side, 28, 316, 7, Tones.Shade); });
                // The pouch ends 40 above the hem but not below 160: a hem at 180 gives 220, a hem
                // at 60 gives 160.
                using (var pouch = SmoothClosed([P(-80, 250), P(80, 250), P(100, Math.Max(hem + 40, 160)), P(-100, Math.Max(hem + 40, 160))], 0.3f)) Trim(c, pouch);
                break;
            case Detail.Lapels:
                Brush.Pair(c, side => { using var lapel = Polygon([P(10, 430), P(60, 436), P(84, 380), P(60, 360), P(40, 300)]); Trim(side, lapel); });
                break;
            case Detail.HighCollar:
                // Standing out to the sides under the jaw: the collar is worn in front of the head, so it must not climb over the face.
                Brush.Pair(c, side => { using var collar = SmoothClosed([P(44, 418), P(58, 468), P(116, 474), P(196, 506), P(206, 440), P(152, 398)], 0.6f); Trim(side, collar); });
                break;
            case Detail.Holly:
                Motifs.Holly(c, -60, 350, 34);
                break;
            case Detail.Cape:
                Brush.Pair(c, side => { using var cape = SmoothClosed([P(40, 430), P(170, 400), P(200, 330), P(150, 300), P(60, 360)]); Trim(side, cape); });
                break;
        }
    }

    /// <summary>A frill lying across the shoulders along an off-shoulder neckline.</summary>
    private static SKPath Flounce()
    {
        var band = new List<SKPoint>();
        // The top edge runs left to right and arches from 362 at the shoulders to 372 in the
        // middle.
        for (int i = 0; i <= 12; i++) band.Add(P(Lerp(-200, 200, i / 12f), 362 + 10 * MathF.Sin(i / 12f * MathF.PI)));
        // HemLine also returns its points left to right, so they are reversed to carry the outline
        // back from right to left; otherwise the polygon would cross itself.
        band.AddRange(HemLine(-206, 206, 314, Hem.Ruffle).AsEnumerable().Reverse());
        return Polygon(band);
    }

    /// <summary>Puffer quilting: soft stitched channels across the body and the sleeves.</summary>
    private static void Quilting(SKCanvas c, GarmentStyle s, SKPath body)
    {
        Brush.Inside(c, body, i =>
        {
            // Seams start at 350 and stop 20 above the garment's hem. With HemY at 100 they lie at
            // 350, 294, 238, 182 and 126.
            for (float y = 350; y > s.HemY + 20; y -= 56)
                using (var seam = SmoothOpen([P(-220, y - 8), P(0, y + 6), P(220, y - 8)])) Brush.Line(i, seam, Lines.Fine + 1, Tones.SoftInk);
        });
        if (!s.ClothSleeves) return;
        Brush.Pair(c, side =>
        {
            // The null-forgiving mark rests on the ClothSleeves check above, so keep that check
            // ahead of this call.
            using var sleeve = GarmentShapes.Sleeve(s)!;
            Brush.Inside(side, sleeve, i =>
            {
                // Here t is a fraction of the arm, not a height. A full sleeve of 1 gets seams at
                // 0.25, 0.47, 0.69 and 0.91; one of 0.25 or shorter gets none.
                for (float t = 0.25f; t < s.Sleeve; t += 0.22f)
                {
                    var p = BodyShape.ArmPoint(t);
                    using var seam = Line(p.X - 70, p.Y - 20, p.X + 70, p.Y + 16);
                    Brush.Line(i, seam, Lines.Fine + 1, Tones.SoftInk);
                }
            });
        });
    }

    private static void Neckband(SKCanvas c, GarmentStyle s)
    {
        // These necklines leave the base of the neck without cloth to hold a ribbed band. A high
        // neck gets a band ending at 478, the same height Bodice gives its top.
        if (s.Neck is Neck.Straps or Neck.Tube or Neck.Halter or Neck.OffShoulder or Neck.Sweetheart or Neck.OneShoulder) return;
        using var band = s.Neck == Neck.High ? RoundRect(-52, 430, 52, 478, 14) : Symmetric([P(0, 428), P(56, 436), P(58, 424), P(0, 408)], 0.6f);
        Trim(c, band);
    }

    private static void Cuffs(SKCanvas c, GarmentStyle s, float depth)
    {
        if (s.Sleeve <= 0) return;
        // Cuff turns depth into arm length by dividing by 200, so 24 reaches back 0.12 of the arm,
        // and it scales the width by 0.85. Adding half the flare widens the cuff along with a
        // flared sleeve.
        Brush.Pair(c, side => { using var cuff = Cuff(s.Sleeve, s.SleeveWidth + s.SleeveFlare * 0.5f, depth); Trim(side, cuff); });
    }

    private static void Band(SKCanvas c, SKPath garment, float y, float depth)
    {
        Brush.Inside(c, garment, i =>
        {
            // The strip is far wider than any garment here and takes its side edges from the clip.
            // It starts 20 below y so that cloth dipping under the nominal hem is covered too.
            using var band = RoundRect(-400, y - 20, 400, y + depth, 0);
            Brush.Fill(i, band, Tones.Fill);
            using var edge = Line(-400, y + depth, 400, y + depth);
            Brush.Line(i, edge, Lines.Detail);
        });
        // The fill has painted over the inner half of the garment's outline, so the whole outline
        // is stroked again.
        Brush.Line(c, garment, Lines.Outline);
    }

    private static void Lace(SKCanvas c, SKPath garment, float y)
    {
        var b = garment.Bounds;
        // The scallops start 20 outside the garment on both sides, so the strip's own ends are cut
        // off by the intersection and do not show.
        var pts = HemLine(b.Left - 20, b.Right + 20, y - 24, Hem.Scallop);
        var band = new List<SKPoint> { P(b.Left - 20, y + 10) };
        band.AddRange(pts);
        band.Add(P(b.Right + 20, y + 10));
        using var lace = Polygon(band);
        // Cutting the path itself, and not just the canvas, lets Trim draw its line along the
        // garment's sides as well as the scallops.
        using var clipped = Intersect(lace, garment);
        Trim(c, clipped, Lines.Fine + 0.5f);
        Brush.Inside(c, clipped, i =>
        {
            // The holes are spaced across the bounding box, and the clip drops those outside the
            // lace. Bounds from -130 to 130 give eight, from -110 to 128.
            for (float x = b.Left + 20; x < b.Right; x += 34) Brush.Dot(i, x, y - 10, 4, Tones.Shade);
        });
    }

    private static void SleeveLace(SKCanvas c, GarmentStyle s)
    {
        // The frill is centred on the arm at the sleeve's end, so it moves with the sleeve length;
        // Paint calls this only for a length above 0.
        var end = BodyShape.ArmPoint(s.Sleeve);
        using var frill = Fluffy([P(end.X - 36, end.Y + 10), P(end.X, end.Y - 6), P(end.X + 36, end.Y + 6)], 24, 28, 24, 5);
        Trim(c, frill, Lines.Fine + 0.5f);
    }
}
