using System.Collections;
using Brightline.Game.Analytics;
using Brightline.Game.State;
using Brightline.Platform;

namespace Brightline.Game.Ads;

/// <summary>
/// Runs one rewarded and one interstitial request at a time for the screens: shows the ad mask,
/// asks the ad layer, waits frame by frame for the outcome and calls the screen back once. Counts
/// the ads that were seen to the end and reports them, and tells the notification scheduler
/// whether an ad has the screen.
/// </summary>
public sealed class RewardIntegrator : SingletonComponent<RewardIntegrator>
{
    public const int RewardIndex = 0;

    public GameObject? _AdMask;

    /// <summary>Set by the scene builder; none when the game runs without an ad SDK.</summary>
    [NonSerialized] public MediationAdManager? AdManager;

    [NonSerialized] public InterstitialTimer? Timer;

    /// <summary>Sets the notification scheduler's flag that an ad has the screen; none without a scheduler.</summary>
    [NonSerialized] public Action<bool>? NotificationAdState;

    private bool _received;
    private bool _receivedINT;
    private Routine? _subscriber;
    private Routine? _subscriberINST;
    private RewardRequest? _request;
    private Action<bool>? _pendingReward;

    private MediationAdManager? Ads => AdManager.IsAlive() ? AdManager : null;

    private InterstitialTimer? PacingTimer => Timer.IsAlive() ? Timer : InterstitialTimer.Instance;

    protected override void Start()
    {
        SetMask(false);
        var ads = Ads;
        if (ads is null) return;
        ads.AddOnRewardedAdReceivedRewardEventListener(OnRewardReceived, RewardIndex);
        ads.AddOnRewardedAdDisplayedEventListener(OnRewardedDisplayed, RewardIndex);
        ads.AddOnRewardedAdFailedToDisplayEventListener(OnAdGone, RewardIndex);
        ads.AddOnInterstitialDismissedEventListener(OnInterstitialDismissed);
        ads.AddOnInterstitialFailedEventListener(OnAdGone);
        ads.AddOnInterstitialFailedToDisplayEventListener(OnInterstitialFailedToDisplay);
    }

    private void OnRewardReceived(string adUnitId, object? argument)
    {
        // Saved before the screen hears of it, so a reward is never granted uncounted.
        int times = RewardShowTimes.Value + 1;
        RewardShowTimes.Value = times;
        EventAnalyticsSender.Instance?.PostEventOnRWDShownIfNeed(times);
        _received = true;
        SetNotificationAdState(false);
        SetMask(false);
    }

    private void OnRewardedDisplayed(string adUnitId, object? argument)
    {
        // An ad the player chose to watch counts for pacing too, so no interstitial follows it at once.
        PacingTimer?.StartTimer();
        OnAdGone(adUnitId, argument);
    }

    private void OnInterstitialDismissed(string adUnitId, object? argument)
    {
        int times = InterstitialShowTimes.Value + 1;
        InterstitialShowTimes.Value = times;
        EventAnalyticsSender.Instance?.PostEventOnINSTShownIfNeed(times);
        ProgressionAnalyticsSender.Instance?.PostEventOnINSTShownIfNeed(times);
        _receivedINT = true;
        SetNotificationAdState(false);
        SetMask(false);
    }

    private void OnInterstitialFailedToDisplay(string adUnitId, object? argument)
    {
        // The screen waiting for this ad moves on as if none had been ready; otherwise the next
        // stage would never come.
        _receivedINT = true;
        OnAdGone(adUnitId, argument);
    }

    private void OnAdGone(string adUnitId, object? argument)
    {
        SetNotificationAdState(false);
        SetMask(false);
    }

    /// <summary>Asks for rewarded ad 0; <paramref name="onReceivedReward"/> gets true when none was ready, false when the reward was granted.</summary>
    public void ShowReward(Action<bool> onReceivedReward)
    {
        SetNotificationAdState(true);
        SetMask(true);
        if (_subscriber is not null && !_subscriber.IsDone)
        {
            StopCoroutine(_subscriber);
            // A reward already granted but not yet handed over is still the player's.
            if (_received && _pendingReward is { } earlier && _request is { _failed: false })
            {
                _pendingReward = null;
                earlier(false);
            }
        }
        _subscriber = StartCoroutine(_DoOnReceiveReward(onReceivedReward));
    }

    private IEnumerator _DoOnReceiveReward(Action<bool> onReceivedReward)
    {
        var request = new RewardRequest();
        _request = request;
        _pendingReward = onReceivedReward;
        _received = false;
        void NotReady()
        {
            request._failed = true;
            _received = true;
            SetMask(false);
            SetNotificationAdState(true);
        }
        var ads = Ads;
        if (ads is null) NotReady();
        else ads.ShowReward(NotReady, () =>
        {
            _received = true;
            SetMask(false);
            SetNotificationAdState(true);
        }, RewardIndex);

        while (!_received) yield return null;
        _pendingReward = null;
        onReceivedReward(request._failed);
    }

    /// <summary>Asks for an interstitial if pacing allows; <paramref name="onReceived"/> comes once it is over or was not shown.</summary>
    public void ShowInterstitial(Action onReceived)
    {
        if (_subscriberINST is not null) StopCoroutine(_subscriberINST);
        _subscriberINST = null;
        var timer = PacingTimer;
        if (timer is not null && !timer.CanShow)
        {
            onReceived();
            return;
        }
        SetMask(true);
        SetNotificationAdState(true);
        _subscriberINST = StartCoroutine(_DoOnReceiveInterstitial(onReceived));
        timer?.StartTimer();
    }

    private IEnumerator _DoOnReceiveInterstitial(Action onReceived)
    {
        _receivedINT = false;
        void NotReady()
        {
            _receivedINT = true;
            SetMask(false);
            SetNotificationAdState(true);
        }
        var ads = Ads;
        if (ads is null) NotReady();
        else ads.ShowInterstitial(NotReady, NotReady);

        while (!_receivedINT) yield return null;
        onReceived();
    }

    public void SetNotificationAdState(bool state) => NotificationAdState?.Invoke(state);

    private void SetMask(bool shown)
    {
        if (_AdMask.IsAlive()) _AdMask.SetActive(shown);
    }
}
