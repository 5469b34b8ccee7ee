using Tavorine.Art;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>
/// The colours the random character is given. With any colour, every part takes red, green and blue each drawn
/// from 0 to 254 (draw for draw as the dice always did). Natural colours take the skin, the hair and the eyes from
/// palettes of colours people have (and a few anime hair colours), leave the face and body marks as drawn, and
/// dress the clothes and accessories in one harmonious set of colours drawn for the roll.
/// </summary>
public sealed class DiceColours
{
    /// <summary>Skin tones, pale to deep; they tint the light skin of the base body.</summary>
    public static readonly IReadOnlyList<ColorRgba> SkinTones =
    [
        Rgb(255, 240, 232), Rgb(252, 226, 210), Rgb(244, 208, 184), Rgb(232, 190, 158), Rgb(212, 162, 124),
        Rgb(182, 130, 94), Rgb(146, 98, 70), Rgb(108, 72, 54),
    ];

    /// <summary>Hair colours: black, browns, blondes, auburn and ginger, grey, and a few soft anime colours.</summary>
    public static readonly IReadOnlyList<ColorRgba> HairColours =
    [
        Rgb(58, 52, 60), Rgb(96, 66, 52), Rgb(140, 96, 64), Rgb(186, 140, 96), Rgb(236, 206, 140), Rgb(248, 236, 206),
        Rgb(170, 82, 52), Rgb(218, 124, 66), Rgb(200, 200, 212), Rgb(246, 176, 196), Rgb(196, 176, 232), Rgb(160, 196, 236),
    ];

    /// <summary>Eye colours for the irises: browns, hazel, green, blue, grey, amber, and violet.</summary>
    public static readonly IReadOnlyList<ColorRgba> EyeColours =
    [
        Rgb(120, 78, 52), Rgb(160, 118, 70), Rgb(110, 150, 90), Rgb(86, 140, 210), Rgb(150, 164, 180), Rgb(210, 150, 60),
        Rgb(150, 110, 200),
    ];

    /// <summary>Sets of colours that go together; one dresses a whole roll.</summary>
    public static readonly IReadOnlyList<ColorRgba[]> OutfitSets =
    [
        [Rgb(250, 200, 212), Rgb(200, 224, 250), Rgb(255, 244, 200), Rgb(252, 250, 252)],
        [Rgb(70, 100, 150), Rgb(242, 242, 246), Rgb(150, 176, 212), Rgb(60, 60, 72)],
        [Rgb(150, 110, 80), Rgb(208, 178, 128), Rgb(112, 124, 84), Rgb(244, 230, 206)],
        [Rgb(150, 40, 80), Rgb(242, 184, 204), Rgb(84, 42, 94), Rgb(250, 242, 244)],
        [Rgb(60, 112, 82), Rgb(176, 206, 146), Rgb(234, 224, 186), Rgb(96, 74, 54)],
        [Rgb(44, 44, 52), Rgb(124, 124, 136), Rgb(234, 234, 240), Rgb(204, 44, 64)],
        [Rgb(40, 120, 162), Rgb(124, 202, 212), Rgb(250, 246, 236), Rgb(240, 160, 122)],
        [Rgb(250, 204, 84), Rgb(240, 134, 92), Rgb(255, 250, 236), Rgb(122, 172, 204)],
    ];

    /// <summary>Parts a character always wears with any colour that a natural roll often leaves off.</summary>
    public static readonly IReadOnlyList<string> OftenLeftOff = ["cola", "aretes", "sellos", "collar", "mediasCortas"];

    private readonly Random random;
    private readonly bool natural;
    private readonly ColorRgba skin;
    private readonly ColorRgba[] outfit = [];

    public DiceColours(Random random, bool natural)
    {
        this.random = random;
        this.natural = natural;
        if (!natural) return;
        skin = Pick(SkinTones);
        outfit = Pick(OutfitSets);
    }

    /// <summary>The colour of the hair group.</summary>
    public ColorRgba Hair() => natural ? Pick(HairColours) : Any();

    /// <summary>The colour of the skin (the base body and the hands' skin).</summary>
    public ColorRgba Skin() => natural ? skin : Any();

    /// <summary>The colour of a part's own image: its main fabric for clothes.</summary>
    public ColorRgba Own(string category)
    {
        if (!natural) return Any();
        if (category == "orejas") return skin;
        return CharacterPictures.IsDyeable(category) ? Pick(outfit) : ColorRgba.White;
    }

    /// <summary>The colour of a two-image part's child "_0": its trim for clothes, the irises for the eyes.</summary>
    public ColorRgba Front(string category)
    {
        if (!natural) return Any();
        if (category == "ojos") return Pick(EyeColours);
        return CharacterPictures.IsDyeable(category) ? Pick(outfit) : ColorRgba.White;
    }

    /// <summary>
    /// Whether a natural roll leaves off a part the character would always wear: its blank item is drawn among
    /// its choices, as likely as all its items together. Any colour draws nothing here.
    /// </summary>
    public bool LeavesOff(string category) => natural && OftenLeftOff.Contains(category) && random.Next(0, 2) == 0;

    private ColorRgba Any() => new(random.Next(0, 255) / 255f, random.Next(0, 255) / 255f, random.Next(0, 255) / 255f, 1f);

    private T Pick<T>(IReadOnlyList<T> from) => from[random.Next(0, from.Count)];

    private static ColorRgba Rgb(int r, int g, int b) => ColorRgba.FromBytes(r, g, b);
}
