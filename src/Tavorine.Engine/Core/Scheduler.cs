/*
 * Holds delayed calls in one list, stamped with an absolute due time when added, until RunDue runs
 * them or Cancel drops them.
 */
namespace Tavorine.Engine.Core;

/// <summary>Delayed calls of a component's operation by name, run in the frame their time comes.</summary>
internal sealed class Scheduler
{
    private sealed record Entry(Component Owner, string Name, float DueAt, Action Call);

    private readonly List<Entry> pending = new();

    public void Add(Component owner, string name, float delay, Action call) =>
        pending.Add(new Entry(owner, name, Runtime.Current.Time.Time + Math.Max(0, delay), call));

    public void Cancel(Component owner, string? name) =>
        pending.RemoveAll(e => e.Owner == owner && (name == null || e.Name == name));

    public bool IsPending(Component owner, string name) => pending.Any(e => e.Owner == owner && e.Name == name);

    public void RunDue(float now)
    {
        // Copied to a list so calls may add entries during the loop; those wait for the next pass,
        // even with zero delay. Equal due times keep the order added.
        var due = pending.Where(e => e.DueAt <= now).OrderBy(e => e.DueAt).ToList();
        foreach (var e in due)
        {
            // Removed before the call, so a call that schedules itself again keeps its new entry.
            pending.Remove(e);
            if (e.Owner.destroyed) continue;
            Runtime.SafeCall(e.Call, e.Owner, e.Name);
        }
    }
}
