namespace Tavorine.Platform;

/// <summary>
/// The desktop's rewarded videos: a short in-app showcase of the wardrobe. A video "loads" after a short delay,
/// or fails to when the settings say the machine is offline. Everything happens in the game's frames, so every
/// event is raised on the main thread.
/// </summary>
public sealed class BuiltInRewardedAds(VideoAdPlayer player, bool offline, float loadSeconds) : IRewardedAdService
{
    public bool RaiseEventsOnMainThread { get; set; }

    public void Initialize(Action done) => player.Later(0f, done);

    public void Load(string adUnitId, Action<IRewardedAd?, string?> done) => player.Later(loadSeconds, () =>
    {
        if (offline) done(null, $"No network: the rewarded video \"{adUnitId}\" could not be loaded.");
        else done(new BuiltInRewardedAd(player, adUnitId), null);
    });
}
