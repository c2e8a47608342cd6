/*
 * Supplies a straight-line float blend to KeyframeTrack.
 */
namespace Brightline.Platform.UI;

public sealed class FloatTrack(Action<float> setter, params ReadOnlySpan<(float Time, float Value)> keys)
    : KeyframeTrack<float>(setter, keys)
{
    /// <summary>
    /// Does not clamp t: from 10 to 20, 0.25 gives 12.5 and 1.5 gives 25.
    /// </summary>
    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
}
