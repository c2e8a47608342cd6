namespace Brightline.Platform.Tweening;

/// <summary>How a tween's progress (0 to 1 over its duration) maps to the share of the way travelled.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
}
