namespace Brightline.Platform.Tweening;

public static class Easing
{
    /// <summary>The eased share of the way for progress <paramref name="p"/> from 0 to 1.</summary>
    public static float Evaluate(Ease ease, float p)
    {
        float q = 1f - p;
        return ease switch
        {
            Ease.Linear => p,
            Ease.InQuad => p * p,
            Ease.OutQuad => 1f - q * q,
            Ease.InOutQuad => p < 0.5f ? 2f * p * p : 1f - 2f * q * q,
            Ease.InCubic => p * p * p,
            Ease.OutCubic => 1f - q * q * q,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown ease"),
        };
    }
}
