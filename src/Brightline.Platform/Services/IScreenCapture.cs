using Brightline.Platform.Resources;

namespace Brightline.Platform.Services;

/// <summary>
/// Reads back what the window shows. The frame is complete only once it is drawn, so capture from
/// an end-of-frame routine (after <c>WaitForEndOfFrame</c>); earlier in a frame there is nothing to read.
/// </summary>
public interface IScreenCapture
{
    /// <summary>
    /// The drawn frame as a new texture (window pixels, letter-box included, top row first), or
    /// null when this frame has not been drawn yet. The caller owns the texture and releases it.
    /// </summary>
    Texture? CaptureScreen();
}
