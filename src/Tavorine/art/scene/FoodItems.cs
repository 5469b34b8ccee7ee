/*
 * Draws sweets and snacks, listed with their sizes and a method that paints each one on an Ink. A
 * typical method lays down shadow or plate, then the body, then toppings, and ends with Cute for a
 * small face, so nothing covers the features. Details that would spill over are drawn through
 * Inside, which limits them to a shape. Seeds, sprinkles and pearls come from generators created
 * anew in each call, so no state is carried from one drawing to the next.
 */
using SkiaSharp;
using Tavorine.Art.Interface;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Scene;

/// <summary>The "comida" decorations: sweets and snacks.</summary>
internal static class FoodItems
{
    /// <summary>
    /// The two numbers must cover what the method draws: Dango is 150 wide for balls of radius 52
    /// around x 75, which span 23 to 127.
    /// </summary>
    public static readonly IReadOnlyList<ItemDrawing> Free = new ItemDrawing[]
    {
        new(280, 300, Cake),
        new(260, 240, Onigiri),
        new(200, 330, Boba),
        new(260, 260, Donut),
        new(200, 330, IceCream),
        new(220, 250, Strawberry),
        new(150, 330, Dango),
        new(240, 240, Pudding),
        new(300, 220, Macarons),
        new(260, 280, Pizza),
        new(220, 280, Cupcake),
        new(300, 260, Ramen),
    };

    /// <summary>
    /// Takes the middle between the eyes as (x, y). Only eyes and cheeks move with spread; the
    /// mouth keeps its width. The cheeks reach spread + 26 to each side, so Dango passes 18 to stay
    /// within 44 on a ball of radius 52.
    /// </summary>
    private static void Cute(Ink i, float x, float y, float spread = 22)
    {
        i.Fill(Ellipse(x - spread, y, 6, 8), Pastel.Plum);
        i.Fill(Ellipse(x + spread, y, 6, 8), Pastel.Plum);
        i.Curve(4, Pastel.Plum, x - 8, y + 10, x, y + 16, x + 8, y + 10);
        i.Fill(Ellipse(x - spread - 16, y + 12, 10, 6), Pastel.Pink);
        i.Fill(Ellipse(x + spread + 16, y + 12, 10, 6), Pastel.Pink);
    }

    private static void Cake(Ink i)
    {
        i.Shadow(Ellipse(140, 288, 120, 10), 5, 0, 0.2f);
        i.Blob(Ellipse(140, 274, 130, 20), Pastel.White, 4);
        i.Blob(RoundRect(30, 150, 220, 124, 20), Pastel.PinkPale, 14);
        // The band covers y 204 to 224. The lowest point of the cream is at 194, and the eyes
        // begin at 228, so the three stay clear of each other.
        i.Fill(Rect(30, 204, 220, 20), Pastel.Pink);
        var cream = Blob(30, 170, 40, 130, 140, 120, 240, 130, 250, 170, 226, 190, 200, 172, 170, 194, 140, 172, 110, 194, 80, 172, 54, 192);
        i.Blob(cream, Pastel.White, 8);
        i.Line(8, Pastel.Lavender, 140, 60, 140, 124);
        // The glow precedes the flame so that it shines around it from behind.
        i.Glow(Ellipse(140, 44, 14, 20), Pastel.Lemon, 8);
        i.Shape(Ellipse(140, 46, 9, 16), Pastel.Gold);
        i.Blob(Heart(92, 128, 48), Pastel.PinkDeep, 5);
        i.Blob(Heart(190, 128, 48), Pastel.PinkDeep, 5);
        Cute(i, 140, 236);
    }

    private static void Onigiri(Ink i)
    {
        var rice = Blob(130, 16, 200, 110, 246, 206, 130, 230, 14, 206, 60, 110);
        i.Blob(rice, Pastel.White, 14);
        i.Blob(RoundRect(84, 150, 92, 84, 14), new SKColor(0x4E, 0x5E, 0x5A), 8);
        // The wider spread suits the broad rice. The face ends at y 130, above the dark wrap that
        // starts at 150.
        Cute(i, 130, 112, 30);
    }

    private static void Boba(Ink i)
    {
        // Drawn before the cup, so the cup hides the lower part of the straw.
        i.StrokeOutlined(Polyline(124, 14, 110, 120), 16, 9, Pastel.PinkDeep);
        var cup = Polygon(30, 90, 170, 90, 150, 320, 50, 320);
        i.Fill(cup, Pastel.Peach.Lighter(0.3f));
        // The clip is needed for the pearls: one centred at y 312 with radius 11 reaches 323, past
        // the cup's bottom at 320. Shade and outline follow, so the cup's edge stays whole over
        // milk and pearls.
        i.Inside(cup, () =>
        {
            i.Fill(Rect(0, 90, 200, 60), Pastel.White.Alpha(0.5f));
            var random = new Seeded(101);
            for (int k = 0; k < 12; k++) i.Fill(Circle(random.Range(60, 140), random.Range(250, 312), 11), Pastel.Plum.Lighter(0.15f));
        });
        i.Shade(cup, Pastel.Peach, 14);
        i.Stroke(cup);
        i.Blob(Ellipse(100, 90, 82, 22), Pastel.White.Mix(Pastel.Sky, 0.3f), 6);
        Cute(i, 100, 190);
    }

    private static void Donut(Ink i)
    {
        var ring = Minus(Circle(130, 130, 116), Circle(130, 130, 38));
        i.Blob(ring, Pastel.Brown.Lighter(0.35f), 14);
        // The hole in the icing has radius 46 against 38 in the dough, which leaves a ring of
        // dough 8 units wide showing around the hole.
        var icing = Minus(Blob(130, 24, 210, 44, 236, 120, 220, 176, 196, 160, 170, 204, 120, 190, 70, 214, 40, 170, 24, 110, 56, 44), Circle(130, 130, 46));
        i.Blob(icing, Pastel.Pink, 8);
        var random = new Seeded(103);
        SKColor[] sprinkles = { Pastel.White, Pastel.Lemon, Pastel.SkyDeep, Pastel.MintDeep };
        for (int k = 0; k < 18; k++)
        {
            // Picks a point by angle, with 6.28 as nearly a full turn, and by distance from (130,
            // 124), with heights squeezed to 90 percent. The closest case, 58 straight down, gives
            // y 176.2, which is 46.2 from the hole's centre and so just outside its radius of 46.
            float a = random.Range(0, 6.28f), r = random.Range(58, 92);
            float x = 130 + r * (float)Math.Cos(a), y = 124 + r * (float)Math.Sin(a) * 0.9f;
            i.Fill(RoundRect(x - 3, y - 9, 6, 18, 3).Rotated(random.Range(0, 180), x, y), sprinkles[k % sprinkles.Length]);
        }
    }

    private static void IceCream(Ink i)
    {
        var cone = Polygon(40, 160, 160, 160, 100, 320);
        i.Blob(cone, Pastel.Gold.Lighter(0.25f), 10);
        // The lattice lines run from y 140 to 340 and far past both sides, so without the clip
        // they would cross the whole picture.
        i.Inside(cone, () =>
        {
            for (float d = 0; d < 360; d += 30)
            {
                i.Line(4, Pastel.GoldDeep.Alpha(0.6f), d - 180, 140, d, 340);
                i.Line(4, Pastel.GoldDeep.Alpha(0.6f), d + 180, 140, d, 340);
            }
        });
        i.Blob(Circle(100, 100, 66), Pastel.Mint, 12);
        // The three circles are joined into one path first, so the scoop gets a single outline
        // instead of lines where the circles overlap. It also hides the flat top of the cone at y
        // 160.
        i.Blob(Union(Circle(100, 150, 70), Circle(50, 160, 30), Circle(150, 160, 30)), Pastel.Pink, 12);
        i.Blob(Circle(100, 40, 22), Pastel.Coral, 6);
        Cute(i, 100, 150, 24);
    }

    private static void Strawberry(Ink i)
    {
        var berry = Blob(110, 60, 190, 80, 196, 150, 110, 240, 24, 150, 30, 80);
        i.Blob(berry, Pastel.Coral, 16);
        var random = new Seeded(107);
        // Seeds may fall anywhere in their box, the face area included. The face is drawn last and
        // covers them.
        for (int k = 0; k < 10; k++) i.Fill(Ellipse(random.Range(60, 160), random.Range(100, 190), 4, 6), Pastel.Lemon);
        i.Blob(Star(110, 70, 56, 24, 6), Pastel.MintDeep, 6);
        i.Line(10, Pastel.MintDeep.Darker(0.2f), 110, 48, 118, 18);
        Cute(i, 110, 140, 26);
    }

    private static void Dango(Ink i)
    {
        i.StrokeOutlined(Polyline(75, 40, 75, 314), 16, 8, Pastel.Brown.Lighter(0.3f));
        SKColor[] balls = { Pastel.Pink, Pastel.White, Pastel.Mint };
        // Centres lie at y 70, 150 and 230. With radius 52 neighbours overlap by 24 units, the
        // lower ball in front. The third starts at y 178, which leaves room for the face on the
        // middle ball, ending at 166.
        for (int k = 0; k < 3; k++) i.Blob(Circle(75, 70 + k * 80, 52), balls[k], 10);
        Cute(i, 75, 148, 18);
    }

    private static void Pudding(Ink i)
    {
        i.Blob(Ellipse(120, 214, 112, 20), Pastel.White, 4);
        var pudding = Blob(52, 80, 188, 80, 206, 210, 34, 210);
        i.Blob(pudding, Pastel.Lemon, 16);
        // Shares the points (52, 80) and (188, 80) with the pudding, so the sauce follows its
        // shoulders. If the pudding changes shape, move these too. The lowest drip, at y 126,
        // stays above the face.
        var caramel = Blob(52, 80, 90, 56, 150, 56, 188, 80, 180, 110, 160, 96, 140, 124, 120, 100, 96, 126, 74, 100, 58, 112);
        i.Blob(caramel, Pastel.BrownDeep.Lighter(0.25f), 6);
        i.Blob(Circle(120, 40, 22), Pastel.Coral, 6);
        Cute(i, 120, 160, 28);
    }

    private static void Macarons(Ink i)
    {
        // The two lower ones touch at x 150, and the upper one, drawn last, rests in front of
        // both.
        foreach (var (x, y, c) in new[] { (80f, 140f, Pastel.Mint), (220f, 140f, Pastel.Lavender), (150f, 80f, Pastel.Pink) })
        {
            // The order is bottom shell, filling, top shell. Each shell overlaps the filling,
            // which therefore shows mainly at the sides.
            i.Blob(Ellipse(x, y + 22, 70, 34), c, 8);
            i.Fill(RoundRect(x - 64, y - 8, 128, 24, 10), Pastel.Cream);
            i.Stroke(RoundRect(x - 64, y - 8, 128, 24, 10));
            i.Blob(Ellipse(x, y - 18, 70, 34), c, 8);
        }
    }

    private static void Pizza(Ink i)
    {
        var slice = Blob(24, 50, 130, 24, 236, 50, 138, 246, 122, 246);
        i.Blob(slice, Pastel.Lemon, 12);
        // Follows the slice so that the crust covers its upper edge.
        i.Blob(RoundRect(10, 24, 240, 48, 24), Pastel.Brown.Lighter(0.3f), 8);
        foreach (var (x, y) in new[] { (100f, 110f), (160f, 120f), (130f, 180f) }) i.Shape(Circle(x, y, 20), Pastel.Coral);
        i.Fill(Circle(70, 90, 6), Pastel.MintDeep);
        i.Fill(Circle(190, 90, 6), Pastel.MintDeep);
    }

    private static void Cupcake(Ink i)
    {
        var wrapper = Polygon(34, 150, 186, 150, 160, 270, 60, 270);
        i.Blob(wrapper, Pastel.SkyDeep.Lighter(0.3f), 10);
        // Gives five pleats, at x 60, 84, 108, 132 and 156. They start at y 156, where the
        // frosting drawn next hides their upper ends.
        for (float x = 60; x < 170; x += 24) i.Line(4, Pastel.SkyDeep.Darker(0.1f), x, 156, x + (x - 110) * 0.1f - 6, 266);
        i.Blob(Union(Circle(110, 100, 70), Circle(50, 140, 34), Circle(170, 140, 34), Circle(110, 50, 38)), Pastel.PinkPale, 12);
        i.Blob(Circle(110, 28, 18), Pastel.Coral, 5);
        Cute(i, 110, 118, 26);
    }

    private static void Ramen(Ink i)
    {
        i.Shadow(Ellipse(150, 250, 110, 10), 5, 0, 0.2f);
        foreach (var (x1, x2) in new[] { (230f, 150f), (260f, 170f) }) i.Line(10, Pastel.Brown, x1, 10, x2, 120);
        i.Blob(Ellipse(150, 120, 140, 40), Pastel.Peach.Lighter(0.2f), 6);
        // The clip is smaller than the broth, 124 by 30 inside 140 by 40, so a rim of broth stays
        // visible around noodles and toppings. The egg needs it as well: its top at y 86 lies
        // above the clip's top at 90.
        i.Inside(Ellipse(150, 120, 124, 30), () =>
        {
            for (float x = 50; x < 250; x += 20) i.Curve(5, Pastel.Lemon.Darker(0.1f), x, 100, x + 8, 120, x, 140);
            i.Blob(Circle(100, 112, 26), Pastel.White, 4);
            i.Fill(Circle(100, 112, 11), Pastel.Gold);
            i.Blob(Ellipse(200, 114, 28, 18), Pastel.PinkPale, 4);
        });
        var bowl = Blob(20, 120, 280, 120, 236, 228, 150, 248, 64, 228);
        // The front of the bowl comes after the contents and hides the lower half of the broth,
        // which makes the food look as if it sits inside. The chopsticks were drawn before the
        // broth for the same reason.
        i.Blob(bowl, Pastel.Coral.Lighter(0.2f), 16);
        i.Stroke(Polyline(60, 170, 90, 150, 120, 170, 150, 150, 180, 170, 210, 150, 240, 170), 6, Pastel.White.Alpha(0.8f));
    }
}
