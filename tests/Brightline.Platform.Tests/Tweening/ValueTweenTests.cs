/*
 * Pins down the life of a single value tween: easing, the update on which it completes, delay,
 * interpolation of several types, completing, killing, and a target that is destroyed. Each test
 * makes its own TweenManager, starts a tween on captured locals and steps time with Update, so the
 * expected values can be worked out by hand. IsActive and IsComplete are checked separately,
 * because a killed tween is inactive without being complete.
 */
using System.Numerics;
using Brightline.Platform.Tweening;

namespace Brightline.Platform.Tests.Tweening;

public class ValueTweenTests
{
    [Fact]
    public void FloatTween_SetsEasedValueEveryFrame()
    {
        var tweens = new TweenManager();
        float x = 2f;
        // From 2 to 12 over 0.5 s, out-quadratic: 2 + 10 * (1 - (1 - p)^2) at p = 0.2, 0.4 ...
        tweens.To(() => x, v => x = v, 12f, 0.5f);

        // No ease is set, so these values also fix the default one. First step: p = 0.1 / 0.5 =
        // 0.2, 1 - 0.8^2 = 0.36, and 2 + 10 * 0.36 = 5.6.
        float[] expected = [5.6f, 8.4f, 10.4f, 11.6f, 12f];
        foreach (float value in expected)
        {
            tweens.Update(0.1f);
            Assert.Equal(value, x, 4);
        }
    }

    /// <summary>
    /// The expected count is duration / delta rounded up, and at least one: 0.25 / 0.1 = 2.5 gives
    /// 3, and a zero duration still needs an update. Rows that divide evenly, such as 0.36 / 0.02 =
    /// 18, would fail if summed rounding errors cost an extra update.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 50)]
    [InlineData(0.36f, 0.02f, 18)]
    [InlineData(0.18f, 0.02f, 9)]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(0.25f, 0.1f, 3)]
    [InlineData(0f, 0.02f, 1)]
    public void Tween_CompletesOnThePredictedUpdate(float duration, float delta, int expectedUpdates)
    {
        var tweens = new TweenManager();
        float x = 0f;
        int completions = 0;
        int completedOn = 0;
        var tween = tweens.To(() => x, v => x = v, 1f, duration).OnComplete(() => completions++);

        // Three updates past the expected end would expose a second completion callback. Only the
        // first update that sees IsComplete is recorded.
        for (int update = 1; update <= expectedUpdates + 3; update++)
        {
            tweens.Update(delta);
            if (completedOn == 0 && tween.IsComplete) completedOn = update;
        }

        Assert.Equal(expectedUpdates, completedOn);
        Assert.Equal(1, completions);
        Assert.Equal(1f, x);
        Assert.False(tween.IsActive);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void Delay_HoldsTheTweenAndTheStartValueIsReadWhenItEnds()
    {
        var tweens = new TweenManager();
        float x = 0f;
        int writes = 0;
        tweens.To(() => x, v => { x = v; writes++; }, 10f, 0.4f).SetEase(Ease.Linear).SetDelay(0.2f);

        tweens.Update(0.1f);
        Assert.Equal(0, writes);
        x = 6f; // moved by someone else before the tween starts
        // The delay of 0.2 s ends exactly here, so the tween reads 6 as its start, not the 0 that
        // x held when it was created. The next update is a quarter of the way: 6 + (10 - 6) * 0.25
        // = 7.
        tweens.Update(0.1f);
        Assert.Equal(6f, x);
        tweens.Update(0.1f);
        Assert.Equal(7f, x, 4);
        tweens.Update(0.1f);
        tweens.Update(0.1f);
        tweens.Update(0.1f);
        Assert.Equal(10f, x);
    }

    [Fact]
    public void VectorAndColourTweens_Interpolate()
    {
        var tweens = new TweenManager();
        var v2 = new Vector2(0, 10);
        var v3 = new Vector3(1, 2, 3);
        var colour = Color.Black;
        tweens.To(() => v2, v => v2 = v, new Vector2(10, 20), 1f).SetEase(Ease.Linear);
        tweens.To(() => v3, v => v3 = v, new Vector3(3, 4, 5), 1f).SetEase(Ease.Linear);
        // Alpha is interpolated like the other channels, from black's 1 to 0, which is why 0.5 is
        // expected half way.
        tweens.To(() => colour, v => colour = v, new Color(1, 0.5f, 0, 0), 1f).SetEase(Ease.Linear);

        tweens.Update(0.5f);
        Assert.Equal(new Vector2(5, 15), v2);
        Assert.Equal(new Vector3(2, 3, 4), v3);
        Assert.Equal(new Color(0.5f, 0.25f, 0, 0.5f), colour);

        tweens.Update(0.5f);
        Assert.Equal(new Vector2(10, 20), v2);
        Assert.Equal(new Vector3(3, 4, 5), v3);
        Assert.Equal(new Color(1, 0.5f, 0, 0), colour);
    }

    [Fact]
    public void CustomInterpolator_TweensAnyType()
    {
        var tweens = new TweenManager();
        double d = 0;
        // The interpolator receives time that is already eased: in-quadratic turns 0.5 into 0.25,
        // and 8 * 0.25 = 2.
        tweens.To(() => d, v => d = v, 8.0, 1f, static (a, b, t) => a + (b - a) * t).SetEase(Ease.InQuad);

        tweens.Update(0.5f);
        Assert.Equal(2.0, d, 6);
    }

    [Fact]
    public void Complete_JumpsToTheEndOnce()
    {
        var tweens = new TweenManager();
        float x = 0f;
        int completions = 0;
        var tween = tweens.To(() => x, v => x = v, 5f, 1f).SetDelay(0.5f).OnComplete(() => completions++);

        // Called while the delay is still running, so completing must skip the delay as well. The
        // second call and the later update must not raise the callback again.
        tween.Complete();
        tween.Complete();
        tweens.Update(1f);

        Assert.Equal(5f, x);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Kill_StopsWhereItIsWithoutCallbacks()
    {
        var tweens = new TweenManager();
        float x = 0f;
        int completions = 0;
        var tween = tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        tweens.Update(0.5f);
        tween.Kill();
        // Without the kill this update would carry x on to 10 and complete the tween.
        tweens.Update(1f);

        Assert.Equal(5f, x);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void Kill_WithCompleteSetsTheEndAndCallsBack()
    {
        var tweens = new TweenManager();
        float x = 0f;
        int completions = 0;
        var tween = tweens.To(() => x, v => x = v, 10f, 1f).OnComplete(() => completions++);

        tween.Kill(complete: true);

        Assert.Equal(10f, x);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void DestroyedTarget_KillsTheTweenSilentlyOnTheNextUpdate()
    {
        var tweens = new TweenManager();
        var target = new TweenTarget();
        float x = 0f;
        int completions = 0;
        var tween = tweens.To(() => x, v => x = v, 10f, 0.2f).SetEase(Ease.Linear).SetTarget(target)
            .OnComplete(() => completions++);

        tweens.Update(0.1f);
        // Destroy only sets a flag on the target, so the manager has to notice it during the next
        // update. It must do so before writing: that update would otherwise end the tween at 10,
        // but x stays at 5.
        target.Destroy();
        tweens.Update(0.1f);

        Assert.Equal(5f, x);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void Options_AreRejectedWhenTheyCanNoLongerApply()
    {
        var tweens = new TweenManager();
        float x = 0f;
        // Negative and NaN durations are refused when the tween is created. Zero is allowed and
        // completes on the first update.
        Assert.Throws<ArgumentOutOfRangeException>(() => tweens.To(() => x, v => x = v, 1f, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => tweens.To(() => x, v => x = v, 1f, float.NaN));
        var tween = tweens.To(() => x, v => x = v, 1f, 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetDelay(-0.1f));

        // After one update the tween is under way, so even a valid delay is refused, with a
        // different exception from the one for a bad value.
        tweens.Update(0.1f);
        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(0.5f));
    }
}
