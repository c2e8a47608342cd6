/*
 * Draws small canvases into a RecordingSink and checks the geometry, texture coordinates and
 * colours that come out, without a GPU. Each test builds objects through CanvasFixture, calls
 * Draw, and compares the sink's batches, bounds or area with figures worked out by hand. World y
 * grows upwards while texture v grows downwards from the top row, and many expectations turn on
 * that flip. The mask tests also ray-cast, because clipping has to agree between what is drawn and
 * what can be hit.
 */
using System.Numerics;
using Brightline.Platform.Rendering;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.UI;

public class DrawingTests
{
    /// <summary>
    /// Where a child with no anchored position of its own is centred, in world units. Expected
    /// rectangles are built around it.
    /// </summary>
    private static readonly Vector2 Center = new(540, 960);

    [Fact]
    public void An_image_quad_lands_on_its_world_corners_with_the_sprite_the_right_way_up()
    {
        var fx = new CanvasFixture();
        var go = fx.Add("picture", new Vector2(200, 100), new Vector2(30, -40));
        go.Transform.LocalRotation = 30;
        go.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        var texture = CanvasFixture.AlphaTexture([255, 255], [255, 255]);
        var image = go.AddComponent<Image>();
        image.Sprite = new Sprite(texture);
        image.Color = new Color(1, 0, 0, 0.5f);

        var sink = fx.Draw();

        var (batchTexture, vertices) = Assert.Single(sink.Batches);
        Assert.Same(texture, batchTexture);
        Assert.Equal(6, vertices.Length);
        Span<Vector2> corners = stackalloc Vector2[4];
        go.Transform.GetWorldCorners(corners); // bl, tl, tr, br
        // Texture coordinates run down from the top row: the top-left corner is (0, 0).
        Vector2[] uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)];
        // The quad arrives as two triangles, so six vertices share four corners and some corners
        // match twice. Vertices are found by position, with a small tolerance for rotation
        // rounding, so the test does not depend on their order.
        for (int c = 0; c < 4; c++)
        {
            var corner = corners[c];
            var at = vertices.Where(v => Vector2.Distance(v.Position, corner) < 1e-3f).ToList();
            Assert.NotEmpty(at);
            Assert.All(at, v => Assert.Equal(uvs[c], v.Uv));
        }
        Assert.All(vertices, v => Assert.Equal(new Color(1, 0, 0, 0.5f), v.Color));
        // Rotation leaves the area alone and the scale counts once per axis: 20000 * 1.5 * 1.5 =
        // 45000.
        Assert.Equal(200 * 100 * 1.5f * 1.5f, sink.Area, 1);
    }

    [Fact]
    public void An_image_without_a_sprite_is_a_solid_rectangle_of_its_colour()
    {
        var fx = new CanvasFixture();
        fx.Add("panel", new Vector2(100, 40)).AddComponent<Image>().Color = Color.Black;

        var sink = fx.Draw();

        var (texture, vertices) = Assert.Single(sink.Batches);
        Assert.Null(texture);
        Assert.Equal(Rect.FromMinMax(Center - new Vector2(50, 20), Center + new Vector2(50, 20)), sink.Bounds);
        Assert.All(vertices, v => Assert.Equal(Color.Black, v.Color));
    }

    /// <summary>
    /// An amount of 0.25 leaves 50 x 100 at the left or 200 x 25 at the bottom. The sprite is cut,
    /// not squeezed: u then runs from 0 to 0.25, or v from 0.75 to 1. The full amount checks that
    /// nothing is lost at the upper limit.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f)]
    [InlineData(FillMethod.Vertical, 0.25f)]
    [InlineData(FillMethod.Horizontal, 1f)]
    public void A_filled_image_draws_its_share_from_the_left_or_bottom_with_the_matching_part_of_the_sprite(FillMethod method, float amount)
    {
        var fx = new CanvasFixture();
        var image = fx.Add("fill", new Vector2(200, 100)).AddComponent<Image>();
        image.Sprite = new Sprite(CanvasFixture.AlphaTexture([255, 255], [255, 255]));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;

        var sink = fx.Draw();

        var bounds = sink.Bounds;
        var min = Center - new Vector2(100, 50);
        Assert.Equal(min, bounds.Min);
        // The smallest and largest coordinates over all vertices give the part of the texture in
        // use, whatever the vertex order.
        var uv = Rect.FromMinMax(
            new Vector2(sink.Vertices.Min(v => v.Uv.X), sink.Vertices.Min(v => v.Uv.Y)),
            new Vector2(sink.Vertices.Max(v => v.Uv.X), sink.Vertices.Max(v => v.Uv.Y)));
        if (method == FillMethod.Horizontal)
        {
            Assert.Equal(new Vector2(200 * amount, 100), bounds.Size);
            Assert.Equal(new Rect(0, 0, amount, 1), uv);
        }
        else
        {
            Assert.Equal(new Vector2(200, 100 * amount), bounds.Size);
            // The bottom of the picture is the end of its rows.
            Assert.Equal(new Rect(0, 1 - amount, 1, amount), uv);
        }
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        var fx = new CanvasFixture();
        var bar = fx.Add("bar", new Vector2(200, 20)).AddComponent<ProgressBar>();
        var fill = bar.AddComponent<Image>();
        // The test never sets the image's type or amount itself; handing it to the bar is enough
        // for its drawn width to follow. The bar clamps to 0..1, so -3 gives no batch at all and 7
        // gives the full 200.
        bar.Fill = fill;
        bar.FillAmount = -3;
        Assert.Equal(0, bar.FillAmount);
        Assert.Empty(fx.Draw().Batches);

        bar.FillAmount = 7;
        Assert.Equal(1, bar.FillAmount);
        Assert.Equal(200, fx.Draw().Bounds.Width, 3);
        bar.FillAmount = 0.5f;
        Assert.Equal(100, fx.Draw().Bounds.Width, 3);
    }

    [Fact]
    public void Preserve_aspect_fits_the_picture_inside_the_rectangle_placed_by_the_pivot()
    {
        var fx = new CanvasFixture();
        var go = fx.Add("picture", new Vector2(200, 100));
        go.Transform.Pivot = new Vector2(0, 0.5f);
        var image = go.AddComponent<Image>();
        // The texture is 2 x 2 and so square; the largest square that fits in 200 x 100 is 100 x
        // 100.
        image.Sprite = new Sprite(CanvasFixture.AlphaTexture([255, 255], [255, 255]));
        image.PreserveAspect = true;

        var bounds = fx.Draw().Bounds;
        // Pivot on the left: the 100 x 100 picture keeps to the left edge.
        Assert.Equal(Rect.FromMinMax(Center - new Vector2(0, 50), Center + new Vector2(100, 50)), bounds);

        // Native size comes from the texture's own 2 x 2 pixels and replaces the 200 x 100 set
        // above.
        image.SetNativeSize();
        Assert.Equal(new Vector2(2, 2), go.Transform.Size);
    }

    [Fact]
    public void A_mask_clips_a_child_in_drawing_and_in_hit_testing()
    {
        var fx = new CanvasFixture();
        var mask = fx.Add("mask", new Vector2(100, 100));
        mask.AddComponent<Mask>();
        // The child is wider than the mask but lower, so each axis is limited by a different one:
        // 100 from the mask, 50 from the child.
        var child = fx.Add("child", new Vector2(300, 50), parent: mask.Transform);
        child.AddComponent<Image>();

        var sink = fx.Draw();
        Assert.Equal(Rect.FromMinMax(Center - new Vector2(50, 25), Center + new Vector2(50, 25)), sink.Bounds);
        Assert.Equal(100 * 50, sink.Area, 1);

        Assert.True(fx.Hits(Center + new Vector2(45, 0), child));
        Assert.False(fx.Hits(Center + new Vector2(55, 0), child)); // inside the child, outside the mask
    }

    [Fact]
    public void A_rotated_mask_clips_to_its_turned_square()
    {
        var fx = new CanvasFixture();
        var mask = fx.Add("mask", new Vector2(100, 100));
        mask.Transform.LocalRotation = 45;
        mask.AddComponent<Mask>();
        var child = fx.Add("child", new Vector2(400, 400), parent: mask.Transform);
        // The two rotations cancel, so the child covers the mask completely and the drawn shape is
        // the mask's alone.
        child.Transform.LocalRotation = -45; // upright again, and far larger than the mask
        child.AddComponent<Image>();

        var sink = fx.Draw();
        // Clipping to the turned mask's upright bounding box would give about 141.4 x 141.4 =
        // 20000, so the area tells a true rotated clip from a box clip.
        Assert.Equal(100 * 100, sink.Area, 0);
        float reach = 50 * MathF.Sqrt(2);
        Assert.Equal(2 * reach, sink.Bounds.Width, 2);
        Assert.Equal(2 * reach, sink.Bounds.Height, 2);

        Assert.True(fx.Hits(Center + new Vector2(0, reach - 2), child));  // the diamond's top tip
        // For the diamond |x| + |y| may reach about 70.7; here it is 90, so the point is outside,
        // although an unrotated mask would contain it.
        Assert.False(fx.Hits(Center + new Vector2(45, 45), child));       // the upright square's corner
    }

    [Fact]
    public void A_raw_image_shows_its_part_of_the_texture_with_y_up()
    {
        var fx = new CanvasFixture();
        var raw = fx.Add("raw", new Vector2(100, 100)).AddComponent<RawImage>();
        var texture = CanvasFixture.AlphaTexture([255, 255], [255, 255]);
        raw.Texture = texture;
        raw.UvRect = new Rect(0, 0, 0.5f, 0.5f); // the bottom-left quarter

        var (batchTexture, vertices) = Assert.Single(fx.Draw().Batches);
        Assert.Same(texture, batchTexture);
        var bottomLeft = vertices.First(v => Vector2.Distance(v.Position, Center - new Vector2(50, 50)) < 1e-3f);
        var topRight = vertices.First(v => Vector2.Distance(v.Position, Center + new Vector2(50, 50)) < 1e-3f);
        // UvRect counts y from the bottom while vertex v counts from the top, so v = 1 - y: the
        // lower edge 0 becomes 1 and the upper edge 0.5 stays 0.5.
        Assert.Equal(new Vector2(0, 1), bottomLeft.Uv);
        Assert.Equal(new Vector2(0.5f, 0.5f), topRight.Uv);
    }

    [Fact]
    public void A_graphic_is_drawn_in_its_colour_times_the_tint()
    {
        var fx = new CanvasFixture();
        var image = fx.Add("panel", new Vector2(10, 10)).AddComponent<Image>();
        image.Color = new Color(1, 0.5f, 0, 1);
        // The product is taken per channel, alpha included: 1 * 0.5, 0.5 * 0.5, 0 * 0.5, 1 * 0.5.
        image.TintColor = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        Assert.All(fx.Draw().Vertices, v => Assert.Equal(new Color(0.5f, 0.25f, 0, 0.5f), v.Color));
    }
}
