using System.Collections;

namespace Tavorine.Engine.Core;

/// <summary>Yield this from a routine to resume it after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Yield this from a routine to resume it after some seconds of game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this from a routine to resume it on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>A running routine; <see cref="Stop"/> ends it before its next step.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Component Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal object? Waiting { get; set; }
    internal float ResumeAt { get; set; }

    /// <summary>The frame in which the routine last yielded; only an end-of-frame wait resumes in that same frame.</summary>
    internal long YieldedInFrame { get; set; } = -1;
    public bool IsDone { get; internal set; }
    public void Stop() => IsDone = true;
}

/// <summary>Steps every running routine at the right point of the frame.</summary>
internal sealed class CoroutineRunner
{
    private readonly List<Coroutine> running = new();

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        running.Add(co);
        Step(co);
        return co;
    }

    public void StopAll(Component owner)
    {
        foreach (var co in running.Where(c => c.Owner == owner)) co.IsDone = true;
    }

    /// <summary>Resumes the routines waiting for a frame, a time or a condition.</summary>
    public void RunFrameStep(float now)
    {
        foreach (var co in running.ToArray())
        {
            if (co.IsDone || co.Waiting is WaitForEndOfFrame) continue;
            if (co.YieldedInFrame == Runtime.Current.Time.FrameCount) continue;
            if (co.Waiting is WaitForSeconds && now < co.ResumeAt) continue;
            if (co.Waiting is WaitUntil until && !Runtime.SafeQuery(until.Condition, co.Owner)) continue;
            if (co.Waiting is Coroutine inner && !inner.IsDone) continue;
            Step(co);
        }
        running.RemoveAll(c => c.IsDone);
    }

    /// <summary>Resumes the routines waiting for the end of the frame.</summary>
    public void RunEndOfFrame()
    {
        foreach (var co in running.ToArray())
            if (!co.IsDone && co.Waiting is WaitForEndOfFrame) Step(co);
        running.RemoveAll(c => c.IsDone);
    }

    private static void Step(Coroutine co)
    {
        if (co.Owner.destroyed) { co.IsDone = true; return; }
        while (co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Runtime.LogFailure(e, co.Owner, "routine");
                co.IsDone = true;
                return;
            }
            if (!moved) { co.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                case WaitForSeconds wait:
                    co.Waiting = wait;
                    co.ResumeAt = Runtime.Current.Time.Time + wait.Seconds;
                    co.YieldedInFrame = Runtime.Current.Time.FrameCount;
                    return;
                default:
                    co.Waiting = top.Current;
                    co.YieldedInFrame = Runtime.Current.Time.FrameCount;
                    return;
            }
        }
        co.IsDone = true;
    }
}
