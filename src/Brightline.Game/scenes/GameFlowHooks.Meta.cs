/*
 * Connects the stage flow to the pens, the gift bar, the new-pen panel and the room, each
 * optional. SkinImageSetter's NextSkin drives the gifts: it supplies the bar's goal picture and
 * the pen that GiveNextSkin unlocks, after which it moves on to the following locked pen.
 */
using Brightline.Game.Rewards;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Game.Scenes;

// Pen skins, the gift bar, the new-pen panel and the room.
public sealed partial class GameFlowHooks
{
    public const float SkinGetPanelDelay = 0.9f;

    public SkinImageSetter? Skins;
    public PresentProgress? Progress;
    public SkinGetPanel? SkinPanel;
    public RoomManager? Room;

    /// <summary>
    /// Without pens there is nothing left to give, so this counts as completed.
    /// </summary>
    public override bool IsUnlockCompleted() => !Skins.IsAlive() || Skins.IsUnlockCompleted();

    public override bool IsPresentPhase(int level) => Progress.IsAlive() && Progress.IsPresentPhase(level);

    public override void SetCurrentPhaseFromLevelBefore(int level)
    {
        if (!Progress.IsAlive()) return;
        Progress.GameObject.SetActive(true);
        Progress.SetCurrentPhaseFromLevelBefore(level);
    }

    public override void ShowNextGiftGoal()
    {
        if (Progress.IsAlive() && Skins.IsAlive()) Progress.SetGoalImage(Skins.NextSkin?.GiftPageSprite);
    }

    public override void SetCurrentPhaseComplete()
    {
        // A hidden bar is left alone.
        if (Progress.IsAlive() && Progress.GameObject.ActiveSelf) Progress.SetCurrentPhaseComplete();
    }

    public override void HideProgress()
    {
        if (Progress.IsAlive()) Progress.GameObject.SetActive(false);
    }

    public override void GiveNextSkin()
    {
        if (!Skins.IsAlive() || Skins.NextSkin is not { } next) return;
        if (SkinPanel.IsAlive())
        {
            // Filled from the captured skin, as NextSkin changes once Unlock runs.
            SkinPanel.SetSkinImage(next.GiftPageSprite);
            SkinPanel.SetSkinName(next);
        }
        // Joins the save of the cleared level when the flow runs one: the level never goes without its gift.
        Prefs.Store.RunInTransaction(() =>
        {
            Skins.Unlock(next.Id);
            Skins.Select(next.Id);
        });
        var panel = SkinPanel;
        // The panel may be destroyed during the delay, so it is tested again when the timer fires;
        // the subscription is tied to Skins.
        ReactiveExtensions.TimerSeconds(SkinGetPanelDelay)
            .Subscribe(_ => { if (panel.IsAlive()) panel.Show(); })
            .AddTo(Skins);
    }

    public override void ShowRoomButtonIfNeed()
    {
        if (Room.IsAlive()) Room.ShowOpenBtnIfneed();
    }
}
