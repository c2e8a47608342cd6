/*
 * Supplies the colour blend to KeyframeTrack, which receives the setter and keys unchanged.
 */
namespace Brightline.Platform.UI;

public sealed class ColorTrack(Action<Color> setter, params ReadOnlySpan<(float Time, Color Value)> keys)
    : KeyframeTrack<Color>(setter, keys)
{
    protected override Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
