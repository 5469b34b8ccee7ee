using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Screens;
using Tavorine.Shell;
using Tavorine.Tests.Storage;

namespace Tavorine.Tests.TestSupport;

/// <summary>
/// A fresh engine for one test, with a temporary data folder (deleted afterwards) and the log lines written
/// meanwhile. The fixture begins a run of its own (<see cref="Ambient"/>): its runtime, log file and the game's
/// single instances are seen by this test alone, so tests run side by side. Two ways to start:
/// <code>
///   using var fx = new EngineFixture();                     // a bare engine
///   fx.Show(root => Ui.Button(root, "ok", null, 0, 0, 200, 100, () => clicks++));
///   fx.Tap("ok");                                           // finger down one frame, up the next
///
///   using var fx = EngineFixture.WithApp();                 // the whole game, headless, in the data folder
///   fx.Advance(1.1f);                                       // the logo has gone
/// </code>
/// <see cref="Show"/> builds a screen from a delegate, opens it and runs its first frame (so its components
/// have run Awake, Start and one Update). <see cref="Tap(string)"/> presses the shown object of that name at its centre through the real
/// input path (screen pixels through the camera), so whatever is in front of it gets the tap, as a finger would.
/// </summary>
public sealed class EngineFixture : IDisposable
{
    private int screenCounter;

    public EngineFixture() : this(null) { }

    private EngineFixture(string? firstScreen)
    {
        Ambient.Begin();
        DataDir = Directory.CreateTempSubdirectory("tavorine-test-").FullName;
        Log = new LogRecorder();
        if (firstScreen != null)
        {
            App = TavorineApp.StartHeadless(DataDir, firstScreen);
            Runtime = App.Runtime;
            Runtime.Frame();
            Runtime.Frame();
        }
        else Runtime = Runtime.Start();
    }

    /// <summary>The game started headless in <see cref="DataDir"/>, its first screen open and through its first frame.</summary>
    public static EngineFixture WithApp(string firstScreen = Screens.StartScreen.ScreenName) => new(firstScreen);

    public Runtime Runtime { get; }
    public TavorineApp? App { get; }
    public string DataDir { get; }
    public LogRecorder Log { get; }

    /// <summary>
    /// Builds a screen with <paramref name="build"/>, opens it (at the end of one frame) and runs its first
    /// frame; returns its root.
    /// </summary>
    public SceneObject Show(Action<SceneObject> build)
    {
        string name = $"Fixture{++screenCounter}";
        Runtime.Screens.Register(name, () => new FixtureScreen(name, build));
        Runtime.Screens.Load(name);
        Runtime.Frame();
        Runtime.Frame();
        return Runtime.ScreenRoot;
    }

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Runtime.Frame();
    }

    public void Advance(float seconds) => Runtime.Advance(seconds);

    /// <summary>
    /// Runs frames until work on other threads is done (<paramref name="done"/>): tests run side by side, so a
    /// worker's pace is never a count of frames.
    /// </summary>
    public void FramesUntil(Func<bool> done, float timeoutSeconds = 60)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > timeoutSeconds) throw new TimeoutException($"still waiting after {timeoutSeconds} s");
            Frame();
            Thread.Sleep(1);
        }
    }

    /// <summary>The shown object of that name; fails the test when there is none.</summary>
    public SceneObject Find(string name) =>
        SceneObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no shown object named \"{name}\"");

    public void Tap(string objectName) => Tap(Find(objectName));

    public void Tap(SceneObject target)
    {
        var p = target.WorldPosition;
        TapAt(new Vector2(p.X, p.Y));
    }

    /// <summary>Finger 0 down at a world point for one frame, released on the next.</summary>
    public void TapAt(Vector2 world)
    {
        FingerDown(0, world);
        Frame();
        Frame();
    }

    /// <summary>Reports a finger down at a world point for the next frame (call again each frame it stays down).</summary>
    public void FingerDown(int finger, Vector2 world) =>
        Runtime.Input.SetFingerDown(finger, Runtime.Camera.WorldToScreen(world));

    public void Dispose()
    {
        App?.Dispose();
        Log.Dispose();
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }

    private sealed class FixtureScreen(string name, Action<SceneObject> build) : ScreenLayout
    {
        public override string Name => name;

        public override IEnumerable<float> Build(SceneObject root)
        {
            build(root);
            yield return 1f;
        }
    }
}
