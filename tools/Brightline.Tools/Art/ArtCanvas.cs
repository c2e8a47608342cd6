using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>
/// Draws the house style on a Skia canvas: flat fills, each shape ringed by the 8-unit dark outline
/// with round joins and caps. Coordinates are picture pixels, origin top-left, y down; one pixel of
/// a stage picture is one canvas unit in the game.
/// </summary>
public sealed class ArtCanvas : IDisposable
{
    public const float OutlineWidth = 8f;

    private readonly SKPaint _fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint _stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public ArtCanvas(SKCanvas canvas, int width, int height)
    {
        Canvas = canvas;
        Width = width;
        Height = height;
    }

    public SKCanvas Canvas { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Fills <paramref name="path"/> and rings it with the outline.</summary>
    public void Shape(SKPath path, SKColor fill, float outline = OutlineWidth)
    {
        Fill(path, fill);
        if (outline > 0) Stroke(path, outline, Palette.Outline);
    }

    public void Fill(SKPath path, SKColor color)
    {
        _fill.Color = color;
        Canvas.DrawPath(path, _fill);
    }

    public void Stroke(SKPath path, float width, SKColor color)
    {
        _stroke.Color = color;
        _stroke.StrokeWidth = width;
        Canvas.DrawPath(path, _stroke);
    }

    public void Circle(float cx, float cy, float r, SKColor fill, float outline = OutlineWidth)
    {
        using SKPath path = Paths.Circle(cx, cy, r);
        Shape(path, fill, outline);
    }

    public void Ellipse(float cx, float cy, float rx, float ry, SKColor fill, float rotationDegrees = 0, float outline = OutlineWidth)
    {
        using SKPath path = Paths.Ellipse(cx, cy, rx, ry, rotationDegrees);
        Shape(path, fill, outline);
    }

    public void RoundRect(float x, float y, float width, float height, float radius, SKColor fill, float outline = OutlineWidth)
    {
        using SKPath path = Paths.RoundRect(x, y, width, height, radius);
        Shape(path, fill, outline);
    }

    public void Polygon(IReadOnlyList<SKPoint> points, SKColor fill, float outline = OutlineWidth)
    {
        using SKPath path = Paths.Polygon(points);
        Shape(path, fill, outline);
    }

    public void RoundedPolygon(IReadOnlyList<SKPoint> points, float radius, SKColor fill, float outline = OutlineWidth)
    {
        using SKPath path = Paths.RoundedPolygon(points, radius);
        Shape(path, fill, outline);
    }

    /// <summary>A soft closed shape through the given edge points.</summary>
    public void SmoothShape(IReadOnlyList<SKPoint> points, SKColor fill, float outline = OutlineWidth)
    {
        using SKPath path = Paths.Smooth(points, closed: true);
        Shape(path, fill, outline);
    }

    /// <summary>A closed pie slice or chord segment of an ellipse (a dome, a bowl), filled and outlined.</summary>
    public void ArcShape(float cx, float cy, float rx, float ry, float startDegrees, float sweepDegrees, SKColor fill, bool chord = true)
    {
        using SKPath path = Paths.ArcShape(cx, cy, rx, ry, startDegrees, sweepDegrees, chord);
        Shape(path, fill);
    }

    /// <summary>A plain line in the outline colour (a mouth, a crease), straight between points or smoothed.</summary>
    public void Line(IReadOnlyList<SKPoint> points, float width = OutlineWidth, bool smooth = false, SKColor? color = null)
    {
        using SKPath path = smooth ? Paths.Smooth(points, closed: false) : Paths.Polyline(points);
        Stroke(path, width, color ?? Palette.Outline);
    }

    public void Line(float x1, float y1, float x2, float y2, float width = OutlineWidth, SKColor? color = null) =>
        Line([new SKPoint(x1, y1), new SKPoint(x2, y2)], width, smooth: false, color);

    /// <summary>An open elliptical arc line; angles in degrees clockwise from +x.</summary>
    public void Arc(float cx, float cy, float rx, float ry, float startDegrees, float sweepDegrees, float width = OutlineWidth, SKColor? color = null)
    {
        using SKPath path = Paths.Arc(cx, cy, rx, ry, startDegrees, sweepDegrees);
        Stroke(path, width, color ?? Palette.Outline);
    }

    /// <summary>
    /// A thick part along a centre line (a string, a handle, a stem, a tail): <paramref name="width"/>
    /// wide from outline middle to outline middle like the other shapes, so its centre line is exactly
    /// the points given. The stroke the player draws is such a centre line.
    /// </summary>
    public void Band(IReadOnlyList<SKPoint> centre, float width, SKColor fill, bool smooth = true)
    {
        using SKPath path = smooth && centre.Count > 2 ? Paths.Smooth(centre, closed: false) : Paths.Polyline(centre);
        Stroke(path, width + OutlineWidth, Palette.Outline);
        if (width > OutlineWidth) Stroke(path, width - OutlineWidth, fill);
    }

    /// <summary>
    /// A cone along a centre segment, <paramref name="baseWidth"/> wide at <paramref name="from"/> and
    /// tapering to a rounded tip at <paramref name="to"/> (a carrot nose, a beak).
    /// </summary>
    public void Taper(SKPoint from, SKPoint to, float baseWidth, SKColor fill)
    {
        float dx = to.X - from.X, dy = to.Y - from.Y;
        float length = MathF.Sqrt(dx * dx + dy * dy);
        float nx = -dy / length * baseWidth / 2f, ny = dx / length * baseWidth / 2f;
        float tipX = to.X - dx / length * 6f, tipY = to.Y - dy / length * 6f;
        Polygon([new SKPoint(from.X + nx, from.Y + ny), new SKPoint(tipX, tipY), new SKPoint(from.X - nx, from.Y - ny)], fill);
    }

    /// <summary>
    /// The gentle vertical background wash, the one gradient the style allows: <paramref name="top"/>
    /// to <paramref name="bottom"/> over the whole picture.
    /// </summary>
    public void Wash(SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), [top, bottom], null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = false };
        Canvas.DrawRect(0, 0, Width, Height, paint);
    }

    public void Clear(SKColor color) => Canvas.Clear(color);

    /// <summary>Runs <paramref name="draw"/> rotated by <paramref name="degrees"/> about a point (a tilted kite, a wagging tail).</summary>
    public void Rotated(float degrees, float px, float py, Action draw)
    {
        Canvas.Save();
        Canvas.RotateDegrees(degrees, px, py);
        draw();
        Canvas.Restore();
    }

    /// <summary>Runs <paramref name="draw"/> clipped to <paramref name="clip"/> (shine on a balloon, stripes on a shape).</summary>
    public void Clipped(SKPath clip, Action draw)
    {
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, antialias: true);
        draw();
        Canvas.Restore();
    }

    public void Dispose()
    {
        _fill.Dispose();
        _stroke.Dispose();
    }
}
