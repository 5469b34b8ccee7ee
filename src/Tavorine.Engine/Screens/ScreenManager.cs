using System.Diagnostics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;

namespace Tavorine.Engine.Screens;

/// <summary>A screen being built in the background; activation can be held back.</summary>
public sealed class LoadOperation
{
    internal LoadOperation(string name, SceneObject root, IEnumerator<float> steps)
    {
        Name = name;
        Root = root;
        Steps = steps;
    }

    public string Name { get; }
    internal SceneObject Root { get; }
    internal IEnumerator<float> Steps { get; }
    internal float Built { get; set; }
    public bool IsBuilt { get; internal set; }

    /// <summary>0 to 1; stops at 0.9 while activation is held back, as the work is done.</summary>
    public float Progress => IsDone ? 1f : Math.Min(0.9f, Built * 0.9f + (IsBuilt ? 0.0001f : 0));

    /// <summary>When false, the built screen waits; setting it true lets the screen replace the current one.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>The pictures of the images the screen shows (each once), to ready before its first frame.</summary>
    public IEnumerable<Pictures.Picture> ShownPictures() =>
        SceneObject.DepthFirst(shownOnly: true, Root)
                   .SelectMany(o => o.Components.OfType<UI.Image>())
                   .Where(image => image.Enabled && image.Sprite != null)
                   .Select(image => image.Sprite!.Picture)
                   .Distinct();
}

/// <summary>Loads screens by name, replacing the current one; objects under the surviving root stay.</summary>
public sealed class ScreenManager
{
    private readonly Dictionary<string, Func<ScreenLayout>> layouts = new();
    private readonly List<LoadOperation> loading = new();
    private LoadOperation? ahead;

    /// <summary>Time each frame may spend building a screen in the background.</summary>
    public TimeSpan FrameBudget { get; set; } = TimeSpan.FromMilliseconds(10);

    public string? CurrentName { get; private set; }

    /// <summary>True while a screen is still being built in the background: a frame need not wait for the display then.</summary>
    public bool IsBuilding => loading.Exists(op => !op.IsBuilt);

    public event Action<string>? Activated;

    public void Register(string name, Func<ScreenLayout> layout) => layouts[name] = layout;

    public bool IsRegistered(string name) => layouts.ContainsKey(name);

    /// <summary>Builds the screen now; it replaces the current screen at the end of the frame.</summary>
    public LoadOperation Load(string name)
    {
        var op = Begin(name);
        while (!op.IsBuilt) StepOnce(op);
        op.AllowSceneActivation = true;
        return op;
    }

    /// <summary>Builds the screen a little each frame; a build of it begun ahead (<see cref="BuildAhead"/>) carries on.</summary>
    public LoadOperation LoadAsync(string name)
    {
        if (ahead is not { } begun || begun.Name != name) return Begin(name);
        ahead = null;
        loading.Add(begun);
        return begun;
    }

    /// <summary>
    /// Builds the screen ahead, outside the frames (on a worker, while the window opens), until it is built or
    /// <paramref name="stop"/> holds. A screen built in time opens at the end of the next frame, as with
    /// <see cref="Load"/>; one not yet built waits for a <see cref="LoadAsync"/> of it, which goes on with its build.
    /// </summary>
    public LoadOperation BuildAhead(string name, Func<bool> stop)
    {
        var op = Begin(name);
        while (!op.IsBuilt && !stop()) StepOnce(op);
        if (op.IsBuilt) return op;
        loading.Remove(op);
        ahead?.Root.DestroyNow();
        ahead = op;
        return op;
    }

    private LoadOperation Begin(string name)
    {
        if (!layouts.TryGetValue(name, out var make))
            throw new ArgumentException($"no screen named \"{name}\"", nameof(name));
        var layout = make();
        var root = new SceneObject($"[screen {name}]") { Size = new(Canvas.Width, Canvas.Height) };
        var op = new LoadOperation(name, root, layout.Build(root).GetEnumerator());
        loading.Add(op);
        return op;
    }

    internal void StepLoading()
    {
        foreach (var op in loading.ToArray())
        {
            if (op.IsBuilt) continue;
            // At least one step a frame, so a loading screen moves on however small the budget.
            var clock = Stopwatch.StartNew();
            do StepOnce(op);
            while (!op.IsBuilt && clock.Elapsed < FrameBudget);
        }
    }

    private static void StepOnce(LoadOperation op)
    {
        bool more;
        try { more = op.Steps.MoveNext(); }
        catch (Exception e)
        {
            Log.Exception(e, $"building screen \"{op.Name}\"");
            more = false;
        }
        if (more) op.Built = Math.Clamp(op.Steps.Current, op.Built, 1f);
        else { op.Built = 1f; op.IsBuilt = true; }
    }

    internal void ActivatePending(Runtime rt)
    {
        var ready = loading.FirstOrDefault(op => op.IsBuilt && op.AllowSceneActivation);
        if (ready == null) return;
        loading.Remove(ready);
        foreach (var other in loading) other.Root.DestroyNow();
        loading.Clear();

        rt.ScreenRoot.DestroyNow();
        rt.Interface.Reset();
        ready.Root.worldRoot = new WorldRoot(ready.Name, rt);
        rt.ScreenRoot = ready.Root;
        CurrentName = ready.Name;
        ready.IsDone = true;
        ready.Root.AwakenTree();
        Activated?.Invoke(ready.Name);
    }
}
