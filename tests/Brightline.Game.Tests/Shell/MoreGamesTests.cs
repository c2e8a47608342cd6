/*
 * Drives the real game scene on a headless host with a click and a key press, to check that the
 * cross-promotion panel opens above the settings panel and that one Escape closes just the upper
 * one.
 */
using Brightline.Game.Engagement;
using Brightline.Game.Puzzle;
using Brightline.Game.Scenes;
using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Shell;

[Collection(StaticStateCollection.Name)]
public class MoreGamesTests
{
    [Fact]
    public void Settings_offer_the_cross_promotion_panel_and_escape_goes_back_one_panel_at_a_time()
    {
        var store = new MemoryPreferenceStore();
        // With this value stored the consent screen stays away; it would otherwise lie over the
        // settings and take the input.
        store.SetInt(GDPRManager.KEY, 0);
        var host = new HeadlessHost(frameSeconds: 1 / 60.0, preferences: store);
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(2);
        var hooks = (GameFlowHooks)StageManager.Singleton!.Hooks;
        var settings = PanelStack.Instance!.Transform.Find("SettingsPanel")!.GameObject.GetComponent<Panel>()!;
        settings.Open();
        host.RunFrame();
        var more = settings.Box.Find("MoreGamesButton")!;
        // The offset moves the click from the button's corner to a point inside it.
        host.Click(new System.Numerics.Vector2(more.Position.X + 210, more.Position.Y + 65));
        host.RunFrame();
        Assert.True(hooks.OurGames!.IsOpen);
        host.PressKey(Key.Escape);
        Assert.False(hooks.OurGames.IsOpen);
        Assert.True(settings.IsOpen);
    }
}
