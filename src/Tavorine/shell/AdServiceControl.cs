using Tavorine.Economy;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Platform;

namespace Tavorine.Shell;

/// <summary>
/// Keeps one rewarded video loaded, tells whether it can be shown, shows it, and reports an earned reward to
/// <see cref="AdsController"/>. A fresh video is loaded after every one that was shown or failed to show.
/// </summary>
public sealed class AdServiceControl : Component
{
    public const string ObjectName = "ControlAdService";

    private static AdServiceControl? instance { get => Ambient.Get<AdServiceControl>(); set => Ambient.Set(value); }

    public IRewardedAdService? service;
    public string adUnitId = "";
    public IRewardedAd? rewardedAd;

    /// <summary>The current service; after it was destroyed, the one on the screen's "ControlAdService" object.</summary>
    public static AdServiceControl? Instance
    {
        get
        {
            if (instance == null || instance.SceneObject.IsDestroyed)
                instance = SceneObject.Find(ObjectName)?.GetComponent<AdServiceControl>();
            return instance;
        }
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        if (service == null) return;
        service.RaiseEventsOnMainThread = true;
        service.Initialize(() => { });
        LoadRewardedAd();
    }

    /// <summary>Drops the held video and asks for a new one.</summary>
    public void LoadRewardedAd()
    {
        if (rewardedAd != null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }
        Log.Debug("Loading the rewarded ad.");
        service?.Load(adUnitId, Loaded);
    }

    private void Loaded(IRewardedAd? ad, string? error)
    {
        if (SceneObject.IsDestroyed) return;
        if (ad == null || error != null)
        {
            Log.Error("Rewarded ad failed to load an ad with error : " + error);
            return;
        }
        Log.Debug("Rewarded ad loaded with response : " + ad.ResponseInfo);
        rewardedAd = ad;
        RegisterEventHandlers(ad);
    }

    private void RegisterEventHandlers(IRewardedAd ad)
    {
        ad.Paid += (value, currency) => Log.Debug($"Rewarded ad paid {value} {currency}.");
        ad.ImpressionRecorded += () => Log.Debug("Rewarded ad recorded an impression.");
        ad.Clicked += () => Log.Debug("Rewarded ad was clicked.");
        ad.FullScreenContentOpened += () => Log.Debug("Rewarded ad full screen content opened.");
        ad.FullScreenContentClosed += LoadRewardedAd;
        ad.FullScreenContentFailed += _ => LoadRewardedAd();
    }

    /// <summary>Shows the held video when it can be shown; otherwise nothing happens.</summary>
    public void ShowRewardedAd()
    {
        if (rewardedAd == null || !rewardedAd.CanShowAd()) return;
        rewardedAd.Show((type, amount) =>
        {
            AdsController.Instance?.VideoADFinihsed(true);
            Log.Debug($"Rewarded ad rewarded the user. Type: {type}, amount: {amount}.");
        });
    }

    /// <summary>True when a video is held and can be shown; otherwise starts a new load and answers false.</summary>
    public bool isRewardedAdLoad()
    {
        if (rewardedAd != null && rewardedAd.CanShowAd()) return true;
        LoadRewardedAd();
        return false;
    }

    public void UserChoseToWatchAd()
    {
        if (rewardedAd != null) ShowRewardedAd();
    }
}
