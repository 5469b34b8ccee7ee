using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;

namespace Tavorine.Editor;

/// <summary>Shared pictures of the screen layout that game rules show; the coin for coin rewards.</summary>
public sealed class DicGrafico : Component
{
    public static DicGrafico? Instance { get => Ambient.Get<DicGrafico>(); private set => Ambient.Set(value); }

    public Sprite? moneda;

    protected override void Awake() => Instance = this;
}
