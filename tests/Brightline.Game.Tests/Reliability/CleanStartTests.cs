/*
 * Starts the play screen on a headless host with real web requests and a real GIF decoder, and
 * requires a log with nothing at warning level or above. With no clip address the loader has to
 * stay at None; with an address inside the content folder it has to reach Ready.
 */
using Brightline.Game.RemoteConfig;
using Brightline.Game.Scenes;
using Brightline.Game.Shell.Promo;
using Brightline.Platform.Desktop.Web;
using Brightline.Platform.Hosting;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Reliability;

/// <summary>A healthy save starts quietly: a warning at every start would hide the ones that matter.</summary>
[Collection(StaticStateCollection.Name)]
public class CleanStartTests
{
    [Theory]
    [InlineData("", GifLoader.State.None)]
    [InlineData("promo/clip.gif", GifLoader.State.Ready)]
    public void The_play_screen_starts_without_a_warning_and_loads_the_clip_only_when_it_has_an_address(string clip, GifLoader.State loaded)
    {
        var host = new HeadlessHost(frameSeconds: 1 / 60.0);
        using var web = new DesktopWebRequests(host.Engine.Resources.ContentRoot!);
        // Services are registered before LoadScene, so that the scene finds them when it starts.
        host.Engine.Services.Register<IWebRequests>(web);
        host.Engine.Services.Register<IGifDecoder>(new SkiaGifDecoder(host.Engine.Log));
        host.Engine.Services.Register(new RemoteConfigAddresses(clip, "https://brightline-tales.example/our-new-app"));
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(5);
        var loader = host.Engine.FindFirstObjectByType<GifLoader>()!;
        // The file is read and decoded on other threads while frames go on.
        for (int i = 0; i < 3000 && loader.nowState == GifLoader.State.Loading; i++)
        {
            // At most 3000 rounds with a sleep of 1 ms or more each, so a stuck load fails the
            // state check below instead of hanging the run.
            host.RunFrame();
            Thread.Sleep(1);
        }

        Assert.Empty(host.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
        Assert.Equal(loaded, loader.nowState);
    }
}
