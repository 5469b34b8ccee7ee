using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;

namespace Tavorine.Shell;

/// <summary>A diagnostic hook: when something sets <see cref="activar"/>, the next frame logs it once.</summary>
public sealed class LoadingAnim2 : Component
{
    public static LoadingAnim2? me { get => Ambient.Get<LoadingAnim2>(); set => Ambient.Set(value); }

    public bool activar;

    protected override void Start()
    {
        me = this;
        activar = false;
    }

    protected override void Update()
    {
        if (!activar) return;
        Log.Debug("entro??");
        activar = false;
    }
}
