using System.Globalization;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Export;

/// <summary>
/// The record button's side of GIF recording: a press records four seconds with the <see cref="Recorder"/> on
/// the same object, and one status text counts the seconds, shows the encoding progress and then the outcome.
/// The recorder's worker thread reports through three callbacks; their values cross to the main thread under
/// one lock and are shown at the next interface pass.
/// </summary>
public sealed class Record : Component
{
    public const float RecordingSeconds = 4f;
    public static string StartedText => Texts.Get("gif.started");
    public static string SavedText => Texts.Get("gif.saved");
    public static string NotSavedText => Texts.Get("gif.notSaved");

    /// <summary>How long the outcome stays on screen before the status panel goes away.</summary>
    public const float OutcomeSeconds = 6f;

    private readonly object handover = new();
    private Recorder? m_Recorder;
    private float m_Progress;
    private string? m_LastFile = "";
    private bool m_IsSaving;
    private string? failure;

    /// <summary>The one status text.</summary>
    public Text? textoaMostrar;
    public SceneObject? panelTapar;
    /// <summary>Holds the status text; shown while there is something to tell.</summary>
    public SceneObject? statusPanel;

    private bool contando;
    private float timer;
    private float outcomeShownAt = float.NaN;

    public static Record? Instance { get => Ambient.Get<Record>(); private set => Ambient.Set(value); }

    /// <summary>The last GIF file saved, once its saved message has been shown.</summary>
    public string? LastSavedFile { get; private set; }

    public bool IsBusy => contando || m_Recorder?.State == RecorderState.PreProcessing || IsSaving;

    private bool IsSaving { get { lock (handover) return m_IsSaving; } }

    protected override void Awake()
    {
        Instance = this;
        statusPanel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        contando = false;
        timer = 0;
        Log.Info($"App data folder: {Tavorine.Shell.TavorineApp.Current?.Paths.DataFolder}");
        m_Recorder = GetComponent<Recorder>();
        if (m_Recorder == null)
        {
            Log.Warning("The record button has no recorder beside it.");
            return;
        }
        m_Recorder.OnPreProcessingDone = OnProcessingDone;
        m_Recorder.OnFileSaveProgress = OnFileSaveProgress;
        m_Recorder.OnFileSaved = OnFileSaved;
        m_Recorder.OnFileSaveFailed = OnFileSaveFailed;
    }

    /// <summary>The record button: records four seconds, then saves them.</summary>
    public void empezaraCapturar()
    {
        m_Recorder?.Record();
        ShowStatus(StartedText);
        timer = 0;
        contando = true;
        Invoke(nameof(CapturarGif), RecordingSeconds);
    }

    public void CapturarGif()
    {
        Log.Debug("Empezar a capturar");
        contando = false;
        m_Recorder?.Save();
        lock (handover) m_Progress = 0;
    }

    public void OnProcessingDone()
    {
        lock (handover) m_IsSaving = true;
    }

    public void OnFileSaveProgress(int id, float percent)
    {
        lock (handover) m_Progress = percent * 100;
    }

    public void OnFileSaved(int id, string filepath)
    {
        lock (handover)
        {
            m_LastFile = filepath;
            m_IsSaving = false;
        }
    }

    public void OnFileSaveFailed(int id, string reason)
    {
        lock (handover)
        {
            failure = reason;
            m_IsSaving = false;
        }
    }

    protected override void Update()
    {
        if (contando)
        {
            timer += Runtime.Current.Time.DeltaTime;
            ShowStatus(Recorder.RoundEven(timer % 60).ToString(CultureInfo.InvariantCulture));
        }
        if (IsBusy) Runtime.Current.RequestRedraw();
        else if (!float.IsNaN(outcomeShownAt) && Runtime.Current.Time.Time - outcomeShownAt >= OutcomeSeconds)
        {
            outcomeShownAt = float.NaN;
            statusPanel?.SetActive(false);
        }
    }

    protected override void OnInterfacePass()
    {
        float progress;
        bool saving;
        string? saved, failed;
        lock (handover)
        {
            (progress, saving, saved, failed) = (m_Progress, m_IsSaving, m_LastFile, failure);
            if (!string.IsNullOrEmpty(saved)) m_LastFile = null;
            failure = null;
        }
        if (saving) ShowStatus(Texts.Format("gif.progress", progress));
        if (!string.IsNullOrEmpty(saved))
        {
            LastSavedFile = saved;
            ShowOutcome(SavedText);
            m_Recorder?.Pause();
        }
        if (failed != null) ShowOutcome(NotSavedText + failed);
    }

    private void ShowOutcome(string text)
    {
        ShowStatus(text);
        outcomeShownAt = Runtime.Current.Time.Time;
    }

    private void ShowStatus(string text)
    {
        if (textoaMostrar != null) textoaMostrar.Content = text;
        outcomeShownAt = float.NaN;
        statusPanel?.SetActive(true);
    }
}
