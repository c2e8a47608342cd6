/*
 * Runs the store with the desktop service over real HTTP, so parsing, timeouts and log lines are
 * tested together. Start builds the scene and the service for a given address, while a
 * LoopbackServer plays the remote side. The answer arrives on other threads, so tests wait through
 * Frames.RunUntil before they assert. Whatever a test creates goes into _owned or _scene and is
 * released by Dispose.
 */
using Brightline.Game.Puzzle;
using Brightline.Game.RemoteConfig;
using Brightline.Game.State;
using Brightline.Platform.Desktop.RemoteConfig;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.RemoteConfig;

/// <summary>The store with the desktop service fetching from a server on loopback.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RemoteConfigFetchTests : IDisposable
{
    /// <summary>
    /// Mixes JSON numbers, booleans and text on purpose: 45.5 and one of the two flags are given as
    /// strings. The zero for HintAnimationDelay is a value like any other and must replace the
    /// default of 3. SomethingElse matches no entry in the store.
    /// </summary>
    private const string Document = """
        {
          "InterstitialFirstShow": 7.9,
          "InterstitialInterval": "45.5",
          "StageIdList": "3;5,,x,2.5,9",
          "PushHourList": "abc",
          "Clear10xAdsFirstShow": -1,
          "IsGifAniAfterActive": true,
          "BgmDefaultON": "true",
          "OurNewAppName": "Other Tales",
          "HintAnimationDelay": 0,
          "SomethingElse": { "nested": [1, 2] }
        }
        """;

    /// <summary>
    /// Held in order of creation: a server made before Start comes ahead of the service that calls
    /// it.
    /// </summary>
    private readonly List<IDisposable> _owned = [];
    private StoreScene? _scene;
    private DesktopRemoteConfig? _remote;

    public void Dispose()
    {
        // The scene goes first because its store uses the service. The rest follows in reverse
        // order, so the service is disposed before the server it talks to.
        _scene?.Dispose();
        for (int i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
    }

    private StoreScene Start(string url, double timeoutSeconds = 5)
    {
        _scene = StoreScene.Create(host =>
        {
            var options = new DesktopRemoteConfigOptions { Url = url, Timeout = TimeSpan.FromSeconds(timeoutSeconds) };
            _remote = new DesktopRemoteConfig(options, host.Engine.SynchronizationContext, host.Engine.Log);
            _owned.Add(_remote);
            return _remote;
        });
        return _scene;
    }

    /// <summary>
    /// Returns its argument, so a server can be created and registered for disposal in one
    /// expression.
    /// </summary>
    private T Own<T>(T disposable) where T : IDisposable
    {
        _owned.Add(disposable);
        return disposable;
    }

    [Fact]
    public void Values_from_the_server_are_applied_and_OnFetched_is_raised_once_for_the_listeners_of_that_moment()
    {
        var server = Own(LoopbackServer.Answering(200, Document));
        var s = Start(server.Url);
        int seamNotices = 0;
        void OnSeam() => seamNotices++;
        StageFlowSeam.RemoteFetched += OnSeam;
        try
        {
            Assert.True(Frames.RunUntil(s.Host, () => s.Store.IsAlreadyFetched));
            // Subscribed once the flag is set, which is already too late to be told of this fetch.
            int late = 0;
            s.Store.OnFetched += () => late++;
            s.Host.RunSeconds(3);

            var store = s.Store;
            // Read from 7.9 in the document, truncated toward zero.
            Assert.Equal(7, store.InterstitialFirstShow.Value);
            Assert.Equal(45.5f, store.InterstitialInterval.Value);
            Assert.Equal([3, 5, 9], store.StageIdList.Value);
            Assert.Equal([12, 24, 48, 72, 96, 120, 144, 168], store.PushHourList.Value);
            Assert.Equal(-1, store.Clear10xAdsFirstShow.Value);
            Assert.True(store.IsGifAniAfterActive.Value);
            Assert.Equal("Other Tales", store.OurNewAppName.Value);
            Assert.Equal(0f, store.HintAnimationDelay.Value);
            // Not set by the server: the registered defaults.
            Assert.Equal(10f, store.RoomBtnFirstShow.Value);
            Assert.Equal([5, 10, 20, 30], store.ConversionPlayTimes.Value);
            Assert.True(store.IsGifAniBeforeActive.Value);

            Assert.True(StageFlowSeam.IsGifAniAfterActive());
            // The document gives "true" as text for BgmDefaultON, and the sound setting follows it
            // because no choice has been saved.
            Assert.True(SoundActive.Value);
            Assert.Equal((1, 1, 0), (s.Fetched, seamNotices, late));
            Assert.Equal(1, server.Requests);
            // The ten counts every top-level key in the document, including SomethingElse, which
            // the store does not use.
            Assert.Contains((LogLevel.Info, $"Remote configuration: 10 values fetched from {server.Url}"), s.Host.Log.Entries);
            Assert.DoesNotContain(s.Host.Log.Entries, e => e.Level != LogLevel.Info);
        }
        finally
        {
            StageFlowSeam.RemoteFetched -= OnSeam;
        }
    }

    /// <summary>
    /// Pairs a kind of failure with a piece of text that the warning must contain. The 0.3 s in the
    /// slow row has to match the timeout passed to Start in the test below.
    /// </summary>
    public static TheoryData<string, string> FailingServers => new()
    {
        { "500", "HTTP 500 (Internal Server Error)" },
        { "not json", "the document is not JSON" },
        { "array", "the document is a JSON array, not an object" },
        { "slow", "no answer within 0.3 s (RemoteConfig:TimeoutSeconds)" },
        { "refused", "Connection refused" },
    };

    [Theory]
    [MemberData(nameof(FailingServers))]
    public void A_failing_server_leaves_the_defaults_and_raises_no_event(string kind, string reason)
    {
        string url;
        if (kind == "refused")
        {
            // Nothing listens on this port, so the connection itself fails and no request is
            // served.
            url = $"http://127.0.0.1:{LoopbackServer.FreePort()}/remote-config.json";
        }
        else
        {
            var server = Own(kind switch
            {
                "500" => LoopbackServer.Answering(500, Document),
                "not json" => LoopbackServer.Answering(200, "<html>maintenance</html>", "text/html"),
                "array" => LoopbackServer.Answering(200, "[{\"InterstitialFirstShow\": 9}]"),
                _ => LoopbackServer.Silent(),
            });
            url = server.Url;
        }
        var s = Start(url, timeoutSeconds: 0.3);

        // Waits on the service's status, since the store gives no sign of a failed fetch.
        Assert.True(Frames.RunUntil(s.Host, () => _remote!.LastFetchStatus == RemoteFetchStatus.Failure));
        s.Host.RunSeconds(3);

        Assert.False(s.Store.IsAlreadyFetched);
        Assert.Equal(0, s.Fetched);
        Assert.Equal(4, s.Store.InterstitialFirstShow.Value);
        Assert.Equal(RemoteConfigDataStore.DefaultStageIdList(), s.Store.StageIdList.Value);
        Assert.False(s.Store.IsGifAniAfterActive.Value);
        // Exactly one warning is allowed, so a repeated fetch that failed again would be noticed
        // here.
        var warning = Assert.Single(s.Host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.StartsWith($"Remote configuration: fetching {url} failed: ", warning.Message);
        Assert.Contains(reason, warning.Message);
        Assert.EndsWith("; using defaults", warning.Message);
    }

    [Fact]
    public void With_no_address_the_game_runs_on_defaults_and_the_log_says_why()
    {
        var s = Start("");
        // A missing address also ends as Failure, but it is logged as Info and not as a warning,
        // because running without an address is a valid setup.
        Assert.True(Frames.RunUntil(s.Host, () => _remote!.LastFetchStatus == RemoteFetchStatus.Failure));
        s.Host.RunSeconds(2);

        Assert.False(s.Store.IsAlreadyFetched);
        Assert.Equal(0, s.Fetched);
        Assert.Contains((LogLevel.Info, "Remote configuration: no address set (RemoteConfig:Url); using defaults"), s.Host.Log.Entries);
        Assert.DoesNotContain(s.Host.Log.Entries, e => e.Level != LogLevel.Info);
    }
}
