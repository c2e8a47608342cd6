namespace Brightline.Platform.UI;

/// <summary>How an image shows its sprite: whole, or only a filled share of it (a progress bar's fill).</summary>
public enum ImageType
{
    Simple,
    Filled,
}
