using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Scene;
using Tavorine.Shell;
using Tavorine.Tests.Editor;

namespace Tavorine.Tests.Scene;

/// <summary>
/// The headless editor with saved characters to place, a finger to drag with, and a restart that opens the
/// editor screen again over the same store (as the next run of the app does).
/// </summary>
public sealed class SceneFixture : IDisposable
{
    public SceneFixture() => Editor = new EditorFixture();

    public EditorFixture Editor { get; }
    public ControlJuego Control => Editor.Control;
    public Runtime Runtime => Editor.Runtime;
    public ManejadorDatos DataManager => ManejadorDatos.Instance;
    public SceneObject CharacterRoot => ControlBotones.Instance!.personajes!;
    public SceneObject DecorationRoot => Control.ObjetosDrag!;

    /// <summary>Saves a character as the save action does: the editor's parts under the name.</summary>
    public void Save(params string[] names)
    {
        foreach (var name in names)
        {
            Control.construirPersonaje();
            DataManager.guardar(Control.Personaje, name);
        }
    }

    /// <summary>Enters the scene as "exit1" does, and lets the closing panels go.</summary>
    public void EnterScene()
    {
        Control.cambioMenu("exit1");
        Runtime.Advance(1f);
    }

    /// <summary>Taps the pictures of saved characters in the slot list: each is placed in the scene.</summary>
    public void Place(params string[] names)
    {
        foreach (var name in names) Control.CargarPersonajeMulti(name);
        Runtime.Frame();
    }

    /// <summary>The next run of the app: the editor screen built anew over the same store.</summary>
    public void Restart()
    {
        Editor.OpenEmptyScreen();
        Editor.OpenEditor();
    }

    /// <summary>The names of the placed characters, in drawing order.</summary>
    public IReadOnlyList<string> Placed => CharacterRoot.Children.Where(c => !c.IsDestroyed).Select(c => c.Name).ToList();

    public SceneObject Copy(string name) => CharacterRoot.FindChild(name) ?? throw new Xunit.Sdk.XunitException($"\"{name}\" is not placed");

    /// <summary>The live decorations and labels, in their container's order.</summary>
    public IReadOnlyList<SceneObject> Decorations => DecorationRoot.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).ToList();

    public string? Stored(string key) => Editor.Store.HasKey(key) ? Editor.Store.GetString(key) : null;

    /// <summary>Presses the item tile button of that name (in the open panel), as a tap does.</summary>
    public void PressTile(string button)
    {
        var b = Runtime.LiveObjects().Where(o => o.Name == button).Select(o => o.GetComponent<Button>()).FirstOrDefault(x => x != null)
                ?? throw new Xunit.Sdk.XunitException($"no shown tile \"{button}\"");
        Runtime.Interface.SelectedObject = b.SceneObject;
        b.Press();
        Runtime.Frame();
    }

    /// <summary>A finger down at <paramref name="from"/>, moved in steps to <paramref name="to"/>, lifted there (world points).</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Finger(from);
        for (int i = 1; i <= steps; i++) Finger(Vector2.Lerp(from, to, i / (float)steps));
        Runtime.Frame();
    }

    /// <summary>A finger down and up again at the same point, without moving.</summary>
    public void Touch(Vector2 at)
    {
        Finger(at);
        Finger(at);
        Runtime.Frame();
    }

    public void Finger(Vector2 world)
    {
        Runtime.Input.SetFingerDown(0, Runtime.Camera.WorldToScreen(world));
        Runtime.Frame();
    }

    public static Vector2 At(SceneObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);

    public SceneObject Panel(string name) => EncontrarObjetoInactivo.EncontrarObjeto(Runtime.ScreenRoot, name)!;

    public void Dispose() => Editor.Dispose();
}
