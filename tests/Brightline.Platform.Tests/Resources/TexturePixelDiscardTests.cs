/*
 * Covers what a texture keeps in memory once its pixels are discarded, and how alpha hit tests go
 * on working afterwards. The tests call DiscardPixels themselves in place of a real upload. What
 * matters is whether the image's alpha threshold is set before that call, so the alpha is kept, or
 * after it, so the file has to be read again.
 */
using System.Numerics;
using Brightline.Platform.Hosting;
using Brightline.Platform.Logging;
using Brightline.Platform.Resources;
using Brightline.Platform.Tests.UI;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.Resources;

public class TexturePixelDiscardTests
{
    // 2 x 1 pixels: the left one opaque, the right one transparent.
    private static byte[] LeftOpaquePng() => PngEncoder.Encode(2, 1, [255, 255, 255, 255, 255, 255, 255, 0]);

    /// <summary>
    /// The content folder is handed over undisposed, and each caller must dispose it, but only
    /// after the test, since a late alpha test may still read the file.
    /// </summary>
    private static (HeadlessHost Host, CanvasFixture Fx, TempContent Content) Fixture()
    {
        var content = new TempContent();
        content.Write("areas/001.png", LeftOpaquePng());
        var fx = new CanvasFixture(content.Root);
        return (fx.Host, fx, content);
    }

    private static Image AreaImage(CanvasFixture fx, Sprite sprite, float threshold)
    {
        var image = fx.Add("area", new Vector2(200, 100)).AddComponent<Image>();
        image.Sprite = sprite;
        image.AlphaHitTestMinimumThreshold = threshold;
        return image;
    }

    /// <summary>
    /// The area is 200 wide and centred on x = 540, so it spans 440 to 640. Each point lies in the
    /// middle of one half, and so on one of the two pixels.
    /// </summary>
    private static readonly Vector2 Left = new(490, 960), Right = new(590, 960);

    [Fact]
    public void Pictures_from_content_give_up_their_pixels_after_upload_and_keep_the_alpha_an_image_tests()
    {
        var (_, fx, content) = Fixture();
        using var _ = content;
        var sprite = fx.Engine.Resources.LoadSprite("areas/001")!;
        // The threshold is set before the discard, which is what makes the texture hold on to its
        // alpha.
        var image = AreaImage(fx, sprite, 0.5f);
        var texture = sprite.Texture;
        Assert.True(texture.DiscardPixelsOnUpload);
        Assert.Equal(8 + 4, texture.HeldBytes); // the picture and its one smaller level, 1 x 1

        texture.DiscardPixels(); // what the host does once its copy is on the card

        Assert.False(texture.HasPixels);
        Assert.Equal(2, texture.HeldBytes); // one alpha byte a pixel
        Assert.True(fx.Hits(Left, image.GameObject));
        Assert.False(fx.Hits(Right, image.GameObject));
        Assert.Throws<InvalidOperationException>(() => texture.Pixels);
        Assert.Throws<InvalidOperationException>(texture.MarkChanged);
    }

    [Fact]
    public void Without_an_alpha_test_nothing_is_kept_and_a_late_alpha_test_reads_the_file_again()
    {
        var (host, fx, content) = Fixture();
        using var _ = content;
        var sprite = fx.Engine.Resources.LoadSprite("areas/001")!;
        // With a threshold of 0 no image needs the alpha, so the discard leaves 0 bytes.
        var image = AreaImage(fx, sprite, 0f);
        sprite.Texture.DiscardPixels();
        Assert.Equal(0, sprite.Texture.HeldBytes);

        // Raising the threshold reads the file again and keeps 2 bytes, one alpha value for each
        // pixel.
        image.AlphaHitTestMinimumThreshold = 0.5f;

        Assert.Equal(2, sprite.Texture.HeldBytes);
        Assert.True(fx.Hits(Left, image.GameObject));
        Assert.False(fx.Hits(Right, image.GameObject));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void A_late_alpha_test_whose_file_is_gone_counts_the_picture_as_opaque_with_a_warning()
    {
        var (host, fx, content) = Fixture();
        using var _ = content;
        var sprite = fx.Engine.Resources.LoadSprite("areas/001")!;
        var image = AreaImage(fx, sprite, 0f);
        sprite.Texture.DiscardPixels();
        // The file must go before the threshold is raised, because that is the moment it would be
        // read.
        File.Delete(Path.Combine(content.Root, "areas/001.png"));

        image.AlphaHitTestMinimumThreshold = 0.5f;

        // This point is over the transparent pixel, so a hit shows that the missing alpha counts
        // as opaque.
        Assert.True(fx.Hits(Right, image.GameObject));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("areas/001", StringComparison.Ordinal));
    }

    [Fact]
    public void Textures_made_in_code_keep_their_pixels()
    {
        // Captures and decoded animation frames are read back or changed after upload.
        var texture = CanvasFixture.AlphaTexture([255, 0]);
        Assert.False(texture.DiscardPixelsOnUpload);
        // Has no effect here, because the texture is not marked for discarding; MarkChanged
        // therefore still works instead of throwing.
        texture.DiscardPixels();
        Assert.True(texture.HasPixels);
        texture.MarkChanged();
        Assert.Equal(1, texture.Version);
    }
}
