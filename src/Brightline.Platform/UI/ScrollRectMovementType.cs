namespace Brightline.Platform.UI;

/// <summary>What a scroll view does when its content is moved past the edges of the view.</summary>
public enum ScrollRectMovementType
{
    /// <summary>The content moves freely.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past an edge with growing resistance and springs back when let go.</summary>
    Elastic,

    /// <summary>The content stops at the edges.</summary>
    Clamped,
}
