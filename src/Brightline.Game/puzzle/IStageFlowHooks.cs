using R3;

namespace Brightline.Game.Puzzle;

/// <summary>
/// The stage flow controller's calls into the rest of the game: ads, analytics, rewards, the album,
/// engagement. <see cref="StageFlowHooks"/> gives the behaviour for a game without those parts; each
/// part, as it arrives, is reached through here.
/// </summary>
public interface IStageFlowHooks
{
    /// <summary>Starts the banner when an ad manager exists.</summary>
    void ShowBanner();

    void StartInterstitialTimer();

    /// <summary>Asks for a rewarded ad; the callback comes at most once, with true when ads failed.</summary>
    void ShowReward(Action<bool> callback);

    /// <summary>Asks for an interstitial; the callback comes once it is over or was not shown.</summary>
    void ShowInterstitial(Action callback);

    /// <summary>Reports a cleared level to both analytics senders, in that order.</summary>
    void PostLevelEnd(int level, string stageName, int stageId);

    /// <summary>Lets the room screen decide whether its button shows.</summary>
    void ShowRoomButtonIfNeed();

    /// <summary>Tells the notification scheduler whether an ad has the screen.</summary>
    void SetNotificationIsAd(bool isAd);

    void ShowRatingPanel();

    void HapticImpact();

    /// <summary>The album's chosen cell index; none without an album.</summary>
    Observable<int>? AlbumClicks { get; }

    // Pen skins and the gift bar.
    bool IsUnlockCompleted();
    bool IsPresentPhase(int level);
    void SetCurrentPhaseFromLevelBefore(int level);
    void ShowNextGiftGoal();
    void SetCurrentPhaseComplete();
    void HideProgress();

    /// <summary>Unlocks and selects the next pen skin and shows the gift panel after a delay.</summary>
    void GiveNextSkin();

    /// <summary>Turns the solved page away and calls <paramref name="setUpNextDay"/> beneath it, once.</summary>
    void TurnPage(Action setUpNextDay);
}
