/*
 * Builds two fixed lists of animal drawings, each entry pairing a description of one animal with
 * the routine that paints it. An entry is a Species value giving fur, belly, ears, marking, tail,
 * accessory and accent, and ChibiAnimal.Of turns it into an ItemDrawing of fixed size. That
 * conversion runs once per entry, when the static fields are initialised, but nothing is painted
 * then: the ItemDrawing only holds a delegate that draws when it is handed an Ink.
 */
using SkiaSharp;
using Tavorine.Art.Interface;

namespace Tavorine.Art.Scene;

/// <summary>The animal decorations: the free set and the unlockable "Cute animals" set.</summary>
internal static class Animals
{
    /// <summary>
    /// These colours must stay above the two lists. Static field initialisers run in textual order,
    /// so a list placed earlier would read SKColor's default, transparent black, and its animals
    /// would be built from that without an error.
    /// </summary>
    private static readonly SKColor Ginger = new(0xFF, 0xC0, 0x8A);
    private static readonly SKColor Cocoa = new(0xC9, 0x9C, 0x7C);
    /// <summary>
    /// The red channel, 0xC9 or 201, is just above the limit of 200 that ChibiAnimal.HeadMarkings
    /// tests. With a white belly this fur therefore gets plum markings; a red of 200 or less would
    /// switch them to darkened fur.
    /// </summary>
    private static readonly SKColor Ash = new(0xC9, 0xC6, 0xD6);
    private static readonly SKColor Frog = new(0xB4, 0xE3, 0x8F);
    private static readonly SKColor Rose = new(0xFF, 0xC4, 0xCF);
    private static readonly SKColor Rust = new(0xF2, 0x9E, 0x6E);
    /// <summary>
    /// Inside this class the plain name Ink means this colour and hides the drawing type of the
    /// same name.
    /// </summary>
    private static readonly SKColor Ink = new(0x6B, 0x64, 0x80);

    /// <summary>
    /// An entry has no name or id here, only its position, so inserting or reordering shifts the
    /// index of those after it. Entries without an accent fall back to Pastel.PinkDeep when drawn.
    /// Leaf, the accessory of the last entry, has colours of its own, so an accent there would
    /// change nothing.
    /// </summary>
    public static readonly IReadOnlyList<ItemDrawing> Free = new[]
    {
        new Species(Pastel.Cream.Mix(Ginger, 0.5f), Pastel.White, Ears.Cat, Marking.Muzzle, TailKind.Thin),
        new Species(Cocoa.Lighter(0.3f), Pastel.Cream, Ears.Floppy, Marking.Muzzle, TailKind.Curl),
        new Species(Pastel.White, Pastel.PinkPale, Ears.Long, Marking.None, TailKind.Puff),
        new Species(Cocoa, Cocoa.Lighter(0.45f), Ears.Round, Marking.Muzzle, TailKind.Puff),
        new Species(Pastel.White, Pastel.White, Ears.Round, Marking.EyePatch, TailKind.Puff),
        new Species(Rust, Pastel.White, Ears.Fox, Marking.Muzzle, TailKind.Fluffy),
        new Species(Pastel.Peach, Pastel.White, Ears.Round, Marking.Belly, TailKind.None),
        new Species(Frog, Pastel.Lemon.Lighter(0.4f), Ears.Frog, Marking.None, TailKind.None),
        new Species(Pastel.Lemon, Pastel.Lemon.Lighter(0.5f), Ears.None, Marking.Beak, TailKind.None),
        new Species(Ink, Pastel.White, Ears.None, Marking.Belly, TailKind.None, Accessory.Scarf, Pastel.SkyDeep),
        new Species(Rose, Rose.Lighter(0.4f), Ears.Cat, Marking.Snout, TailKind.Curl),
        new Species(Ash, Pastel.White, Ears.Mouse, Marking.None, TailKind.None, Accessory.Leaf),
    }.Select(ChibiAnimal.Of).ToArray();

    /// <summary>
    /// The accent is not only for accessories: the entry with Ears.Gills wears nothing, yet its
    /// accent colours the gills. Glasses, Leaf and UnicornHorn ignore the accent, so giving one to
    /// such an entry has no visible effect unless it also has gills.
    /// </summary>
    public static readonly IReadOnlyList<ItemDrawing> Unlockable = new[]
    {
        new Species(Pastel.White, Pastel.White, Ears.Cat, Marking.Spots, TailKind.Thin, Accessory.Bow, Pastel.PinkDeep),
        new Species(Ginger, Pastel.White, Ears.Cat, Marking.Muzzle, TailKind.Curl, Accessory.Scarf, Pastel.Coral),
        new Species(Cocoa.Lighter(0.4f), Pastel.White, Ears.Lop, Marking.None, TailKind.Puff, Accessory.Flower, Pastel.Pink),
        new Species(Pastel.White, Pastel.LavenderPale, Ears.Round, Marking.Muzzle, TailKind.Puff, Accessory.Hat, Pastel.Lavender),
        new Species(Rust, Pastel.White, Ears.Round, Marking.Mask, TailKind.Fluffy),
        new Species(Pastel.White, Pastel.LavenderPale, Ears.Fox, Marking.None, TailKind.Fluffy, Accessory.Bell, Pastel.SkyDeep),
        new Species(Ash.Lighter(0.3f), Pastel.PinkPale, Ears.Mouse, Marking.Belly, TailKind.Thin, Accessory.Crown, Pastel.Pink),
        new Species(Pastel.White, Pastel.Pink, Ears.Horns, Marking.Spots, TailKind.Thin, Accessory.Bell, Pastel.Gold),
        new Species(Pastel.Cream, Pastel.Cream, Ears.Floppy, Marking.Belly, TailKind.Puff, Accessory.Flower, Pastel.Lavender),
        new Species(Pastel.Gold.Lighter(0.2f), Pastel.White, Ears.Round, Marking.Stripes, TailKind.Thin),
        new Species(Ash, Pastel.White, Ears.Round, Marking.Mask, TailKind.Fluffy, Accessory.Glasses),
        new Species(Cocoa.Lighter(0.2f), Pastel.Cream, Ears.Tufts, Marking.Beak, TailKind.None, Accessory.Glasses),
        new Species(Pastel.White, Pastel.White, Ears.None, Marking.Beak, TailKind.None, Accessory.Bow, Pastel.SkyDeep),
        new Species(Cocoa.Lighter(0.25f), Pastel.Cream, Ears.Antlers, Marking.Spots, TailKind.Puff),
        new Species(Pastel.Gold.Lighter(0.35f), Pastel.Cream, Ears.Mane, Marking.Muzzle, TailKind.Thin, Accessory.Crown, Pastel.Coral),
        new Species(Ash.Lighter(0.2f), Pastel.White, Ears.None, Marking.Muzzle, TailKind.Flat, Accessory.Bow, Pastel.Pink),
        new Species(Rose.Lighter(0.2f), Pastel.PinkPale, Ears.Gills, Marking.None, TailKind.Flat, Accessory.None, Pastel.PinkDeep),
        new Species(Pastel.White, Pastel.LavenderPale, Ears.Cat, Marking.None, TailKind.Fluffy, Accessory.UnicornHorn, Pastel.Lavender),
        new Species(Pastel.Mint, Pastel.Lemon.Lighter(0.3f), Ears.Horns, Marking.Belly, TailKind.Flat, Accessory.None),
        new Species(Cocoa, Cocoa.Lighter(0.5f), Ears.Round, Marking.Belly, TailKind.Flat, Accessory.Leaf),
        new Species(Cocoa.Darker(0.05f), Pastel.Peach, Ears.Round, Marking.Muzzle, TailKind.Curl, Accessory.Flower, Pastel.Lemon),
    }.Select(ChibiAnimal.Of).ToArray();
}
