using Tavorine.Engine.Pictures;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Mip chains made on worker threads: reading a picture's pixels (from its file, or by drawing it again) and
/// halving them to the level it is shown at then cost the window's thread nothing; it only uploads the result.
/// At most one chain is made per picture at a time.
/// </summary>
internal sealed class ChainPreparations
{
    /// <summary>The level a picture is wanted at, and whether the levels below it come too.</summary>
    public readonly record struct Wanted(int Level, bool WithSmaller)
    {
        /// <summary>Whether a chain made for <paramref name="made"/> serves this want as well (as sharp, as complete).</summary>
        public bool ServedBy(Wanted made) => made.Level <= Level && (made.WithSmaller || !WithSmaller);
    }

    private sealed class Job(Wanted wanted, Task<MipChain?> work, long startedFrame)
    {
        public Wanted Wanted { get; } = wanted;
        public Task<MipChain?> Work { get; } = work;
        public long StartedFrame { get; } = startedFrame;
        public long AskedFrame { get; set; } = startedFrame;
    }

    private readonly Dictionary<Picture, Job> jobs = new(ReferenceEqualityComparer.Instance);

    /// <summary>True while some chain is still being made or waits to be taken.</summary>
    public bool Any => jobs.Count > 0;

    /// <summary>
    /// The chain of a picture at a level, or null when the picture shows nothing (every pixel transparent).
    /// Runs on any thread.
    /// </summary>
    public static MipChain? Make(Picture picture, Wanted wanted)
    {
        var pixels = picture.PremultipliedRgba;
        if (picture.IsBlank) return null;
        return MipChain.Build(pixels, picture.Width, picture.Height, wanted.Level, wanted.WithSmaller);
    }

    /// <summary>
    /// Starts making the chain unless one that serves <paramref name="wanted"/> is on its way; renews the job's
    /// claim to be kept for <paramref name="frame"/>. Answers the frame the serving job started in.
    /// </summary>
    public long Start(Picture picture, Wanted wanted, long frame)
    {
        if (!jobs.TryGetValue(picture, out var job) || !wanted.ServedBy(job.Wanted))
            jobs[picture] = job = new Job(wanted, Task.Run(() => Make(picture, wanted)), frame);
        job.AskedFrame = frame;
        return job.StartedFrame;
    }

    /// <summary>
    /// Takes the finished chain serving <paramref name="wanted"/>: true with the chain (null: the picture is
    /// blank) once it is done, or at once when <paramref name="wait"/> asks to wait for it.
    /// </summary>
    public bool TryTake(Picture picture, Wanted wanted, bool wait, out MipChain? chain)
    {
        chain = null;
        if (!jobs.TryGetValue(picture, out var job) || !wanted.ServedBy(job.Wanted)) return false;
        if (!job.Work.IsCompleted && !wait) return false;
        jobs.Remove(picture);
        chain = job.Work.GetAwaiter().GetResult();
        return true;
    }

    /// <summary>The chain a job made is no longer wanted; the pixels it read are dropped again when they can be.</summary>
    public void Forget(Picture picture)
    {
        if (jobs.Remove(picture, out var job)) job.Work.ContinueWith(_ => picture.ReleasePixels(), TaskScheduler.Default);
    }

    /// <summary>Drops the jobs nobody asked for in <paramref name="frame"/>.</summary>
    public void EndFrame(long frame)
    {
        List<Picture>? stale = null;
        foreach (var (picture, job) in jobs)
            if (job.AskedFrame < frame) (stale ??= new()).Add(picture);
        if (stale != null) foreach (var picture in stale) Forget(picture);
    }
}
