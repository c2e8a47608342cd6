using System.Numerics;
using Brightline.Platform.Desktop.Ads;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Platform.Desktop.Tests.Ads;

/// <summary>The desktop's test ad network run headless: latency, fill, events in later frames, the overlays and their close.</summary>
public class TestAdMediationTests
{
    private sealed class Run
    {
        public HeadlessHost Host = null!;
        public TestAdMediation Ads = null!;
        public List<string> Events = [];
        public int PressesBelow;
    }

    private static Run Start(TestAdOptions options)
    {
        var run = new Run { Host = new HeadlessHost(frameSeconds: 0.1) };
        run.Host.LoadScene(new DelegateSceneBuilder("Below", (_, _) =>
        {
            // A button under the whole canvas, to see whether presses get through an ad.
            var canvas = Canvas.Create("Canvas");
            var go = new GameObject("Below", canvas.Transform);
            go.Transform.Stretch();
            var image = go.AddComponent<Image>();
            var button = go.AddComponent<Button>();
            button.TargetGraphic = image;
            button.OnClick.Subscribe(_ => run.PressesBelow++);
        }));
        run.Host.RunFrame();
        var ads = new TestAdMediation(run.Host.Engine, options, new Random(3));
        run.Ads = ads;
        var e = run.Events;
        ads.SdkInitialized += () => e.Add("initialized");
        ads.InterstitialLoaded += id => e.Add("loaded " + id);
        ads.InterstitialLoadFailed += (id, code) => e.Add($"load failed {id} {code}");
        ads.InterstitialDisplayFailed += (id, code) => e.Add($"display failed {id} {code}");
        ads.InterstitialHidden += id => e.Add("hidden " + id);
        ads.RewardedAdLoaded += id => e.Add("loaded " + id);
        ads.RewardedAdLoadFailed += (id, code) => e.Add($"load failed {id} {code}");
        ads.RewardedAdDisplayFailed += (id, code) => e.Add($"display failed {id} {code}");
        ads.RewardedAdDisplayed += id => e.Add("displayed " + id);
        ads.RewardedAdHidden += id => e.Add("hidden " + id);
        ads.RewardedAdReceivedReward += (id, r) => e.Add($"reward {id} {r.Amount}");
        ads.BannerLoaded += id => e.Add("banner loaded " + id);
        ads.SetSdkKey("key");
        ads.InitializeSdk();
        Assert.Empty(e); // events come in a later frame
        run.Host.RunFrame();
        Assert.Equal(["initialized"], e);
        e.Clear();
        return run;
    }

    private static readonly TestAdOptions Quick = new() { LoadSeconds = 0.5f, InterstitialCloseSeconds = 1f, RewardedSeconds = 2f };

    private static void Press(Run run, Component target)
        => run.Host.Click(new Vector2(target.Transform.Position.X + 10, target.Transform.Position.Y + 10));

    [Theory]
    [InlineData(TestAdMode.Test, 1f, true)]
    [InlineData(TestAdMode.Test, 0f, false)]
    [InlineData(TestAdMode.Off, 1f, false)]
    public void A_load_answers_after_its_latency_filled_or_not_as_the_mode_and_fill_rate_say(TestAdMode mode, float fill, bool fills)
    {
        var run = Start(new TestAdOptions { Mode = mode, FillRate = fill, LoadSeconds = 0.5f });
        run.Ads.LoadRewardedAd("rw");
        run.Host.RunSeconds(0.35);
        Assert.Empty(run.Events);
        run.Host.RunSeconds(0.2);
        Assert.Equal([fills ? "loaded rw" : $"load failed rw {TestAdMediation.ErrorNoFill}"], run.Events);
        Assert.Equal(fills, run.Ads.IsRewardedAdReady("rw"));
    }

    [Fact]
    public void An_ad_shown_when_none_is_ready_fails_to_display_in_a_later_frame_and_draws_nothing()
    {
        var run = Start(Quick);
        run.Ads.ShowInterstitial("int");
        run.Ads.ShowRewardedAd("rw");
        Assert.Empty(run.Events);
        run.Host.RunFrame();
        Assert.Equal([$"display failed int {TestAdMediation.ErrorNotReady}", $"display failed rw {TestAdMediation.ErrorNotReady}"], run.Events);
        Assert.False(run.Ads.IsShowingAd);
    }

    [Fact]
    public void An_interstitial_takes_every_press_and_can_be_closed_once_its_close_button_appears()
    {
        var run = Start(Quick);
        run.Ads.LoadInterstitial("int");
        run.Host.RunSeconds(0.6);
        run.Events.Clear();
        run.Ads.ShowInterstitial("int");
        var overlay = run.Ads.Overlay!;
        Assert.True(overlay.FullScreenShown);
        Assert.False(overlay.CloseShown);
        Assert.Equal("Close in 1", overlay.CountdownText);
        Assert.False(run.Ads.IsInterstitialReady("int")); // a shown ad is used up

        run.Host.Click(new Vector2(540, 300));
        run.Host.PressKey(Key.Escape);
        run.Host.RunFrame();
        Assert.Equal(0, run.PressesBelow);
        Assert.True(run.Ads.IsShowingAd);

        run.Host.RunSeconds(1);
        Assert.True(overlay.CloseShown);
        Press(run, overlay.CloseButton);
        Assert.False(overlay.FullScreenShown);
        Assert.Empty(run.Events);
        run.Host.RunFrame();
        Assert.Equal(["hidden int"], run.Events);
        Assert.Equal(0, run.PressesBelow);
    }

    [Theory]
    [InlineData(2.1, true)]
    [InlineData(1.0, false)]
    public void A_rewarded_video_grants_its_reward_when_its_countdown_ends_and_escape_closes_it_at_any_time(double watched, bool rewarded)
    {
        var run = Start(Quick);
        run.Ads.LoadRewardedAd("rw");
        run.Host.RunSeconds(0.6);
        run.Events.Clear();
        run.Ads.ShowRewardedAd("rw");
        Assert.True(run.Ads.Overlay!.CloseShown);
        Assert.Equal("Reward in 2", run.Ads.Overlay.CountdownText);
        run.Host.RunSeconds(watched);
        run.Host.PressKey(Key.Escape);
        run.Host.RunFrame();
        Assert.False(run.Host.Engine.Input.GetKeyDown(Key.Escape)); // taken by the ad, so the host does not quit
        run.Host.RunFrame();
        Assert.Equal(rewarded ? ["displayed rw", "reward rw 1", "hidden rw"] : ["displayed rw", "hidden rw"], run.Events);
        Assert.False(run.Ads.IsShowingAd);
    }

    [Fact]
    public void A_second_ad_while_one_is_up_fails_to_display()
    {
        var run = Start(Quick);
        run.Ads.LoadRewardedAd("rw");
        run.Ads.LoadInterstitial("int");
        run.Host.RunSeconds(0.6);
        run.Events.Clear();
        run.Ads.ShowRewardedAd("rw");
        run.Ads.ShowInterstitial("int");
        run.Host.RunFrame();
        Assert.Equal(["displayed rw", $"display failed int {TestAdMediation.ErrorAlreadyShowing}"], run.Events);
        Assert.True(run.Ads.IsInterstitialReady("int"));
    }

    [Theory]
    [InlineData(TestAdMode.Test, true)]
    [InlineData(TestAdMode.Off, false)]
    public void The_banner_strip_shows_along_the_bottom_once_it_has_loaded_and_was_asked_for(TestAdMode mode, bool shown)
    {
        var run = Start(new TestAdOptions { Mode = mode, LoadSeconds = 0.5f });
        run.Ads.CreateBanner("ban", BannerPosition.BottomCenter);
        run.Ads.ShowBanner("ban");
        Assert.False(run.Ads.Overlay?.BannerShown ?? false);
        run.Host.RunSeconds(0.6);
        Assert.Equal(shown, run.Ads.Overlay?.BannerShown ?? false);
        Assert.Equal(shown ? ["banner loaded ban"] : [], run.Events);
    }

    [Theory]
    [InlineData(null, null, TestAdMode.Test, 1f, false)]
    [InlineData("off", "0.25", TestAdMode.Off, 0.25f, false)]
    [InlineData("OFF", "1", TestAdMode.Off, 1f, false)]
    [InlineData("sometimes", "2", TestAdMode.Test, 1f, true)]
    [InlineData("test", "-0.1", TestAdMode.Test, 1f, true)]
    public void The_settings_give_the_mode_and_fill_rate_and_a_bad_value_is_reported_and_replaced(string? mode, string? fill, TestAdMode expectedMode, float expectedFill, bool reported)
    {
        var problems = new List<string>();
        var options = TestAdOptions.FromSettings(key => key switch
        {
            TestAdOptions.ModeSetting => mode,
            TestAdOptions.FillRateSetting => fill,
            _ => null,
        }, problems.Add);
        Assert.Equal(expectedMode, options.Mode);
        Assert.Equal(expectedFill, options.FillRate);
        Assert.Equal(reported, problems.Count > 0);
    }
}
