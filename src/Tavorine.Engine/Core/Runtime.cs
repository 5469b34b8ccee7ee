using System.Reflection;
using Tavorine.Engine.Animation;
using Tavorine.Engine.Audio;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Input;
using Tavorine.Engine.Physics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Screens;
using Tavorine.Engine.UI;

namespace Tavorine.Engine.Core;

/// <summary>
/// The running engine: the live screen and the surviving root, every live component, the frame loop and the
/// services the game reaches (time, input, pictures, screens, physics, sound, the interface's event system).
/// One runtime is current for a run of the game (see <see cref="Ambient"/>); each test starts its own.
/// </summary>
public sealed class Runtime
{
    private readonly List<Component> components = new();
    private readonly List<Component> componentsNow = new();
    private readonly List<(SceneObject Obj, float DueAt)> destroyQueue = new();

    private Runtime()
    {
        SurvivingRoot = NewRoot("[surviving]");
        ScreenRoot = NewRoot("[screen]");
    }

    /// <summary>The runtime of the calling code's run.</summary>
    public static Runtime Current => Ambient.OfCaller?.Runtime ?? throw new InvalidOperationException("the engine is not started");
    public static bool IsStarted => Ambient.OfCaller?.Runtime != null;

    /// <summary>Starts a fresh engine and makes it current for the calling code's run.</summary>
    public static Runtime Start(IAudioDevice? audio = null)
    {
        var runtime = new Runtime { Audio = audio ?? new SilentAudioDevice() };
        runtime.MakeCurrent();
        return runtime;
    }

    /// <summary>Makes this runtime the current one for the calling code and what it starts from now on.</summary>
    public void MakeCurrent() => Ambient.Here.Runtime = this;

    public GameTime Time { get; } = new();
    public TouchInput Input { get; } = new();
    public Camera Camera { get; } = new();
    public PictureLibrary Pictures { get; } = new();
    public ScreenManager Screens { get; } = new();
    public Physics2DWorld Physics { get; } = new();
    public InterfaceEvents Interface { get; } = new();
    /// <summary>The sound output; the window backend puts in the machine's device when there is one.</summary>
    public IAudioDevice Audio { get; internal set; } = new SilentAudioDevice();
    internal Scheduler Scheduler { get; } = new();
    internal CoroutineRunner Coroutines { get; } = new();

    /// <summary>How much larger than designed every text is drawn (the user's text size: 1, 1.25 or 1.5).</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>When set, animations fade but do not move or grow: movement tweens rest where they change nothing.</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>Measures text for layout; the window backend installs the real one.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>Draws one object alone into a picture; null when nothing is drawn (headless).</summary>
    public IObjectRenderer? ObjectRenderer { get; set; }

    /// <summary>Reads the drawn frame at the end of a frame; null when nothing is drawn (headless).</summary>
    public IScreenReader? ScreenReader { get; set; }

    /// <summary>The camera's drawn image and render targets to copy it into; null when nothing is drawn (headless).</summary>
    public ICameraImage? CameraImage { get; set; }

    /// <summary>The system clipboard for paste; the backend installs it.</summary>
    public Func<string>? ClipboardText { get; set; }

    /// <summary>Switches the window between full screen and its normal size; the backend installs it.</summary>
    public Action? ToggleFullScreen { get; set; }

    /// <summary>Puts text on the system clipboard; the backend installs it.</summary>
    public Action<string>? SetClipboardText { get; set; }

    /// <summary>Set when the game asked to quit; the window closes at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Asks the window to draw the next frame even when nothing else changed: game code that moves on its own
    /// (a recording, a blinking eye, a timer text) calls this every frame it needs drawn.
    /// </summary>
    public void RequestRedraw() => RedrawRequested = true;

    /// <summary>True when the game asked for a redraw since the backend last took the request.</summary>
    public bool RedrawRequested { get; private set; }

    /// <summary>The backend reads and clears the redraw request once per frame.</summary>
    public bool TakeRedrawRequest()
    {
        bool requested = RedrawRequested;
        RedrawRequested = false;
        return requested;
    }

    public SceneObject ScreenRoot { get; internal set; }
    public SceneObject SurvivingRoot { get; }

    /// <summary>The roots drawn and searched, back to front.</summary>
    public IEnumerable<SceneObject> Roots { get { yield return ScreenRoot; yield return SurvivingRoot; } }

    internal SceneObject NewRoot(string name)
    {
        var root = new SceneObject(name) { Size = new(Canvas.Width, Canvas.Height) };
        root.worldRoot = new WorldRoot(name, this);
        return root;
    }

    /// <summary>Shown objects of the live world in depth-first order, roots included.</summary>
    public IEnumerable<SceneObject> LiveObjects() => SceneObject.DepthFirst(shownOnly: true, ScreenRoot, SurvivingRoot);

    internal void Register(Component c) => components.Add(c);
    internal void Unregister(Component c) => components.Remove(c);

    /// <summary>All live components of a type, in the order they came alive.</summary>
    public IEnumerable<T> FindComponents<T>() where T : class
    {
        // The type is the cheap test; being live walks up the object's parents.
        foreach (var c in components)
            if (c is T found && c.IsActiveAndEnabled) yield return found;
    }

    internal void ScheduleDestroy(SceneObject obj, float delay) => destroyQueue.Add((obj, Time.Time + delay));

    internal void KeepAcrossScreens(SceneObject obj) => obj.SetParent(SurvivingRoot, keepWorldPosition: true);

    /// <summary>
    /// Gives the shown components under <paramref name="root"/> their first run now, instead of at the next
    /// frame: for a screen part shown only for a moment so that its components set themselves up.
    /// </summary>
    public void StartNow(SceneObject root)
    {
        foreach (var o in SceneObject.DepthFirst(shownOnly: true, root))
            foreach (var c in o.Components.ToArray())
                if (!c.started && c.IsActiveAndEnabled) c.RunStart();
    }

    // ---- the frame -------------------------------------------------------------------------------------

    /// <summary>
    /// Runs one frame up to drawing: input, first runs, updates, delayed calls, routines, contacts, and the
    /// interface pass. The backend draws after this and then calls <see cref="EndFrame"/>.
    /// </summary>
    public void Step(float deltaSeconds)
    {
        Time.Advance(deltaSeconds);
        Screens.StepLoading();
        Input.BeginFrame();
        Interface.ProcessPointer(this);
        foreach (var c in ComponentsNow())
            if (!c.started && c.IsActiveAndEnabled) c.RunStart();
        foreach (var c in ComponentsNow())
            if (c.started && c.IsActiveAndEnabled) c.RunUpdate();
        Scheduler.RunDue(Time.Time);
        Coroutines.RunFrameStep(Time.Time);
        Physics.Step(this);
        Animator.StepAll(this, deltaSeconds);
        // Layout runs on both sides of the interface pass: the pass sees placed widgets, and a layout nested in
        // another (a grid inside a sized row) settles on the second run.
        InterfaceEvents.Layout(this);
        foreach (var c in ComponentsNow())
            if (c.started && c.IsActiveAndEnabled) c.RunInterfacePass();
        InterfaceEvents.Layout(this);
    }

    /// <summary>
    /// The components as they are now, for a pass that may add or remove some while it runs. The copy is kept
    /// for the next pass, so a frame allocates nothing for it.
    /// </summary>
    private List<Component> ComponentsNow()
    {
        componentsNow.Clear();
        componentsNow.AddRange(components);
        return componentsNow;
    }

    /// <summary>After drawing: routines waiting for the end of the frame, then deferred destruction and screen swaps.</summary>
    public void EndFrame()
    {
        Coroutines.RunEndOfFrame();
        var due = destroyQueue.Where(d => d.DueAt <= Time.Time).ToList();
        foreach (var d in due)
        {
            destroyQueue.Remove(d);
            d.Obj.DestroyNow();
        }
        Screens.ActivatePending(this);
        Pictures.EndFrame();
        Input.EndFrame();
    }

    /// <summary>One whole frame without drawing, for headless runs and tests.</summary>
    public void Frame(float deltaSeconds = 1f / 60f)
    {
        Step(deltaSeconds);
        EndFrame();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(float seconds, float frame = 1f / 60f)
    {
        for (float t = 0; t < seconds - 1e-5f; t += frame) Frame(frame);
    }

    // ---- callback boundary -----------------------------------------------------------------------------

    /// <summary>Runs a callback; an exception is written to the log and does not stop the frame.</summary>
    public static void SafeCall(Action action, object? owner, string what)
    {
        try { action(); }
        catch (Exception e) { LogFailure(e, owner, what); }
    }

    /// <summary>Writes a callback's exception to the log, naming the component and the callback.</summary>
    internal static void LogFailure(Exception e, object? owner, string what) => Log.Exception(Unwrap(e), Describe(owner, what));

    internal static bool SafeQuery(Func<bool> query, object? owner)
    {
        try { return query(); }
        catch (Exception e) { LogFailure(e, owner, "condition"); return true; }
    }

    private static Exception Unwrap(Exception e) => e is TargetInvocationException { InnerException: { } inner } ? inner : e;

    private static string Describe(object? owner, string what) => owner switch
    {
        Component c => $"{c.GetType().Name} on \"{c.SceneObject?.Name}\": {what}",
        null => what,
        _ => $"{owner.GetType().Name}: {what}",
    };
}

/// <summary>Marks a root that is part of the live world.</summary>
internal sealed record WorldRoot(string Name, Runtime Runtime);
