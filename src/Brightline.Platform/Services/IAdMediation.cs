namespace Brightline.Platform.Services;

/// <summary>
/// The ad mediation SDK: one key, interstitial, rewarded and banner units addressed by their ad unit
/// ids. Events are raised on the main thread and for every unit of the app; listeners filter by id.
/// Error codes are the network's own and are passed on without meaning to the game.
/// </summary>
public interface IAdMediation
{
    /// <summary>Raised once, after <see cref="InitializeSdk"/>, when ads can be loaded.</summary>
    event Action? SdkInitialized;

    void SetSdkKey(string sdkKey);
    void InitializeSdk();

    event Action<string>? InterstitialLoaded;
    event Action<string, int>? InterstitialLoadFailed;
    event Action<string, int>? InterstitialDisplayFailed;
    event Action<string>? InterstitialHidden;

    void LoadInterstitial(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    void ShowInterstitial(string adUnitId);

    event Action<string>? RewardedAdLoaded;
    event Action<string, int>? RewardedAdLoadFailed;
    event Action<string, int>? RewardedAdDisplayFailed;
    event Action<string>? RewardedAdDisplayed;
    event Action<string>? RewardedAdClicked;
    event Action<string>? RewardedAdHidden;
    event Action<string, AdReward>? RewardedAdReceivedReward;

    void LoadRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    void ShowRewardedAd(string adUnitId);

    event Action<string>? BannerLoaded;

    void CreateBanner(string adUnitId, BannerPosition position);
    void SetBannerBackgroundColor(string adUnitId, Color color);
    void ShowBanner(string adUnitId);
}
