using Tavorine.Editor;
using Tavorine.Engine.Pictures;
using Tavorine.Records;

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
        var kept = new List<Elemento>();
        var categories = new HashSet<string>(ControlJuego.Categorias, StringComparer.Ordinal);
        foreach (var e in p.Elementos ?? [])
        {
            string categoria = e.Categoria ?? "";
            string item = e.Nombre ?? ControlJuego.Mascara;
            if (!categories.Contains(categoria) || categoria == "fondo") leftOut.Add(categoria.Length == 0 ? "a part without a category" : categoria);
            else if (item == ControlJuego.Mascara || categoria == "base" || Exists(categoria, item, isUnlocked)) kept.Add(e);
            else
            {
                leftOut.Add(item);
                kept.Add(new Elemento(ControlJuego.Mascara, e.Color, categoria, e.Rotado, e.Posicion));
            }
        }
        p.Elementos = kept;
        if (p.OrdenPartes is { } order && (order.Length != order.Distinct().Count() || order.Any(c => !categories.Contains(c))))
        {
            p.OrdenPartes = null;
            leftOut.Add("the layer order");
        }
        return new CharacterImport(p, null, leftOut);
    }

    /// <summary>An item of the category that has pictures here and, for a catalogue item, is unlocked.</summary>
    private static bool Exists(string categoria, string item, Func<string, bool> isUnlocked)
    {
        string catalogo = categoria + "Compra";
        bool compra = item.StartsWith(catalogo + "_", StringComparison.Ordinal);
        string prefijo = compra ? catalogo : categoria;
        if (!item.StartsWith(prefijo + "_", StringComparison.Ordinal)
            || !int.TryParse(item.AsSpan(prefijo.Length + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index)
            || index > 9999) return false;
        if (compra && !isUnlocked(item)) return false;
        return ControlJuego.ImagenesDeItem(prefijo, index, null)[0] is { Width: > 0 };
    }
}
