using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Scene;

/// <summary>
/// Undo and redo in the scene of characters, as a stack of commands: placing a character, making a decoration or
/// a label, moving, resizing, flipping or reordering any of them and taking one out are each one command, undone
/// last first and taken again by redo until a new step is taken. What is out of the scene waits, hidden, in
/// <see cref="bin"/> for as long as a command can still bring it back.
/// </summary>
public sealed class SceneHistory : Component
{
    /// <summary>How many steps back the scene keeps.</summary>
    public const int Capacity = 100;

    public static SceneHistory? Instance { get => Ambient.Get<SceneHistory>(); private set => Ambient.Set(value); }

    /// <summary>A hidden object that holds what was taken out of the scene.</summary>
    public SceneObject? bin;

    public Button? btnUndo;
    public Button? btnRedo;

    private readonly LinkedList<ISceneCommand> done = new();
    private readonly Stack<ISceneCommand> undone = new();

    public int StepsBack => done.Count;
    public int StepsForward => undone.Count;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        Show(btnUndo, done.Count > 0);
        Show(btnRedo, undone.Count > 0);
    }

    private static void Show(Button? button, bool usable)
    {
        if (button == null || button.Interactable == usable) return;
        button.Interactable = usable;
        button.SceneObject.Alpha = usable ? 1f : 0.4f;
    }

    public void Record(ISceneCommand command)
    {
        ForgetRedos();
        done.AddLast(command);
        if (done.Count <= Capacity) return;
        done.First!.Value.Forget();
        done.RemoveFirst();
    }

    /// <summary>Undoes the last step whose object is still there (a character deleted from the slots is gone for good).</summary>
    public void Undo()
    {
        while (done.Last is { } last)
        {
            done.RemoveLast();
            if (!last.Value.Undo()) continue;
            undone.Push(last.Value);
            return;
        }
    }

    /// <summary>Takes the last undone step again.</summary>
    public void Redo()
    {
        while (undone.TryPop(out var command))
        {
            if (!command.Redo()) continue;
            done.AddLast(command);
            return;
        }
    }

    /// <summary>The scene was put together anew from the store: no step before it can be undone or redone.</summary>
    public void Forget()
    {
        ForgetRedos();
        foreach (var command in done) command.Forget();
        done.Clear();
    }

    private void ForgetRedos()
    {
        while (undone.TryPop(out var command)) command.ForgetUndone();
    }
}
