/*
 * Records what the game asks of the ad SDK and answers only when a test tells it to. Load, show,
 * banner and setup calls each append a short text to one list, so their order across ad kinds can
 * be checked. No call raises an event: the test follows a recorded load with the matching Raise
 * method, which runs the subscribers before it returns. Readiness is a separate set that the test
 * alone changes.
 */
using Brightline.Platform;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Ads;

/// <summary>An ad SDK whose events the test raises by hand; it records every load and show it is asked for.</summary>
internal sealed class ScriptedAdMediation : IAdMediation
{
    public readonly List<string> Calls = [];
    /// <summary>
    /// Neither a load nor a raised event alters this set, so a test adds an id before a show is
    /// expected and removes it afterwards. Interstitial and rewarded ids share it.
    /// </summary>
    public readonly HashSet<string> Ready = [];

    public event Action? SdkInitialized;
    public event Action<string>? InterstitialLoaded;
    public event Action<string, int>? InterstitialLoadFailed;
    public event Action<string, int>? InterstitialDisplayFailed;
    public event Action<string>? InterstitialHidden;
    public event Action<string>? RewardedAdLoaded;
    public event Action<string, int>? RewardedAdLoadFailed;
    public event Action<string, int>? RewardedAdDisplayFailed;
    public event Action<string>? RewardedAdDisplayed;
    public event Action<string>? RewardedAdClicked;
    public event Action<string>? RewardedAdHidden;
    public event Action<string, AdReward>? RewardedAdReceivedReward;
    public event Action<string>? BannerLoaded;

    public void SetSdkKey(string sdkKey) => Calls.Add("key");
    public void InitializeSdk() => Calls.Add("init");
    public void RaiseInitialized() => SdkInitialized?.Invoke();

    public void LoadInterstitial(string adUnitId) => Calls.Add("load " + adUnitId);
    public bool IsInterstitialReady(string adUnitId) => Ready.Contains(adUnitId);
    public void ShowInterstitial(string adUnitId) => Calls.Add("show " + adUnitId);

    /// <summary>
    /// Leaves the same text as an interstitial load, so only the id tells the two kinds apart.
    /// </summary>
    public void LoadRewardedAd(string adUnitId) => Calls.Add("load " + adUnitId);
    public bool IsRewardedAdReady(string adUnitId) => Ready.Contains(adUnitId);
    public void ShowRewardedAd(string adUnitId) => Calls.Add("show " + adUnitId);

    public void CreateBanner(string adUnitId, BannerPosition position) => Calls.Add("create banner " + adUnitId);
    public void SetBannerBackgroundColor(string adUnitId, Color color) => Calls.Add("banner colour " + adUnitId);
    public void ShowBanner(string adUnitId) => Calls.Add("show banner " + adUnitId);

    public void RaiseInterstitialLoadFailed(string id) => InterstitialLoadFailed?.Invoke(id, 204);
    public void RaiseInterstitialDisplayFailed(string id) => InterstitialDisplayFailed?.Invoke(id, -1);
    public void RaiseInterstitialHidden(string id) => InterstitialHidden?.Invoke(id);
    public void RaiseInterstitialLoaded(string id) => InterstitialLoaded?.Invoke(id);
    public void RaiseRewardedLoaded(string id) => RewardedAdLoaded?.Invoke(id);
    /// <summary>
    /// The caller picks the code here, while a failed interstitial load always reports 204.
    /// </summary>
    public void RaiseRewardedLoadFailed(string id, int code) => RewardedAdLoadFailed?.Invoke(id, code);
    public void RaiseRewardedDisplayFailed(string id) => RewardedAdDisplayFailed?.Invoke(id, -1);
    public void RaiseRewardedDisplayed(string id) => RewardedAdDisplayed?.Invoke(id);
    public void RaiseRewardedClicked(string id) => RewardedAdClicked?.Invoke(id);
    public void RaiseRewardedHidden(string id) => RewardedAdHidden?.Invoke(id);
    public void RaiseReward(string id) => RewardedAdReceivedReward?.Invoke(id, new AdReward("Reward", 1));
    public void RaiseBannerLoaded(string id) => BannerLoaded?.Invoke(id);

    /// <summary>
    /// Matches the whole text: "show a" counts neither "show ab" nor "show banner a".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);
}
