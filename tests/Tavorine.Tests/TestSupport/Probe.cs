using System.Collections;
using Tavorine.Engine.Core;

namespace Tavorine.Tests.TestSupport;

/// <summary>
/// A component that writes each engine callback it gets into a shared journal as "Callback:label", and can
/// throw from one chosen callback. Tests read the journal to check what ran, and in which order.
/// </summary>
public sealed class Probe : Component
{
    public required List<string> Journal { get; init; }
    public required string Label { get; init; }

    /// <summary>The callback that throws (e.g. "Update"), or null.</summary>
    public string? ThrowIn { get; init; }

    protected override void Awake() => Note(nameof(Awake));
    protected override void Start() => Note(nameof(Start));
    protected override void Update() => Note(nameof(Update));
    protected override void OnShown() => Note(nameof(OnShown));
    protected override void OnHidden() => Note(nameof(OnHidden));
    protected override void OnDestroy() => Note(nameof(OnDestroy));

    /// <summary>A delayed call target for <see cref="Component.Invoke"/>.</summary>
    public void Ping() => Note(nameof(Ping));

    /// <summary>A second delayed call target, to tell cancelling one name from cancelling all.</summary>
    public void Pong() => Note(nameof(Pong));

    /// <summary>A routine that notes each resumption, waiting as told.</summary>
    public IEnumerator Routine(params object?[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            Note("Routine");
        }
    }

    private void Note(string callback)
    {
        Journal.Add($"{callback}:{Label}");
        if (callback == ThrowIn) throw new InvalidOperationException($"{Label} fails in {callback}");
    }
}
