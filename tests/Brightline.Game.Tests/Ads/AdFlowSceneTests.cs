/*
 * Plays days in a headless game and checks what the ads do to the hint, the coins, the next day
 * and the log. A test gets its screen from AdScene.Load, moves simulated time with the host,
 * presses buttons by offset, then reads the overlay, the mask and the counters. The waits are
 * tuned to AdScene.QuickAds (a 2 s video, an interstitial closable after 1 s) and to the 30 s
 * interstitial interval, so changing those values means changing the waits. The counters and the
 * stage manager are reached through static members, so the shared collection keeps these tests
 * from running in parallel with others in it.
 */
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Desktop.Ads;

namespace Brightline.Game.Tests.Ads;

/// <summary>The play screen's ads end to end: the test ad network drawing its overlays, the reward flow, pacing, the analytics log.</summary>
[Collection(StaticStateCollection.Name)]
public class AdFlowSceneTests
{
    [Fact]
    public void On_day_five_the_hint_comes_after_the_rewarded_video_has_run_to_its_end()
    {
        // Four cleared levels make day 5 the one being played.
        using var s = AdScene.Load(clearedLevel: 4);
        s.WaitForAds();
        var line = s.Manager.CurrentImageSet!._answerLine!.GameObject;
        s.Press(s.Manager._btnHint!, 70, 70);
        Assert.True(s.Mask.ActiveSelf);
        Assert.True(s.Network.Overlay!.FullScreenShown);
        Assert.Equal("Reward in 2", s.Network.Overlay.CountdownText);
        s.Host.RunFrame();
        Assert.False(s.Mask.ActiveSelf); // gone once the video shows
        Assert.False(line.ActiveSelf);

        // One frame plus 1.9 s leaves the 2 s video just short of its end; the further 0.2 s below
        // carries it past, so the two checks pin the reward to that moment.
        s.Host.RunSeconds(1.9);
        Assert.False(line.ActiveSelf);
        Assert.Equal(0, RewardShowTimes.Value);
        s.Host.RunSeconds(0.2);
        Assert.Equal(1, RewardShowTimes.Value);
        Assert.True(line.ActiveSelf);
        // The hint button goes away with the reward itself, while the ad is still open and waiting
        // to be closed.
        Assert.False(s.Manager._btnHint!.GameObject.ActiveSelf);
        Assert.True(s.Network.Overlay.CloseShown);
        Assert.Equal("Reward granted", s.Network.Overlay.CountdownText);

        s.PressCloseOnAd();
        s.Host.RunFrame();
        Assert.False(s.Network.Overlay.FullScreenShown);
        Assert.Contains("analytics rwd_times_1", s.Events());
        // Reloaded for the next request.
        Assert.True(s.Host.RunUntil(() => s.Network.IsRewardedAdReady(AdScene.Rewarded), 60));
    }

    [Fact]
    public void On_day_three_closing_the_video_early_pays_nothing_and_leaves_both_buttons_and_a_second_try_pays_a_hundred()
    {
        using var s = AdScene.Load(clearedLevel: 2);
        s.WaitForAds();
        s.Solve();
        s.Host.RunSeconds(1.05);
        s.CloseOpenPanels(); // clearing day 3 gives a pen, and its panel opens above the buttons
        var ads = s.Manager._btnNextAds!;
        var next = s.Manager._btnNext!;
        Assert.True(ads.GameObject.ActiveSelf);

        s.Press(ads, 300, 70);
        // Half a second into a 2 s video, so the close that follows comes before the reward is
        // due.
        s.Host.RunSeconds(0.5);
        Assert.True(s.Network.Overlay!.FullScreenShown);
        s.PressCloseOnAd();
        // Longer than the whole video, so a reward that was merely late would have shown up by
        // now.
        s.Host.RunSeconds(3);
        Assert.False(s.Network.Overlay.FullScreenShown);
        Assert.False(s.Mask.ActiveSelf);
        // Even the ordinary coins for the day are unpaid here: payment waits for one of the two
        // buttons to succeed.
        Assert.Equal(0, TotalCoin.Value);
        Assert.Equal(0, RewardShowTimes.Value);
        Assert.True(ads.GameObject.ActiveSelf && ads.Interactable);
        Assert.True(next.GameObject.ActiveSelf && next.Interactable);
        Assert.True(s.Manager.IsSucceeded);

        Assert.True(s.Network.IsRewardedAdReady(AdScene.Rewarded));
        s.Press(ads, 300, 70);
        s.Host.RunSeconds(2.1);
        Assert.Equal(1, RewardShowTimes.Value);
        s.PressCloseOnAd();
        // Both conditions are needed, since a day counts as succeeded until the next one has
        // really begun.
        Assert.True(s.Host.RunUntil(() => s.Manager.CurrentLevel == 4 && !s.Manager.IsSucceeded, 600));
        Assert.Equal(100, TotalCoin.Value);
    }

    [Fact]
    public void With_ads_off_the_hint_and_the_ten_times_coins_are_granted_at_once_without_an_advertisement()
    {
        // Waiting 0.5 s against a load time of 0.1 s shows that the ad is missing because of the
        // mode and not because it is still loading.
        using var s = AdScene.Load(clearedLevel: 4, new TestAdOptions { Mode = TestAdMode.Off, LoadSeconds = 0.1f });
        s.Host.RunSeconds(0.5);
        Assert.False(s.Network.IsRewardedAdReady(AdScene.Rewarded));
        s.Press(s.Manager._btnHint!, 70, 70);
        Assert.True(s.Manager.CurrentImageSet!._answerLine!.GameObject.ActiveSelf);
        Assert.False(s.Mask.ActiveSelf);

        s.Solve();
        s.Host.RunSeconds(1.05);
        s.Press(s.Manager._btnNextAds!, 300, 70);
        Assert.True(s.Host.RunUntil(() => s.Manager.CurrentLevel == 6 && !s.Manager.IsSucceeded, 600));
        Assert.Equal(100, TotalCoin.Value);
        // The coins came through the fallback, which pays the same hundred but does not count as a
        // video shown.
        Assert.Equal(0, RewardShowTimes.Value);
        Assert.True(s.Network.Overlay is null || !s.Network.Overlay.FullScreenShown);
    }

    [Fact]
    public void A_wrong_stroke_past_the_first_interval_shows_an_interstitial_that_escape_closes_only_once_it_may_be_closed()
    {
        using var s = AdScene.Load(clearedLevel: 4);
        s.WrongStroke();
        Assert.False(s.Network.IsShowingAd); // the stage screen started less than 30 s ago

        // The interval must be exceeded, not just reached; 30.2 s after the refused stroke is past
        // it whatever time had already gone by.
        s.Host.RunSeconds(30.2);
        s.WrongStroke();
        Assert.True(s.Network.IsShowingAd);
        Assert.Equal("Close in 1", s.Network.Overlay!.CountdownText);
        s.Host.PressKey(Key.Escape);
        s.Host.RunFrame();
        Assert.True(s.Network.IsShowingAd); // not yet closable; the key was still taken from the host

        s.Host.RunSeconds(1.1);
        Assert.True(s.Network.Overlay.CloseShown);
        s.Host.PressKey(Key.Escape);
        // A few frames give the close time to reach the waiting routine, which counts the
        // interstitial and logs it.
        s.Host.RunFrames(3);
        Assert.False(s.Network.IsShowingAd);
        Assert.Equal(1, InterstitialShowTimes.Value);
        var events = s.Events();
        int inst = events.IndexOf("analytics inst_times_1");
        // IndexOf gives -1 when the event is missing, and the next line would then look at the
        // first event instead, so presence is checked first.
        Assert.True(inst >= 0);
        Assert.Equal("progression ad", events[inst + 1]);

        // Paced: a third wrong stroke at once shows nothing.
        s.WrongStroke();
        Assert.False(s.Network.IsShowingAd);
    }

    [Fact]
    public void No_interstitial_follows_right_after_a_rewarded_video_between_stages()
    {
        using var s = AdScene.Load(clearedLevel: 4);
        // Time alone would now allow an interstitial, so its absence later is due to the video,
        // which starts the interval again when it is displayed.
        s.Host.RunSeconds(31);
        s.Solve();
        s.Host.RunSeconds(1.05);
        s.Press(s.Manager._btnNextAds!, 300, 70);
        s.Host.RunSeconds(2.1);
        s.PressCloseOnAd();
        Assert.True(s.Host.RunUntil(() => s.Manager.CurrentLevel == 6 && !s.Manager.IsSucceeded, 600));
        Assert.Equal(100, TotalCoin.Value);
        Assert.Equal(0, InterstitialShowTimes.Value);
        Assert.False(s.Network.IsShowingAd);
    }

    [Fact]
    public void Between_stages_past_the_interval_the_next_day_begins_only_once_the_interstitial_is_closed()
    {
        using var s = AdScene.Load(clearedLevel: 4);
        s.Host.RunSeconds(31);
        s.Solve();
        s.Host.RunSeconds(1.05);
        s.Press(s.Manager._btnNext!, 200, 70);
        Assert.True(s.Host.RunUntil(() => s.Network.IsShowingAd, 600));
        // Twice the 1 s after which the ad may be closed: it stays until the player closes it, and
        // the game waits with it.
        s.Host.RunSeconds(2);
        Assert.True(s.Manager.IsSucceeded); // still the solved day under the ad
        // The plain next button pays 10, a tenth of the rewarded amount, and does so before the
        // interstitial is closed.
        Assert.Equal(10, TotalCoin.Value);
        s.PressCloseOnAd();
        s.Host.RunFrames(3);
        Assert.False(s.Manager.IsSucceeded);
        Assert.Equal(6, s.Manager.CurrentLevel);
    }

    [Fact]
    public void A_cleared_stage_is_reported_as_level_end_then_the_conversion_event_then_both_progression_events()
    {
        using var s = AdScene.Load(clearedLevel: 4);
        // Read before the solve, so the expected values belong to the stage that is reported.
        int stageId = s.Manager.stageId;
        s.Solve();
        var lines = s.Lines().Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement).ToList();
        // Other events may lie between these, so only the names of interest are kept, in the order
        // they were written.
        var reported = lines.Where(l => l.GetProperty("event").GetString() is "level_end" or "level_5" or "progression").ToList();
        Assert.Equal(["level_end", "level_5", "progression", "progression"], reported.Select(l => l.GetProperty("event").GetString()));
        // Names and values are joined in file order, so the comparison below also fixes the order
        // of the parameters. GetString throws on a JSON number, so the level has to be logged as
        // text.
        var parameters = reported[0].GetProperty("params").EnumerateObject().Select(p => p.Name + "=" + p.Value.GetString()).ToList();
        Assert.Equal(["level=5", $"stage_id={stageId}", "stage_name=Stage"], parameters);
        // Numbers are padded to three digits, level 5 giving Level_005; the second progression
        // event carries the stage id in the same form.
        Assert.Equal("Level_005", reported[2].GetProperty("params").GetProperty("progression01").GetString());
        Assert.Equal($"Id_{stageId:000}", reported[3].GetProperty("params").GetProperty("progression01").GetString());
        Assert.Equal("Stage_Id_Progress", reported[3].GetProperty("params").GetProperty("progression02").GetString());
    }
}
