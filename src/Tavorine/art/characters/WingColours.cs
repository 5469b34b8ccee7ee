/*
 * Picks a wing item's designed colour in two steps: the wing kind selects a small palette, and the
 * item's index cycles through it. The palettes are fixed tables and the lookup keeps no state, so
 * an item gets the same colour each time.
 */
using SkiaSharp;

namespace Tavorine.Art.Characters;

/// <summary>The designed colours of each wing family: pale angels, dusky demons, bright insects, icy crystals.</summary>
internal static class WingColours
{
    private static readonly SKColor[] Angelic = [new(255, 253, 248), new(255, 240, 215), new(235, 240, 255), new(255, 232, 240)];
    private static readonly SKColor[] Dusky = [new(120, 100, 160), new(170, 80, 110), new(90, 95, 130), new(150, 120, 200)];
    private static readonly SKColor[] Scaled = [new(130, 190, 150), new(200, 110, 100), new(120, 150, 210), new(170, 140, 200)];
    private static readonly SKColor[] Bright = [new(250, 190, 110), new(140, 190, 250), new(245, 160, 200), new(170, 225, 160), new(200, 170, 245)];
    private static readonly SKColor[] Airy = [new(200, 240, 250), new(235, 215, 255), new(215, 250, 225), new(255, 225, 240)];
    private static readonly SKColor[] Iridescent = [new(120, 200, 220), new(150, 170, 240), new(130, 215, 170), new(200, 160, 230)];
    private static readonly SKColor[] Sweet = [new(255, 170, 195), new(250, 140, 160), new(220, 170, 250)];
    private static readonly SKColor[] Icy = [new(200, 235, 255), new(220, 215, 255), new(200, 250, 240)];
    private static readonly SKColor[] Steel = [new(215, 225, 240), new(235, 225, 235), new(190, 200, 215)];
    private static readonly SKColor[] Bloom = [new(255, 205, 220), new(200, 235, 170), new(255, 230, 180)];
    private static readonly SKColor[] Pale = [new(235, 235, 245), new(220, 240, 240)];

    /// <summary>
    /// Several kinds may share a palette, so editing one recolours them all. A kind with no arm
    /// gets a one-entry white palette, which works for any index because the remainder is then 0.
    /// </summary>
    public static SKColor Of(Wings.Kind kind, ItemRef item)
    {
        var palette = kind switch
        {
            Wings.Kind.Angel or Wings.Kind.Cherub or Wings.Kind.Seraph => Angelic,
            Wings.Kind.Bat or Wings.Kind.Bone => Dusky,
            Wings.Kind.Dragon => Scaled,
            Wings.Kind.Butterfly or Wings.Kind.Moth => Bright,
            Wings.Kind.Dragonfly => Iridescent,
            Wings.Kind.Pixie => Airy,
            Wings.Kind.Heart => Sweet,
            Wings.Kind.Crystal => Icy,
            Wings.Kind.Mech => Steel,
            Wings.Kind.Petal => Bloom,
            Wings.Kind.Ghost => Pale,
            _ => [SKColors.White],
        };
        // Catalogue items start one colour later, so with more than one colour they differ from
        // the free item of the same index. With four colours, index 4 gives entry 0 when free and
        // entry 1 from the catalogue. Changing a palette's length shifts the colours of later
        // items.
        return palette[(item.Index + (item.Catalogue ? 1 : 0)) % palette.Length];
    }
}
