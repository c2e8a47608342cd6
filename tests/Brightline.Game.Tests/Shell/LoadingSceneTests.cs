/*
 * Checks the timing of the loading screen and of the stepper that switches groups of objects on
 * one after another. The loading tests register a TimedScene whose preparation lasts a chosen
 * number of frames, run the host with a fixed 0.02 s step and compare LoadSceneScript's paced
 * amount and the moment the target is built. The game scene must wait for both the bar and the
 * load, so either can be the slower one. The remaining tests cover ActiveStepByStep and a scene
 * name that is not registered.
 */
using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.Hosting;

namespace Brightline.Game.Tests.Shell;

[Collection(StaticStateCollection.Name)]
public class LoadingSceneTests
{
    private const double Frame = 0.02;

    /// <summary>A target scene whose preparation takes a given number of frames.</summary>
    private sealed class TimedScene(string name, int preloadFrames) : SceneBuilder
    {
        /// <summary>
        /// Stays null until the scene is built, so it tells both whether and when the switch
        /// happened.
        /// </summary>
        public double? BuiltAt;

        public override string Name => name;

        public override IEnumerable<float> Preload(Engine engine)
        {
            // Yields once per step and ends at exactly 1. With 50 steps at 0.02 s a frame, the
            // preparation takes about 1 s.
            for (int i = 1; i <= preloadFrames; i++) yield return i / (float)preloadFrames;
        }

        public override void Build(Scene scene, Engine engine)
        {
            BuiltAt = engine.Clock.Time;
            new GameObject("Target");
        }
    }

    /// <summary>
    /// The builder has run when LoadScene returns, so the script is set by then. The target is
    /// registered first, because the script finds it by name.
    /// </summary>
    private static (HeadlessHost Host, TimedScene Target, LoadSceneScript Script) Start(int preloadFrames)
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        var target = new TimedScene("Target", preloadFrames);
        host.Engine.Scenes.Register(target);
        LoadSceneScript? script = null;
        host.LoadScene(new DelegateSceneBuilder("Loading", (_, _) =>
        {
            script = new GameObject("LoadSceneScript").AddComponent<LoadSceneScript>();
            script._firstGameSceneName = "Target";
        }));
        return (host, target, script!);
    }

    // 1 s below 0.1, 2.5 s up to 0.6, 1.33 s up to 1: the bar is full after about 4.83 s.
    [Theory]
    [InlineData(50, 4.83)]   // ready after about 1 s: held until the bar is full
    [InlineData(1, 4.83)]
    [InlineData(300, 6.22)]  // ready after about 6 s: the full bar waits for the load and the extra 0.1 s
    public void The_game_scene_comes_in_when_the_bar_is_full_and_the_scene_is_ready(int preloadFrames, double expectedSeconds)
    {
        var (host, target, _) = Start(preloadFrames);
        Assert.True(host.RunUntil(() => target.BuiltAt is not null, 1000));
        // The tolerance of 0.06 s is three frames, and the limit of 1000 frames above equals 20 s.
        Assert.InRange(target.BuiltAt!.Value, expectedSeconds - 0.06, expectedSeconds + 0.06);
        Assert.Equal("Target", host.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_bar_follows_the_paced_amount_and_stops_at_full()
    {
        // 10,000 frames are 200 s of preparation, so the load cannot finish during this test and
        // the bar is seen on its own.
        var (host, target, script) = Start(10_000);
        var bar = new GameObject("Bar").AddComponent<Brightline.Platform.UI.ProgressBar>();
        script._progressBar = bar;

        host.RunSeconds(1.0);
        Assert.InRange(script.Amount, 0.095f, 0.105f);
        // The total is now 3.5 s, where the amount reaches 0.6. Two more seconds pass the 4.83 s
        // at which it is full.
        host.RunSeconds(2.5);
        Assert.InRange(script.Amount, 0.59f, 0.61f);
        host.RunSeconds(2.0);
        // The last step may overshoot slightly: at about 0.3 per second, a frame adds 0.006. The
        // bar itself is still expected at exactly 1.
        Assert.InRange(script.Amount, 1f, 1.01f);
        float full = script.Amount;
        host.RunSeconds(1.0);
        Assert.Equal(full, script.Amount);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Null(target.BuiltAt); // still loading
        Assert.False(script.GameSceneLoaded);
    }

    [Fact]
    public void Steps_switch_their_groups_on_in_turn_and_the_stepper_removes_itself()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        GameObject first = null!, second = null!, stepperObject = null!;
        host.LoadScene(new DelegateSceneBuilder("Steps", (_, _) =>
        {
            first = new GameObject("First");
            second = new GameObject("Second");
            stepperObject = new GameObject("Stepper");
            var stepper = stepperObject.AddComponent<ActiveStepByStep>();
            stepper.activeObjects.Add(new ActiveObjects { delayTime = 0.5f, Obj = [first] });
            stepper.activeObjects.Add(new ActiveObjects { delayTime = 0.5f, Obj = [second] });
        }));
        // Both groups are already off before the test runs a frame, although nothing in the
        // builder hides them.
        Assert.False(first.ActiveSelf);
        Assert.False(second.ActiveSelf);

        Assert.True(host.RunUntil(() => first.ActiveSelf, 100));
        Assert.InRange(host.Time, 0.5, 0.56);
        Assert.False(second.ActiveSelf);
        Assert.True(host.RunUntil(() => second.ActiveSelf, 100));
        // The delays add up: the second 0.5 s starts after the first step, giving about 1.0 s. The
        // upper bounds leave room for a few frames.
        Assert.InRange(host.Time, 1.0, 1.1);
        host.RunFrame();
        Assert.False(stepperObject.IsAlive());
    }

    [Fact]
    public void A_missing_game_scene_is_logged_and_the_loading_screen_stays()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        host.LoadScene(new DelegateSceneBuilder("Loading", (_, _) =>
            new GameObject("LoadSceneScript").AddComponent<LoadSceneScript>()._firstGameSceneName = "Nowhere"));
        // Six seconds are more than the 4.83 s the bar needs, so the script has had time to try
        // the switch.
        host.RunSeconds(6);
        Assert.True(host.Log.Contains("no scene named 'Nowhere'"));
        Assert.Equal("Loading", host.Engine.Scenes.ActiveScene.Name);
    }
}
