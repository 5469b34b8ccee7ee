using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Editor;

/// <summary>What the colour tools paint: the images of the character being edited.</summary>
public static class ColourTargets
{
    /// <summary>
    /// The shown object of that name, looked for first inside the character being edited: the item tiles carry
    /// names such as "boca_0" too, and a colour meant for the part must not land on a tile.
    /// </summary>
    public static SceneObject? Find(string name)
    {
        var character = EditedCharacter();
        var own = character?.SelfAndDescendants().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);
        return own ?? SceneObject.Find(name);
    }

    /// <summary>Tints the image of the object of that name; a missing object or image is logged and nothing changes.</summary>
    public static void Paint(string name, ColorRgba colour)
    {
        var image = Find(name)?.GetComponent<Image>();
        if (image == null)
        {
            Log.Warning($"no image named \"{name}\" to colour");
            return;
        }
        image.Color = colour;
    }

    /// <summary>
    /// Paints the open category's part on the colour layer the layer switch selects: a one-layer part on its own
    /// image ("cuerpo"'s second layer is the skin: "base" and "manos_0"), the hands' first layer on "manos_1", any
    /// other part's first layer on its child "_0" and its second on its own image, unless that shows the blank
    /// picture, when the switch goes back to the first layer and the child is painted.
    /// </summary>
    public static void PaintSelectedLayer(string category, ColorRgba colour)
    {
        var layers = SeleccionadorCapa.Instance;
        int layer = layers?.obtenerNum() ?? 0;
        if (layer == 1 && SecondLayerFallsBack(category)) layers?.seleccionarPrimeraCapa();
        foreach (var name in Linked(SelectedLayer(category, layer))) Paint(name, colour);
    }

    /// <summary>The parts coloured as one hair: their own images (the tail's child "cola_0" is not hair).</summary>
    public static readonly string[] HairGroup = ["cabelloFrente", "cabelloAtras", "colitas", "cejas", "cola"];

    /// <summary>The images a colour goes on: with "link hair" on, painting one hair image paints all of them.</summary>
    private static string[] Linked(string[] names) =>
        names is [var only] && HairGroup.Contains(only) && AppSettings.ColourChoices.Current.LinkHair ? HairGroup : names;

    /// <summary>The colour the selected layer of the part shows now (what painting it would replace); null without one.</summary>
    public static ColorRgba? SelectedLayerColour(string category)
    {
        int layer = SeleccionadorCapa.Instance?.obtenerNum() ?? 0;
        return Find(SelectedLayer(category, layer)[0])?.GetComponent<Image>()?.Color;
    }

    /// <summary>The images that colour layer <paramref name="layer"/> of the part paints.</summary>
    private static string[] SelectedLayer(string category, int layer)
    {
        if (ControlJuego.InList(colorController.categoriasCon1, category))
            return layer == 1 && category == "cuerpo" ? ["base", "manos_0"] : [category];
        if (ControlJuego.IsHands(category)) return [layer == 0 ? "manos_1" : category];
        return layer == 1 && !SecondLayerFallsBack(category) ? [category] : [category + "_0"];
    }

    /// <summary>A two-layer part whose own image is blank takes its second layer's colour on its first.</summary>
    private static bool SecondLayerFallsBack(string category) =>
        !ControlJuego.InList(colorController.categoriasCon1, category) && !ControlJuego.IsHands(category) && ShowsBlank(category);

    private static bool ShowsBlank(string category) =>
        Find(category)?.GetComponent<Image>()?.Sprite?.Name == ControlJuego.BlankName;

    /// <summary>The editor character, or in scene mode the copy named after the current character.</summary>
    private static SceneObject? EditedCharacter() => ControlJuego.EditedCharacter();
}
