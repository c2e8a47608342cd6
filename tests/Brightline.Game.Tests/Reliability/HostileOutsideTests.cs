/*
 * Plays the game against outside parties that misbehave and checks the state, the log and the
 * number of frames. Server builds a loopback server by the name of its fault, Own collects what
 * Dispose must close, and RunWhile keeps frames going until the request has settled. The
 * configuration and clip tests share this path and pair each fault with a fragment of the log line
 * it must cause. The store page test needs no server: it clicks the promotion's button and records
 * which processes would have been started.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using Brightline.Game.RemoteConfig;
using Brightline.Game.Scenes;
using Brightline.Game.Shell.Promo;
using Brightline.Game.Tests.RemoteConfig;
using Brightline.Platform.Desktop;
using Brightline.Platform.Desktop.RemoteConfig;
using Brightline.Platform.Desktop.Web;
using Brightline.Platform.Hosting;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;
using Xunit.Abstractions;

namespace Brightline.Game.Tests.Reliability;

/// <summary>
/// The real play screen with the desktop's remote configuration, web requests, GIF decoder and
/// address opener, facing servers on loopback that answer garbage, far too much, a redirect to a
/// file, slowly or not at all: the defaults stay, one line says why, nothing outside the content
/// folder is read, and frames keep running the whole time the outside takes.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class HostileOutsideTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Short, so that the slow and silent servers run into it quickly. The expected text "no answer
    /// within 1 s" depends on this value.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(1);
    private const long Huge = 100L * 1024 * 1024;
    private readonly List<IDisposable> _owned = [];

    public void Dispose()
    {
        // Last in, first out: a client is created after its server, so it is closed before the
        // server it talks to.
        for (int i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
    }

    private T Own<T>(T disposable) where T : IDisposable
    {
        _owned.Add(disposable);
        return disposable;
    }

    // The game hangs up on these servers mid-answer; that ends their writing without a fault left
    // unobserved, which would otherwise reach a later test's log.
    private static LoopbackServer Quiet(Func<HttpListenerContext, CancellationToken, Task> respond)
        => new(async (context, stop) =>
        {
            try
            {
                // Only the kinds listed below, which come from a dropped connection or from
                // stopping, are swallowed; another exception still leaves the delegate.
                await respond(context, stop);
            }
            catch (Exception e) when (e is ObjectDisposedException or System.Net.Sockets.SocketException or InvalidOperationException or IOException or HttpListenerException or OperationCanceledException)
            {
                // The reader went away.
            }
        });

    private static LoopbackServer Server(string kind) => kind switch
    {
        "garbage" => Quiet(async (context, stop) =>
        {
            var noise = new byte[64 * 1024];
            // The fixed seed gives the same noise on each run. The JSON content type means the
            // body itself has to be refused, not its label.
            new Random(9).NextBytes(noise);
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(noise, stop);
        }),
        "100 MB" => Quiet(async (context, stop) =>
        {
            // Sent for as long as anyone reads: the reader has to stop by itself.
            var block = Encoding.ASCII.GetBytes(new string(' ', 64 * 1024));
            // A chunked answer announces no length, so the reader cannot turn it down in advance
            // and has to count what arrives. The body is all spaces, which JSON allows, so the
            // size is what must stop it.
            context.Response.SendChunked = true;
            // 100 MB in blocks of 64 KB makes 1600 writes if nobody hangs up.
            for (long sent = 0; sent < Huge && !stop.IsCancellationRequested; sent += block.Length)
                await context.Response.OutputStream.WriteAsync(block, stop);
        }),
        "redirect to a file" => new LoopbackServer((context, _) =>
        {
            // Following this redirect would turn a web request into a read of a local file. No
            // body is written, so the Quiet wrapper is not needed.
            context.Response.StatusCode = (int)HttpStatusCode.Found;
            context.Response.RedirectLocation = "file:///etc/passwd";
            return Task.CompletedTask;
        }),
        "slow" => Quiet(async (context, stop) =>
        {
            context.Response.SendChunked = true;
            // One byte every 100 ms for 600 rounds lasts about a minute. Data keeps trickling in,
            // so only a limit on the whole request ends it after one second; a limit on idle time
            // would not.
            for (int i = 0; i < 600 && !stop.IsCancellationRequested; i++)
            {
                await context.Response.OutputStream.WriteAsync("{"u8.ToArray(), stop);
                // Without the flush the single bytes could gather in a buffer and the answer would
                // look silent, not slow.
                await context.Response.OutputStream.FlushAsync(stop);
                await Task.Delay(100, stop);
            }
        }),
        "silent" => LoopbackServer.Silent(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Pairs each server with a fragment of the one warning it must cause. The size limit is taken
    /// from DesktopRemoteConfig, so the text follows when that limit changes.
    /// </summary>
    public static TheoryData<string, string> ConfigServers => new()
    {
        { "garbage", "not" },
        { "100 MB", $"more than the {DesktopRemoteConfig.MaxDocumentBytes} bytes read" },
        { "redirect to a file", "'file:' address, which is not followed" },
        { "slow", "no answer within 1 s" },
        { "silent", "no answer within 1 s" },
    };

    [Theory]
    [MemberData(nameof(ConfigServers))]
    public void A_hostile_configuration_server_leaves_the_defaults_and_the_frames_running(string kind, string reason)
    {
        var server = Own(Server(kind));
        var host = new HeadlessHost(frameSeconds: 1 / 60.0);
        var remote = Own(new DesktopRemoteConfig(new DesktopRemoteConfigOptions { Url = server.Url, Timeout = Timeout }, host.Engine.SynchronizationContext, host.Engine.Log));
        host.Engine.Services.Register<IRemoteConfig>(remote);
        host.LoadScene(new GameSceneBuilder());
        var store = RemoteConfigDataStore.Instance!;

        // Failure is the only way out besides RunWhile's own time limit, and after that limit the
        // status check below fails.
        var run = RunWhile(host, () => remote.LastFetchStatus != RemoteFetchStatus.Failure);
        output.WriteLine($"{kind}: {run}");

        Assert.Equal(RemoteFetchStatus.Failure, remote.LastFetchStatus);
        // A frame loop that waited for the answer would have run a handful of frames while the
        // server held it for the whole timeout, not hundreds.
        if (kind is "slow" or "silent") Assert.True(run.Frames >= 30, $"only {run.Frames} frames ran while the server took its time");
        Assert.Equal(4, store.InterstitialFirstShow.Value);
        Assert.Equal(RemoteConfigDataStore.DefaultStageIdList(), store.StageIdList.Value);
        var warnings = host.Log.Entries.Where(e => e.Level >= LogLevel.Warning).ToList();
        // Single fails on no warning as well as on two, so the fault is reported once and nothing
        // else is logged at this level.
        var warning = Assert.Single(warnings);
        Assert.Contains(reason, warning.Message, StringComparison.Ordinal);
        Assert.Equal("Day 1", Brightline.Game.Puzzle.StageManager.Singleton!._dayText!.Text);
    }

    /// <summary>
    /// An entry with a slash is used as the clip address itself; the others name a server.
    /// </summary>
    public static TheoryData<string, string> ClipAddresses => new()
    {
        { "100 MB", "is larger than" },
        { "slow", "did not answer in time" },
        { "redirect to a file", "'file:' address, which is not followed" },
        { "../../../../../../etc/passwd", "outside the game's content folder" },
        { "file:///etc/passwd", "" },
    };

    [Theory]
    [MemberData(nameof(ClipAddresses))]
    public void A_hostile_clip_address_loads_nothing_and_the_frames_keep_running(string kind, string reason)
    {
        // "100 MB" has no slash, so its server is started and the document name in its URL becomes
        // clip.gif. "../../../../../../etc/passwd" has slashes and goes to the game as it stands.
        string address = kind.Contains('/', StringComparison.Ordinal) ? kind : Own(Server(kind)).Url.Replace("remote-config.json", "clip.gif", StringComparison.Ordinal);
        var host = new HeadlessHost(frameSeconds: 1 / 60.0);
        var web = Own(new DesktopWebRequests(host.Engine.Resources.ContentRoot!, Timeout));
        host.Engine.Services.Register<IWebRequests>(web);
        host.Engine.Services.Register<IGifDecoder>(new SkiaGifDecoder(host.Engine.Log));
        host.Engine.Services.Register(new RemoteConfigAddresses(address, ""));
        host.LoadScene(new GameSceneBuilder());
        // One frame lets the loader begin. Before that its state might not be Loading yet, and
        // RunWhile would return at once.
        host.RunFrame();
        var loader = host.Engine.FindFirstObjectByType<GifLoader>()!;

        var run = RunWhile(host, () => loader.nowState == GifLoader.State.Loading);
        output.WriteLine($"{kind}: {run}");

        Assert.Equal(GifLoader.State.None, loader.nowState);
        Assert.Null(loader.m_gifTextureList);
        // A low bar: with a sleep of 2 ms per frame, the one-second timeout leaves room for up to
        // about 500 frames.
        if (kind == "slow") Assert.True(run.Frames >= 30, $"only {run.Frames} frames ran while the clip was fetched");
        var lines = host.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Contains(lines, l => l.Contains(reason, StringComparison.Ordinal));
        // A passwd file normally begins with "root:", so that text in the log would show that the
        // file had been read.
        Assert.DoesNotContain(lines, l => l.Contains("root:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("smb://files.example/share")]
    [InlineData("--help")]
    [InlineData("/usr/bin/xterm")]
    public void A_store_page_of_another_kind_is_not_opened_from_the_promotion(string storePage)
    {
        var started = new List<ProcessStartInfo>();
        var host = new HeadlessHost(frameSeconds: 1 / 60.0);
        // The opener gets the list's Add in place of a real process start, so nothing is launched
        // and each attempt can be counted.
        host.Engine.Services.Register<IUrlOpener>(new DesktopUrlOpener(started.Add));
        host.Engine.Services.Register(new RemoteConfigAddresses("", storePage));
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(2);
        var hooks = (GameFlowHooks)Brightline.Game.Puzzle.StageManager.Singleton!.Hooks;
        hooks.OurGames!.Open();
        host.RunFrames(2);

        var play = hooks.OurGames.Box.Find("PlayButton")!;
        // The button is clicked at its centre in world coordinates, read after the box has been
        // open for two frames.
        var b = play.WorldBounds;
        host.Click(new System.Numerics.Vector2(b.X + b.Width / 2, b.Y + b.Height / 2));

        Assert.Empty(started);
        var lines = host.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Contains(lines, l => l.Contains("only http, https and mailto addresses are opened", StringComparison.Ordinal));
        // Two lines are expected: the opener's reason above, and this one from the promotion,
        // which must match as a whole message.
        Assert.Contains("Our new app: the store page could not be opened", lines);
    }

    /// <summary>
    /// Only Frames is asserted on; the two times go into the test output to help when a run is
    /// slow.
    /// </summary>
    private sealed record Run(int Frames, TimeSpan Took, TimeSpan LongestFrame)
    {
        public override string ToString() => $"{Frames} frames in {Took.TotalSeconds:0.00} s, the longest {LongestFrame.TotalMilliseconds:0.0} ms";
    }

    // Frames as fast as they go while the outside is busy, bounded in real time.
    private static Run RunWhile(HeadlessHost host, Func<bool> busy)
    {
        var clock = Stopwatch.StartNew();
        var frame = new Stopwatch();
        TimeSpan longest = TimeSpan.Zero;
        int frames = 0;
        // After 20 seconds the loop ends even if the work is still pending, so callers have to
        // check the final state themselves.
        while (busy() && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            frame.Restart();
            host.RunFrame();
            if (frame.Elapsed > longest) longest = frame.Elapsed;
            frames++;
            // Stands outside the timed part, so it does not count towards the longest frame. It
            // gives the server and request threads room to work.
            Thread.Sleep(2);
        }
        return new Run(frames, clock.Elapsed, longest);
    }
}
