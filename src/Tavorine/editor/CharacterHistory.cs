using Tavorine.Engine.Core;
using Tavorine.Engine.Input;
using Tavorine.Engine.UI;
using Tavorine.Records;

namespace Tavorine.Editor;

/// <summary>
/// Undo and redo of the editor character. Every change the user makes counts as one step: the character is
/// looked at whenever no finger is down, so a drag of the colour handle or a held move button is one step
/// however many frames it lasted. Undoing only changes what is on screen; saving stays the user's act.
/// </summary>
public sealed class CharacterHistory : Component
{
    /// <summary>How many steps back the history keeps.</summary>
    public const int Capacity = 250;

    public static CharacterHistory? Instance { get => Ambient.Get<CharacterHistory>(); private set => Ambient.Set(value); }

    /// <summary>The editor character object whose layers are watched.</summary>
    public SceneObject? character;

    public Button? btnUndo;
    public Button? btnRedo;

    /// <summary>Raised with the new state after every change, undo and redo included (the draft keeps it).</summary>
    public event Action<Personaje>? Changed;

    private readonly LinkedList<Personaje> back = new();
    private readonly Stack<Personaje> forward = new();
    private Personaje? current;
    private int fingerprint;
    private bool restartPending = true;

    public int StepsBack => back.Count;
    public int StepsForward => forward.Count;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The history starts anew from what the character shows next (a new or loaded character).</summary>
    public void Restart()
    {
        restartPending = true;
        unknownSaved = false;
    }

    /// <summary>What the character was when it was last started, loaded or saved; null when that is not known.</summary>
    private Personaje? savedState;

    /// <summary>
    /// The history starts anew from a character brought back from the last run, whose changes may never have been
    /// saved: until it is saved (or another character is started or loaded) it counts as changed.
    /// </summary>
    public void StartFromUnsavedDraft()
    {
        restartPending = true;
        unknownSaved = true;
    }

    private bool unknownSaved;

    /// <summary>True while the character shows changes made since it was last started, loaded or saved.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            Watch();
            return unknownSaved || (current != null && savedState != null && !AreEqual(current, savedState));
        }
    }

    /// <summary>The character as it shows now has just been saved.</summary>
    public void MarkSaved()
    {
        Watch();
        savedState = current;
        unknownSaved = false;
    }

    protected override void Update()
    {
        Watch();
        ShowButtons();
    }

    /// <summary>Takes a step when the character differs from the last one seen and no finger is down.</summary>
    public void Watch()
    {
        var control = ControlJuego.Instance;
        if (control == null || character == null || ControlJuego.SceneModeOn || FingerDown()) return;
        int now = Fingerprint(character);
        if (now == fingerprint && !restartPending) return;
        fingerprint = now;
        var state = control.CurrentState();
        if (restartPending || current == null)
        {
            back.Clear();
            forward.Clear();
            restartPending = false;
            savedState = unknownSaved ? null : state;
        }
        else
        {
            if (AreEqual(state, current)) return;
            back.AddLast(current);
            if (back.Count > Capacity) back.RemoveFirst();
            forward.Clear();
        }
        current = state;
        Changed?.Invoke(state);
    }

    private static bool FingerDown() =>
        Runtime.Current.Input.Touches.Any(t => t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled));

    public void Undo()
    {
        Watch();
        if (back.Count == 0 || current == null) return;
        forward.Push(current);
        GoTo(back.Last!.Value);
        back.RemoveLast();
    }

    public void Redo()
    {
        Watch();
        if (forward.Count == 0 || current == null) return;
        back.AddLast(current);
        GoTo(forward.Pop());
    }

    private void GoTo(Personaje state)
    {
        ControlJuego.Instance?.sonidoClick();
        ControlJuego.Instance?.ApplyState(state);
        current = state;
        if (character != null) fingerprint = Fingerprint(character);
        Changed?.Invoke(state);
    }

    private void ShowButtons()
    {
        SetEnabled(btnUndo, back.Count > 0);
        SetEnabled(btnRedo, forward.Count > 0);
    }

    private static void SetEnabled(Button? button, bool enabled)
    {
        if (button == null || button.Interactable == enabled) return;
        button.Interactable = enabled;
        button.SceneObject.Alpha = enabled ? 1f : 0.4f;
    }

    private static bool AreEqual(Personaje a, Personaje b) => a.Serialize() == b.Serialize();

    /// <summary>A cheap fingerprint of every layer's picture, colour, place, mirroring and order.</summary>
    private static int Fingerprint(SceneObject shown)
    {
        var hash = new HashCode();
        foreach (var o in shown.SelfAndDescendants())
        {
            hash.Add(o.Name);
            hash.Add(o.LocalPosition);
            hash.Add(o.LocalRotation);
            if (o.GetComponent<Image>() is { } image)
            {
                hash.Add(image.Sprite);
                hash.Add(image.Color);
            }
        }
        return hash.ToHashCode();
    }
}
