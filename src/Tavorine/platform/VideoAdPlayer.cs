using System.Globalization;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Platform;

/// <summary>
/// Plays the built-in rewarded videos: a full-screen showcase of the wardrobe with a countdown and a close
/// button. Watching to the end earns the reward (then the video closes); closing early earns nothing. It also
/// runs the service's delayed steps, so everything happens in the game's frames.
/// </summary>
public sealed class VideoAdPlayer : Component
{
    /// <summary>Seconds of a video.</summary>
    public float duration = 5f;

    /// <summary>Seconds each set of showcase pictures stays.</summary>
    public float secondsPerSet = 1f;

    public SceneObject? overlay;
    public Image[] showcase = [];
    public Text? countdown;
    public Image? progressBar;

    /// <summary>Picture lists the showcase draws from (ones the screen has made already).</summary>
    public string[] pictureLists = [];

    private readonly List<(float Due, Action Step)> pending = new();
    private BuiltInRewardedAd? playing;
    private Action<string, double>? reward;
    private float elapsed;
    private int shownSet = -1;

    public bool Playing => playing != null;

    /// <summary>Runs <paramref name="step"/> in a frame <paramref name="seconds"/> from now.</summary>
    public void Later(float seconds, Action step) => pending.Add((Runtime.Current.Time.Time + seconds, step));

    internal void Play(BuiltInRewardedAd ad, Action<string, double> onReward)
    {
        playing = ad;
        reward = onReward;
        elapsed = 0;
        shownSet = -1;
        overlay?.SetActive(true);
        Refresh();
        ad.Opened();
    }

    /// <summary>The close button: ends the video; before the end nothing is earned.</summary>
    public void Close()
    {
        if (playing is not { } ad) return;
        playing = null;
        reward = null;
        overlay?.SetActive(false);
        ad.Closed();
    }

    /// <summary>For Escape: closes the video when one plays.</summary>
    public bool CloseIfPlaying()
    {
        if (!Playing) return false;
        Close();
        return true;
    }

    /// <summary>A tap on the showcase.</summary>
    public void Tap() => playing?.WasClicked();

    protected override void Update()
    {
        RunDueSteps();
        if (playing == null) return;
        elapsed += Runtime.Current.Time.DeltaTime;
        if (elapsed < duration)
        {
            Refresh();
            return;
        }
        var earned = reward;
        reward = null;
        earned?.Invoke("showcase", 1);
        Close();
    }

    private void RunDueSteps()
    {
        float now = Runtime.Current.Time.Time;
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due > now) continue;
            var step = pending[i].Step;
            pending.RemoveAt(i--);
            Runtime.SafeCall(step, this, "rewarded video step");
        }
    }

    private void Refresh()
    {
        float left = Math.Max(0, duration - elapsed);
        string text = Texts.Format("video.countdown", Texts.Number((long)Math.Ceiling(left)));
        if (countdown != null && countdown.Content != text) countdown.Content = text;
        if (progressBar != null) progressBar.FillAmount = duration > 0 ? Math.Clamp(elapsed / duration, 0, 1) : 1;
        int set = (int)(elapsed / Math.Max(0.1f, secondsPerSet));
        if (set != shownSet) ShowSet(shownSet = set);
        Runtime.Current.RequestRedraw();
    }

    /// <summary>Fills the showcase with pictures of one list, a different list and place for each step.</summary>
    private void ShowSet(int step)
    {
        if (pictureLists.Length == 0) return;
        var pictures = Resources.LoadAll(pictureLists[step % pictureLists.Length]).Where(p => !PictureLibrary.IsGap(p)).ToArray();
        for (int i = 0; i < showcase.Length; i++)
            showcase[i].Sprite = pictures.Length == 0 ? null : pictures[(step * 7 + i * 3) % pictures.Length];
    }
}
