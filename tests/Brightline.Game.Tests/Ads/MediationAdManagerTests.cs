/*
 * Checks MediationAdManager against an SDK that does nothing by itself: it records the calls it
 * gets, and a test raises its events by hand. Create starts a manager with chosen ad units and
 * reports the SDK as initialised, which sets off the first loads. Tests then raise failures,
 * closes or rewards, advance time in 0.1 s frames, and count entries such as "load rw0" in the
 * record. Those counts include the start-up loads, so an expected number of loads is one more than
 * the number of reloads.
 */
using Brightline.Game.Ads;
using Brightline.Platform;
using Brightline.Platform.Hosting;

namespace Brightline.Game.Tests.Ads;

/// <summary>The ad layer over a scripted SDK: loads, retries, listener filtering, the banner, show-or-fallback.</summary>
[Collection(StaticStateCollection.Name)]
public class MediationAdManagerTests
{
    private static (HeadlessHost Host, MediationAdManager Manager, ScriptedAdMediation Sdk) Create(AdUnits units, bool initialize = true)
    {
        var host = new HeadlessHost(frameSeconds: 0.1);
        var sdk = new ScriptedAdMediation();
        MediationAdManager manager = null!;
        host.LoadScene(new DelegateSceneBuilder("Ads", (_, _) =>
        {
            // The SDK and the units are set while the scene is being built, so they are in place
            // before the manager's first frame.
            manager = new GameObject("MediationAdManager").AddComponent<MediationAdManager>();
            manager.Sdk = sdk;
            manager.androidAdUnits = units;
        }));
        host.RunFrame();
        // Raised only after that frame, when the manager has had its chance to start up and
        // listen.
        if (initialize) sdk.RaiseInitialized();
        return (host, manager, sdk);
    }

    /// <summary>
    /// Leaving out the rewards gives the two default units, so this helper cannot produce an empty
    /// list; an empty string among them stands for a slot without an ad.
    /// </summary>
    private static AdUnits Units(string? interstitial = "int", string? banner = "ban", params string?[] rewards)
        => new(interstitial, rewards.Length == 0 ? ["rw0", "rw1"] : [.. rewards], banner);

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]    // an empty entry
    [InlineData(2, true)]
    [InlineData(3, false)]    // past the end
    [InlineData(-1, false)]
    public void A_rewarded_index_has_an_ad_only_inside_the_list_and_with_an_id(int index, bool has)
    {
        var units = new AdUnits("i", ["a", "", "c"], "b");
        Assert.Equal(has, units.HasRewared(index));
        // The list is indexed only when an ad is expected, so the cases -1 and 3 do not throw in
        // the test itself.
        Assert.Equal(has ? units.Rewards[index] : null, units.Rewarded(index));
        // A missing list behaves like an empty one, and an empty id counts the same as no id.
        Assert.False(new AdUnits(null, null, null).HasRewared(0));
        Assert.False(new AdUnits("", null, "").HasInterstitial || new AdUnits("", null, "").HasBanner);
    }

    [Fact]
    public void Start_up_initialises_the_sdk_with_its_key_then_loads_the_interstitial_and_every_rewarded_id_in_order_and_creates_the_banner()
    {
        var (host, _, sdk) = Create(Units(rewards: ["rw0", "", "rw2"]));
        // The whole record is compared, so an extra or reordered call fails too; the empty middle
        // entry is skipped without stopping the one after it.
        Assert.Equal(["key", "init", "load int", "load rw0", "load rw2", "create banner ban", "banner colour ban"], sdk.Calls);
        Assert.True(host.Log.Contains("Start IAdManager"));
        Assert.True(host.Log.Contains("InitializeBannerAds"));
    }

    [Fact]
    public void With_no_interstitial_id_none_is_loaded_and_a_show_falls_back_at_once()
    {
        var (_, manager, sdk) = Create(Units(interstitial: ""));
        Assert.DoesNotContain(sdk.Calls, c => c.StartsWith("load int", StringComparison.Ordinal));
        int fallbacks = 0, debug = 0;
        manager.ShowInterstitial(() => fallbacks++, () => debug++);
        Assert.Equal(1, fallbacks);
        Assert.Equal(0, debug);
        Assert.False(manager.IsShowingVideoAd);
    }

    [Fact]
    public void Each_interstitial_load_failure_brings_exactly_one_new_load_three_seconds_later()
    {
        var (host, _, sdk) = Create(Units());
        // Each round lasts 3.1 s around the 3 s delay. In round 1 the count is still 1 after 2.9 s
        // and becomes 2 after 0.2 s more; three rounds end at 4 loads.
        for (int failure = 1; failure <= 3; failure++)
        {
            sdk.RaiseInterstitialLoadFailed("int");
            host.RunSeconds(2.9);
            Assert.Equal(failure, sdk.Count("load int"));
            host.RunSeconds(0.2);
            Assert.Equal(failure + 1, sdk.Count("load int"));
        }
        // With no further failure nothing more is loaded, so the retry is a single one and not a
        // repeating timer.
        host.RunSeconds(10);
        Assert.Equal(4, sdk.Count("load int"));
    }

    [Theory]
    [InlineData("hidden", 0.0)]
    [InlineData("display failed", 0.0)]
    [InlineData("load failed", 3.0)]
    public void A_rewarded_unit_is_loaded_again_on_a_later_frame_after_a_close_or_failure(string happening, double delay)
    {
        var (host, manager, sdk) = Create(Units());
        sdk.Ready.Add("rw0");
        manager.ShowReward(null, null, 0);
        Assert.True(manager.IsShowingVideoAd);
        if (happening == "hidden") sdk.RaiseRewardedHidden("rw0");
        else if (happening == "display failed") sdk.RaiseRewardedDisplayFailed("rw0");
        else sdk.RaiseRewardedLoadFailed("rw0", 204);
        Assert.Equal(1, sdk.Count("load rw0")); // not at once
        // Only a close or a failed display ends a show, so the flag is not checked after a load
        // failure.
        if (happening != "load failed") Assert.False(manager.IsShowingVideoAd);
        // The extra 0.1 s is one frame: enough for a reload without delay, and just past the 3 s
        // for a failed load.
        host.RunSeconds(delay + 0.1);
        Assert.Equal(2, sdk.Count("load rw0"));
        // The reload concerns only the unit that failed or closed; the other keeps its single
        // start-up load.
        Assert.Equal(1, sdk.Count("load rw1"));
    }

    [Fact]
    public void A_per_index_listener_hears_only_its_own_unit_and_gets_the_index_instead_of_the_error_code()
    {
        var (host, manager, sdk) = Create(Units());
        var heard = new List<string>();
        // The listeners on index 0 and 1 write into one list, so a wrongly delivered event would
        // show up as an extra entry.
        manager.AddOnRewardedAdFailedEventListener((id, arg) => heard.Add($"0 failed {id} {arg}"), 0);
        manager.AddOnRewardedAdFailedEventListener((id, arg) => heard.Add($"1 failed {id} {arg}"), 1);
        manager.AddOnRewardedAdDisplayedEventListener((id, arg) => heard.Add($"0 displayed {id} {arg}"), 0);
        manager.AddOnRewardedAdReceivedRewardEventListener((id, arg) => heard.Add($"0 reward {id} {arg}"), 0);

        // The code raised is 204, yet the listener hears 1, the index of rw1 in the list. The
        // reward listener, by contrast, receives the reward itself.
        sdk.RaiseRewardedLoadFailed("rw1", 204);
        sdk.RaiseRewardedLoadFailed("elsewhere", 204);
        sdk.RaiseRewardedDisplayed("rw0");
        sdk.RaiseReward("rw0");
        Assert.Equal(["1 failed rw1 1", "0 displayed rw0 0", "0 reward rw0 AdReward { Label = Reward, Amount = 1 }"], heard);

        // The manager's own reload still happens for a unit outside the list.
        host.RunSeconds(3.1);
        Assert.Equal(1, sdk.Count("load elsewhere"));
    }

    [Fact]
    public void A_show_request_goes_to_the_sdk_only_when_the_ad_is_ready_and_never_calls_the_debug_action()
    {
        var (_, manager, sdk) = Create(Units());
        int fallbacks = 0, debug = 0;
        // Nothing is ready for the first request and index 5 lies outside the list of two; both
        // end in the fallback.
        manager.ShowReward(() => fallbacks++, () => debug++, 0);
        manager.ShowReward(() => fallbacks++, () => debug++, 5);
        Assert.Equal(2, fallbacks);
        sdk.Ready.Add("rw0");
        sdk.Ready.Add("int");
        manager.ShowReward(() => fallbacks++, () => debug++, 0);
        Assert.True(manager.IsShowingVideoAd);
        // The reward alone clears the flag, before any close is reported.
        sdk.RaiseReward("rw0");
        Assert.False(manager.IsShowingVideoAd);
        manager.ShowInterstitial(() => fallbacks++, () => debug++);
        // A show that fails after the SDK accepted it does not call the fallback, so the count
        // stays at 2. The interstitial is loaded again within this event, as no frame runs before
        // the count is taken.
        sdk.RaiseInterstitialDisplayFailed("int");
        Assert.False(manager.IsShowingVideoAd);
        Assert.Equal(2, fallbacks);
        Assert.Equal(0, debug);
        Assert.Contains("show rw0", sdk.Calls);
        Assert.Contains("show int", sdk.Calls);
        Assert.Equal(2, sdk.Count("load int")); // the start-up load and one after the failed display
    }

    [Fact]
    public void The_banner_is_shown_at_once_and_again_whenever_one_loads_and_without_an_id_only_the_log_line_comes()
    {
        var (_, manager, sdk) = Create(Units());
        manager.ShowBanner();
        Assert.Equal(1, sdk.Count("show banner ban"));
        // A banner that loads after ShowBanner is shown again without a new request.
        sdk.RaiseBannerLoaded("ban");
        Assert.Equal(2, sdk.Count("show banner ban"));

        var (host, noBanner, bare) = Create(Units(banner: null));
        // Start-up has already recorded calls, so the check is that this count does not grow.
        int before = bare.Calls.Count;
        noBanner.ShowBanner();
        Assert.Equal(before, bare.Calls.Count);
        Assert.True(host.Log.Contains("ShowBanner"));
    }
}
