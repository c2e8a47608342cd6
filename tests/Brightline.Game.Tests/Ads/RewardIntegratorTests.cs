/*
 * Checks RewardIntegrator and InterstitialTimer together with a real MediationAdManager, with only
 * the SDK scripted. A test marks units as ready, asks for an ad, and raises the SDK events that
 * the ad would cause. The integrator notes such an event and hands the outcome to its caller from
 * a routine, so frames must run between the event and the callback. When no ad is ready the
 * callback comes within the request itself. The show counters are static, which is why the class
 * sits in the shared collection.
 */
using Brightline.Game.Ads;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Ads;

/// <summary>The reward flow and interstitial pacing over a scripted SDK.</summary>
[Collection(StaticStateCollection.Name)]
public class RewardIntegratorTests
{
    private sealed class Scene
    {
        public HeadlessHost Host = null!;
        public ScriptedAdMediation Sdk = new();
        public RewardIntegrator Integrator = null!;
        public InterstitialTimer Timer = null!;
        public GameObject Mask = null!;
        /// <summary>
        /// Every value passed to the ad state notification, in order; the tests look at the last
        /// one.
        /// </summary>
        public List<bool> AdStates = [];
    }

    private static Scene Create()
    {
        // Frames of a quarter second cover the 30 s interval quickly; four of them make one
        // second.
        var s = new Scene { Host = new HeadlessHost(frameSeconds: 0.25, preferences: new MemoryPreferenceStore()) };
        s.Host.LoadScene(new DelegateSceneBuilder("Ads", (_, _) =>
        {
            var manager = new GameObject("MediationAdManager").AddComponent<MediationAdManager>();
            manager.Sdk = s.Sdk;
            manager.androidAdUnits = new AdUnits("int", ["rw0"], null);
            s.Timer = new GameObject("InterstitialTimer").AddComponent<InterstitialTimer>();
            s.Integrator = new GameObject("RewardIntegrator").AddComponent<RewardIntegrator>();
            // The references between the components are set by hand during the build, so they are
            // in place before the first frame.
            s.Integrator.AdManager = manager;
            s.Integrator.Timer = s.Timer;
            s.Integrator.NotificationAdState = s.AdStates.Add;
            s.Mask = new GameObject("AdMask");
            s.Integrator._AdMask = s.Mask;
        }));
        s.Host.RunFrame();
        s.Sdk.RaiseInitialized();
        return s;
    }

    /// <summary>
    /// A null for failed means that no callback is expected at all, as when the player closes early
    /// or the display fails.
    /// </summary>
    [Theory]
    [InlineData("not ready", true, 0)]
    [InlineData("shown to the end", false, 1)]
    [InlineData("closed early", null, 0)]
    [InlineData("failed to display", null, 0)]
    public void A_rewarded_request_calls_back_once_and_only_with_its_outcome(string outcome, bool? failed, int counted)
    {
        var s = Create();
        if (outcome != "not ready") s.Sdk.Ready.Add("rw0");
        var calls = new List<(bool Failed, int Counted)>();
        // The counter is read inside the callback, which proves that it has been raised before the
        // caller hears of the reward.
        s.Integrator.ShowReward(f => calls.Add((f, RewardShowTimes.Value)));
        if (outcome == "not ready")
        {
            Assert.Equal([(true, 0)], calls); // before ShowReward returned
        }
        else
        {
            // The mask covers the screen from the request until the SDK reports the ad as
            // displayed or failed.
            Assert.True(s.Mask.ActiveSelf);
            Assert.Contains("show rw0", s.Sdk.Calls);
            if (outcome == "failed to display") s.Sdk.RaiseRewardedDisplayFailed("rw0");
            else s.Sdk.RaiseRewardedDisplayed("rw0");
            Assert.False(s.Mask.ActiveSelf);
            if (outcome == "shown to the end")
            {
                s.Sdk.RaiseReward("rw0");
                Assert.Empty(calls); // on the routine's next check
            }
            if (outcome != "failed to display") s.Sdk.RaiseRewardedHidden("rw0");
        }
        // Twenty frames are 5 s, time enough for a second or unwanted callback to appear.
        s.Host.RunFrames(20);
        Assert.Equal(failed is null ? [] : [(failed.Value, counted)], calls);
        Assert.Equal(counted, RewardShowTimes.Value);
        Assert.False(s.Mask.ActiveSelf);
        // The last notification is true when no ad was ready and false once one had been asked of
        // the SDK.
        Assert.Equal(outcome != "not ready" ? false : true, s.AdStates[^1]);
    }

    [Fact]
    public void A_second_rewarded_request_replaces_a_waiting_one_whose_callback_never_comes()
    {
        var s = Create();
        s.Sdk.Ready.Add("rw0");
        var calls = new List<string>();
        s.Integrator.ShowReward(_ => calls.Add("first"));
        s.Sdk.RaiseRewardedDisplayed("rw0");
        s.Sdk.RaiseRewardedHidden("rw0"); // closed early: the first request waits for ever
        s.Host.RunFrames(5);
        s.Integrator.ShowReward(f => calls.Add("second " + f));
        // The reward raised now belongs to the second request alone; the first callback was
        // dropped when it was replaced.
        s.Sdk.RaiseReward("rw0");
        s.Host.RunFrames(5);
        Assert.Equal(["second False"], calls);
    }

    [Fact]
    public void A_reward_granted_but_not_yet_handed_over_is_kept_when_a_new_request_comes_in_the_same_frame()
    {
        var s = Create();
        s.Sdk.Ready.Add("rw0");
        var calls = new List<string>();
        s.Integrator.ShowReward(f => calls.Add("first " + f));
        s.Sdk.RaiseReward("rw0");
        // With nothing ready the second request falls back at once. Its callback still comes after
        // the first, so the pending reward is handed over inside the second call, before the
        // fallback.
        s.Sdk.Ready.Clear();
        s.Integrator.ShowReward(f => calls.Add("second " + f));
        s.Host.RunFrames(3);
        Assert.Equal(["first False", "second True"], calls);
        // Only the real reward is counted, not the fallback.
        Assert.Equal(1, RewardShowTimes.Value);
    }

    [Theory]
    [InlineData(30.0, false)]
    [InlineData(30.1, true)]
    public void An_interstitial_needs_strictly_more_than_the_interval_since_the_timer_started(double after, bool asked)
    {
        var s = Create();
        s.Timer.StartTimer();
        float started = s.Timer.startedTime;
        // One long frame carries the clock by exactly the wanted time, so 30.0 tests the boundary
        // itself, which many short frames might miss by rounding.
        s.Host.FrameTicks = GameClock.SecondsToTicks(after);
        s.Host.RunFrame();
        int calls = 0;
        s.Integrator.ShowInterstitial(() => calls++);
        Assert.Equal(1, calls); // refused, or passed with none ready: at once either way
        // Nothing is ready, so the SDK sees no show; a changed start time is the sign that the
        // request was let through.
        Assert.Equal(asked, s.Sdk.Calls.Contains("show int") || s.Timer.startedTime != started);
        // A request that passed restarts the interval even though no interstitial was ready.
        Assert.Equal(asked ? (float)s.Host.Time : started, s.Timer.startedTime);
        Assert.Equal(0, InterstitialShowTimes.Value);
    }

    [Theory]
    [InlineData("closed", 1)]
    [InlineData("failed to display", 0)]
    public void A_shown_interstitial_lets_the_screen_go_on_a_frame_after_it_ends_and_counts_only_when_closed(string outcome, int counted)
    {
        var s = Create();
        // Past the 30 s interval, so the request is not refused.
        s.Host.RunSeconds(31);
        s.Sdk.Ready.Add("int");
        int calls = 0;
        s.Integrator.ShowInterstitial(() => calls++);
        Assert.True(s.Mask.ActiveSelf);
        Assert.Contains("show int", s.Sdk.Calls);
        if (outcome == "closed") s.Sdk.RaiseInterstitialHidden("int");
        else s.Sdk.RaiseInterstitialDisplayFailed("int");
        Assert.False(s.Mask.ActiveSelf);
        // The callback does not run inside the SDK's event but on the next frame, and the frames
        // after that must not repeat it.
        Assert.Equal(0, calls);
        s.Host.RunFrame();
        Assert.Equal(1, calls);
        s.Host.RunFrames(5);
        Assert.Equal(1, calls);
        Assert.Equal(counted, InterstitialShowTimes.Value);
        Assert.False(s.AdStates[^1]);
    }

    [Fact]
    public void A_rewarded_video_on_screen_starts_the_interval_again()
    {
        var s = Create();
        // After 40 s an interstitial would be allowed, so the refusal below can only come from the
        // video being displayed.
        s.Host.RunSeconds(40);
        s.Sdk.Ready.Add("rw0");
        s.Integrator.ShowReward(_ => { });
        s.Sdk.RaiseRewardedDisplayed("rw0");
        Assert.False(s.Timer.CanShow);
        // Counted from the display of the video, 30.5 s is again more than the interval.
        s.Host.RunSeconds(30.5);
        Assert.True(s.Timer.CanShow);
    }
}
