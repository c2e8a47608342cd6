/*
 * Passes the flow's ad and analytics calls to components that may be absent or already destroyed,
 * so each is tested with IsAlive first. Banner, timer and level-end calls then simply do nothing.
 */
using Brightline.Game.Ads;
using Brightline.Game.Analytics;
using Brightline.Platform;

namespace Brightline.Game.Scenes;

// Ads and analytics as the stage flow reaches them.
public sealed partial class GameFlowHooks
{
    public MediationAdManager? AdManager;
    public RewardIntegrator? Integrator;
    public InterstitialTimer? InterstitialTimer;
    public EventAnalyticsSender? EventAnalytics;
    public ProgressionAnalyticsSender? ProgressionAnalytics;

    public override void ShowBanner()
    {
        if (AdManager.IsAlive()) AdManager.ShowBanner();
    }

    public override void StartInterstitialTimer()
    {
        if (InterstitialTimer.IsAlive()) InterstitialTimer.StartTimer();
    }

    public override void ShowReward(Action<bool> callback)
    {
        // The callback goes to exactly one side, the integrator or the base hook, so the flow's
        // continuation is never handed out twice.
        if (Integrator.IsAlive()) Integrator.ShowReward(callback);
        else base.ShowReward(callback);
    }

    public override void ShowInterstitial(Action callback)
    {
        if (Integrator.IsAlive()) Integrator.ShowInterstitial(callback);
        else base.ShowInterstitial(callback);
    }

    public override void PostLevelEnd(int level, string stageName, int stageId)
    {
        // The two senders are checked separately, so either one reports the level without the
        // other.
        if (EventAnalytics.IsAlive()) EventAnalytics.PostLevelEnd(level, stageName, stageId);
        if (ProgressionAnalytics.IsAlive()) ProgressionAnalytics.PostLevelEnd(level, stageName, stageId);
    }
}
