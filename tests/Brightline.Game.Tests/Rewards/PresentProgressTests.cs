/*
 * Checks how the gift bar turns a level into a position in a gift cycle and shows that cycle on
 * ten segments. The first cycle covers levels 1 to 3 and later ones have the configured length,
 * ten unless remote configuration says otherwise. Create builds the bar,
 * SetCurrentPhaseFromLevelBefore lays out a level's cycle and SetCurrentPhaseComplete then marks
 * that level done. Look and Animated turn the segments into strings, so one comparison covers the
 * whole bar.
 */
using System.Numerics;
using Brightline.Game.RemoteConfig;
using Brightline.Game.Rewards;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Logging;
using Brightline.Platform.UI;

namespace Brightline.Game.Tests.Rewards;

/// <summary>The gift bar with ten segments, each with a pulsing state driven by its "Speed" parameter.</summary>
[Collection(StaticStateCollection.Name)]
public class PresentProgressTests
{
    /// <summary>
    /// One letter per segment in the strings Look returns, from the first segment to the last.
    /// </summary>
    private const char Done = 'd', Current = 'c', NotDone = 'n', Hidden = '-';

    private static (HeadlessHost Host, PresentProgress Bar) Create(int? progressCount = null)
    {
        var host = new HeadlessHost(frameSeconds: 0.02);
        PresentProgress bar = null!;
        host.LoadScene(new DelegateSceneBuilder("Bar", (_, engine) =>
        {
            // Passing null leaves the configuration store out, so the bar falls back on its own
            // length. A given value is set before the bar exists.
            if (progressCount is not null) RemoteConfigDataStore.EnsureCreated(engine).SkinProgressCount.Value = progressCount.Value;
            var canvas = Canvas.Create("Canvas").Transform;
            bar = new GameObject("GiftBar", canvas).AddComponent<PresentProgress>();
            for (int i = 0; i < 10; i++)
            {
                var part = new GameObject("Segment" + i, bar.Transform).AddComponent<Image>();
                part.Transform.SizeDelta = new Vector2(60, 44);
                var animator = part.AddComponent<Animator>();
                var t = part.Transform;
                var state = animator.AddState("Current", 1f, loop: true);
                // The parameter scales playback, so 1 lets the segment pulse between scale 1 and
                // 1.2 and 0 holds it still.
                state.SpeedParameter = PresentProgress.SPEED;
                state.AddFloat(s => t.LocalScale = new Vector3(s, s, 1), (0f, 1f), (0.5f, 1.2f), (1f, 1f));
                bar._progressParts.Add(part);
            }
        }));
        // Runs after all ten segments are in the list, so the bar starts with the complete set.
        host.RunFrame();
        return (host, bar);
    }

    /// <summary>Each segment as done, current, not done or hidden; the current one alone animates.</summary>
    private static string Look(PresentProgress bar)
    {
        var chars = new char[bar._progressParts.Count];
        for (int i = 0; i < chars.Length; i++)
        {
            var part = bar._progressParts[i];
            // Hidden is tested first because an inactive segment still has a colour. A colour that
            // is neither complete nor current reads as not done.
            chars[i] = !part.GameObject.ActiveSelf ? Hidden
                : part.Color == bar._colorComplete ? Done
                : part.Color == bar._colorCurrent ? Current
                : NotDone;
        }
        return new string(chars);
    }

    private static string Animated(PresentProgress bar)
    {
        var chars = new char[bar.ProgressAnimators!.Count];
        // Reads the speed parameter of hidden segments too, so the string has one digit for each
        // animator.
        for (int i = 0; i < chars.Length; i++) chars[i] = bar.ProgressAnimators[i].GetFloat(PresentProgress.SPEED) == 1f ? '1' : '0';
        return new string(chars);
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 1, false)]
    [InlineData(3, 2, true)]
    [InlineData(4, 0, false)]
    [InlineData(12, 8, false)]
    [InlineData(13, 9, true)]
    [InlineData(14, 0, false)]
    [InlineData(23, 9, true)]
    public void Gifts_come_at_level_three_and_then_every_ten_levels(int level, int position, bool gift)
    {
        // Levels 1 to 3 give positions 0 to 2; from level 4 the position is (level - 4) modulo the
        // cycle length. Level 23 gives 19 modulo 10, which is 9, the last position and so a gift.
        var (_, bar) = Create();
        Assert.Equal(position, bar.GetIndexFromLevel(level, 10));
        Assert.Equal(gift, bar.IsPresentPhase(level));
    }

    [Theory]
    [InlineData(1, "cn-------n", "1000000000")]
    [InlineData(3, "dd-------c", "0000000001")]
    [InlineData(4, "cnnnnnnnnn", "1000000000")]
    [InlineData(13, "dddddddddc", "0000000001")]
    public void The_bar_shows_the_cycle_of_the_level_with_that_level_current_and_animated(int level, string look, string animated)
    {
        var (_, bar) = Create();
        // The first cycle has three positions on ten segments: the first two segments and the last
        // one, with the seven between hidden. Level 3 is position 2 but lights segment 9, so the
        // gift is always at the bar's end.
        bar.SetCurrentPhaseFromLevelBefore(level);
        Assert.Equal(look, Look(bar));
        Assert.Equal(animated, Animated(bar));
    }

    [Theory]
    [InlineData(2, "dd-------n", "0100000000")]
    // A cycle's last position is shown by the last segment: completing it marks that one.
    [InlineData(3, "dd-------d", "0000000001")]
    [InlineData(13, "dddddddddd", "0000000001")]
    public void Solving_a_level_marks_its_shown_segment_done(int level, string look, string animated)
    {
        var (_, bar) = Create();
        bar.SetCurrentPhaseFromLevelBefore(level);
        // Works on the level set just before, so the order of the two calls matters. Only the
        // colour changes: the finished segment keeps pulsing.
        bar.SetCurrentPhaseComplete();
        Assert.Equal(look, Look(bar));
        Assert.Equal(animated, Animated(bar));
    }

    [Fact]
    public void With_a_cycle_of_one_every_level_after_three_is_a_gift_shown_by_the_last_segment_alone()
    {
        var (_, bar) = Create(progressCount: 1);
        // With a length of one, (7 - 4) modulo 1 is 0, which is both first and last position, so
        // the last segment stands for it and the other nine are hidden.
        bar.SetCurrentPhaseFromLevelBefore(7);
        Assert.Equal("---------c", Look(bar));
        Assert.All(new[] { 4, 5, 6, 7 }, level => Assert.True(bar.IsPresentPhase(level)));
        bar.SetCurrentPhaseComplete();
        Assert.Equal("---------d", Look(bar));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(25, 10)]
    public void A_cycle_length_the_bar_cannot_show_is_held_to_its_segments_with_one_warning(int remote, int held)
    {
        var (host, bar) = Create(progressCount: remote);
        // Lengths below 1 become 1, and 25 becomes 10, the number of segments.
        Assert.Equal(held, bar.ProgressCount);
        bar.SetCurrentPhaseFromLevelBefore(5);
        // Level 5 is a gift only when the length is held to 1; with ten it is position 1 of its
        // cycle.
        Assert.Equal(held == 1, bar.IsPresentPhase(5));
        // The length has been needed several times by now, so a single entry shows that the
        // warning is not repeated on each use.
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("SkinProgressCount", StringComparison.Ordinal));
    }
}
