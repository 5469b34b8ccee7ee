using System.Runtime.CompilerServices;

namespace Tavorine.Tests.TestSupport;

/// <summary>
/// Test classes run side by side, and many of them block a pool thread while they wait (a worker's picture, a
/// child process, a timeout): the pool would add threads only slowly, so a task a test starts could wait seconds
/// before it runs at all. The pool starts with enough threads for every class running at once.
/// </summary>
internal static class ThreadPoolWarmUp
{
    [ModuleInitializer]
    internal static void Widen()
    {
        ThreadPool.GetMinThreads(out int workers, out int ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 8 * Environment.ProcessorCount), ports);
    }
}
