using R3;

namespace Brightline.Game.Puzzle;

/// <summary>
/// The stage flow's calls for a game that has none of the parts behind them yet: ads call back at
/// once with the flag false, every level is no gift level, the skins count as all unlocked, and
/// the rest does nothing. Later parts override what they provide.
/// </summary>
public class StageFlowHooks : IStageFlowHooks
{
    public virtual void ShowBanner() { }
    public virtual void StartInterstitialTimer() { }
    public virtual void ShowReward(Action<bool> callback) => callback(false);
    public virtual void ShowInterstitial(Action callback) => callback();
    public virtual void PostLevelEnd(int level, string stageName, int stageId) { }
    public virtual void ShowRoomButtonIfNeed() { }
    public virtual void SetNotificationIsAd(bool isAd) { }
    public virtual void ShowRatingPanel() { }
    public virtual void HapticImpact() { }
    public virtual Observable<int>? AlbumClicks => null;
    public virtual bool IsUnlockCompleted() => true;
    public virtual bool IsPresentPhase(int level) => false;
    public virtual void SetCurrentPhaseFromLevelBefore(int level) { }
    public virtual void ShowNextGiftGoal() { }
    public virtual void SetCurrentPhaseComplete() { }
    public virtual void HideProgress() { }
    public virtual void GiveNextSkin() { }
    public virtual void TurnPage(Action setUpNextDay) => setUpNextDay();
}
