namespace Brightline.Platform.UI;

/// <summary>Where a block (a text label's lines, a grid's cells) sits inside its rectangle when there is room to spare.</summary>
public enum TextAnchor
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
