namespace Tavorine.Platform;

/// <summary>The rewarded-video advertisement service: what the game relies on of it, and no more.</summary>
public interface IRewardedAdService
{
    /// <summary>Makes the service raise every advertisement event, completion and reward on the main thread.</summary>
    bool RaiseEventsOnMainThread { get; set; }

    /// <summary>Starts the service; <paramref name="done"/> runs once it is ready.</summary>
    void Initialize(Action done);

    /// <summary>
    /// Asks for a rewarded video for the ad unit; <paramref name="done"/> receives the video, or null and a
    /// printable description of the error.
    /// </summary>
    void Load(string adUnitId, Action<IRewardedAd?, string?> done);
}
