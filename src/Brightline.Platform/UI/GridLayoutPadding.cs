namespace Brightline.Platform.UI;

/// <summary>Space kept free inside a grid layout's rectangle, in canvas units.</summary>
public readonly record struct GridLayoutPadding(float Left, float Right, float Top, float Bottom)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
