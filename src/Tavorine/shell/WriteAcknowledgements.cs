using Tavorine.Engine.Core;
using Tavorine.Engine.Storage;

namespace Tavorine.Shell;

/// <summary>
/// Tells the user of a change ("CHARACTER SAVED!", an item unlocked) only once the store has kept it durably, and
/// says so when it could not: what follows a write runs on the window's thread, in the first frame after the
/// write is done. A write already done (a store that writes at once) is followed at once.
/// </summary>
public sealed class WriteAcknowledgements : Component
{
    private readonly List<Waiting> waiting = [];

    private sealed record Waiting(Task Kept, Action WhenKept, Action<StoreUnavailableException> WhenNotKept);

    private static WriteAcknowledgements? Instance { get => Ambient.Get<WriteAcknowledgements>(); set => Ambient.Set(value); }

    /// <summary>Adds the acknowledgements to the part of the world that outlives screens.</summary>
    public static void AddTo(Runtime runtime) =>
        Instance = new SceneObject(nameof(WriteAcknowledgements), runtime.SurvivingRoot).AddComponent<WriteAcknowledgements>();

    /// <summary>
    /// Runs <paramref name="whenKept"/> once <paramref name="kept"/> (a store's <see cref="IKeyValueStore.WhenKept"/>)
    /// is done, or <paramref name="whenNotKept"/> with the reason when it failed. Where nothing runs frames for
    /// it (a bare engine, no app), a write not yet done is waited for here.
    /// </summary>
    public static void After(Task kept, Action whenKept, Action<StoreUnavailableException> whenNotKept)
    {
        if (!kept.IsCompleted && Instance is { } acknowledgements)
        {
            acknowledgements.waiting.Add(new Waiting(kept, whenKept, whenNotKept));
            return;
        }
        ((IAsyncResult)kept).AsyncWaitHandle.WaitOne();
        Follow(new Waiting(kept, whenKept, whenNotKept));
    }

    protected override void Update()
    {
        if (waiting.Count == 0) return;
        var done = waiting.Where(w => w.Kept.IsCompleted).ToList();
        waiting.RemoveAll(done.Contains);
        foreach (var w in done) Follow(w);
        if (done.Count > 0) Runtime.Current.RequestRedraw();
    }

    private static void Follow(Waiting w)
    {
        if (w.Kept.IsCompletedSuccessfully) w.WhenKept();
        else w.WhenNotKept(w.Kept.Exception?.InnerException as StoreUnavailableException
                           ?? new StoreUnavailableException("The change could not be written to the save file.", w.Kept.Exception));
    }
}
