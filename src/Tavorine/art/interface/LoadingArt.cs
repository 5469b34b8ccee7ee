/*
 * Draws the pieces of the loading screen as vector shapes at fixed pixel positions. The picture
 * methods each hand Sketch.Draw a name, a size and a drawing routine that paints from back to
 * front through its own Ink. The progress frame and fill are made to lie over each other, so their
 * sizes and slice borders must change together. The mascot's routine is public and can also paint
 * straight onto a given canvas.
 */
using SkiaSharp;
using Tavorine.Engine.Pictures;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Interface;

/// <summary>The loading screen: the progress bar's frame and fill, a spinner and the mascot.</summary>
public static class LoadingArt
{
    public static Picture ProgressFrame(string name) => Sketch.Draw(name, 240, 72, c =>
    {
        var ink = new Ink(c, 5);
        var bar = RoundRect(6, 6, 228, 56, 28);
        ink.Shadow(bar, 4, 3, 0.2f);
        ink.Fill(bar, Pastel.White);
        // Comes after the white fill, which would hide it, and before the outline, which covers
        // its outer edge.
        ink.InnerShadow(bar, 4, 0.08f);
        ink.Stroke(bar);
    }, new SliceBorder(36, 34, 36, 34));

    public static Picture ProgressFill(string name) => Sketch.Draw(name, 240, 72, c =>
    {
        var ink = new Ink(c, 0);
        // Sits 8 pixels inside the frame's bar on every side (6 + 8 = 14), with the radius cut by
        // the same 8, from 28 to 20, so the round ends stay parallel.
        var bar = RoundRect(14, 14, 212, 40, 20);
        ink.Fill(bar, Ink.Horizontal(14, 226, Pastel.Pink, Pastel.PinkDeep));
        ink.Inside(bar, () =>
        {
            // Slanted stripes 16 wide with gaps of 20, each leaning 20 to the right. The first
            // starts left of the bar and the last runs past its right end, so the clip is what
            // trims them.
            for (float x = -20; x < 240; x += 36)
                ink.Fill(Polygon(x, 54, x + 16, 54, x + 36, 14, x + 20, 14), Pastel.White.Alpha(0.22f));
        });
        ink.Fill(RoundRect(26, 19, 188, 8, 4), Pastel.White.Alpha(0.55f));
    }, new SliceBorder(36, 34, 36, 34));

    /// <summary>Eight dots round a circle, growing and fading clockwise; turned in steps it reads as a spinner.</summary>
    public static Picture Spinner(string name) => Sketch.Draw(name, 160, 160, c =>
    {
        var ink = new Ink(c, 4);
        SKColor[] tones = { Pastel.PinkDeep, Pastel.Pink, Pastel.LavenderDeep, Pastel.Lavender, Pastel.MintDeep, Pastel.Mint, Pastel.Gold, Pastel.Lemon };
        for (int i = 0; i < 8; i++)
        {
            // Starts at the top, and because y points down, growing angles run clockwise: dot 0 is
            // at (80, 26) with radius 9, dot 7 at the upper left with radius 20.2.
            double a = -Math.PI / 2 + i * Math.PI / 4;
            float r = 9 + i * 1.6f;
            var dot = Circle(80 + 54 * (float)Math.Cos(a), 80 + 54 * (float)Math.Sin(a), r);
            ink.Shape(dot, tones[i]);
        }
        ink.Fill(Heart(80, 82, 40), Pastel.PinkDeep);
        ink.Stroke(Heart(80, 82, 40));
    });

    /// <summary>The mascot: a round pastel bunny hugging a star.</summary>
    public static Picture Mascot(string name) => Sketch.Draw(name, MascotWidth, MascotHeight, DrawMascot);

    /// <summary>
    /// Only the picture size follows these; the coordinates in DrawMascot are fixed and do not
    /// scale with them.
    /// </summary>
    public const int MascotWidth = 320, MascotHeight = 340;

    /// <summary>Draws the mascot into a <see cref="MascotWidth"/> × <see cref="MascotHeight"/> area at the origin.</summary>
    public static void DrawMascot(SKCanvas c)
    {
        var ink = new Ink(c, 6);
        ink.Shadow(Ellipse(160, 318, 96, 14), 6, 0, 0.2f);
        // Mirrors about the centre line x = 160 first, then tilts; the pivot (190, 120) lies on
        // the right side, so the order matters.
        static SKPath RightOf(SKPath left) => left.Mirrored(160).Rotated(8, 190, 120);
        var ear = Blob(110, 120, 84, 60, 88, 14, 114, 10, 132, 60, 136, 118);
        var inner = Blob(106, 104, 98, 56, 110, 30, 122, 60, 124, 104);
        ink.Blob(ear, Pastel.White);
        ink.Blob(RightOf(ear), Pastel.White);
        ink.Fill(inner, Pastel.Pink);
        ink.Fill(RightOf(inner), Pastel.Pink);
        // Drawn after the ears so that it covers their lower ends.
        var body = Blob(160, 96, 250, 130, 270, 230, 236, 310, 160, 318, 84, 310, 50, 230, 70, 130);
        ink.Blob(body, Pastel.White.Mix(Pastel.LavenderPale, 0.5f), 16);
        ink.Fill(Ellipse(120, 208, 16, 9), Pastel.Pink);
        ink.Fill(Ellipse(200, 208, 16, 9), Pastel.Pink);
        ink.Fill(Ellipse(124, 184, 9, 13), Pastel.Plum);
        ink.Fill(Ellipse(196, 184, 9, 13), Pastel.Plum);
        // Both glints are shifted 3 to the right and 6 up from their eye rather than mirrored, as
        // if lit from one side.
        ink.Fill(Circle(127, 178, 3.5f), Pastel.White);
        ink.Fill(Circle(199, 178, 3.5f), Pastel.White);
        ink.Curve(5, Pastel.Plum, 150, 206, 155, 212, 160, 206, 165, 212, 170, 206);
        var star = Star(160, 272, 50, 24);
        ink.Blob(star, Pastel.Gold, 8);
        // The paws follow the star so that they overlap its edges.
        ink.Blob(Ellipse(112, 262, 22, 18), Pastel.White);
        ink.Blob(Ellipse(208, 262, 22, 18), Pastel.White);
        // Thins the outline for the sparkles only; shapes already drawn keep theirs.
        ink.Outline = 4;
        ink.Shape(Sparkle(270, 70, 18), Pastel.Lemon);
        ink.Shape(Sparkle(46, 110, 12), Pastel.Mint);
    }
}
