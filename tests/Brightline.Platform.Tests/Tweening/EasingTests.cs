/*
 * Pins the easing curves to values worked out by hand and checks which curve a new tween gets when
 * none is chosen.
 */
using Brightline.Platform.Tweening;

namespace Brightline.Platform.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// The Out curves mirror the In curves: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375. InOutQuad
    /// joins two halves at 0.5, so 0.75 gives 1 - 2 * 0.25 * 0.25 = 0.875. Results are compared to
    /// 6 decimals.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0f, 0f)]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 1f, 1f)]
    [InlineData(Ease.OutQuad, 0f, 0f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 1f, 1f)]
    [InlineData(Ease.OutCubic, 0f, 0f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.75f, 0.984375f)]
    [InlineData(Ease.OutCubic, 1f, 1f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InQuad, 1f, 1f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InCubic, 1f, 1f)]
    [InlineData(Ease.InOutQuad, 0f, 0f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InOutQuad, 1f, 1f)]
    public void Evaluate_GivesKnownValues(Ease ease, float progress, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, progress), 6);

    /// <summary>
    /// Code that sets no ease depends on this default, so changing it would alter the motion of
    /// those tweens.
    /// </summary>
    [Fact]
    public void NewTween_EasesOutQuadratically()
    {
        var tweens = new TweenManager();
        Assert.Equal(Ease.OutQuad, tweens.To(() => 0f, _ => { }, 1f, 1f).Ease);
    }
}
