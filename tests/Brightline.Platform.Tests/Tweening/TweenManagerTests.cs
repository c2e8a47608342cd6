/*
 * Checks how a TweenManager treats the tweens it owns as a group: killing by target, killing all,
 * starting tweens from callbacks, staying apart from other managers and updating without garbage.
 * Time moves only when a test calls Update, and results are read from locals that the getter and
 * setter lambdas capture. xUnit builds a new instance of the class for each test, so the manager
 * in the field starts empty.
 */
using Brightline.Platform.Tweening;

namespace Brightline.Platform.Tests.Tweening;

public class TweenManagerTests
{
    private readonly TweenManager tweens = new();

    [Fact]
    public void KillByTarget_KillsTweensAndSequencesTiedToIt()
    {
        var target = new TweenTarget();
        var other = new TweenTarget();
        float x = 0f, y = 0f, z = 0f;
        int completions = 0;
        var own = tweens.To(() => x, v => x = v, 1f, 1f).SetTarget(target).OnComplete(() => completions++);
        // The sequence gets no target itself and is matched through the tween inside it. The
        // expected count of 2 is own plus the sequence; the inner tween is not counted separately.
        var sequence = tweens.Sequence()
            .Append(tweens.To(() => y, v => y = v, 1f, 1f).SetTarget(target))
            .OnComplete(() => completions++);
        var unrelated = tweens.To(() => z, v => z = v, 1f, 1f).SetTarget(other);

        Assert.Equal(2, tweens.Kill(target));

        Assert.False(own.IsActive);
        Assert.False(sequence.IsActive);
        Assert.True(unrelated.IsActive);
        Assert.Equal(0, completions);
        Assert.Equal(1, tweens.ActiveCount);
    }

    [Fact]
    public void KillAll_WithCompleteFinishesEverything()
    {
        float x = 0f, y = 0f;
        int completions = 0;
        tweens.To(() => x, v => x = v, 1f, 1f).OnComplete(() => completions++);
        tweens.Sequence().Append(tweens.To(() => y, v => y = v, 2f, 1f)).OnComplete(() => completions++);

        tweens.KillAll(complete: true);

        Assert.Equal((1f, 2f), (x, y));
        Assert.Equal(2, completions);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void TweenStartedByACallback_BeginsOnTheNextUpdate()
    {
        float x = 0f, y = 0f;
        tweens.To(() => x, v => x = v, 1f, 0.1f)
            .OnComplete(() => tweens.To(() => y, v => y = v, 1f, 0.2f).SetEase(Ease.Linear));

        // This update ends x's tween, and y's tween, added by the callback, must not move within
        // the same call. The next one takes y through 0.1 of its 0.2 s, so 0.5.
        tweens.Update(0.1f);
        Assert.Equal((1f, 0f), (x, y));
        tweens.Update(0.1f);
        Assert.Equal(0.5f, y, 4);
    }

    [Fact]
    public void TweensOfOneManager_DoNotMoveWithAnother()
    {
        var other = new TweenManager();
        float x = 0f;
        tweens.To(() => x, v => x = v, 1f, 1f);

        other.Update(1f);

        Assert.Equal(0f, x);
    }

    [Fact]
    public void Update_DoesNotAllocateInSteadyState()
    {
        float x = 0f;
        var colour = Color.Black;
        var target = new TweenTarget();
        tweens.To(() => x, v => x = v, 1f, 100f).SetTarget(target);
        tweens.Sequence()
            .Append(tweens.To(() => colour, v => colour = v, Color.White, 50f))
            .AppendInterval(10f)
            .AppendCallback(() => x = 0f);
        // One update runs before measuring, to keep first-use costs out of the figure. All 201
        // updates cover about 4 s, so nothing completes meanwhile.
        tweens.Update(0.02f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) tweens.Update(0.02f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
