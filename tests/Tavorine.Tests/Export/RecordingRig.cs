using System.Diagnostics;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Tests.TestSupport;
using Record = Tavorine.Export.Record;

namespace Tavorine.Tests.Export;

/// <summary>
/// A recorder and its record control on a headless screen with a fake camera, saving into a temporary folder.
/// <see cref="Frames"/> runs window frames (the camera image announced between drawing and the end of the
/// frame); <see cref="FramesUntil"/> keeps going while the worker thread writes.
/// </summary>
internal sealed class RecordingRig : IDisposable
{
    public RecordingRig(Action<Recorder>? configure = null, int screenHeight = 1920)
    {
        Engine = new EngineFixture();
        Engine.Runtime.CameraImage = Camera;
        Engine.Runtime.Camera.ViewportPixels = new(screenHeight * 9 / 16f, screenHeight);
        Folder = Path.Combine(Engine.DataDir, "Brevoly");
        Engine.Show(root =>
        {
            var host = new SceneObject("Grabador", root);
            Recorder = host.AddComponent(new Recorder { SaveFolder = Folder });
            configure?.Invoke(Recorder);
            Status = new SceneObject("textoaMostrar", host).AddComponent(new Text());
            Record = host.AddComponent(new Record { textoaMostrar = Status });
        });
    }

    public EngineFixture Engine { get; }
    public FakeCameraImage Camera { get; } = new();
    public string Folder { get; }
    public Recorder Recorder { get; private set; } = null!;
    public Record Record { get; private set; } = null!;
    public Text Status { get; private set; } = null!;

    /// <summary>The status text after each frame run so far, repeats folded.</summary>
    public List<string> StatusSeen { get; } = [];

    public string[] Files => Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*.gif").Order().ToArray() : [];

    public void Frames(float seconds)
    {
        for (float t = 0; t < seconds - 1e-5f; t += 1f / 60f) Frame();
    }

    public void FramesUntil(Func<bool> done, float timeoutSeconds = 60)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > timeoutSeconds) throw new TimeoutException($"still waiting; status \"{Status.Content}\"");
            Frame();
            Thread.Sleep(1);
        }
    }

    /// <summary>Presses record, lets the four seconds run and waits until the outcome is shown.</summary>
    public void RecordAndWait()
    {
        Record.empezaraCapturar();
        FramesUntil(() => !Record.IsBusy && (Status.Content == Record.SavedText || Status.Content.StartsWith(Record.NotSavedText, StringComparison.Ordinal)));
    }

    private void Frame()
    {
        Camera.Frame(Engine.Runtime);
        if (StatusSeen.Count == 0 || StatusSeen[^1] != Status.Content) StatusSeen.Add(Status.Content);
    }

    public void Dispose() => Engine.Dispose();
}
