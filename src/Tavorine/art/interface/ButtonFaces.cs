/*
 * Draws the faces of panels, buttons, fields, sliders and scroll bars on canvases of fixed size,
 * usually with slice borders measured in the same units. The borders mark the edges that keep
 * their shape while the middle stretches, so a change to a corner radius, margin or off-centre
 * detail must be checked against the borders at the end of the same call. Pill and Tile hold the
 * drawing shared by pairs of faces, while RoundBase can also paint on a caller's canvas. Drop
 * shadows and glows come before the fill of their shape, which then covers their inner part.
 */
using SkiaSharp;
using Tavorine.Engine.Pictures;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Interface;

/// <summary>
/// The nine-patch faces of panels, buttons and fields. Each keeps a soft shadow inside its own picture; its
/// <see cref="Picture.Slice"/> edges cover the rounded corners so the face stretches cleanly to any box.
/// </summary>
public static class ButtonFaces
{
    private static SliceBorder Even(int edge) => new(edge, edge, edge, edge);

    /// <summary>
    /// The rounded corners end 10 + 38 = 48 units from the left, inside the 56-unit border, which
    /// leaves a middle of 160 - 112 = 48 units to stretch.
    /// </summary>
    public static Picture PanelCard(string name) => Sketch.Draw(name, 160, 160, c =>
    {
        var ink = new Ink(c, 3);
        var card = RoundRect(10, 8, 140, 140, 38);
        ink.Shadow(card, 6, 4, 0.18f);
        ink.Fill(card, Pastel.White);
        ink.Stroke(card, 3, Pastel.LavenderPale.Darker(0.06f));
    }, Even(56));

    public static Picture HeaderRibbon(string name) => Sketch.Draw(name, 320, 120, c =>
    {
        var ink = new Ink(c, 4);
        // The last point, at x = 26, cuts the notch into the tail. The inner end reaches x = 70,
        // under the band that starts at x = 40 and is painted later, so no gap shows between them.
        var tailLeft = Polygon(8, 36, 70, 36, 70, 98, 8, 98, 26, 67);
        ink.Shape(tailLeft, Pastel.PinkDeep.Darker(0.1f));
        // The mirror axis is x = 160, the middle of the 320-unit picture, so the right tail
        // follows any change to the left one.
        ink.Shape(tailLeft.Mirrored(160), Pastel.PinkDeep.Darker(0.1f));
        var band = RoundRect(40, 16, 240, 78, 18);
        ink.Shadow(band, 4, 3, 0.2f);
        ink.Fill(band, Ink.Vertical(16, 94, Pastel.Pink, Pastel.PinkDeep));
        ink.Fill(RoundRect(54, 24, 212, 10, 5), Pastel.White.Alpha(0.45f));
        ink.Stroke(band);
    }, new SliceBorder(96, 40, 96, 40));

    public static Picture PrimaryButton(string name) =>
        Pill(name, Pastel.Pink, Pastel.PinkDeep, Pastel.PinkDeep.Darker(0.2f));

    public static Picture SecondaryButton(string name) =>
        Pill(name, Pastel.White, Pastel.LavenderPale, Pastel.Lavender);

    /// <summary>A pill with a raised bottom edge, a shine on top and an outline.</summary>
    private static Picture Pill(string name, SKColor top, SKColor bottom, SKColor edge) => Sketch.Draw(name, 220, 120, c =>
    {
        var ink = new Ink(c, 4);
        // The rim reaches down to y = 110 and the face only to y = 100, so a 10-unit strip of the
        // edge colour stays visible as the raised bottom. Both share the same sides and radius,
        // which keeps their outlines together.
        var rim = RoundRect(10, 14, 200, 96, 44);
        var face = RoundRect(10, 8, 200, 92, 44);
        ink.Shadow(rim, 5, 3, 0.22f);
        ink.Fill(rim, edge);
        ink.Fill(face, Ink.Vertical(8, 100, top, bottom));
        ink.Fill(RoundRect(34, 18, 152, 16, 8), Pastel.White.Alpha(0.5f));
        ink.Stroke(Union(rim, face));
    }, new SliceBorder(56, 52, 56, 52));

    /// <summary>
    /// Borders of 74 on both sides leave only 2 of the 150 units to stretch, so nearly all of the
    /// disc lies in the fixed corners.
    /// </summary>
    public static Picture RoundButton(string name) => Sketch.Draw(name, 150, 150, c => RoundBase(c), Even(74));

    /// <summary>The white disc behind a round icon button, filling a 150 × 150 picture.</summary>
    public static void RoundBase(SKCanvas c)
    {
        var ink = new Ink(c, 4);
        var rim = Circle(75, 77, 64);
        var face = Circle(75, 72, 64);
        ink.Shadow(rim, 5, 3, 0.22f);
        ink.Fill(rim, Pastel.Lavender);
        ink.Fill(face, Ink.Vertical(8, 136, Pastel.White, Pastel.Cream));
        // One outline around both circles, so no line crosses the disc where the face overlaps the
        // rim.
        ink.Stroke(Union(rim, face));
    }

    public static Picture ItemTile(string name) => Tile(name, selected: false);

    public static Picture SelectedTile(string name) => Tile(name, selected: true);

    private static Picture Tile(string name, bool selected) => Sketch.Draw(name, 180, 180, c =>
    {
        var ink = new Ink(c, selected ? 6 : 3);
        var card = RoundRect(10, 8, 160, 160, 32);
        // The glow takes the place of the shadow, so a tile has one or the other.
        if (selected) ink.Glow(card.Moved(0, 1), Pastel.PinkDeep.Alpha(0.55f), 7);
        else ink.Shadow(card, 5, 4, 0.16f);
        ink.Fill(card, Ink.Vertical(8, 168, Pastel.White, selected ? Pastel.PinkPale : Pastel.LavenderPale.Lighter(0.4f)));
        ink.Stroke(card, selected ? 6 : 3, selected ? Pastel.PinkDeep : Pastel.LavenderPale.Darker(0.08f));
        // The sparkle spans about x 134 to 158 and y 20 to 44, inside the 48-unit top right
        // corner, so it is not distorted when the tile stretches.
        if (selected) ink.Fill(Sparkle(146, 32, 12), Pastel.PinkDeep);
    }, Even(48));

    public static Picture CategoryBar(string name) => Sketch.Draw(name, 200, 180, c =>
    {
        var ink = new Ink(c, 3);
        var strip = new SKPath();
        // The rectangle runs to y = 230 in a picture 180 high, so the lower corners and bottom
        // edge are cut off and the bar ends flat. The upper corners end at 14 + 48 = 62, within
        // the top border of 64.
        strip.AddRoundRect(new SKRect(0, 14, 200, 230), 48, 48);
        ink.Shadow(strip, 8, -3, 0.18f);
        ink.Fill(strip, Ink.Vertical(14, 180, Pastel.LavenderPale, Pastel.Lavender.Lighter(0.35f)));
        ink.Fill(RoundRect(40, 20, 120, 8, 4), Pastel.White.Alpha(0.8f));
        ink.Stroke(strip, 3, Pastel.Lavender);
    }, new SliceBorder(60, 64, 60, 20));

    public static Picture InputField(string name) => Sketch.Draw(name, 200, 100, c =>
    {
        var ink = new Ink(c, 3);
        var field = RoundRect(6, 6, 188, 86, 28);
        ink.Fill(field, Pastel.Cream);
        // The inner shadow lies over the fill to make the field look sunken, and the outline then
        // goes on top of its edge.
        ink.InnerShadow(field, 4, 0.08f);
        ink.Stroke(field, 4, Pastel.Lavender);
    }, Even(36));

    public static Picture Toggle(string name, bool on) => Sketch.Draw(name, 170, 96, c =>
    {
        var ink = new Ink(c, 4);
        var track = RoundRect(6, 10, 158, 76, 38);
        ink.Fill(track, on ? Ink.Vertical(10, 86, Pastel.Mint, Pastel.MintDeep) : Ink.Vertical(10, 86, Pastel.Grey, Pastel.Grey.Darker(0.08f)));
        ink.Stroke(track);
        // The two positions mirror each other, 38 units from either end of the track. The border
        // on the knob's side is 92 wide so that the knob stays round: when on, the knob begins at
        // 126 - 30 = 96 and the border at 170 - 92 = 78.
        float x = on ? 126 : 44;
        var knob = Circle(x, 48, 30);
        ink.Shadow(knob, 3, 2, 0.25f);
        ink.Shape(knob, Pastel.White);
        if (on) ink.Stroke(Polyline(x - 11, 48, x - 3, 56, x + 12, 40), 6, Pastel.MintDeep);
    }, on ? new SliceBorder(44, 44, 92, 44) : new SliceBorder(92, 44, 44, 44));

    public static Picture SliderTrack(string name) => Sketch.Draw(name, 200, 44, c =>
    {
        var ink = new Ink(c, 3);
        var track = RoundRect(4, 8, 192, 28, 14);
        ink.Fill(track, Pastel.LavenderPale);
        ink.InnerShadow(track, 3, 0.1f);
        ink.Stroke(track);
    }, Even(20));

    public static Picture SliderFill(string name) => Sketch.Draw(name, 200, 44, c =>
    {
        var ink = new Ink(c, 3);
        // This matches the rectangle, picture size and borders of SliderTrack, so the fill lines
        // up when laid over the track; change them together.
        var track = RoundRect(4, 8, 192, 28, 14);
        ink.Fill(track, Ink.Horizontal(4, 196, Pastel.Pink, Pastel.LavenderDeep));
        ink.Fill(RoundRect(14, 12, 172, 6, 3), Pastel.White.Alpha(0.5f));
        ink.Stroke(track);
    }, Even(20));

    public static Picture SliderHandle(string name) => Sketch.Draw(name, 84, 84, c =>
    {
        var ink = new Ink(c, 4);
        var knob = Circle(42, 40, 32);
        ink.Shadow(knob, 4, 3, 0.28f);
        ink.Fill(knob, Ink.Vertical(8, 72, Pastel.White, Pastel.PinkPale));
        ink.Stroke(knob);
        ink.Fill(Heart(42, 41, 26), Pastel.PinkDeep);
    });

    public static Picture ScrollTrack(string name) => Sketch.Draw(name, 32, 120, c =>
    {
        var ink = new Ink(c, 2);
        ink.Fill(RoundRect(6, 4, 20, 112, 10), Pastel.LavenderPale.Darker(0.05f));
    }, new SliceBorder(14, 16, 14, 16));

    public static Picture ScrollHandle(string name) => Sketch.Draw(name, 32, 120, c =>
    {
        var ink = new Ink(c, 3);
        // The radius is half the 22-unit width, which makes the ends fully round. They finish at 4
        // + 11 = 15 units, inside the 18-unit top and bottom borders.
        var thumb = RoundRect(5, 4, 22, 112, 11);
        ink.Fill(thumb, Ink.Horizontal(5, 27, Pastel.Pink, Pastel.PinkDeep));
        ink.Stroke(thumb);
    }, new SliceBorder(14, 18, 14, 18));

    /// <summary>
    /// Clear sets each pixel to the same translucent plum, so the picture looks the same at any
    /// stretch.
    /// </summary>
    public static Picture DialogBackdrop(string name) => Sketch.Draw(name, 32, 32,
        c => c.Clear(Pastel.Plum.Alpha(0.55f)), Even(4));

    public static Picture Tooltip(string name) => Sketch.Draw(name, 220, 130, c =>
    {
        var ink = new Ink(c, 4);
        // The pointer's base at y = 90 overlaps the box, which ends at y = 98, so the union is a
        // single outline with no line between them. The left border of 80 holds the whole pointer,
        // which ends at x = 70, and keeps it from widening.
        var bubble = Union(RoundRect(8, 8, 204, 90, 26), Polygon(36, 90, 44, 122, 70, 90));
        ink.Shadow(bubble, 4, 3, 0.2f);
        ink.Shape(bubble, Pastel.Cream);
    }, new SliceBorder(80, 40, 40, 50));

    /// <summary>The plain option-button face (white, lavender rim); the marked face is the background tile 3.</summary>
    public static Picture OptionPlain(string name) => Sketch.Draw(name, OptionFace.Size, OptionFace.Size, c => OptionFace.Draw(c, marked: false), OptionFace.Slice);
}
