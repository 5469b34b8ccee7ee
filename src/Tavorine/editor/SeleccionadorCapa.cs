using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>The two-way switch that chooses which colour layer of a part is painted: 0 the first, 1 the second.</summary>
public sealed class SeleccionadorCapa : Component
{
    public static SeleccionadorCapa? Instance { get => Ambient.Get<SeleccionadorCapa>(); private set => Ambient.Set(value); }

    public Toggle? btn1;
    public Toggle? btn2;
    public int numCapa;

    protected override void Start() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The selected layer: 0 while the first toggle is on, else 1.</summary>
    public int obtenerNum()
    {
        numCapa = btn1 is { IsOn: true } ? 0 : 1;
        return numCapa;
    }

    public void seleccionarPrimeraCapa()
    {
        if (btn1 != null) btn1.IsOn = true;
    }

    public void seleccionarSegundaCapa()
    {
        if (btn2 != null) btn2.IsOn = true;
    }
}
