using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;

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

    /// <summary>The editor character, or in scene mode the copy named after the current character.</summary>
    private static SceneObject? EditedCharacter() =>
        ControlJuego.NombrePersonajeEditado is { Length: > 0 } name ? SceneObject.Find(name) : null;
}
