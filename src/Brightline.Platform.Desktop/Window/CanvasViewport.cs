using System.Numerics;

namespace Brightline.Platform.Desktop.Window;

/// <summary>
/// Where the design canvas sits in the window: scaled to fit, centred, with bars on the two
/// sides that are left over. Window pixels have their origin at the top-left, y down; canvas
/// units at the bottom-left, y up.
/// </summary>
public readonly record struct CanvasViewport(int WindowWidth, int WindowHeight, Vector2 CanvasSize, float Scale, float OffsetX, float OffsetY)
{
    /// <summary>Fits the canvas into the window; offsets are whole pixels so edges stay sharp.</summary>
    public static CanvasViewport Fit(int windowWidth, int windowHeight, Vector2 canvasSize)
    {
        int w = Math.Max(windowWidth, 1);
        int h = Math.Max(windowHeight, 1);
        float scale = MathF.Min(w / canvasSize.X, h / canvasSize.Y);
        float offsetX = MathF.Floor((w - canvasSize.X * scale) / 2f);
        float offsetY = MathF.Floor((h - canvasSize.Y * scale) / 2f);
        return new CanvasViewport(windowWidth, windowHeight, canvasSize, scale, offsetX, offsetY);
    }

    /// <summary>Width of the canvas on screen, in window pixels.</summary>
    public float PixelWidth => CanvasSize.X * Scale;

    public float PixelHeight => CanvasSize.Y * Scale;

    public Vector2 WindowToCanvas(Vector2 window)
        => new((window.X - OffsetX) / Scale, CanvasSize.Y - (window.Y - OffsetY) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas)
        => new(OffsetX + canvas.X * Scale, OffsetY + (CanvasSize.Y - canvas.Y) * Scale);

    /// <summary>True when the window point lies on the canvas rather than on a bar.</summary>
    public bool ContainsWindowPoint(Vector2 window)
        => window.X >= OffsetX && window.X < OffsetX + PixelWidth && window.Y >= OffsetY && window.Y < OffsetY + PixelHeight;
}
