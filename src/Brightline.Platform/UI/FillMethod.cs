namespace Brightline.Platform.UI;

/// <summary>Direction a filled image grows in: from the left edge or from the bottom edge.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
}
