using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>
/// Where stage pictures sit on the 1080 x 1920 design canvas (origin bottom-left, y up): a square of
/// <see cref="Size"/> units with its lower-left corner at (<see cref="Left"/>, <see cref="Bottom"/>),
/// one picture pixel per unit. Written into stages.json so the game does not repeat the numbers.
/// </summary>
public static class StageFrame
{
    public const int Size = 1000;
    public const float Left = 40f;
    public const float Bottom = 760f;

    public const int CaptionWidth = 1000;
    public const int CaptionHeight = 150;

    public static SKPoint ToCanvas(SKPoint stagePixel) => new(Left + stagePixel.X, Bottom + Size - stagePixel.Y);

    /// <summary>A stage-pixel rectangle as canvas units: its lower-left corner, width and height.</summary>
    public static SKRect ToCanvas(SKRectI stageRect) =>
        SKRect.Create(Left + stageRect.Left, Bottom + Size - stageRect.Bottom, stageRect.Width, stageRect.Height);
}
