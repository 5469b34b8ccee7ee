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

    private Personaje? pendiente;
    private Personaje? ultimo;

    /// <summary>True while a kept draft that could not be read is left as it is, until the user changes the character.</summary>
    private bool keepDamagedDraft;

    /// <summary>The character as the editor first showed it while <see cref="keepDamagedDraft"/> holds.</summary>
    private string? firstLook;
    private (string?, string?, string?, string?, string?) biografia;

    protected override void Start()
    {
        Restore();
        if (history != null) history.Cambio += OnChanged;
    }

    protected override void OnDestroy()
    {
        if (history != null) history.Cambio -= OnChanged;
        if (pendiente != null) Escribir();
    }

    private void Restore()
    {
        var control = ControlJuego.Instance;
        if (control == null) return;
        Personaje? borrador;
        try
        {
            borrador = ManejadorDatos.Instance.ReadDraft();
        }
        catch (StoredValueException e)
        {
            Log.Warning($"the kept character being edited could not be read and is left as it is until the character is changed: {e.Message}");
            keepDamagedDraft = true;
            var actual = control.Personaje;
            biografia = (actual.Name, actual.Edad, actual.Gustos, actual.Disgustos, actual.Resumen);
            return;
        }
        if (borrador == null) return;
        control.ApplyState(borrador);
        var p = control.Personaje;
        (p.Name, p.Edad, p.Gustos, p.Disgustos, p.Resumen) = (borrador.Name, borrador.Edad, borrador.Gustos, borrador.Disgustos, borrador.Resumen);
        history?.StartFromUnsavedDraft();
        Log.Info("the character being edited is back from the last run");
    }

    /// <summary>A new name or biography is kept too, even when the parts stay as they are.</summary>
    protected override void Update()
    {
        if (ultimo == null || ControlJuego.Instance is not { } control) return;
        var p = control.Personaje;
        var ahora = (p.Name, p.Edad, p.Gustos, p.Disgustos, p.Resumen);
        if (ahora == biografia) return;
        biografia = ahora;
        keepDamagedDraft = false;
        OnChanged(ultimo);
    }

    private void OnChanged(Personaje estado)
    {
        ultimo = estado;
        if (keepDamagedDraft)
        {
            // The editor's first look (and any reset to it) is no change of the user's.
            string shape = estado.Serialize();
            if ((firstLook ??= shape) == shape) return;
            keepDamagedDraft = false;
        }
        pendiente = estado;
        if (!IsInvoking(nameof(Escribir))) Invoke(nameof(Escribir), DelaySeconds);
    }

    /// <summary>Writes the latest state with the record's current name and biography.</summary>
    public void Escribir()
    {
        if (pendiente == null || ControlJuego.Instance is not { } control) return;
        var p = control.Personaje;
        biografia = (p.Name, p.Edad, p.Gustos, p.Disgustos, p.Resumen);
        var borrador = new Personaje(p.Name)
        {
            Edad = p.Edad,
            Gustos = p.Gustos,
            Disgustos = p.Disgustos,
            Resumen = p.Resumen,
            Elementos = pendiente.Elementos,
            OrdenPartes = pendiente.OrdenPartes,
        };
        pendiente = null;
        try
        {
            ManejadorDatos.Instance.StoreDraft(borrador);
        }
        catch (StoreUnavailableException e)
        {
            Log.Warning($"the character being edited could not be kept just now: {e.Message}");
        }
    }
}
