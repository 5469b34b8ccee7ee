using System.Reflection;
using Tavorine.Engine.Core;

namespace Tavorine.Tests.Engine;

/// <summary>A run's values are seen by its own code and its workers, never by another run beside it.</summary>
public class AmbientTests
{
    private sealed class Marker;

    [Fact]
    public void A_worker_shares_the_run_of_the_code_that_started_it_and_a_value_it_sets_is_seen_there()
    {
        Ambient.Begin();
        var mine = new Marker();
        Ambient.Set(mine);

        // As the window program does: the game starts on a worker, and the window's thread sees what it made.
        var runtime = Task.Run(() => Runtime.Start()).GetAwaiter().GetResult();

        Assert.Same(runtime, Runtime.Current);
        Assert.Same(mine, Task.Run(Ambient.Get<Marker>).GetAwaiter().GetResult());
    }

    [Fact]
    public void Runs_side_by_side_each_see_their_own_runtime_and_values()
    {
        using var bothStarted = new Barrier(2);
        (Runtime Started, Runtime Seen, Marker Set, Marker? Got) Run()
        {
            Ambient.Begin();
            var runtime = Runtime.Start();
            var marker = new Marker();
            Ambient.Set(marker);
            bothStarted.SignalAndWait();
            return (runtime, Runtime.Current, marker, Ambient.Get<Marker>());
        }

        var runs = new[] { Task.Run(Run), Task.Run(Run) }.Select(t => t.GetAwaiter().GetResult()).ToList();

        Assert.All(runs, r => Assert.Same(r.Started, r.Seen));
        Assert.All(runs, r => Assert.Same(r.Set, r.Got));
        Assert.NotSame(runs[0].Started, runs[1].Started);
    }

    [Fact]
    public void A_fresh_run_sees_none_of_the_values_of_the_run_before()
    {
        Ambient.Begin();
        Runtime.Start();
        Ambient.Set(new Marker());

        Ambient.Begin();

        Assert.False(Runtime.IsStarted);
        Assert.Null(Ambient.Get<Marker>());
    }

    /// <summary>
    /// Static fields the process rightly shares: each is about the process itself, not about a run of the game.
    /// Anything else a run changes belongs in <see cref="Ambient"/>, or tests side by side see each other's state.
    /// </summary>
    private static readonly HashSet<string> ProcessWide =
    [
        "Tavorine.Engine.Diagnostics.Log.Written", // the event's listeners; each test's recorder keeps only its own lines
        "Tavorine.Engine.Diagnostics.Log.<EchoToStandardError>k__BackingField",
        "Tavorine.Engine.Diagnostics.Log.<MinimumLevel>k__BackingField", // the process's setting of how much to write
        "Tavorine.Shell.StartupCompilation.recording", // the process's list of methods compiled as it went
        "Tavorine.Export.Recorder+Worker.workerId", // only numbers the worker threads' names
        "Tavorine.Economy.AdsController.limite", // the daily number of videos, which nothing changes
    ];

    [Fact]
    public void No_game_or_engine_type_keeps_what_a_run_changes_in_a_static_field()
    {
        var assemblies = new[] { typeof(Runtime).Assembly, typeof(Tavorine.Shell.TavorineApp).Assembly };
        var mutable = assemblies.SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(ThreadStaticAttribute)) && !IsCompilerCache(t, f))
                .Select(f => $"{t.FullName}.{f.Name}"))
            .Where(name => !ProcessWide.Contains(name))
            .ToList();

        Assert.True(mutable.Count == 0, "static fields a run changes:\n" + string.Join("\n", mutable));
    }

    /// <summary>Fields the compiler makes for cached lambdas and the like.</summary>
    private static bool IsCompilerCache(Type type, FieldInfo field) =>
        type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)) && !field.Name.Contains("k__BackingField", StringComparison.Ordinal)
        || field.Name.StartsWith("<>", StringComparison.Ordinal);
}
