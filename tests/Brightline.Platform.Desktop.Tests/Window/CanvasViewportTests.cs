/*
 * Checks how CanvasViewport fits a 1080 x 1920 canvas into windows of other shapes and converts
 * points both ways. Canvas y runs up from the bottom left, window y runs down from the top left.
 */
using System.Numerics;
using Brightline.Platform.Desktop.Window;

namespace Brightline.Platform.Desktop.Tests.Window;

public sealed class CanvasViewportTests
{
    private static readonly Vector2 s_canvas = new(1080, 1920);

    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]        // the default window: exact fit
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(1000, 600, 0.3125f, 331f, 0f)]  // wide: bars left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)]     // tall: bars above and below
    [InlineData(541, 960, 0.5f, 0f, 0f)]        // an odd pixel left over goes to the right
    public void The_canvas_is_scaled_to_fit_and_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        // For 1000 x 600 the height decides: 600 / 1920 = 0.3125 is less than 1000 / 1080. The
        // canvas is then 337.5 pixels wide, and half of the remaining 662.5 gives the whole-pixel
        // offset 331.
        var v = CanvasViewport.Fit(width, height, s_canvas);
        Assert.Equal(scale, v.Scale, 5);
        Assert.Equal(offsetX, v.OffsetX);
        Assert.Equal(offsetY, v.OffsetY);
        Assert.True(v.PixelWidth <= width + 0.01f && v.PixelHeight <= height + 0.01f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 600)]
    [InlineData(540, 1200)]
    public void Canvas_corners_land_on_the_window_with_y_flipped(int width, int height)
    {
        var v = CanvasViewport.Fit(width, height, s_canvas);
        var bottomLeft = v.CanvasToWindow(Vector2.Zero);
        var topRight = v.CanvasToWindow(s_canvas);
        // The canvas bottom is the larger window y, hence OffsetY + PixelHeight here and plain
        // OffsetY for the top.
        Assert.Equal(new Vector2(v.OffsetX, v.OffsetY + v.PixelHeight), bottomLeft);
        Assert.Equal(new Vector2(v.OffsetX + v.PixelWidth, v.OffsetY), topRight);

        var p = new Vector2(123.5f, 1700f);
        var back = v.WindowToCanvas(v.CanvasToWindow(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }

    [Fact]
    public void Points_on_the_bars_are_not_on_the_canvas()
    {
        var v = CanvasViewport.Fit(1000, 600, s_canvas);
        // The canvas covers window x from 331 to 668.5, so 100 and 900 fall on the bars.
        Assert.False(v.ContainsWindowPoint(new Vector2(100, 300)));
        Assert.False(v.ContainsWindowPoint(new Vector2(900, 300)));
        Assert.True(v.ContainsWindowPoint(new Vector2(500, 300)));
        // Points off the canvas are converted without clamping: (100 - 331) / 0.3125 is about
        // -739.
        Assert.True(v.WindowToCanvas(new Vector2(100, 300)).X < 0);
    }
}
