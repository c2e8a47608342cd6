using Brightline.Game.Scenes;
using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Ads;

/// <summary>
/// The play screen's ad pieces: the ad manager (kept for the whole run, present only with an ad SDK),
/// the interstitial timer, the reward integrator and its mask over everything while an ad is asked for.
/// </summary>
public static class AdsSceneBuilder
{
    /// <summary>Above the panels, below the ads themselves.</summary>
    public const int MaskSortingOrder = PanelStack.SortingOrder + 100;

    /// <summary>The ad network starts only once the player has accepted the terms (<paramref name="consent"/>).</summary>
    public static void Build(Engine engine, GameFlowHooks hooks, Engagement.GDPRManager? consent = null)
    {
        var manager = MediationAdManager.EnsureCreated(engine);
        if (manager is not null && consent.IsAlive()) consent.HoldBack(manager.GameObject);

        var timer = new GameObject("InterstitialTimer").AddComponent<InterstitialTimer>();
        var integrator = new GameObject("RewardIntegrator").AddComponent<RewardIntegrator>();
        integrator.AdManager = manager;
        integrator.Timer = timer;
        integrator.NotificationAdState = hooks.SetNotificationIsAd;
        integrator._AdMask = BuildMask();

        hooks.AdManager = manager;
        hooks.Integrator = integrator;
        hooks.InterstitialTimer = timer;
    }

    private static GameObject BuildMask()
    {
        var canvas = Canvas.Create("AdMaskCanvas", MaskSortingOrder);
        var mask = new GameObject("AdMask", canvas.Transform);
        mask.Transform.Stretch();
        var backdrop = mask.AddComponent<Image>();
        backdrop.Color = Panel.Backdrop;
        backdrop.RaycastTarget = true;
        GameSceneBuilder.Picture(mask.Transform, "Icon", "ui/icon_ad", new Rect(440, 860, 200, 200));
        mask.SetActive(false);
        return mask;
    }
}
