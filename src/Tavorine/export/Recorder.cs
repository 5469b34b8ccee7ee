using System.Globalization;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;

namespace Tavorine.Export;

/// <summary>
/// Records the camera image as an animated GIF. While recording, every 1 / <see cref="m_FramePerSecond"/> s a
/// scaled copy of the camera image goes into a rolling buffer of small render targets on the graphics side (the
/// oldest is reused once the buffer holds <see cref="m_BufferSize"/> seconds). <see cref="Save()"/> reads the
/// buffer back one frame per rendered frame, cropped to a band, and a <see cref="Worker"/> thread below normal
/// priority encodes and writes the file.
/// </summary>
public sealed partial class Recorder : Component
{
    /// <summary>Width in pixels of a buffered frame.</summary>
    public int m_Width = 320;
    /// <summary>Height in pixels of a buffered frame; derived from the camera's aspect when <see cref="m_AutoAspect"/>.</summary>
    public int m_Height = 200;
    public bool m_AutoAspect = true;
    public int m_FramePerSecond = 15;
    /// <summary>GIF loop count: 0 loops for ever, a negative value plays once.</summary>
    public int m_Repeat;
    /// <summary>Colour quantiser sampling factor, 1 (best) to 100 (fastest).</summary>
    public int m_Quality = 15;
    /// <summary>Seconds of recording the buffer keeps.</summary>
    public float m_BufferSize = 3f;
    public ThreadPriority WorkerPriority = ThreadPriority.BelowNormal;

    /// <summary>Called on the main thread when the buffer has been read back.</summary>
    public Action? OnPreProcessingDone;
    /// <summary>Called on the main thread with the frames read back, before they are encoded.</summary>
    public Action<IReadOnlyList<GifFrame>>? OnFramesRead;
    /// <summary>Called on the worker thread after each encoded frame: worker id, fraction done.</summary>
    public Action<int, float>? OnFileSaveProgress;
    /// <summary>Called on the worker thread once the file is complete and closed: worker id, file path.</summary>
    public Action<int, string>? OnFileSaved;
    /// <summary>Called on the worker thread when the file could not be written: worker id, the reason for the user.</summary>
    public Action<int, string>? OnFileSaveFailed;

    private volatile int state = (int)RecorderState.Paused;
    private int m_MaxFrameCount;
    private float m_Time;
    private float m_TimePerFrame;
    private readonly Queue<IFrameTarget> m_Frames = new();
    private IFrameTarget? m_RecycledRenderTexture;
    private ICameraImage? camera;
    private int framesDrawn;
    private float secondsRecorded;

    public RecorderState State
    {
        get => (RecorderState)state;
        private set => state = (int)value;
    }

    /// <summary>Folder of the GIF files; the app's GIF folder in the Pictures folder unless set.</summary>
    public string SaveFolder { get; set; } = "";

    /// <summary>Frames the buffer holds at most.</summary>
    public int MaxFrameCount => m_MaxFrameCount;

    /// <summary>Frames held now.</summary>
    public int BufferedFrameCount => m_Frames.Count;

    /// <summary>Bytes the full buffer holds on the graphics side.</summary>
    public long EstimatedMemoryUse => (long)m_MaxFrameCount * m_Width * m_Height * 4;

    protected override void Awake()
    {
        State = RecorderState.Paused;
        Init();
        if (string.IsNullOrEmpty(SaveFolder)) SaveFolder = DefaultSaveFolder();
        camera = Runtime.Current.CameraImage;
        if (camera != null) camera.Rendered += OnCameraImage;
    }

    protected override void Update()
    {
        // A recording needs every frame drawn, and so does reading the buffer back.
        if (State != RecorderState.Paused) Runtime.Current.RequestRedraw();
    }

    protected override void OnDestroy()
    {
        if (camera != null) camera.Rendered -= OnCameraImage;
        FlushMemory();
    }

    /// <summary>Changes the settings and starts over with an empty buffer; refused while pre-processing.</summary>
    public void Setup(bool autoAspect, int width, int height, int fps, float bufferSize, int repeat, int quality)
    {
        if (State == RecorderState.PreProcessing)
        {
            Log.Warning("Attempting to setup the component during the pre-processing step.");
            return;
        }
        FlushMemory();
        m_AutoAspect = autoAspect;
        m_Width = Math.Max(1, width);
        m_Height = Math.Max(2, height);
        m_FramePerSecond = Math.Max(1, fps);
        m_BufferSize = Math.Max(0f, bufferSize);
        m_Repeat = repeat;
        m_Quality = quality;
        Init();
    }

    private void Init()
    {
        if (m_AutoAspect) m_Height = Math.Max(2, RoundEven(m_Width / CameraAspect));
        m_MaxFrameCount = RoundEven(m_BufferSize * m_FramePerSecond);
        m_TimePerFrame = 1f / m_FramePerSecond;
        m_Time = 0;
    }

    /// <summary>The camera shows the canvas, so its aspect is the canvas's whatever the window's shape.</summary>
    private static float CameraAspect => Canvas.Width / Canvas.Height;

    /// <summary>Frees every buffered frame.</summary>
    public void FlushMemory()
    {
        while (m_Frames.Count > 0) m_Frames.Dequeue().Dispose();
        m_RecycledRenderTexture?.Dispose();
        m_RecycledRenderTexture = null;
    }

    public void Record()
    {
        if (State == RecorderState.PreProcessing)
        {
            Log.Warning("Attempting to resume recording during the pre-processing step.");
            return;
        }
        State = RecorderState.Recording;
    }

    public void Pause()
    {
        if (State == RecorderState.PreProcessing)
        {
            Log.Warning("Attempting to pause recording during the pre-processing step. The recorder is automatically paused when pre-processing.");
            return;
        }
        State = RecorderState.Paused;
    }

    /// <summary>Saves the buffer under a name made of the local date and time.</summary>
    public void Save() => Save(GenerateFileName());

    public void Save(string filename)
    {
        if (State == RecorderState.PreProcessing)
        {
            Log.Warning("Attempting to save during the pre-processing step.");
            return;
        }
        if (m_Frames.Count == 0)
        {
            Log.Warning("Nothing to save. Maybe you forgot to start the recorder ?");
            return;
        }
        State = RecorderState.PreProcessing;
        LogRecordingRate();
        if (string.IsNullOrEmpty(filename)) filename = GenerateFileName();
        StartCoroutine(PreProcess(filename));
    }

    /// <summary>Keeps a copy of the camera image when a frame is due.</summary>
    private void OnCameraImage()
    {
        if (State != RecorderState.Recording || camera == null) return;
        float elapsed = Runtime.Current.Time.DeltaTime;
        framesDrawn++;
        secondsRecorded += elapsed;
        m_Time += elapsed;
        if (m_Time < m_TimePerFrame) return;
        if (m_Frames.Count >= m_MaxFrameCount && m_Frames.Count > 0) m_RecycledRenderTexture = m_Frames.Dequeue();
        m_Time -= m_TimePerFrame;
        var target = m_RecycledRenderTexture ?? camera.CreateTarget(m_Width, m_Height);
        m_RecycledRenderTexture = null;
        if (target == null)
        {
            Log.Warning($"A {m_Width}x{m_Height} render target for the recording could not be made.");
            return;
        }
        target.CopyCameraImage();
        m_Frames.Enqueue(target);
    }

    /// <summary>How smoothly the window drew while recording and what the buffer holds, for the log and the bench.</summary>
    private void LogRecordingRate()
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Recording: {0} frames drawn in {1:F2} s ({2:F1} per second); {3} kept in {4:F1} MiB of render targets.",
            framesDrawn, secondsRecorded, framesDrawn / Math.Max(secondsRecorded, 1e-3f), m_Frames.Count,
            m_Frames.Sum(f => (long)f.Width * f.Height * 4) / (1024.0 * 1024)));
        framesDrawn = 0;
        secondsRecorded = 0;
    }

    private static string GenerateFileName() =>
        "GifCapture-" + Runtime.Current.Time.LocalNow().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    private static string DefaultSaveFolder() =>
        Tavorine.Shell.TavorineApp.Current?.GifFolder
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.MyPictures), "Brevoly");

    internal static int RoundEven(double value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
