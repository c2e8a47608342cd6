namespace Brightline.Platform.UI;

/// <summary>Where a grid layout places its block of cells when the rectangle has room to spare.</summary>
public enum GridLayoutAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
