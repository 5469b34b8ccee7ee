using Tavorine.Engine.Pictures;
using Tavorine.Records;

namespace Tavorine.Economy;

/// <summary>
/// Whether a catalogue entry still has its picture. An entry whose picture has gone (an art change, a user's
/// art folder removed) stays in the store but is neither shown nor given away.
/// </summary>
public static class CataloguePictures
{
    public static bool HasPicture(ItemIndividual entrada) =>
        entrada.Categoria is { } categoria && entrada.Indice >= 0 && entrada.Indice < Resources.Count(PackTable.CataloguePath(categoria));

    /// <summary>Whether position <paramref name="indice"/> of a loaded unlockable set holds a real picture.</summary>
    public static bool HasPicture(Sprite[] conjunto, int indice) =>
        indice >= 0 && indice < conjunto.Length && !PictureLibrary.IsGap(conjunto[indice]);
}
