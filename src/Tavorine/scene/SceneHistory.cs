using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Scene;

/// <summary>
/// Undo in the scene of characters, as a stack of commands: placing a character, making a decoration or a label,
/// moving any of them and taking one out are each one command, undone last first. What is taken out waits,
/// hidden, in <see cref="papelera"/> for as long as its command can still be undone.
/// </summary>
public sealed class SceneHistory : Component
{
    /// <summary>How many steps back the scene keeps.</summary>
    public const int Capacidad = 100;

    public static SceneHistory? Instance { get => Ambient.Get<SceneHistory>(); private set => Ambient.Set(value); }

    /// <summary>A hidden object that holds what was taken out of the scene.</summary>
    public SceneObject? papelera;

    public Button? btnUndo;

    private readonly LinkedList<ISceneCommand> hechos = new();

    public int Pasos => hechos.Count;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (btnUndo == null || btnUndo.Interactable == hechos.Count > 0) return;
        btnUndo.Interactable = hechos.Count > 0;
        btnUndo.SceneObject.Alpha = btnUndo.Interactable ? 1f : 0.4f;
    }

    public void Registrar(ISceneCommand command)
    {
        hechos.AddLast(command);
        if (hechos.Count <= Capacidad) return;
        hechos.First!.Value.Forget();
        hechos.RemoveFirst();
    }

    /// <summary>Undoes the last step whose object is still there (a character deleted from the slots is gone for good).</summary>
    public void Undo()
    {
        while (hechos.Last is { } last)
        {
            hechos.RemoveLast();
            if (last.Value.Undo()) return;
        }
    }

    /// <summary>The scene was put together anew from the store: no step before it can be undone.</summary>
    public void Forget()
    {
        foreach (var command in hechos) command.Forget();
        hechos.Clear();
    }
}
