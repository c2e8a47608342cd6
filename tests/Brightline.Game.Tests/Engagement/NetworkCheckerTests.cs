/*
 * Drives the offline warning panel by switching a fake connection state between frames. The
 * checker opens the panel when the connection is lost and closes it when it returns. A panel the
 * player has closed stays closed while the same outage lasts, so the test needs a reconnection
 * before it can expect the warning again.
 */
using Brightline.Game.Shell;
using Brightline.Game.Shell.Promo;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Engagement;

[Collection(StaticStateCollection.Name)]
public class NetworkCheckerTests
{
    /// <summary>
    /// The settable property lets the test change the connection in the middle of a run; it starts
    /// as connected, so the first frames must leave the panel closed.
    /// </summary>
    private sealed class Network : IReachability
    {
        public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    [Fact]
    public void The_warning_follows_the_connection_within_a_fixed_step_and_a_closed_one_stays_closed_until_it_drops_again()
    {
        var host = new HeadlessHost(frameSeconds: 0.02);
        var network = new Network();
        host.Engine.Services.Register<IReachability>(network);
        Panel warning = null!;
        host.LoadScene(new DelegateSceneBuilder("GameScene", (_, _) =>
        {
            var stack = PanelStack.Create();
            warning = Panel.Create(stack, "OfflinePanel", new Rect(140, 610, 800, 700));
            new GameObject("NetworkChecker").AddComponent<NetworkChecker>()._worningPanel = warning;
        }));
        host.RunFrames(3);
        Assert.False(warning.IsOpen);

        network.Reachability = NetworkReachability.NotReachable;
        // Running one fixed step of game time is the longest the warning may take to appear.
        host.RunSeconds(host.Engine.Clock.FixedDeltaTime);
        Assert.True(warning.IsOpen);
        warning.Close();
        host.RunSeconds(1);
        Assert.False(warning.IsOpen); // the player may go on drawing offline

        network.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        // The checker has to see the connected state for some frames. Dropping again without
        // running any would look like one unbroken outage, and the panel would stay closed.
        host.RunSeconds(0.1);
        network.Reachability = NetworkReachability.NotReachable;
        host.RunSeconds(0.1);
        Assert.True(warning.IsOpen);
        network.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        host.RunSeconds(0.1);
        Assert.False(warning.IsOpen);
    }
}
