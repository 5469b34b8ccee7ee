using Tavorine.Editor;
using Tavorine.Engine.Pictures;
using Tavorine.Records;
using Tavorine.Shell;
using Tavorine.Slots;

namespace Tavorine.Export;

/// <summary>
/// Checks a character that came from outside (a file or a code) against this game: parts of unknown categories,
/// items that do not exist or are still locked here, and layer orders naming unknown parts are left out. The
/// record keeps only what the editor can show.
/// </summary>
public static class CharacterRecordCheck
{
    public static CharacterImport Clean(Personaje p, Func<string, bool> isUnlocked)
    {
        var leftOut = new List<string>();
        if (p.Name is { } name && !IsUsableName(name))
        {
            p.Name = null;
            leftOut.Add(Texts.Get("import.leftOutName"));
        }
        var kept = new List<Elemento>();
        var categories = new HashSet<string>(ControlJuego.AllCategories, StringComparer.Ordinal);
        foreach (var part in p.Elementos ?? [])
        {
            var e = part;
            string category = e.Categoria ?? "";
            if (!UsablePosition.Is(e.Posicion))
            {
                leftOut.Add(Texts.Format("import.leftOutPosition", category));
                e = new Elemento(e.Nombre, e.Color, category, e.Rotado, default);
            }
            string item = e.Nombre ?? ControlJuego.BlankName;
            if (!categories.Contains(category) || category == "fondo") leftOut.Add(category.Length == 0 ? Texts.Get("import.leftOutNoCategory") : category);
            else if (item == ControlJuego.BlankName || category == "base" || Exists(category, item, isUnlocked)) kept.Add(e);
            else
            {
                leftOut.Add(item);
                kept.Add(new Elemento(ControlJuego.BlankName, e.Color, category, e.Rotado, e.Posicion));
            }
        }
        p.Elementos = kept;
        if (p.OrdenPartes is { } order && (order.Length != order.Distinct().Count() || order.Any(c => !categories.Contains(c))))
        {
            p.OrdenPartes = null;
            leftOut.Add(Texts.Get("import.leftOutLayers"));
        }
        return new CharacterImport(p, null, leftOut);
    }

    /// <summary>A name the save question would take: not too long, no forbidden character, not a category or a stored key.</summary>
    public static bool IsUsableName(string name) =>
        new System.Globalization.StringInfo(name).LengthInTextElements <= CharacterSlots.MaxNameLength
        && !ControlJuego.hasSpecialChar(name) && !StoreKeys.IsReserved(name);

    /// <summary>An item of the category that has pictures here and, for a catalogue item, is unlocked.</summary>
    private static bool Exists(string category, string item, Func<string, bool> isUnlocked)
    {
        string cataloguePrefix = category + "Compra";
        bool isCatalogueItem = item.StartsWith(cataloguePrefix + "_", StringComparison.Ordinal);
        string prefix = isCatalogueItem ? cataloguePrefix : category;
        if (!item.StartsWith(prefix + "_", StringComparison.Ordinal)
            || !int.TryParse(item.AsSpan(prefix.Length + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index)
            || index > 9999) return false;
        if (isCatalogueItem && !isUnlocked(item)) return false;
        return ControlJuego.ItemPictures(prefix, index, null)[0] is { Width: > 0 };
    }
}
