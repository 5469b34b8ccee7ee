using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Scene;

/// <summary>
/// Undo and redo in the scene of characters, as a stack of commands: placing a character, making a decoration or
/// a label, moving, resizing, flipping or reordering any of them and taking one out are each one command, undone
/// last first and taken again by redo until a new step is taken. What is out of the scene waits, hidden, in
/// <see cref="papelera"/> for as long as a command can still bring it back.
/// </summary>
public sealed class SceneHistory : Component
{
    /// <summary>How many steps back the scene keeps.</summary>
    public const int Capacidad = 100;

    public static SceneHistory? Instance { get => Ambient.Get<SceneHistory>(); private set => Ambient.Set(value); }

    /// <summary>A hidden object that holds what was taken out of the scene.</summary>
    public SceneObject? papelera;

    public Button? btnUndo;
    public Button? btnRedo;

    private readonly LinkedList<ISceneCommand> hechos = new();
    private readonly Stack<ISceneCommand> deshechos = new();

    public int Pasos => hechos.Count;
    public int PasosAdelante => deshechos.Count;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        Show(btnUndo, hechos.Count > 0);
        Show(btnRedo, deshechos.Count > 0);
    }

    private static void Show(Button? button, bool usable)
    {
        if (button == null || button.Interactable == usable) return;
        button.Interactable = usable;
        button.SceneObject.Alpha = usable ? 1f : 0.4f;
    }

    public void Registrar(ISceneCommand command)
    {
        ForgetRedos();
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
            if (!last.Value.Undo()) continue;
            deshechos.Push(last.Value);
            return;
        }
    }

    /// <summary>Takes the last undone step again.</summary>
    public void Redo()
    {
        while (deshechos.TryPop(out var command))
        {
            if (!command.Redo()) continue;
            hechos.AddLast(command);
            return;
        }
    }

    /// <summary>The scene was put together anew from the store: no step before it can be undone or redone.</summary>
    public void Forget()
    {
        ForgetRedos();
        foreach (var command in hechos) command.Forget();
        hechos.Clear();
    }

    private void ForgetRedos()
    {
        while (deshechos.TryPop(out var command)) command.ForgetUndone();
    }
}
