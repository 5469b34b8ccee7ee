using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Editor;

// Where the scene of characters plugs into the slots and the menu. The slots, the saved-picture message and
// the "exit1" command call these at the points the scene needs; the scene of characters fills in the bodies
// marked "scene:" below and keeps the calls as they are.
public sealed partial class ControlJuego
{
    /// <summary>Switches the main screen to the editor ("editor") or the scene of characters ("multi").</summary>
    /// <remarks>scene: call <c>ControlBotones.Instance?.verEditorMulti(tipo)</c>.</remarks>
    private static void verEditorMulti(string tipo) => Log.Info($"switching to \"{tipo}\" mode is not available in this build");

    /// <summary>Places a saved character in the scene: a tap on its picture in the slot list.</summary>
    /// <remarks>scene: the placing of a saved character in the scene.</remarks>
    public void CargarPersonajeMulti(string per) => Log.Info($"placing \"{per}\" in the scene is not available in this build");

    /// <summary>Brings the stored scene up to date after a character or decoration was moved ("guardar") or removed ("borrar").</summary>
    /// <remarks>scene: the update of the stored scene; deleting a saved character calls it with "borrar".</remarks>
    public void ActualizarEscenaPersonajes(string nombre, string tipo) { }

    /// <summary>Clears the background and the floor (loading a character, starting a new one).</summary>
    /// <remarks>scene: call <c>QuitarFondo()</c> of the background component.</remarks>
    private void QuitarFondo() { }

    /// <summary>The "exit1" command before the slot list opens: leaves the editor for the scene of characters.</summary>
    public void irAEscena()
    {
        ZoomPersonaje.Instance?.PersonajeCuerpo();
        // The saved-picture message led here through its close button; closing it again must not.
        if (Shown(panelConfirmacion) && uploader?.action1 is { } action1)
            EncontrarObjetoInactivo.EncontrarObjeto(panelConfirmacion, "btnCerrar")?.GetComponent<Button>()?.Actions.RemoveListener(action1);
        verEditorMulti("multi");
        SceneObject.FindWithTag("pnlElemento")?.SetActive(false);
        cerrar();
        // scene: the decorations, the hidden editor character and the scene's background and floor.
        moverCapa.Instance?.menu?.SetActive(false);
    }
}
