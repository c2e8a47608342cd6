/*
 * Gives the keyframe base class its straight-line blend for Vector2 values, taken component by
 * component.
 */
using System.Numerics;

namespace Brightline.Platform.UI;

public sealed class Vector2Track(Action<Vector2> setter, params ReadOnlySpan<(float Time, Vector2 Value)> keys)
    : KeyframeTrack<Vector2>(setter, keys)
{
    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);
}
