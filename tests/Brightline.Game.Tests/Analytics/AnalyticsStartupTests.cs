/*
 * Starts the analytics scene over one recording object and checks which startup calls reach it, in
 * what order, and what is logged. Start registers that object for the service interfaces, builds
 * the scene and runs one frame, after which a test reads the recorded calls or pauses and resumes
 * the host. The dependency check finishes on another thread, so its outcome has to be waited for
 * instead of read after a frame.
 */
using Brightline.Game.Analytics;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Analytics;

/// <summary>The analytics initialisers and the attribution connect over recording services.</summary>
[Collection(StaticStateCollection.Name)]
public class AnalyticsStartupTests
{
    /// <summary>
    /// One object plays all the services so that their calls land in a single list, where the order
    /// between them can be checked.
    /// </summary>
    private sealed class Recorder : IAnalytics, IProgressionAnalytics, IAttribution, IAttributionClient
    {
        public readonly List<string> Calls = [];
        public DependencyStatus Status = DependencyStatus.Available;
        public string LevelEndEventName => "level_end";
        /// <summary>
        /// Runs on a pool thread, so the result arrives at no fixed frame. The status is read when
        /// the task runs, which is why Start sets it before the scene is built.
        /// </summary>
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => Status);
        public void LogEvent(string name) => Calls.Add(name);
        public void LogEvent(string name, string parameterName, string value) => Calls.Add(name);
        public void LogEvent(string name, IReadOnlyList<(string Name, string Value)> parameters) => Calls.Add(name);
        public void Initialize() => Calls.Add("initialize");
        public void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02) { }
        public void AddDesignEvent(string eventName, double value) { }
        public void AddAdEvent(AnalyticsAdAction action, AnalyticsAdType adType, string adSdkName, string placement, long durationSeconds) { }
        public IAttributionClient GetInstance(string apiKey)
        {
            Calls.Add("instance " + apiKey);
            // Handing itself out as the client puts the later connect into the same list as the
            // instance request.
            return this;
        }
        public void Connect() => Calls.Add("connect");
    }

    private static (HeadlessHost Host, Recorder Services) Start(DependencyStatus status)
    {
        var host = new HeadlessHost(frameSeconds: 0.1);
        var services = new Recorder { Status = status };
        host.Engine.Services.Register<IAnalytics>(services);
        host.Engine.Services.Register<IProgressionAnalytics>(services);
        host.Engine.Services.Register<IAttribution>(services);
        host.Engine.Services.Register(new AnalyticsDeployment("testads", "KEY32"));
        host.LoadScene(new DelegateSceneBuilder("Analytics", (_, engine) => AnalyticsSceneBuilder.Build(engine, new Scenes.GameFlowHooks())));
        host.RunFrame();
        return (host, services);
    }

    [Fact]
    public void The_secondary_service_is_initialised_once_and_attribution_connects_on_start_and_on_every_return_to_the_game()
    {
        var (host, services) = Start(DependencyStatus.Available);
        Assert.Equal(1, services.Calls.Count(c => c == "initialize"));
        Assert.Equal(1, services.Calls.Count(c => c == "connect"));
        // The entry just before the first connect must be the instance request with the
        // deployment's key, so nothing may be recorded between the two.
        Assert.Equal("instance KEY32", services.Calls[services.Calls.IndexOf("connect") - 1]);
        host.Pause();
        host.RunFrame();
        // Pausing alone adds no connect: the count stays at 1 here and reaches 2 only after the
        // resume.
        Assert.Equal(1, services.Calls.Count(c => c == "connect"));
        host.Resume();
        host.RunFrame();
        Assert.Equal(2, services.Calls.Count(c => c == "connect"));
        // The survivors are kept across scene changes.
        var scenes = host.Engine.Scenes.PersistentScene;
        var names = Enumerable.Range(0, scenes.RootCount).Select(i => scenes.GetRoot(i).Name).ToList();
        Assert.Contains(EventAnalyticsSender.ObjectName, names);
        Assert.Contains(ProgressionAnalyticsInitializer.ObjectName, names);
        Assert.Contains(AttributionManager.ObjectName, names);
        // The key is passed to the service but must not appear in any log message.
        Assert.DoesNotContain(host.Log.Messages, m => m.Contains("KEY32", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(DependencyStatus.Available, false)]
    [InlineData(DependencyStatus.UnavailableMissing, true)]
    public void A_dependency_check_that_does_not_come_back_available_is_logged_as_an_error(DependencyStatus status, bool logged)
    {
        var (host, _) = Start(status);
        // An expected error ends the wait as soon as it is logged, with five seconds as the limit.
        // Absence can only be shown by letting time run out, so that case waits the full half
        // second.
        bool found = SpinWait.SpinUntil(() => host.Log.Contains("Could not resolve all analytics dependencies: UnavailableMissing"), TimeSpan.FromSeconds(logged ? 5 : 0.5));
        Assert.Equal(logged, found);
    }
}
