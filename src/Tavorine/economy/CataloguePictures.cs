using Tavorine.Engine.Pictures;
using Tavorine.Records;

namespace Tavorine.Economy;

/// <summary>
/// Whether a catalogue entry still has its picture. An entry whose picture has gone (an art change, a user's
/// art folder removed) stays in the store but is neither shown nor given away.
/// </summary>
public static class CataloguePictures
{
    public static bool HasPicture(ItemIndividual entry) =>
        entry.Categoria is { } category && entry.Indice >= 0 && entry.Indice < Resources.Count(PackTable.CataloguePath(category));

    /// <summary>Whether position <paramref name="index"/> of a loaded unlockable set holds a real picture.</summary>
    public static bool HasPicture(Sprite[] pictures, int index) =>
        index >= 0 && index < pictures.Length && !PictureLibrary.IsGap(pictures[index]);
}
