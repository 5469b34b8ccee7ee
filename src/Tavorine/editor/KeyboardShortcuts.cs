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
    public SceneObject? categoryBar;

    /// <summary>What a pasted text does (reads a character code); set by the character files feature.</summary>
    public Action<string>? pasteCode;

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
        if (keys.Control) Shortcut(keys, control, rt);
        else if (!DialogIsOpen(control))
        {
            if (keys.Pressed.Contains(Key.Left)) ItemStep(control, -1);
            if (keys.Pressed.Contains(Key.Right)) ItemStep(control, +1);
            if (keys.Pressed.Contains(Key.Up)) CategoryStep(control, -1);
            if (keys.Pressed.Contains(Key.Down)) CategoryStep(control, +1);
        }
    }

    private void Shortcut(KeyboardFrame keys, ControlJuego control, Runtime rt)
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
        if (keys.Pressed.Contains(Key.S) && !DialogIsOpen(control)) control.cambioMenu("save");
        if (keys.Pressed.Contains(Key.O)) control.cambioMenu("load");
        if (keys.PastePressed && rt.ClipboardText?.Invoke() is { Length: > 0 } text) pasteCode?.Invoke(text);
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
    private static bool DialogIsOpen(ControlJuego c) =>
        new[] { c.panelConfirmar, c.panelConfirmacion, c.infoBio, c.tienda, c.panelSettings }.Any(p => p?.ActiveInHierarchy == true);

    /// <summary>Puts on the item before or after the one worn, among the open panel's tiles; locked items are stepped over.</summary>
    private static void ItemStep(ControlJuego control, int step)
    {
        var tiles = SceneObject.FindWithTag("panel")?.Children.Where(t => t.ActiveSelf)
            .Select(t => t.GetComponentInChildren<Button>()).OfType<Button>().Where(b => !ControlJuego.IsLockedTile(b)).ToList();
        var part = moverCapa.Instance?.obtenerItem(control.ActivePanel);
        if (tiles is not { Count: > 0 } || part == null) return;
        string worn = ControlJuego.WornItem(part, control.ActivePanel);
        if (worn == ControlJuego.BlankName) worn = control.ActivePanel + "_none";
        int current = tiles.FindIndex(b => b.SceneObject.Name == worn);
        int next = current < 0 ? (step > 0 ? 0 : tiles.Count - 1) : (current + step + tiles.Count) % tiles.Count;
        tiles[next].Press();
    }

    /// <summary>Opens the category before or after the open one in the bar.</summary>
    private void CategoryStep(ControlJuego control, int step)
    {
        var buttons = categoryBar?.Children.Where(b => b.ActiveSelf).Select(b => b.GetComponent<Button>()).OfType<Button>().ToList();
        if (buttons is not { Count: > 0 }) return;
        int current = buttons.FindIndex(b => b.SceneObject.Name == "Btn" + control.ActivePanel);
        int next = current < 0 ? (step > 0 ? 0 : buttons.Count - 1) : Math.Clamp(current + step, 0, buttons.Count - 1);
        if (next == current) return;
        buttons[next].Press();
        if (categoryBar?.Parent?.GetComponent<ScrollList>() is { } list) list.ScrollIntoView(buttons[next].SceneObject);
    }
}
