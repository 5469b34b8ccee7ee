/*
 * Guards a video that plays at most once: Show hands this object and the reward callback to the
 * player, and the internal methods turn calls on it into the public events.
 */
namespace Tavorine.Platform;

/// <summary>One showcase "video" of the built-in rewarded videos; it can be shown once.</summary>
public sealed class BuiltInRewardedAd(VideoAdPlayer player, string adUnitId) : IRewardedAd
{
    private bool shown;
    private bool destroyed;

    public string ResponseInfo => $"built-in showcase video for \"{adUnitId}\"";

    public event Action<long, string>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? FullScreenContentOpened;
    public event Action? FullScreenContentClosed;
    public event Action<string>? FullScreenContentFailed;

    public bool CanShowAd() => !shown && !destroyed && !player.Playing;

    public void Show(Action<string, double> reward)
    {
        // A refusal leaves the flags alone, so a video turned down only because the player was
        // busy can be shown later.
        if (!CanShowAd())
        {
            FullScreenContentFailed?.Invoke(shown ? "The video was already shown." : "The video cannot be shown now.");
            return;
        }
        // Set before Play, so a Show call made during it is refused.
        shown = true;
        player.Play(this, reward);
    }

    /// <summary>
    /// Only blocks later shows; the events still fire.
    /// </summary>
    public void Destroy() => destroyed = true;

    internal void Opened()
    {
        FullScreenContentOpened?.Invoke();
        ImpressionRecorded?.Invoke();
        // The showcase pays nobody.
        Paid?.Invoke(0, "USD");
    }

    internal void WasClicked() => Clicked?.Invoke();

    internal void Closed() => FullScreenContentClosed?.Invoke();
}
