using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Storage;
using Tavorine.Records;

namespace Tavorine.Editor;

/// <summary>
/// Keeps the character being edited (with its name and biography) under its own stored key, written a moment
/// after each change, and puts it back when the editor opens, so a restart, a crash or a trip to the start
/// screen loses nothing. Starting a new character or loading one replaces it like any other change.
/// </summary>
public sealed class CharacterDraft : Component
{
    /// <summary>How long after a change the draft is written (well within a second).</summary>
    public const float DelaySeconds = 0.3f;

    public CharacterHistory? history;

    private Personaje? pending;
    private Personaje? lastWritten;

    /// <summary>True while a kept draft that could not be read is left as it is, until the user changes the character.</summary>
    private bool keepDamagedDraft;

    /// <summary>The character as the editor first showed it while <see cref="keepDamagedDraft"/> holds.</summary>
    private string? firstLook;
    private (string?, string?, string?, string?, string?) biography;

    protected override void Start()
    {
        Restore();
        if (history != null) history.Changed += OnChanged;
    }

    protected override void OnDestroy()
    {
        if (history != null) history.Changed -= OnChanged;
        if (pending != null) Write();
    }

    private void Restore()
    {
        var control = ControlJuego.Instance;
        if (control == null) return;
        Personaje? draft;
        try
        {
            draft = ManejadorDatos.Instance.ReadDraft();
        }
        catch (StoredValueException e)
        {
            Log.Warning($"the kept character being edited could not be read and is left as it is until the character is changed: {e.Message}");
            keepDamagedDraft = true;
            var current = control.Personaje;
            biography = (current.Name, current.Edad, current.Gustos, current.Disgustos, current.Resumen);
            return;
        }
        if (draft == null) return;
        control.ApplyState(draft);
        var p = control.Personaje;
        (p.Name, p.Edad, p.Gustos, p.Disgustos, p.Resumen) = (draft.Name, draft.Edad, draft.Gustos, draft.Disgustos, draft.Resumen);
        history?.StartFromUnsavedDraft();
        Log.Info("the character being edited is back from the last run");
    }

    /// <summary>A new name or biography is kept too, even when the parts stay as they are.</summary>
    protected override void Update()
    {
        if (lastWritten == null || ControlJuego.Instance is not { } control) return;
        var p = control.Personaje;
        var now = (p.Name, p.Edad, p.Gustos, p.Disgustos, p.Resumen);
        if (now == biography) return;
        biography = now;
        keepDamagedDraft = false;
        OnChanged(lastWritten);
    }

    private void OnChanged(Personaje state)
    {
        lastWritten = state;
        if (keepDamagedDraft)
        {
            // The editor's first look (and any reset to it) is no change of the user's.
            string shape = state.Serialize();
            if ((firstLook ??= shape) == shape) return;
            keepDamagedDraft = false;
        }
        pending = state;
        if (!IsInvoking(nameof(Write))) Invoke(nameof(Write), DelaySeconds);
    }

    /// <summary>Writes the latest state with the record's current name and biography.</summary>
    public void Write()
    {
        if (pending == null || ControlJuego.Instance is not { } control) return;
        var p = control.Personaje;
        biography = (p.Name, p.Edad, p.Gustos, p.Disgustos, p.Resumen);
        var draft = new Personaje(p.Name)
        {
            Edad = p.Edad,
            Gustos = p.Gustos,
            Disgustos = p.Disgustos,
            Resumen = p.Resumen,
            Elementos = pending.Elementos,
            OrdenPartes = pending.OrdenPartes,
        };
        pending = null;
        try
        {
            ManejadorDatos.Instance.StoreDraft(draft);
        }
        catch (StoreUnavailableException e)
        {
            Log.Warning($"the character being edited could not be kept just now: {e.Message}");
        }
    }
}
