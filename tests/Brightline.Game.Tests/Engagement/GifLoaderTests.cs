/*
 * Runs the promo clip's loader and player against real files, a loopback web server and the real
 * GIF decoder. Start wires these to a headless host, Load sets an address and pumps frames until
 * the loader leaves its Loading state, and the tests then compare the loader's frame list with the
 * texture on the player's image. Failures are recognised by state and log text, because the loader
 * reports them there and does not throw.
 */
using System.Net;
using Brightline.Game.Shell.Promo;
using Brightline.Game.Tests.RemoteConfig;
using Brightline.Platform;
using Brightline.Platform.Desktop.Web;
using Brightline.Platform.Hosting;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;
using Brightline.Platform.UI;

namespace Brightline.Game.Tests.Engagement;

/// <summary>The clip's loader and player over the desktop's real web requests and GIF decoder.</summary>
[Collection(StaticStateCollection.Name)]
public class GifLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets a folder of its
    /// own, which Dispose removes afterwards.
    /// </summary>
    private readonly string _content = Directory.CreateTempSubdirectory("brightline-gif-").FullName;

    public void Dispose() => Directory.Delete(_content, recursive: true);

    /// <summary>
    /// Reads the game's own clip from the repository content, found by searching from the test's
    /// base directory. Expected values such as 12 frames and 80 ms belong to that asset and must
    /// change with it.
    /// </summary>
    private static byte[] Clip()
    {
        var content = Brightline.Platform.Resources.ResourceStore.FindRepositoryContent(AppContext.BaseDirectory)!;
        return File.ReadAllBytes(Path.Combine(content, "promo", "clip.gif"));
    }

    /// <summary>
    /// Registers the web requests and the decoder before the scene loads, then creates loader and
    /// player on separate objects. The caller owns the returned Web and disposes it. Lowering
    /// maxFrames lets a test make the decoder refuse a clip that is otherwise good.
    /// </summary>
    private (HeadlessHost Host, GifLoader Loader, GifFramePlayer Player, DesktopWebRequests Web) Start(int maxFrames = 500)
    {
        var host = new HeadlessHost(frameSeconds: 0.02);
        var decoder = new SkiaGifDecoder(host.Engine.Log, maxFrames: maxFrames);
        // The one-second limit bounds how long a request to a server that never answers can last.
        var web = new DesktopWebRequests(_content, TimeSpan.FromSeconds(1));
        host.Engine.Services.Register<IWebRequests>(web);
        host.Engine.Services.Register<IGifDecoder>(decoder);
        GifLoader loader = null!;
        GifFramePlayer player = null!;
        host.LoadScene(new DelegateSceneBuilder("Promo", (_, _) =>
        {
            loader = new GameObject("GifLoader").AddComponent<GifLoader>();
            // With loading on start switched off, the loader stays in None until a test names an
            // address.
            loader.m_loadOnStart = false;
            loader.ReadOnlyDataFolder = _content;
            var screen = new GameObject("Clip");
            player = screen.AddComponent<GifFramePlayer>();
            player.m_rawImage = screen.AddComponent<RawImage>();
        }));
        host.RunFrames(2);
        return (host, loader, player, web);
    }

    private static void Load(HeadlessHost host, GifLoader loader, string url)
    {
        loader.SetGifFromUrl(url);
        Assert.True(RunUntilDone(host, () => loader.nowState != GifLoader.State.Loading));
    }

    // The fetch and the decoding run on other threads: frames go on while they take real time.
    private static bool RunUntilDone(HeadlessHost host, Func<bool> done)
    {
        // Each round advances the game by one 20 ms frame and sleeps 5 ms. A load that never ends
        // thus gives up after 2000 rounds, at least ten real seconds, and returns false instead of
        // hanging the run.
        for (int i = 0; i < 2000; i++)
        {
            host.RunFrame();
            if (done()) return true;
            Thread.Sleep(5);
        }
        return false;
    }

    [Fact]
    public void A_clip_in_the_content_folder_plays_from_frame_one_looping_with_its_own_delays()
    {
        File.WriteAllBytes(Path.Combine(_content, "clip.gif"), Clip());
        var (host, loader, player, web) = Start();
        using var _ = web;
        Load(host, loader, "clip.gif");
        Assert.Equal(GifLoader.State.Ready, loader.nowState);
        // A loop count of 0 means endless looping by the usual GIF convention, so the player has
        // to wrap after the twelfth frame.
        Assert.Equal((12, 240, 240, 0), (loader.m_gifTextureList!.Count, loader.width, loader.height, loader.loopCount));
        Assert.All(loader.m_gifTextureList, f => Assert.Equal(0.08f, f.m_delaySec, 3));

        host.RunFrame();
        var raw = player.m_rawImage!;
        Assert.Same(loader.m_gifTextureList[1].m_texture, raw.Texture); // index 0 is first shown after the wrap
        var seen = new List<int>();
        // Twelve clip frames of 80 ms last 960 ms, or 48 host frames of 20 ms. Sixty host frames
        // therefore cover a full cycle and a quarter, wherever in the cycle the loop begins.
        for (int i = 0; i < 60; i++)
        {
            host.RunFrame();
            // Matches by reference, so a texture that is not in the loader's list is recorded as
            // -1 and breaks the comparison with 0 to 11 below.
            seen.Add(loader.m_gifTextureList.FindIndex(f => ReferenceEquals(f.m_texture, raw.Texture)));
        }
        Assert.Equal(seen.Distinct().Order(), Enumerable.Range(0, 12)); // every frame, wrapping past the end
        Assert.True(seen.Count(i => i == 5) >= 4); // each stays up for its 80 ms: four frames of 20 ms
    }

    /// <summary>
    /// Each row pairs a file name with a fragment of the log line that must explain the failure.
    /// The names must match the files that the test writes, except missing.gif, which is
    /// deliberately never created.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "missing.gif", "there is no file" },
        { "not-a-gif.gif", "not a GIF file" },
        { "truncated.gif", "before its trailer" },
        { "../outside.gif", "outside the game's content folder" },
        { "too-many-frames.gif", "frames is more than" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_clip_that_cannot_be_had_leaves_the_loader_empty_with_a_clear_line(string name, string reason)
    {
        var clip = Clip();
        File.WriteAllText(Path.Combine(_content, "not-a-gif.gif"), "<html>not found</html>");
        // Half of the clip keeps a valid GIF header, so the decoder gets past the format check and
        // fails on the missing end.
        File.WriteAllBytes(Path.Combine(_content, "truncated.gif"), clip[..(clip.Length / 2)]);
        File.WriteAllBytes(Path.Combine(_content, "too-many-frames.gif"), clip);
        // This is a complete clip one level above the content folder, so its refusal must come
        // from the path and not from an absent or broken file.
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(_content)!, "outside.gif"), clip);
        // The clip's 12 frames exceed this cap of 5, which is what makes the unchanged copy in
        // too-many-frames.gif fail.
        var (host, loader, _, web) = Start(maxFrames: 5);
        using var _ = web;
        Load(host, loader, name);
        Assert.Equal(GifLoader.State.None, loader.nowState);
        Assert.Null(loader.m_gifTextureList);
        Assert.True(host.Log.Contains(reason), string.Join("\n", host.Log.Messages));
        // Besides the specific reason, one of the loader's two general error lines must appear;
        // which one depends on where the load failed.
        Assert.True(host.Log.Contains("File load error.") || host.Log.Contains("Gif texture get error."));
    }

    [Fact]
    public void Over_http_a_404_and_a_server_that_never_answers_fail_and_keep_the_frames_already_shown()
    {
        var clip = Clip();
        using var good = new LoopbackServer(async (context, _) =>
        {
            context.Response.ContentType = "image/gif";
            await context.Response.OutputStream.WriteAsync(clip);
            context.Response.Close();
        });
        using var missing = LoopbackServer.Answering(404, "no");
        using var silent = LoopbackServer.Silent();
        var (host, loader, player, web) = Start();
        using var _ = web;
        Load(host, loader, good.Url);
        Assert.Equal(GifLoader.State.Ready, loader.nowState);
        host.RunFrames(3);
        // Keeps the texture object itself, since the check after the failed load is by reference
        // and not by content.
        var shown = player.m_rawImage!.Texture;

        Load(host, loader, missing.Url);
        Assert.True(host.Log.Contains("answered HTTP 404"));
        // The state goes back to None although the old list is kept, so None does not mean that
        // there are no frames.
        Assert.Equal(GifLoader.State.None, loader.nowState);
        Assert.NotNull(loader.m_gifTextureList); // a failed fetch keeps the old frames
        host.RunFrames(10);
        Assert.Same(shown, player.m_rawImage.Texture); // and the player stops on the one it showed

        // Nothing is ever sent back here, so the load ends through the time limit set in Start.
        Load(host, loader, silent.Url);
        Assert.True(host.Log.Contains("did not answer in time"));
    }

    [Fact]
    public void Two_loads_in_one_frame_fetch_once_and_an_empty_address_changes_nothing()
    {
        File.WriteAllBytes(Path.Combine(_content, "clip.gif"), Clip());
        var (host, loader, _, web) = Start();
        using var _ = web;
        loader.SetGifFromUrl("");
        Assert.True(host.Log.Contains("URL is nothing."));
        Assert.Equal(GifLoader.State.None, loader.nowState);
        loader.SetGifFromUrl("clip.gif");
        // No frame runs between the two calls, so the second meets the first still loading and is
        // dropped with a single warning. The first must still reach Ready.
        loader.SetGifFromUrl("clip.gif");
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message == "Already loading.");
        Assert.True(RunUntilDone(host, () => loader.nowState == GifLoader.State.Ready));
    }
}
