using System.Collections.Concurrent;

namespace Tavorine.Engine.Core;

/// <summary>
/// What belongs to one run of the game rather than to the process: the current runtime, the log file, and the
/// single instances the game's components publish (their static <c>Instance</c> members). The set belongs to
/// the code that began it and to every thread and task started from there, so the game's workers share their
/// run's set, and tests that run side by side, each with a set of its own, never see each other's.
/// </summary>
/// <remarks>
/// A host begins a set before it starts the game on a worker (<see cref="Begin"/>), so the window's thread sees
/// what the worker made; each test fixture begins one for its test. Code that sets a value where nothing began
/// a set gets one for itself and the code it calls.
/// </remarks>
public sealed class Ambient
{
    private static readonly AsyncLocal<Ambient?> flow = new();
    private readonly ConcurrentDictionary<Type, object> values = new();

    private Ambient() { }

    /// <summary>The runtime of this set, kept apart from the other values: it is asked for many times a frame.</summary>
    internal Runtime? Runtime { get; set; }

    /// <summary>The calling code's set, or null when nothing began one.</summary>
    internal static Ambient? OfCaller => flow.Value;

    /// <summary>The calling code's set; where nothing began one, a new one for the caller.</summary>
    internal static Ambient Here => flow.Value ??= new Ambient();

    /// <summary>Begins an empty set for the calling code and everything it starts from now on.</summary>
    public static void Begin() => flow.Value = new Ambient();

    /// <summary>The value of type <typeparamref name="T"/> in the caller's set, or null.</summary>
    public static T? Get<T>() where T : class =>
        flow.Value is { } set && set.values.TryGetValue(typeof(T), out var value) ? (T)value : null;

    /// <summary>Sets (or, with null, removes) the value of type <typeparamref name="T"/> in the caller's set.</summary>
    public static void Set<T>(T? value) where T : class
    {
        if (value != null) Here.values[typeof(T)] = value;
        else flow.Value?.values.TryRemove(typeof(T), out _);
    }

    /// <summary>The caller's value of type <typeparamref name="T"/>, made the first time it is asked for.</summary>
    public static T Shared<T>() where T : class, new() => (T)Here.values.GetOrAdd(typeof(T), static _ => new T());
}
