namespace Brightline.Platform.Resources;

/// <summary>The row filter <see cref="PngEncoder"/> writes: none, or the row above subtracted.</summary>
public enum PngRowFilter : byte
{
    None = 0,
    Up = 2,
}
