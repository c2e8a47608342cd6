/*
 * Drives the life of interstitial, rewarded and banner ads independently of the SDK behind them.
 * Start calls the concrete class's Initialize, which must lead to OnSdkInitialized; that sets up
 * each configured ad kind and requests the first loads. From then on the SDK's events, passed to
 * the On... handlers, keep the cycle going: a failed load is retried after a delay, and a closed
 * or undisplayable ad is replaced without one. ShowInterstitial and ShowReward either start an ad
 * or run the fallback, and share the _IsShowingVideoAd flag with the handlers that clear it.
 */
using System.Collections;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Logging;

namespace Brightline.Game.Ads;

/// <summary>
/// The whole flow over the ad mediation SDK: initialise once, keep one interstitial and every
/// rewarded unit loaded (reloading after each show and each failure), create and show the banner,
/// and answer show requests with the ad or at once with the caller's fallback. A concrete class
/// only turns each operation into an SDK call and each SDK event into the matching handler here.
/// </summary>
public abstract class IAdManager<T> : SingletonComponent<T> where T : IAdManager<T>
{
    public const float InterstitialRetrySeconds = 3f;
    public const float RewardedRetrySeconds = 3f;

    /// <summary>
    /// Set just before a video ad is shown and cleared by the failed-to-display, dismissed and
    /// reward handlers. A concrete class must pass those events on, or the flag stays true after
    /// the ad.
    /// </summary>
    protected bool _IsShowingVideoAd;

    public bool IsShowingVideoAd => _IsShowingVideoAd;

    /// <summary>
    /// These members read AndroidAdUnits afresh on each access, so units may be assigned after the
    /// component is made, as long as that happens before Initialize leads to the first loads.
    /// </summary>
    public string? InterstitialAdUnitId => AndroidAdUnits.Interstitial;
    public List<string?> RewardedAdUnitIds => AndroidAdUnits.Rewards;
    public string? BannerAdUnitId => AndroidAdUnits.Banner;
    public bool HasInterstitial => AndroidAdUnits.HasInterstitial;
    public bool HasBanner => AndroidAdUnits.HasBanner;
    public bool HasRewared(int index) => AndroidAdUnits.HasRewared(index);

    // 1
    public abstract AdUnits AndroidAdUnits { get; }
    public abstract AdUnits IOSAdUnits { get; }

    // 2
    public abstract void Initialize();

    // 3
    public abstract bool IsInterstitialReady();
    protected abstract void _ShowInterstitial();
    protected abstract void _InitializeInterstitialAds();
    protected abstract void _LoadInterstitial();

    // 4
    public virtual void OnInterstitialLoadedEvent(string adUnitId, object? argument)
    {
    }

    public virtual void OnInterstitialFailedEvent(string adUnitId, object? argument)
    {
        // One more attempt per failure, for ever: the network may fill later.
        Invoke(nameof(LoadInterstitial), InterstitialRetrySeconds);
    }

    public virtual void OnInterstitialFailedToDisplayEvent(string adUnitId, object? argument)
    {
        _IsShowingVideoAd = false;
        LoadInterstitial();
    }

    public virtual void OnInterstitialDismissedEvent(string adUnitId, object? argument)
    {
        _IsShowingVideoAd = false;
        LoadInterstitial();
    }

    // 5
    public abstract void AddOnInterstitialLoadedEventListener(AdListener listener);
    public abstract void AddOnInterstitialFailedEventListener(AdListener listener);
    public abstract void AddOnInterstitialFailedToDisplayEventListener(AdListener listener);
    public abstract void AddOnInterstitialDismissedEventListener(AdListener listener);

    // 6
    protected abstract void _InitializeRewardedAds();
    protected abstract void _LoadRewardedAd(int index);
    /// <summary>
    /// Reloads use this overload because SDK events carry the ad unit id, not its index.
    /// </summary>
    protected abstract void _LoadRewardedAd(string adUnitId);
    public abstract bool IsRewardedAdReady(int index);
    protected abstract void ShowRewardedAd(int index);

    // 7
    public virtual void OnRewardedAdLoadedEvent(string adUnitId, object? argument)
    {
    }

    public virtual void OnRewardedAdFailedEvent(string adUnitId, object? argument)
    {
        // A coroutine rather than Invoke, because the delayed load must carry the id of the unit
        // that failed; several units can then wait for their retries side by side.
        StartCoroutine(LoadRewardedAdEnum(adUnitId, RewardedRetrySeconds));
    }

    public virtual void OnRewardedAdFailedToDisplayEvent(string adUnitId, object? argument)
    {
        _IsShowingVideoAd = false;
        // A zero delay still waits one frame, so the load request is made outside the SDK's event
        // call.
        StartCoroutine(LoadRewardedAdEnum(adUnitId, 0f));
    }

    public virtual void OnRewardedAdDisplayedEvent(string adUnitId, object? argument)
    {
    }

    public virtual void OnRewardedAdClickedEvent(string adUnitId, object? argument)
    {
    }

    public virtual void OnRewardedAdDismissedEvent(string adUnitId, object? argument)
    {
        _IsShowingVideoAd = false;
        StartCoroutine(LoadRewardedAdEnum(adUnitId, 0f));
    }

    public virtual void OnRewardedAdReceivedRewardEvent(string adUnitId, object? argument)
    {
        // The reload follows the hidden event.
        _IsShowingVideoAd = false;
    }

    // 8
    public abstract void AddOnRewardedAdLoadedEventListener(AdListener listener, int index);
    public abstract void AddOnRewardedAdFailedEventListener(AdListener listener, int index);
    public abstract void AddOnRewardedAdFailedToDisplayEventListener(AdListener listener, int index);
    public abstract void AddOnRewardedAdDisplayedEventListener(AdListener listener, int index);
    public abstract void AddOnRewardedAdClickedEventListener(AdListener listener, int index);
    public abstract void AddOnRewardedAdDismissedEventListener(AdListener listener, int index);
    public abstract void AddOnRewardedAdReceivedRewardEventListener(AdListener listener, int index);

    // 9
    protected abstract void ShowBannerAd();
    protected abstract void _InitializeBannerAds();

    // 10
    public virtual void OnBannerAdLoadedEvent(string adUnitId, object? argument)
    {
    }

    public virtual void OnBannerAdFailedToLoadEvent(string adUnitId, object? argument)
    {
    }

    public virtual void OnBannerAdOpenedEvent(string adUnitId, object? argument)
    {
    }

    public virtual void OnBannerAdClosedEvent(string adUnitId, object? argument)
    {
    }

    // 11
    public abstract void AddOnBannerAdLoadedEventListener(AdListener listener);
    public abstract void AddOnBannerAdFailedToLoadEventListener(AdListener listener);
    public abstract void AddOnBannerAdOpenedEventListener(AdListener listener);
    public abstract void AddOnBannerAdClosedEventListener(AdListener listener);

    /// <summary>Shows the interstitial, or calls <paramref name="actionIfAdNotInited"/> at once when there is none to show.</summary>
    public void ShowInterstitial(Action? actionIfAdNotInited, Action? actionForDebug)
    {
        // Both checks are needed: an id must be configured and its ad loaded. If either fails only
        // the fallback runs, and the showing flag is left as it was.
        if (!HasInterstitial || !IsInterstitialReady())
        {
            actionIfAdNotInited?.Invoke();
            return;
        }
        // Set before the SDK call, so that a failure event raised during that call can clear it
        // without being overwritten afterwards.
        _IsShowingVideoAd = true;
        _ShowInterstitial();
    }

    /// <summary>Shows rewarded ad <paramref name="index"/>, or calls <paramref name="actionIfAdNotInited"/> at once when it is not ready.</summary>
    public void ShowReward(Action? actionIfAdNotInited, Action? actionForDebug, int index)
    {
        if (!HasRewared(index) || !IsRewardedAdReady(index))
        {
            actionIfAdNotInited?.Invoke();
            return;
        }
        _IsShowingVideoAd = true;
        ShowRewardedAd(index);
    }

    public void ShowBanner()
    {
        Debug.Log("ShowBanner");
        if (!HasBanner) return;
        // The banner is asked for now and again whenever a load is reported, which covers a banner
        // that had not loaded at the first request.
        ShowBannerAd();
        AddOnBannerAdLoadedEventListener((_, _) => ShowBannerAd());
    }

    protected override void Start()
    {
        Initialize();
        // Keeps the manager and its loaded ads across scene changes.
        Engine.Scenes.DontDestroyOnLoad(GameObject);
        Debug.Log("Start IAdManager");
    }

    /// <summary>Called by the concrete class once the SDK reports that it is initialised.</summary>
    protected void OnSdkInitialized()
    {
        // Each of the three steps returns early when its ad kind has no ids, so a deployment may
        // configure any subset.
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
    }

    protected void InitializeInterstitialAds()
    {
        if (!HasInterstitial) return;
        // Handlers are attached before the first load is requested; the other way round, an early
        // load event could be missed.
        _InitializeInterstitialAds();
        LoadInterstitial();
    }

    protected void LoadInterstitial()
    {
        if (!HasInterstitial) return;
        _LoadInterstitial();
    }

    protected void InitializeRewardedAds()
    {
        // Only the length of the list is tested here. Blank entries are skipped in LoadRewardedAd:
        // for "", "r1" the handlers are attached and index 1 alone is loaded.
        if (RewardedAdUnitIds.Count == 0) return;
        _InitializeRewardedAds();
        LoadRewardedAd();
    }

    protected void LoadRewardedAd()
    {
        for (int i = 0; i < RewardedAdUnitIds.Count; i++)
            if (HasRewared(i)) _LoadRewardedAd(i);
    }

    protected IEnumerator LoadRewardedAdEnum(string adUnitId, float delay)
    {
        // A positive delay, such as the 3 seconds after a failed load, waits that long; zero waits
        // for the next frame.
        if (delay > 0) yield return new WaitForSeconds(delay);
        else yield return null;
        _LoadRewardedAd(adUnitId);
    }

    protected void InitializeBannerAds()
    {
        if (!HasBanner) return;
        // This only prepares the banner; showing it is left to ShowBanner.
        _InitializeBannerAds();
        Debug.Log("InitializeBannerAds");
    }
}
