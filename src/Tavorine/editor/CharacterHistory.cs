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
    public const int Capacidad = 250;

    public static CharacterHistory? Instance { get => Ambient.Get<CharacterHistory>(); private set => Ambient.Set(value); }

    /// <summary>The editor character object whose layers are watched.</summary>
    public SceneObject? personaje;

    public Button? btnUndo;
    public Button? btnRedo;

    /// <summary>Raised with the new state after every change, undo and redo included (the draft keeps it).</summary>
    public event Action<Personaje>? Cambio;

    private readonly LinkedList<Personaje> atras = new();
    private readonly Stack<Personaje> adelante = new();
    private Personaje? actual;
    private int huella;
    private bool reiniciar = true;

    public int StepsBack => atras.Count;
    public int StepsForward => adelante.Count;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The history starts anew from what the character shows next (a new or loaded character).</summary>
    public void Reiniciar()
    {
        reiniciar = true;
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
        reiniciar = true;
        unknownSaved = true;
    }

    private bool unknownSaved;

    /// <summary>True while the character shows changes made since it was last started, loaded or saved.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            Observar();
            return unknownSaved || (actual != null && savedState != null && !Iguales(actual, savedState));
        }
    }

    /// <summary>The character as it shows now has just been saved.</summary>
    public void MarkSaved()
    {
        Observar();
        savedState = actual;
        unknownSaved = false;
    }

    protected override void Update()
    {
        Observar();
        ShowButtons();
    }

    /// <summary>Takes a step when the character differs from the last one seen and no finger is down.</summary>
    public void Observar()
    {
        var control = ControlJuego.Instance;
        if (control == null || personaje == null || ControlJuego.SceneModeOn || FingerDown()) return;
        int ahora = Huella(personaje);
        if (ahora == huella && !reiniciar) return;
        huella = ahora;
        var estado = control.CurrentState();
        if (reiniciar || actual == null)
        {
            atras.Clear();
            adelante.Clear();
            reiniciar = false;
            savedState = unknownSaved ? null : estado;
        }
        else
        {
            if (Iguales(estado, actual)) return;
            atras.AddLast(actual);
            if (atras.Count > Capacidad) atras.RemoveFirst();
            adelante.Clear();
        }
        actual = estado;
        Cambio?.Invoke(estado);
    }

    private static bool FingerDown() =>
        Runtime.Current.Input.Touches.Any(t => t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled));

    public void Undo()
    {
        Observar();
        if (atras.Count == 0 || actual == null) return;
        adelante.Push(actual);
        Ir(atras.Last!.Value);
        atras.RemoveLast();
    }

    public void Redo()
    {
        Observar();
        if (adelante.Count == 0 || actual == null) return;
        atras.AddLast(actual);
        Ir(adelante.Pop());
    }

    private void Ir(Personaje estado)
    {
        ControlJuego.Instance?.sonidoClick();
        ControlJuego.Instance?.ApplyState(estado);
        actual = estado;
        if (personaje != null) huella = Huella(personaje);
        Cambio?.Invoke(estado);
    }

    private void ShowButtons()
    {
        Marcar(btnUndo, atras.Count > 0);
        Marcar(btnRedo, adelante.Count > 0);
    }

    private static void Marcar(Button? button, bool puede)
    {
        if (button == null || button.Interactable == puede) return;
        button.Interactable = puede;
        button.SceneObject.Alpha = puede ? 1f : 0.4f;
    }

    private static bool Iguales(Personaje a, Personaje b) => a.Serialize() == b.Serialize();

    /// <summary>A cheap fingerprint of every layer's picture, colour, place, mirroring and order.</summary>
    private static int Huella(SceneObject personaje)
    {
        var hash = new HashCode();
        foreach (var o in personaje.SelfAndDescendants())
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
