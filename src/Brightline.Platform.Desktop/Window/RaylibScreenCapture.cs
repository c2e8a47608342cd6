using Brightline.Platform.Services;
using Raylib_cs;
using EngineTexture = Brightline.Platform.Resources.Texture;

namespace Brightline.Platform.Desktop.Window;

/// <summary>
/// Reads the window's back buffer once the host has drawn and flushed the frame; the host marks
/// that moment, so a capture earlier in the frame gives nothing rather than a half-drawn picture.
/// </summary>
public sealed class RaylibScreenCapture : IScreenCapture
{
    /// <summary>Set by the host between drawing the frame and presenting it.</summary>
    internal bool FrameDrawn { get; set; }

    public unsafe EngineTexture? CaptureScreen()
    {
        if (!FrameDrawn) return null;
        // Comes back top row first with opaque alpha, as a texture's pixels are stored.
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            // Shown at the window's own size: no smaller levels to make.
            return new EngineTexture(image.Width, image.Height, pixels, "screen") { Mipmapped = false };
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
