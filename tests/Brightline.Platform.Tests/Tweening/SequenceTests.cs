/*
 * Tests sequences of tweens, intervals and callbacks by advancing a TweenManager by hand, so time
 * moves only when a test calls Update. Each test builds a timeline with Append, Join and the other
 * builder calls, steps it by fixed amounts, and compares the animated variables and the order of
 * logged callbacks. Steps have to be added before the first Update, because a started sequence
 * accepts no more. xUnit creates a new instance for each test, so the manager and the log start
 * empty.
 */
using Brightline.Platform.Tweening;

namespace Brightline.Platform.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenManager tweens = new();
    /// <summary>
    /// Callbacks write here in the order they run, so one comparison checks order, number and
    /// absence of calls.
    /// </summary>
    private readonly List<string> log = [];

    /// <summary>
    /// New tweens ease with OutQuad. A linear one makes values halfway proportional to elapsed
    /// time, which keeps the expected numbers simple.
    /// </summary>
    private ValueTween<float> Linear(Func<float> getter, Action<float> setter, float end, float duration)
        => tweens.To(getter, setter, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void TwoTweensWithAnInterval_HitTheSeamsAndFinishOnTheExpectedUpdate()
    {
        float x = 0f;
        int completions = 0;
        var sequence = tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 10f, 0.3f))
            .AppendInterval(0.1f)
            .Append(Linear(() => x, v => x = v, 20f, 0.2f))
            .OnComplete(() => completions++);

        // The first tween covers 10 in three updates, the interval holds 10 for one, and the
        // second covers the next 10 in two.
        float[] expected = [10f / 3, 20f / 3, 10f, 10f, 15f, 20f];
        for (int i = 0; i < expected.Length; i++)
        {
            // Checked before each update, so completion can come only on the sixth, neither
            // earlier nor twice.
            Assert.Equal(0, completions);
            tweens.Update(0.1f);
            Assert.Equal(expected[i], x, 4);
        }
        Assert.Equal(1, completions);
        Assert.True(sequence.IsComplete);

        tweens.Update(0.1f);
        Assert.Equal(1, completions);
        Assert.Equal(0, tweens.ActiveCount);
    }

    /// <summary>
    /// The steps last 0.5 s together, so a delta of 0.02 needs 25 updates. Rounding in the summed
    /// float deltas must not push completion one update later.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5)]
    [InlineData(0.02f, 25)]
    [InlineData(0.05f, 10)]
    [InlineData(0.5f, 1)]
    public void StepsOfPointThreeAndPointTwo_FinishOnTheExpectedUpdate(float delta, int expectedUpdates)
    {
        float x = 0f;
        int completedOn = 0;
        int update = 0;
        tweens.Sequence()
            .Append(tweens.To(() => x, v => x = v, 1f, 0.3f))
            .Append(tweens.To(() => x, v => x = v, 2f, 0.2f))
            .OnComplete(() => completedOn = update);

        // The callback captures the variable update itself and so records the number of the
        // current update. Two extra updates let a late or repeated completion show up as a wrong
        // number.
        for (update = 1; update <= expectedUpdates + 2; update++) tweens.Update(delta);

        Assert.Equal(expectedUpdates, completedOn);
        Assert.Equal(2f, x);
    }

    [Fact]
    public void TimeLeftOverByAFinishingStep_GoesIntoTheNextStep()
    {
        float x = 0f;
        // The third update brings the time to 0.3 s and crosses the seam at 0.25 s. The remaining
        // 0.05 s is a fifth of the second step, so x = 1 + 0.2 * (2 - 1) = 1.2.
        tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 0.25f))
            .Append(Linear(() => x, v => x = v, 2f, 0.25f));

        tweens.Update(0.1f);
        tweens.Update(0.1f);
        tweens.Update(0.1f);

        // 0.05 s into the second step, which started from the first one's end value.
        Assert.Equal(1.2f, x, 4);
    }

    /// <summary>
    /// The joined steps last 0.4 s and 0.2 s, so the third step starts at 0.4 s, when the longer
    /// one ends, and the sequence takes 0.5 s or five updates.
    /// </summary>
    [Fact]
    public void Join_RunsAlongsideThePreviousStepAndAppendWaitsForTheLongerOne()
    {
        float a = 0f, b = 0f, c = 0f;
        int completedOn = 0;
        int update = 0;
        tweens.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 0.4f))
            .Join(Linear(() => b, v => b = v, 1f, 0.2f))
            .Append(Linear(() => c, v => c = v, 1f, 0.1f))
            .OnComplete(() => completedOn = update);

        update = 1;
        tweens.Update(0.1f);
        Assert.Equal((0.25f, 0.5f, 0f), (a, b, c));
        update = 2;
        tweens.Update(0.1f);
        Assert.Equal((0.5f, 1f, 0f), (a, b, c));
        update = 3;
        tweens.Update(0.1f);
        update = 4;
        tweens.Update(0.1f);
        // The longer step ends exactly on this update with no time left over, so c has not moved
        // yet.
        Assert.Equal((1f, 1f, 0f), (a, b, c));
        update = 5;
        tweens.Update(0.1f);
        Assert.Equal((1f, 1f, 1f), (a, b, c));
        Assert.Equal(5, completedOn);
    }

    [Fact]
    public void Callbacks_RunInTimelineOrderAndBeforeTheSequenceCompletes()
    {
        float x = 0f;
        tweens.Sequence()
            .AppendCallback(() => log.Add("first"))
            .Append(tweens.To(() => x, v => x = v, 1f, 0.2f).OnComplete(() => log.Add("tween")))
            .AppendCallback(() => log.Add("second"))
            .AppendCallback(() => log.Add("third"))
            .OnComplete(() => log.Add("sequence"));

        // A callback at the start of the timeline waits for the first update; it does not run
        // while the sequence is being built.
        tweens.Update(0.1f);
        Assert.Equal(["first"], log);
        tweens.Update(0.1f);
        // All but "first" fall due on the same update, and even then the tween's own completion
        // comes before the callbacks behind it, with the sequence's completion last.
        Assert.Equal(["first", "tween", "second", "third", "sequence"], log);
    }

    [Fact]
    public void Delay_PostponesTheWholeSequence()
    {
        float x = 0f;
        bool done = false;
        tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 0.2f))
            .SetDelay(0.3f)
            .OnComplete(() => done = true);

        // Three updates use up the delay of 0.3 s. The fourth is then halfway through the 0.2 s
        // step.
        for (int i = 0; i < 3; i++) tweens.Update(0.1f);
        Assert.Equal(0f, x, 4);
        tweens.Update(0.1f);
        Assert.Equal(0.5f, x, 4);
        Assert.False(done);
        tweens.Update(0.1f);
        Assert.True(done);
    }

    /// <summary>
    /// A delay on a step lengthens its place in the timeline: the first step takes 0.2 + 0.1 s, so
    /// the second one begins only after the third update.
    /// </summary>
    [Fact]
    public void StepDelay_TakesTimeOnTheTimeline()
    {
        float x = 0f;
        float y = 0f;
        tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 0.1f).SetDelay(0.2f))
            .Append(Linear(() => y, v => y = v, 1f, 0.1f));

        tweens.Update(0.1f);
        tweens.Update(0.1f);
        Assert.Equal((0f, 0f), (x, y));
        tweens.Update(0.1f);
        Assert.Equal((1f, 0f), (x, y));
        tweens.Update(0.1f);
        Assert.Equal((1f, 1f), (x, y));
    }

    /// <summary>
    /// Completing early jumps over the time that is left but not over the steps: y gets its end
    /// value although its tween had not started, and pending callbacks run in timeline order.
    /// "start" already ran in the first update and is not repeated.
    /// </summary>
    [Fact]
    public void Complete_SetsEndValuesAndRunsPendingCallbacksInOrderOnce()
    {
        float x = 0f, y = 0f;
        var sequence = tweens.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(tweens.To(() => x, v => x = v, 3f, 0.5f).OnComplete(() => log.Add("x")))
            .AppendCallback(() => log.Add("middle"))
            .Append(tweens.To(() => y, v => y = v, 4f, 0.5f).OnComplete(() => log.Add("y")))
            .AppendInterval(1f)
            .AppendCallback(() => log.Add("end"))
            .OnComplete(() => log.Add("sequence"));
        tweens.Update(0.1f);

        sequence.Complete();
        // A second Complete must do nothing, and neither must the update after it; otherwise the
        // log would hold entries twice.
        sequence.Complete();
        tweens.Update(0.1f);

        Assert.Equal((3f, 4f), (x, y));
        Assert.Equal(["start", "x", "middle", "y", "end", "sequence"], log);
        Assert.True(sequence.IsComplete);
    }

    /// <summary>
    /// A duration of zero, written directly or as a product, must reach the exact end value and
    /// complete within a single update.
    /// </summary>
    [Fact]
    public void ZeroDurationSwitch_ShowsItsEndStateOnTheFirstUpdate()
    {
        var colour = Color.White;
        float knob = -30f;
        tweens.Sequence()
            .Append(tweens.To(() => colour, v => colour = v, new Color(0.2f, 0.8f, 0.3f), 0f))
            .Join(tweens.To(() => knob, v => knob = v, 30f, 0f * 0.5f))
            .OnComplete(() => log.Add("done"));

        tweens.Update(0.02f);

        Assert.Equal(new Color(0.2f, 0.8f, 0.3f), colour);
        Assert.Equal(30f, knob);
        Assert.Equal(["done"], log);
    }

    [Fact]
    public void CompletingARunningSwitchBeforeTheNext_LeavesNoKnobHalfway()
    {
        float knob = -30f;
        Sequence? running = null;
        // Finishes the running sequence before building the next, so the new tween starts from a
        // settled end position and two sequences never write to knob together. On the first call
        // running is still null and there is nothing to finish.
        void Switch(float to)
        {
            running?.Complete();
            running = tweens.Sequence().Append(tweens.To(() => knob, v => knob = v, to, 0.18f));
        }

        Switch(30f);
        tweens.Update(0.02f);
        Switch(-30f);
        Assert.Equal(30f, knob);
        // 0.18 s at 0.02 s per update takes nine updates.
        for (int i = 0; i < 9; i++) tweens.Update(0.02f);
        Assert.Equal(-30f, knob);
    }

    /// <summary>
    /// Kill leaves values where they are: x stays at 0.1 / 0.4 = 0.25 through five more updates,
    /// unlike Complete, which would move it to 1. The step becomes inactive together with its
    /// sequence.
    /// </summary>
    [Fact]
    public void Kill_StopsTheSequenceAndItsStepsWithoutCallbacks()
    {
        float x = 0f;
        var step = Linear(() => x, v => x = v, 1f, 0.4f).OnComplete(() => log.Add("step"));
        var sequence = tweens.Sequence()
            .Append(step)
            .AppendCallback(() => log.Add("callback"))
            .OnComplete(() => log.Add("sequence"));

        tweens.Update(0.1f);
        sequence.Kill();
        for (int i = 0; i < 5; i++) tweens.Update(0.1f);

        Assert.Equal(0.25f, x, 4);
        Assert.Empty(log);
        Assert.False(sequence.IsActive);
        Assert.False(step.IsActive);
    }

    [Fact]
    public void CallbackKillingItsOwnSequence_StopsTheRemainingSteps()
    {
        Sequence? sequence = null;
        // The lambda reads the variable when it runs, during Update, and by then the assignment is
        // done. Both callbacks are due at time zero, so the kill has to take effect in the middle
        // of an update.
        sequence = tweens.Sequence()
            .AppendCallback(() => { log.Add("a"); sequence!.Kill(); })
            .AppendCallback(() => log.Add("b"))
            .OnComplete(() => log.Add("sequence"));

        tweens.Update(0.1f);

        Assert.Equal(["a"], log);
    }

    [Fact]
    public void DestroyedTargetOfAStep_KillsTheSequenceSilently()
    {
        var sprite = new TweenTarget();
        float x = 0f;
        var sequence = tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 0.2f).SetTarget(sprite))
            .AppendCallback(() => log.Add("landed"))
            .OnComplete(() => log.Add("sequence"));

        tweens.Update(0.1f);
        // The target is destroyed halfway through the step. The next update ends the whole
        // sequence without moving x further, and neither the later callback nor the completion
        // runs.
        sprite.Destroy();
        tweens.Update(0.1f);

        Assert.Equal(0.5f, x, 4);
        Assert.Empty(log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void NestedSequence_PlaysAsOneStep()
    {
        float x = 0f;
        var inner = tweens.Sequence()
            .AppendCallback(() => log.Add("inner start"))
            .Append(Linear(() => x, v => x = v, 1f, 0.2f))
            .OnComplete(() => log.Add("inner done"));
        tweens.Sequence()
            .AppendInterval(0.1f)
            .Append(inner)
            .AppendCallback(() => log.Add("outer callback"));

        tweens.Update(0.1f);
        // The interval ends exactly on the first update, and the inner sequence starts in that
        // same update, running its callback at time zero.
        Assert.Equal(["inner start"], log);
        tweens.Update(0.1f);
        Assert.Equal(0.5f, x, 4);
        tweens.Update(0.1f);
        // The inner sequence's completion runs before the outer one moves on to its next step.
        Assert.Equal(["inner start", "inner done", "outer callback"], log);
    }

    [Fact]
    public void StepsAreOwnedByTheirSequence()
    {
        float x = 0f;
        var step = tweens.To(() => x, v => x = v, 1f, 1f);
        var sequence = tweens.Sequence().Append(step);

        // Appending hands the step over to the sequence, so the manager counts one active item,
        // not two.
        Assert.Equal(1, tweens.ActiveCount);
        // A step belongs to one sequence only, and a sequence cannot contain itself. Once owned, a
        // step can no longer be killed or completed on its own, as that would break the timeline
        // around it.
        Assert.Throws<ArgumentException>(() => tweens.Sequence().Append(step));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        Assert.Throws<InvalidOperationException>(() => step.Kill());
        Assert.Throws<InvalidOperationException>(() => step.Complete());

        // This update starts the sequence, after which its timeline is closed to further steps.
        tweens.Update(0.1f);
        Assert.Throws<InvalidOperationException>(() => sequence.Append(tweens.To(() => x, v => x = v, 2f, 1f)));
        var started = tweens.To(() => x, v => x = v, 2f, 1f);
        tweens.Update(0.1f);
        // A tween that has already run under the manager cannot become a step, and neither can one
        // that belongs to another manager.
        Assert.Throws<ArgumentException>(() => tweens.Sequence().Append(started));
        Assert.Throws<ArgumentException>(() => tweens.Sequence().Append(new TweenManager().To(() => x, v => x = v, 2f, 1f)));
    }
}
