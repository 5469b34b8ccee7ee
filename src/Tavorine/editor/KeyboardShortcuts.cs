using Tavorine.Engine.Core;
using Tavorine.Engine.Input;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Editor;

/// <summary>
/// The editor's keyboard: Ctrl+Z undo (in the scene, of the scene's last step), Ctrl+Shift+Z or Ctrl+Y redo, Ctrl+S save, Ctrl+O the saved characters,
/// Ctrl+V a pasted character code, F11 full screen, Delete removes the held decoration, Enter answers yes to the
/// open question, Left and Right step
/// through the open panel's items, Up and Down through the categories. While a text field has the keyboard only
/// Enter and F11 act here; the field keeps the rest.
/// </summary>
public sealed class KeyboardShortcuts : Component
{
    /// <summary>The category bar's list of buttons, in bar order.</summary>
    public SceneObject? barra;

    /// <summary>What a pasted text does (reads a character code); set by the character files feature.</summary>
    public Action<string>? pegarCodigo;

    protected override void Update()
    {
        var rt = Runtime.Current;
        var keys = rt.Input.Keyboard;
        if (keys.Pressed.Count == 0 && !keys.PastePressed) return;
        var control = ControlJuego.Instance;
        if (control == null) return;
        if (keys.Pressed.Contains(Key.F11)) rt.ToggleFullScreen?.Invoke();
        if (keys.Pressed.Contains(Key.Enter) && control.panelConfirmar is { ActiveInHierarchy: true } dialog)
            EncontrarObjetoInactivo.EncontrarObjeto(dialog, "btnConfirmar")?.GetComponent<Button>()?.Press();
        if (rt.Interface.Focused != null) return;

        if (keys.Pressed.Contains(Key.Delete)) DropHeld(control, rt);
        if (keys.Control) Atajo(keys, control, rt);
        else if (!Dialogo(control))
        {
            if (keys.Pressed.Contains(Key.Left)) ItemStep(control, -1);
            if (keys.Pressed.Contains(Key.Right)) ItemStep(control, +1);
            if (keys.Pressed.Contains(Key.Up)) CategoryStep(control, -1);
            if (keys.Pressed.Contains(Key.Down)) CategoryStep(control, +1);
        }
    }

    private void Atajo(KeyboardFrame keys, ControlJuego control, Runtime rt)
    {
        var history = CharacterHistory.Instance;
        if (ControlJuego.SceneModeOn)
        {
            var scene = Tavorine.Scene.SceneHistory.Instance;
            if (keys.Pressed.Contains(Key.Z) && !keys.Shift) scene?.Undo();
            else if (keys.Pressed.Contains(Key.Z) || keys.Pressed.Contains(Key.Y)) scene?.Redo();
        }
        else if (keys.Pressed.Contains(Key.Z) && !keys.Shift) history?.Undo();
        else if (keys.Pressed.Contains(Key.Z) || keys.Pressed.Contains(Key.Y)) history?.Redo();
        // Saving from behind a panel would picture the panel instead of the character.
        if (keys.Pressed.Contains(Key.S) && !Dialogo(control)) control.cambioMenu("save");
        if (keys.Pressed.Contains(Key.O)) control.cambioMenu("load");
        if (keys.PastePressed && rt.ClipboardText?.Invoke() is { Length: > 0 } text) pegarCodigo?.Invoke(text);
    }

    /// <summary>Delete takes the decoration (or placed character) the finger holds out of the scene, as the delete zone does.</summary>
    private static void DropHeld(ControlJuego control, Runtime rt)
    {
        var held = rt.FindComponents<Tavorine.Scene.DragScript>().FirstOrDefault(d => d.moveAllowed);
        if (held == null) return;
        held.btnBorrar?.SetActive(false);
        held.moveAllowed = false;
        held.entroAqui = false;
        control.CharacterScene.TakeOutOfScene(held.SceneObject, held.grabbedAt);
    }

    /// <summary>True while a question or message stands over the editor, so the arrows do not change the character behind it.</summary>
    private static bool Dialogo(ControlJuego c) =>
        new[] { c.panelConfirmar, c.panelConfirmacion, c.infoBio, c.tienda, c.panelSettings }.Any(p => p?.ActiveInHierarchy == true);

    /// <summary>Puts on the item before or after the one worn, among the open panel's tiles; locked items are stepped over.</summary>
    private static void ItemStep(ControlJuego control, int paso)
    {
        var tiles = SceneObject.FindWithTag("panel")?.Children.Where(t => t.ActiveSelf)
            .Select(t => t.GetComponentInChildren<Button>()).OfType<Button>().Where(b => !ControlJuego.IsLockedTile(b)).ToList();
        var parte = moverCapa.Instance?.obtenerItem(control.ActivePanel);
        if (tiles is not { Count: > 0 } || parte == null) return;
        string puesto = ControlJuego.WornItem(parte, control.ActivePanel);
        if (puesto == ControlJuego.BlankName) puesto = control.ActivePanel + "_none";
        int actual = tiles.FindIndex(b => b.SceneObject.Name == puesto);
        int siguiente = actual < 0 ? (paso > 0 ? 0 : tiles.Count - 1) : (actual + paso + tiles.Count) % tiles.Count;
        tiles[siguiente].Press();
    }

    /// <summary>Opens the category before or after the open one in the bar.</summary>
    private void CategoryStep(ControlJuego control, int paso)
    {
        var botones = barra?.Children.Where(b => b.ActiveSelf).Select(b => b.GetComponent<Button>()).OfType<Button>().ToList();
        if (botones is not { Count: > 0 }) return;
        int actual = botones.FindIndex(b => b.SceneObject.Name == "Btn" + control.ActivePanel);
        int siguiente = actual < 0 ? (paso > 0 ? 0 : botones.Count - 1) : Math.Clamp(actual + paso, 0, botones.Count - 1);
        if (siguiente == actual) return;
        botones[siguiente].Press();
        if (barra?.Parent?.GetComponent<ScrollList>() is { } list) list.ScrollIntoView(botones[siguiente].SceneObject);
    }
}
