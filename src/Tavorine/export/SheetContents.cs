using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Records;

namespace Tavorine.Export;

/// <summary>The page colours a reference sheet can have, the first the usual one.</summary>
public static class SheetBackgrounds
{
    public static readonly IReadOnlyList<ColorRgba> All =
    [
        ColorRgba.FromHex("#FFF6EC"), ColorRgba.FromHex("#F1EBFF"), ColorRgba.FromHex("#E6F7F0"),
        ColorRgba.FromHex("#E5F1FF"), ColorRgba.FromHex("#FFE6EF"), ColorRgba.FromHex("#FFFFFF"), ColorRgba.FromHex("#2E2438"),
    ];
}

/// <summary>Gathers what a reference sheet shows of a character on screen: its pictures, name, biography and colours.</summary>
public static class SheetContents
{
    /// <summary>The head's box in the character's own units: the face, the hair around it and the ears.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) Head = (new(0, 730), new(780, 780));

    /// <summary>The sheet of <paramref name="character"/> (drawn from <paramref name="shown"/>); null when nothing could be drawn.</summary>
    public static SheetContent? Of(SceneObject shown, Personaje character, ColorRgba background)
    {
        if (VectorCharacter.Raster(shown) is not { } whole) return null;
        var body = CharacterPicture.Trim(whole, CharacterPicture.Margin);
        var face = VectorCharacter.PageBox(shown, Head.Centre, Head.Size) is { } head ? VectorCharacter.Raster(shown, head) : null;
        return new SheetContent(character.Name ?? "", Biography(character), body, face, SheetPalette.Of(character), background);
    }

    public static IReadOnlyList<(string Label, string Text)> Biography(Personaje p) =>
    [
        ("Age", p.Edad ?? ""), ("Likes", p.Gustos ?? ""), ("Dislikes", p.Disgustos ?? ""), ("About", p.Resumen ?? ""),
    ];
}
