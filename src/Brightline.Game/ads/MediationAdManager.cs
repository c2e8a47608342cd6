/*
 * Connects the general ad flow of IAdManager to an IAdMediation service. EnsureCreated makes the
 * component and hands it the SDK and the deployment's ids; Initialize then starts the SDK, whose
 * initialised event runs the base's set-up. The _Initialize... methods attach the SDK events to
 * the base handlers, turning their differing signatures into an id and one argument. Separate
 * listeners can be attached to the same events, for rewarded ads filtered by index. Without an SDK
 * the operations do nothing and the ready checks are false, so show requests take the caller's
 * fallback.
 */
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Game.Ads;

/// <summary>The ad layer over the ad mediation SDK: each operation one SDK call, each SDK event one handler of the base.</summary>
public sealed class MediationAdManager : IAdManager<MediationAdManager>
{
    public const string ObjectName = "MediationAdManager";

    /// <summary>
    /// Empty until EnsureCreated replaces them; with empty sets nothing counts as configured and no
    /// ad is requested.
    /// </summary>
    public AdUnits androidAdUnits = new();
    public AdUnits iOSAdUnits = new();

    /// <summary>The SDK key, a deployment setting; never logged.</summary>
    [NonSerialized] public string SdkKey = "";

    /// <summary>
    /// Must be assigned before Initialize and before listeners are added, because a listener added
    /// while it is null is not kept.
    /// </summary>
    [NonSerialized] public IAdMediation? Sdk;

    public override AdUnits AndroidAdUnits => androidAdUnits;
    public override AdUnits IOSAdUnits => iOSAdUnits;

    /// <summary>
    /// The ad manager of this engine, made on a new root object from the deployment's settings when
    /// there is none yet; none when the host registered no ad mediation SDK.
    /// </summary>
    public static MediationAdManager? EnsureCreated(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var existing = engine.FindFirstObjectByType<MediationAdManager>();
        // Makes the call repeatable: a second call returns the same manager and does not read the
        // deployment again.
        if (existing is not null) return existing;
        if (!engine.Services.TryGet<IAdMediation>(out var sdk)) return null;
        // The deployment is optional. Without one the key stays empty and the unit sets stay
        // blank, so the SDK is still initialised but no ads are loaded.
        engine.Services.TryGet<AdDeployment>(out var deployment);
        var manager = new GameObject(ObjectName).AddComponent<MediationAdManager>();
        // The SDK, key and ids are filled in after AddComponent, so they have to be in place
        // before the component's Start calls Initialize.
        manager.Sdk = sdk;
        if (deployment is not null)
        {
            manager.SdkKey = deployment.SdkKey;
            manager.androidAdUnits = deployment.AndroidAdUnits;
            manager.iOSAdUnits = deployment.IOSAdUnits;
        }
        return manager;
    }

    /// <summary>
    /// Gives the first matching index, or -1 for an id that is not in the list; -1 equals no valid
    /// index, so events of unknown units reach no per-index listener.
    /// </summary>
    private int RewardedIndexOf(string adUnitId) => RewardedAdUnitIds.IndexOf(adUnitId);

    public override void Initialize()
    {
        if (Sdk is null)
        {
            Debug.LogWarning("No ad mediation SDK is present; no ads are loaded");
            return;
        }
        // Subscribed before InitializeSdk so the event cannot be missed even if the SDK raises it
        // during that call. The key is also set first, since initialisation follows from it.
        Sdk.SdkInitialized += OnSdkInitialized;
        Sdk.SetSdkKey(SdkKey);
        Sdk.InitializeSdk();
    }

    /// <summary>
    /// The id test comes before the SDK call, which is what makes the null-forgiving mark on the id
    /// hold.
    /// </summary>
    public override bool IsInterstitialReady() => Sdk is not null && HasInterstitial && Sdk.IsInterstitialReady(InterstitialAdUnitId!);

    /// <summary>
    /// Relies on the base's ShowInterstitial having checked that an id exists and its ad is ready.
    /// </summary>
    protected override void _ShowInterstitial() => Sdk?.ShowInterstitial(InterstitialAdUnitId!);

    protected override void _InitializeInterstitialAds()
    {
        if (Sdk is null) return;
        // Meant to run once, from the base's set-up: a second run would attach a second set of
        // handlers, and each closed ad would then be reloaded twice. Events without an error code
        // pass null as the argument.
        Sdk.InterstitialLoaded += id => OnInterstitialLoadedEvent(id, null);
        Sdk.InterstitialLoadFailed += (id, code) => OnInterstitialFailedEvent(id, code);
        Sdk.InterstitialDisplayFailed += (id, code) => OnInterstitialFailedToDisplayEvent(id, code);
        Sdk.InterstitialHidden += id => OnInterstitialDismissedEvent(id, null);
    }

    /// <summary>
    /// The base's LoadInterstitial has already checked the id, both for the first load and for
    /// retries.
    /// </summary>
    protected override void _LoadInterstitial() => Sdk?.LoadInterstitial(InterstitialAdUnitId!);

    public override void OnInterstitialLoadedEvent(string adUnitId, object? argument) => base.OnInterstitialLoadedEvent(adUnitId, argument);
    public override void OnInterstitialFailedEvent(string adUnitId, object? argument) => base.OnInterstitialFailedEvent(adUnitId, argument);
    public override void OnInterstitialFailedToDisplayEvent(string adUnitId, object? argument) => base.OnInterstitialFailedToDisplayEvent(adUnitId, argument);
    public override void OnInterstitialDismissedEvent(string adUnitId, object? argument) => base.OnInterstitialDismissedEvent(adUnitId, argument);

    public override void AddOnInterstitialLoadedEventListener(AdListener listener)
    {
        // Goes straight to the SDK event, beside the base's own handler, so listeners need no
        // override. The wrapping lambda is not stored, so the listener stays attached as long as
        // the SDK object keeps its subscribers.
        if (Sdk is not null) Sdk.InterstitialLoaded += id => listener(id, null);
    }

    public override void AddOnInterstitialFailedEventListener(AdListener listener)
    {
        if (Sdk is not null) Sdk.InterstitialLoadFailed += (id, code) => listener(id, code);
    }

    public override void AddOnInterstitialFailedToDisplayEventListener(AdListener listener)
    {
        if (Sdk is not null) Sdk.InterstitialDisplayFailed += (id, code) => listener(id, code);
    }

    public override void AddOnInterstitialDismissedEventListener(AdListener listener)
    {
        if (Sdk is not null) Sdk.InterstitialHidden += id => listener(id, null);
    }

    protected override void _InitializeRewardedAds()
    {
        // The rewarded events are shared by all rewarded units; the id in each event tells the
        // base which unit to reload.
        if (Sdk is null) return;
        Sdk.RewardedAdLoaded += id => OnRewardedAdLoadedEvent(id, null);
        Sdk.RewardedAdLoadFailed += (id, code) => OnRewardedAdFailedEvent(id, code);
        Sdk.RewardedAdDisplayFailed += (id, code) => OnRewardedAdFailedToDisplayEvent(id, code);
        Sdk.RewardedAdDisplayed += id => OnRewardedAdDisplayedEvent(id, null);
        Sdk.RewardedAdClicked += id => OnRewardedAdClickedEvent(id, null);
        Sdk.RewardedAdHidden += id => OnRewardedAdDismissedEvent(id, null);
        // The reward itself travels as the argument, where the load and display failures carry an
        // error code.
        Sdk.RewardedAdReceivedReward += (id, reward) => OnRewardedAdReceivedRewardEvent(id, reward);
    }

    protected override void _LoadRewardedAd(int index)
    {
        // A blank or out-of-range index is skipped, so gaps kept in the id list cause no request.
        if (HasRewared(index)) Sdk?.LoadRewardedAd(RewardedAdUnitIds[index]!);
    }

    /// <summary>
    /// Takes the id as the SDK's event reported it, so no index lookup is needed for a reload.
    /// </summary>
    protected override void _LoadRewardedAd(string adUnitId) => Sdk?.LoadRewardedAd(adUnitId);

    /// <summary>
    /// Tests run left to right, so the list is indexed only after HasRewared has confirmed the
    /// entry.
    /// </summary>
    public override bool IsRewardedAdReady(int index) => Sdk is not null && HasRewared(index) && Sdk.IsRewardedAdReady(RewardedAdUnitIds[index]!);

    protected override void ShowRewardedAd(int index)
    {
        if (HasRewared(index)) Sdk?.ShowRewardedAd(RewardedAdUnitIds[index]!);
    }

    public override void OnRewardedAdLoadedEvent(string adUnitId, object? argument) => base.OnRewardedAdLoadedEvent(adUnitId, argument);
    public override void OnRewardedAdFailedEvent(string adUnitId, object? argument) => base.OnRewardedAdFailedEvent(adUnitId, argument);
    public override void OnRewardedAdFailedToDisplayEvent(string adUnitId, object? argument) => base.OnRewardedAdFailedToDisplayEvent(adUnitId, argument);
    public override void OnRewardedAdDisplayedEvent(string adUnitId, object? argument) => base.OnRewardedAdDisplayedEvent(adUnitId, argument);
    public override void OnRewardedAdClickedEvent(string adUnitId, object? argument) => base.OnRewardedAdClickedEvent(adUnitId, argument);
    public override void OnRewardedAdDismissedEvent(string adUnitId, object? argument) => base.OnRewardedAdDismissedEvent(adUnitId, argument);
    public override void OnRewardedAdReceivedRewardEvent(string adUnitId, object? argument) => base.OnRewardedAdReceivedRewardEvent(adUnitId, argument);

    // Per-index listeners hear only the unit at their index, and get the index instead of the SDK's error code.
    public override void AddOnRewardedAdLoadedEventListener(AdListener listener, int index)
    {
        // The index is looked up when the event arrives, not when the listener is added. With ids
        // "a", "", "b", a listener for index 2 hears "b" and ignores "a".
        if (Sdk is not null) Sdk.RewardedAdLoaded += id => { if (RewardedIndexOf(id) == index) listener(id, index); };
    }

    public override void AddOnRewardedAdFailedEventListener(AdListener listener, int index)
    {
        if (Sdk is not null) Sdk.RewardedAdLoadFailed += (id, _) => { if (RewardedIndexOf(id) == index) listener(id, index); };
    }

    public override void AddOnRewardedAdFailedToDisplayEventListener(AdListener listener, int index)
    {
        if (Sdk is not null) Sdk.RewardedAdDisplayFailed += (id, _) => { if (RewardedIndexOf(id) == index) listener(id, index); };
    }

    public override void AddOnRewardedAdDisplayedEventListener(AdListener listener, int index)
    {
        if (Sdk is not null) Sdk.RewardedAdDisplayed += id => { if (RewardedIndexOf(id) == index) listener(id, index); };
    }

    public override void AddOnRewardedAdClickedEventListener(AdListener listener, int index)
    {
        if (Sdk is not null) Sdk.RewardedAdClicked += id => { if (RewardedIndexOf(id) == index) listener(id, index); };
    }

    public override void AddOnRewardedAdDismissedEventListener(AdListener listener, int index)
    {
        if (Sdk is not null) Sdk.RewardedAdHidden += id => { if (RewardedIndexOf(id) == index) listener(id, index); };
    }

    public override void AddOnRewardedAdReceivedRewardEventListener(AdListener listener, int index)
    {
        // Unlike the other per-index events, this one hands the listener the reward instead of the
        // index.
        if (Sdk is not null) Sdk.RewardedAdReceivedReward += (id, reward) => { if (RewardedIndexOf(id) == index) listener(id, reward); };
    }

    protected override void ShowBannerAd()
    {
        // Called directly and again from the banner-loaded listener that ShowBanner adds, so it
        // checks the id itself.
        if (HasBanner) Sdk?.ShowBanner(BannerAdUnitId!);
    }

    protected override void _InitializeBannerAds()
    {
        if (Sdk is null) return;
        // The banner is created before its background is set, as the colour applies to the banner
        // with that id. Nothing is shown until ShowBannerAd.
        Sdk.CreateBanner(BannerAdUnitId!, BannerPosition.BottomCenter);
        Sdk.SetBannerBackgroundColor(BannerAdUnitId!, Color.Black);
    }

    public override void OnBannerAdLoadedEvent(string adUnitId, object? argument) => base.OnBannerAdLoadedEvent(adUnitId, argument);
    public override void OnBannerAdFailedToLoadEvent(string adUnitId, object? argument) => base.OnBannerAdFailedToLoadEvent(adUnitId, argument);
    public override void OnBannerAdOpenedEvent(string adUnitId, object? argument) => base.OnBannerAdOpenedEvent(adUnitId, argument);
    public override void OnBannerAdClosedEvent(string adUnitId, object? argument) => base.OnBannerAdClosedEvent(adUnitId, argument);

    public override void AddOnBannerAdLoadedEventListener(AdListener listener)
    {
        // The base's ShowBanner depends on this registration to show the banner again once it has
        // loaded.
        if (Sdk is not null) Sdk.BannerLoaded += id => listener(id, null);
    }

    // The SDK raises only the banner-loaded event; the other registrations have nothing to listen to.
    public override void AddOnBannerAdFailedToLoadEventListener(AdListener listener) { }
    public override void AddOnBannerAdOpenedEventListener(AdListener listener) { }
    public override void AddOnBannerAdClosedEventListener(AdListener listener) { }
}
