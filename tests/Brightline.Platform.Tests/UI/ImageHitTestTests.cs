/*
 * Checks which points of the canvas count as hits on an image. ImageWith puts a 200 x 100 image at
 * the canvas centre, and the tests ray-cast at offsets from that centre with y pointing up. The
 * textures are a few pixels of full or zero alpha, so each offset falls clearly on an opaque or a
 * transparent part. Thresholds, rotation, cut sprites, preserved aspect, tint and stacking order
 * are varied one at a time.
 */
using System.Numerics;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.UI;

public class ImageHitTestTests
{
    private static readonly Vector2 Center = new(540, 960);

    // 2 x 1 pixels: the left one opaque, the right one transparent.
    private static Texture LeftOpaque() => CanvasFixture.AlphaTexture([255, 0]);

    /// <summary>
    /// Each call builds its own host and canvas. A rotation is in degrees and turns the image about
    /// its centre.
    /// </summary>
    private static (CanvasFixture Fx, Image Image) ImageWith(Sprite sprite, float threshold, float rotation = 0)
    {
        var fx = new CanvasFixture();
        var go = fx.Add("picture", new Vector2(200, 100));
        go.Transform.LocalRotation = rotation;
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.AlphaHitTestMinimumThreshold = threshold;
        return (fx, image);
    }

    /// <summary>
    /// A threshold of 0 lets fully transparent pixels through, so the whole rectangle is hit. At 1
    /// an alpha of 255 still passes, so the comparison includes the threshold itself.
    /// </summary>
    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(0.5f, true, false)]
    [InlineData(1f, true, false)]
    public void The_alpha_threshold_decides_which_half_is_hit(float threshold, bool leftHit, bool rightHit)
    {
        var (fx, image) = ImageWith(new Sprite(LeftOpaque()), threshold);
        Assert.Equal(leftHit, fx.Hits(Center + new Vector2(-50, 0), image.GameObject));
        Assert.Equal(rightHit, fx.Hits(Center + new Vector2(50, 0), image.GameObject));
        Assert.False(fx.Hits(Center + new Vector2(-110, 0), image.GameObject)); // outside the rectangle
    }

    [Fact]
    public void Rows_are_read_top_first_so_the_top_of_the_picture_is_the_top_of_the_image()
    {
        // 1 x 2 pixels: top opaque, bottom transparent.
        var (fx, image) = ImageWith(new Sprite(CanvasFixture.AlphaTexture([255], [0])), 0.5f);
        Assert.True(fx.Hits(Center + new Vector2(0, 30), image.GameObject));
        Assert.False(fx.Hits(Center + new Vector2(0, -30), image.GameObject));
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(180f)]
    public void A_rotated_image_is_tested_in_its_own_space(float rotation)
    {
        var (fx, image) = ImageWith(new Sprite(LeftOpaque()), 0.5f, rotation);
        // At 90 degrees the image's left half points down: left is the centre plus (0, -50) and
        // right the centre plus (0, 50). Both stay inside the turned rectangle, so alpha alone
        // decides.
        float a = rotation * MathF.PI / 180;
        // Its own left half lies along its own -x, which the rotation turns.
        var left = Center + new Vector2(-50 * MathF.Cos(a), -50 * MathF.Sin(a));
        var right = Center + new Vector2(50 * MathF.Cos(a), 50 * MathF.Sin(a));
        Assert.True(fx.Hits(left, image.GameObject));
        Assert.False(fx.Hits(right, image.GameObject));
    }

    [Theory]
    [InlineData(2, 2, true)]   // the top-right quarter, opaque
    [InlineData(0, 0, false)]  // the bottom-left quarter, transparent
    public void A_sprite_cut_from_a_texture_tests_its_own_pixels_with_y_up(int x, int y, bool hit)
    {
        // 4 x 4 pixels, opaque only in the top-right quarter.
        byte[] top = [0, 0, 255, 255], bottom = [0, 0, 0, 0];
        var texture = CanvasFixture.AlphaTexture(top, top, bottom, bottom);
        var (fx, image) = ImageWith(new Sprite(texture, new Rect(x, y, 2, 2)), 0.5f);
        Assert.Equal(hit, fx.Hits(Center, image.GameObject));
        // This point lies near the image's lower left corner. Mapped onto the whole texture it
        // would land on transparent pixels, so the first case passes only if the point is mapped
        // into the cut.
        Assert.Equal(hit, fx.Hits(Center + new Vector2(-90, -40), image.GameObject));
    }

    [Fact]
    public void With_preserved_aspect_the_bands_beside_the_picture_are_not_hit()
    {
        // A square picture in a 200 x 100 rectangle is drawn 100 x 100 in the middle.
        var (fx, image) = ImageWith(new Sprite(CanvasFixture.AlphaTexture([255])), 0.5f);
        image.PreserveAspect = true;
        // The drawn square reaches 50 to each side of the centre, so 45 is on it. 70 is off it,
        // though still inside the 100 that the rectangle reaches.
        Assert.True(fx.Hits(Center + new Vector2(45, 0), image.GameObject));
        Assert.False(fx.Hits(Center + new Vector2(70, 0), image.GameObject));
    }

    [Fact]
    public void A_transparent_colour_is_still_hit_but_a_disabled_raycast_target_is_not()
    {
        var (fx, image) = ImageWith(new Sprite(LeftOpaque()), 0f);
        image.Color = Color.Clear;
        Assert.True(fx.Hits(Center, image.GameObject));
        Assert.Empty(fx.Draw().Batches); // it blends nothing, so it is not drawn
        image.Color = Color.White;
        image.TintColor = Color.Clear;
        Assert.Empty(fx.Draw().Batches);
        Assert.True(fx.Hits(Center, image.GameObject));
        // Any alpha above zero is enough to be drawn again, while a zero in either colour was
        // enough to stop it.
        image.TintColor = Color.White with { A = 0.01f };
        Assert.Single(fx.Draw().Batches);
        image.RaycastTarget = false;
        Assert.False(fx.Hits(Center, image.GameObject));
    }

    [Fact]
    public void The_top_most_image_comes_first()
    {
        var fx = new CanvasFixture();
        var below = fx.Add("below", new Vector2(100, 100)).AddComponent<Image>();
        var above = fx.Add("above", new Vector2(100, 100)).AddComponent<Image>();
        var hits = fx.RaycastAll(Center);
        // Both images cover the same square. The one added later lies on top, and the results run
        // from front to back.
        Assert.Equal([above.GameObject, below.GameObject], hits.Select(h => h.GameObject));
    }
}
