namespace Brightline.Platform.Resources;

/// <summary>The pixel layouts <see cref="PngEncoder"/> writes, 8 bits a channel; the values are PNG's own.</summary>
public enum PngColorType : byte
{
    /// <summary>Two bytes a pixel: grey, then alpha.</summary>
    GreyAlpha = 4,

    /// <summary>Four bytes a pixel: red, green, blue, alpha.</summary>
    Rgba = 6,
}
