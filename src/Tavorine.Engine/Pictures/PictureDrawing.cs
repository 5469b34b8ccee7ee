namespace Tavorine.Engine.Pictures;

/// <summary>
/// The threads pictures are drawn on behind the window (<see cref="Picture.Later"/>): a few at once, so that a
/// roll of twenty new layers is drawn in parallel while the window's thread and a core or two stay free.
/// </summary>
public static class PictureDrawing
{
    public static int ThreadCount { get; } = Math.Clamp(Environment.ProcessorCount / 2 - 1, 1, 4);

    public static TaskScheduler Threads { get; } =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, ThreadCount).ConcurrentScheduler;
}
