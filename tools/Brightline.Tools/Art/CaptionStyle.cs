namespace Brightline.Tools.Art;

public enum CaptionStyle
{
    /// <summary>Dark text on a white rounded pill with the outline.</summary>
    Pill,

    /// <summary>Dark text alone on a transparent picture.</summary>
    Plain,
}
