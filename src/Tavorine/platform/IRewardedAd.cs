namespace Tavorine.Platform;

/// <summary>One loaded rewarded video.</summary>
public interface IRewardedAd
{
    /// <summary>Whether the video can be shown now (loaded, not shown yet, not destroyed).</summary>
    bool CanShowAd();

    /// <summary>Shows the video; <paramref name="reward"/> receives the reward's type and amount once the user has earned it.</summary>
    void Show(Action<string, double> reward);

    void Destroy();

    /// <summary>Printable information about where the video came from.</summary>
    string ResponseInfo { get; }

    event Action<long, string>? Paid;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action? FullScreenContentOpened;
    event Action? FullScreenContentClosed;
    event Action<string>? FullScreenContentFailed;
}
