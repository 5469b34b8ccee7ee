using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;

namespace Tavorine.Shell;

/// <summary>
/// The start-up object ("introController"): shows the logo for one second when the app starts and owns the
/// background music for the whole run. The first instance survives every screen load; the copy that comes
/// with a later visit to the start screen removes itself and hides that screen's logo at once.
/// </summary>
public sealed class introScript : Component
{
    public const string ObjectName = "introController";
    public const string LogoPanelName = "LogoPanel";
    public const float LogoSeconds = 1f;

    private static introScript? _instance { get => Ambient.Get<introScript>(); set => Ambient.Set(value); }

    /// <summary>The background music.</summary>
    public AudioSource? ad;

    /// <summary>True from the creation of the surviving instance until the logo has been hidden.</summary>
    public bool fjoin;

    /// <summary>The surviving instance, or null before the start screen first ran.</summary>
    public static introScript? Instance => IsAlive(_instance) ? _instance : null;

    /// <summary>
    /// An instance counts while its object is still in the current engine's surviving root; one left behind by
    /// an engine that has since been replaced (a new run, a test) does not.
    /// </summary>
    private static bool IsAlive(introScript? script) =>
        script != null && Runtime.IsStarted && !script.SceneObject.IsDestroyed
        && script.SceneObject.Root == Runtime.Current.SurvivingRoot;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
        fjoin = true;
        ad?.Play();
    }

    protected override void Start()
    {
        if (fjoin) Invoke(nameof(endAnimation), LogoSeconds);
        else SceneObject.Find(LogoPanelName)?.SetActive(false);
    }

    private void endAnimation()
    {
        SceneObject.Find(LogoPanelName)?.SetActive(false);
        fjoin = false;
    }

    /// <summary>Goes back to the start screen, replacing the current one; also when the app began on another screen.</summary>
    public static void closeApp() => Runtime.Current.Screens.Load(Screens.StartScreen.ScreenName);
}
