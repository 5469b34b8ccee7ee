using Tavorine.Art.Characters;
using Tavorine.Engine.Core;

namespace Tavorine.Editor;

/// <summary>
/// The underwear's two images on a character (the camisole and the bloomers, children of the body marks' layer)
/// shown or hidden by what the character wears, so that no strap or hem of them peeks around a top or a dress.
/// </summary>
public static class UnderwearCover
{
    public const string Holder = Underwear.Holder;

    public const string Camisole = "Camisola";
    public const string Bloomers = "Bloomers";

    /// <summary>Updates the underwear of the character that owns <paramref name="part"/> after that part changed.</summary>
    public static void AfterChange(SceneObject part, string category)
    {
        if (Underwear.Covers(category) && part.Parent is { } character) Refresh(character);
    }

    public static void Refresh(SceneObject character)
    {
        if (character.FindChild(Holder) is not { } holder) return;
        bool Worn(string category) =>
            character.FindChild(category) is { } part && ControlJuego.WornItem(part, category) != ControlJuego.BlankName;
        holder.FindChild(Camisole)?.SetActive(Underwear.Shows(Underwear.CamisoleLayer, Worn));
        holder.FindChild(Bloomers)?.SetActive(Underwear.Shows(Underwear.BloomersLayer, Worn));
    }
}
