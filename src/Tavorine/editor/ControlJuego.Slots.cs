using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Storage;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Records;
using Tavorine.Scene;
using Tavorine.Shell;
using Tavorine.Slots;

namespace Tavorine.Editor;

// The character slots: the fields the layouts wire, and the slot operations, which the slots subsystem carries out.
public sealed partial class ControlJuego
{
    /// <summary>The picture-export component: slot icons, gallery pictures, sharing.</summary>
    public PNGUploader? uploader;

    /// <summary>What a slot shows when its character has no readable picture.</summary>
    public Sprite? missingIcon;

    private CharacterSlots? slots;

    /// <summary>The character slots: saving, the list of saved characters, loading, starting anew, deleting.</summary>
    public CharacterSlots Slots => slots ??= new CharacterSlots(this);

    /// <summary>True when <paramref name="input"/> cannot be a character's name: a category name, or a forbidden character in it.</summary>
    public static bool hasSpecialChar(string input) => CharacterSlots.hasSpecialChar(input);

    public void guardarPersonaje(bool overr) => Slots.guardarPersonaje(overr);

    public void cargarPersonajes() => Slots.cargarPersonajes();

    public void cargarPersonaje(string nombrePersonaje) => Slots.cargarPersonaje(nombrePersonaje);

    public void CrearNuevoPersonaje() => Slots.CrearNuevoPersonaje();

    public void borrarPersonajePantalla(string nombre) => Slots.borrarPersonajePantalla(nombre);

    public void borrarPersonaje(string nombre) => Slots.borrarPersonaje(nombre);

    internal ManejadorDatos DataManager => manager ?? ManejadorDatos.Instance;

    /// <summary>Runs a store operation; a damaged stored value is told to the user instead of stopping the action half way.</summary>
    internal bool WithStore(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception e) when (e is StoredValueException or StoreUnavailableException)
        {
            ShowStoreFailure(e);
            return false;
        }
    }

    /// <summary>Tells the user that a slot action was not carried out, and why (also when its write failed later).</summary>
    internal void ShowStoreFailure(Exception e)
    {
        ShowMessage(Texts.Get("dialog.wrongTitle"), e is StoreUnavailableException
            ? Texts.Format("dialog.nothingChangedBecause", e.Message)
            : Texts.Get("dialog.slotsUnreadable"));
        Log.Warning($"a slot action stopped: {e.Message}");
    }

    /// <summary>Shows a message in the message panel.</summary>
    public void ShowMessage(string title, string text)
    {
        if (panelConfirmacion == null) return;
        panelConfirmacion.SetActive(true);
        SetText(panelConfirmacion, "texto1", title);
        SetText(panelConfirmacion, "texto2", text);
    }

    /// <summary>Hides an object at once (so no search finds it) and destroys it at the end of the frame.</summary>
    internal static void HideAndDestroy(SceneObject o)
    {
        o.SetActive(false);
        SceneObject.Destroy(o);
    }
}
