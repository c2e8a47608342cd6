namespace Brightline.Platform.Resources;

/// <summary>The row filter <see cref="PngEncoder"/> writes: none, the row above subtracted, or a choice per row.</summary>
public enum PngRowFilter : byte
{
    None = 0,
    Up = 2,

    /// <summary>
    /// Not a filter of its own: each row takes whichever of PNG's five filters leaves the smallest sum
    /// of byte magnitudes (the usual rule), for smaller files at the cost of trying all five.
    /// </summary>
    Adaptive = 255,
}
