using System.Diagnostics;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;
using Tavorine.Screens;
using Tavorine.Shell;

namespace Tavorine.Attack;

/// <summary>The whole game started headless on a data folder, with the editor open, driven as a user would.</summary>
internal sealed class Game : IDisposable
{
    private Game(TavorineApp app) => App = app;

    public TavorineApp App { get; }
    public Runtime Runtime => App.Runtime;
    public ControlJuego Control => ControlJuego.Instance ?? throw new InvalidOperationException($"the editor is not open on {App.Paths.DataFolder}");

    /// <summary>Starts the game on <paramref name="folder"/> (store, pictures and settings all inside it).</summary>
    public static Game Start(string folder)
    {
        Ambient.Begin();
        Log.EchoToStandardError = false;
        var game = new Game(TavorineApp.StartHeadless(folder, EditorScreen.ScreenName));
        game.FramesUntil(() => ControlJuego.Instance != null);
        game.Runtime.Advance(1f);
        SceneObject.Find("tutorial")?.SetActive(false);
        game.Runtime.Frame();
        return game;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds (work on workers takes its time), at most a minute.</summary>
    public bool FramesUntil(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromMinutes(1)) return false;
            Runtime.Frame();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Presses the shown button of that name (as the selected object, as a tap makes it) and runs a frame.</summary>
    public void Press(string name)
    {
        var button = Runtime.LiveObjects().Where(o => o.Name == name).Select(o => o.GetComponent<Button>()).FirstOrDefault(b => b != null)
                     ?? throw new InvalidOperationException($"no shown button \"{name}\"");
        Runtime.Interface.SelectedObject = button.SceneObject;
        button.Press();
        Runtime.Frame();
    }

    /// <summary>The title and text of the message panel as it stands.</summary>
    public (string Title, string Text) Message
    {
        get
        {
            var panel = Control.panelConfirmacion?.FindChild("Panel");
            string Line(string name) => panel?.FindChild(name)?.GetComponentInChildren<Text>(includeHidden: true)?.Content ?? "";
            return Control.panelConfirmacion?.ActiveSelf == true ? (Line("texto1"), Line("texto2")) : ("", "");
        }
    }

    /// <summary>
    /// Saves the character being edited under <paramref name="name"/>, as the save question does, waits until the
    /// store has kept it (or said it could not), and lets its picture be taken.
    /// </summary>
    public void Save(string name)
    {
        Control.Personaje.Name = name;
        Control.guardarPersonaje(false);
        FramesUntil(() => !Control.Slots.IsSaving);
        Runtime.Advance(0.5f);
    }

    /// <summary>Leaves the editor for the scene.</summary>
    public void EnterScene()
    {
        Control.cambioMenu("exit1");
        Runtime.Advance(1f);
    }

    public void Dispose() => App.Dispose();
}
