namespace Brightline.Platform.UI;

/// <summary>The corner of a grid layout where the first cell goes.</summary>
public enum GridLayoutCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
