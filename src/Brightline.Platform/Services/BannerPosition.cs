/*
 * Two banner placements, both centred; TopCenter is the default value.
 */
namespace Brightline.Platform.Services;

public enum BannerPosition
{
    TopCenter,
    BottomCenter,
}
