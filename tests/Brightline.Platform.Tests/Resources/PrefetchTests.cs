/*
 * Follows prefetched pictures through the resource store in one test, using PrefetchCount to see
 * which requests are still held. Loading a picture or cancelling its request takes it off that
 * count, and neither changes what a later load returns.
 */
using Brightline.Platform.Hosting;
using Brightline.Platform.Logging;

namespace Brightline.Platform.Tests.Resources;

public class PrefetchTests
{
    [Fact]
    public void A_picture_asked_for_ahead_loads_as_the_same_picture_and_the_rest_is_let_go()
    {
        using var content = new TempContent();
        content.WritePicture("stages/005.png", 4, 2, red: 123);
        content.WritePicture("stages/006.png", 3, 3);
        content.Write("stages/broken.png", [1, 2, 3]);
        var host = new HeadlessHost(contentRoot: content.Root);
        host.LoadScene(new DelegateSceneBuilder("Empty", (_, _) => { }));
        var store = host.Engine.Resources;

        store.Prefetch("stages/005");
        store.Prefetch("stages/005"); // once is enough
        store.Prefetch("stages/006");
        store.Prefetch("stages/broken");
        store.Prefetch("stages/missing");
        // Five calls leave three entries: 005 counts once, 006 and the damaged file count, and the
        // missing file does not.
        Assert.Equal(3, store.PrefetchCount);

        var texture = store.LoadTexture("stages/005");
        Assert.Equal((4, 2, (byte)123), (texture!.Width, texture.Height, texture.Pixels[0]));
        Assert.Same(texture, store.LoadTexture("stages/005"));
        Assert.Null(store.LoadTexture("stages/broken")); // damaged: the same warning as without the prefetch
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("stages/broken", StringComparison.Ordinal));
        // Loading used up 005 and the damaged file, so 3 - 2 leaves only 006.
        Assert.Equal(1, store.PrefetchCount);

        store.CancelPrefetch("stages/006");
        Assert.Equal(0, store.PrefetchCount);
        // Cancelling drops only the request; the picture still loads at 3 x 3.
        Assert.Equal((3, 3), (store.LoadTexture("stages/006")!.Width, store.LoadTexture("stages/006")!.Height));
    }
}
