/*
 * Pays the settings panel's link reward through real clicks on a headless play scene, from
 * balances at and near int.MaxValue. The balance is saved in an in-memory store before the host is
 * built, and the URL opener's launch step only adds to a list, so no browser starts.
 */
using System.Diagnostics;
using Brightline.Game.Engagement;
using Brightline.Game.Scenes;
using Brightline.Game.Shell;
using Brightline.Game.State;
using Brightline.Platform.Desktop;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Reliability;

/// <summary>The settings' link reward on the real play screen, at the edges of the coin balance.</summary>
[Collection(StaticStateCollection.Name)]
public class LinkRewardTests
{
    /// <summary>
    /// The first row shows a reward of 100. From int.MaxValue - 40 a plain sum would pass the top
    /// by 60, so the balance stops there.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(int.MaxValue - 100, int.MaxValue)]
    [InlineData(int.MaxValue - 40, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_link_reward_is_held_at_the_largest_balance_like_every_award(int coins, int expected)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(TotalCoin.KEY, coins);
        store.SetInt(GDPRManager.KEY, 0);
        var started = new List<ProcessStartInfo>();
        var host = new HeadlessHost(frameSeconds: 1 / 60.0, preferences: store);
        host.Engine.Services.Register<IUrlOpener>(new DesktopUrlOpener(started.Add));
        host.Engine.Services.Register(new ShellSettings("", "", "https://brightline-tales.example/follow"));
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(5);

        host.Click(SettingsPanelBuilder.ButtonRect.Center);
        host.RunFrames(2);
        // LinkRect is measured from the box's corner, so BoxRect.Min turns it into a canvas point.
        host.Click(SettingsPanelBuilder.BoxRect.Min + SettingsPanelBuilder.LinkRect.Center);
        host.RunFrames(2);

        Assert.Single(started);
        Assert.Equal(expected, TotalCoin.Value);
        Assert.Equal(expected, TotalCoinObserver.Singleton!.Coin.Value);
        Assert.True(InstagramFollowButtonTapped.Value);
    }
}
