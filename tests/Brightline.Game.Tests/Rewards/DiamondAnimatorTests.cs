/*
 * Drives the coin award through AwardScene and checks where its coins are, when they land and what
 * the counter shows. PlayAnimation saves the new balance at once, then the coins scatter, leave in
 * waves and raise the shown balance as they land, until one end event closes the award. Tests
 * either call Award, which runs frames until that event, or call PlayAnimation and step frames to
 * look at a moment in between. Times come from the animator's own constants, counted in frames of
 * 0.01 s.
 */
using System.Numerics;
using Brightline.Game.Rewards;
using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Tests.Rewards;

[Collection(StaticStateCollection.Name)]
public class DiamondAnimatorTests
{
    /// <summary>
    /// Absorbs the rounding that builds up when frame times are added, and is far smaller than one
    /// frame.
    /// </summary>
    private const double Slack = 1e-6;

    /// <summary>
    /// A wave's first coin raises the count to its own place in the award, and the award's last
    /// coin completes it. With 25 coins in waves of 10, coins 1, 11 and 21 give the first three
    /// steps and coin 25 the fourth, in the same wave as coin 21. With 7 in waves of 3, coin 7 is
    /// both first and last of its wave, so no extra step follows.
    /// </summary>
    public static TheoryData<int, int, int[], int[]> Awards => new()
    {
        // coins, wave size, balance above the start after each step, wave of each step
        { 10, 1, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10], [0, 1, 2, 3, 4, 5, 6, 7, 8, 9] },
        { 100, 10, [1, 11, 21, 31, 41, 51, 61, 71, 81, 91, 100], [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 9] },
        { 25, 10, [1, 11, 21, 25], [0, 1, 2, 2] },
        { 7, 3, [1, 4, 7], [0, 1, 2] },
        { 1, 1, [1], [0] },
    };

    [Theory]
    [MemberData(nameof(Awards))]
    public void The_balance_counts_up_as_each_wave_lands_and_the_award_ends_once(int coins, int moveNum, int[] offsets, int[] waves)
    {
        var s = AwardScene.Create();
        double start = s.Award(coins, moveNum);
        // Another second of frames after the end would bring out a late step or a second end
        // event.
        s.Host.RunFrames(100);

        Assert.Equal(offsets.Select(o => AwardScene.SavedCoins + o), s.Steps.Select(step => step.Coin));
        for (int k = 0; k < waves.Length; k++)
        {
            // A wave lands after the scatter, the pause before the first departure, its own number
            // of intervals and the flight. The step must fall on the first frame at or after that
            // time, so the range is one frame wide, shifted down by the slack.
            double due = start + DiamondAnimator.SCATTER_DURATION + DiamondAnimator.FIRST_DEPARTURE
                         + DiamondAnimator.WAVE_INTERVAL * waves[k] + DiamondAnimator.FLY_DURATION;
            Assert.InRange(s.Steps[k].Time, due - Slack, due + AwardScene.FrameSeconds - Slack);
        }

        var end = Assert.Single(s.Ends);
        Assert.Equal(s.Steps[^1], end); // the final balance is set before the end event
        Assert.Equal(AwardScene.SavedCoins + coins, s.Host.Preferences.GetInt("TotalCoin"));
        Assert.Equal(0, s.ActiveCoins());
    }

    [Fact]
    public void Coins_start_at_the_start_point_scatter_eased_out_quadratic_and_fly_eased_out_cubic_to_the_counter()
    {
        var s = AwardScene.Create();
        var startPos = s.Animator.startPos;
        Assert.Equal(AwardScene.FromPosition, startPos);

        s.Animator.PlayAnimation(AwardScene.SavedCoins, AwardScene.SavedCoins + 10, 1);
        // No frame has run yet: PlayAnimation itself fills the pool, activates the coins and puts
        // them on the start point.
        var coins = s.Animator.Diamonds.Select(d => d!).ToArray();
        Assert.Equal(10, coins.Length);
        Assert.All(coins, c => Assert.True(c.GameObject.ActiveSelf));
        Assert.All(coins, c => Assert.Equal(startPos, c.Position));

        s.Host.RunFrames(20); // 0.2 s: half the scatter
        var halfway = coins.Select(c => c.Position).ToArray();
        s.Host.RunFrames(20); // 0.4 s: scattered
        var scattered = coins.Select(c => c.Position).ToArray();
        for (int i = 0; i < coins.Length; i++)
        {
            // The scatter is measured from the start point and bounded on each axis separately, so
            // coins fill a square, not a circle.
            var offset = scattered[i] - startPos;
            Assert.InRange(offset.X, -DiamondAnimator.SCATTER_RANGE, DiamondAnimator.SCATTER_RANGE);
            Assert.InRange(offset.Y, -DiamondAnimator.SCATTER_RANGE, DiamondAnimator.SCATTER_RANGE);
            AssertNear(startPos + offset * 0.75f, halfway[i]); // 1 - (1 - 0.5)^2
        }
        Assert.True(scattered.Distinct().Count() > 1, "every coin scatters its own way");

        s.Host.RunFrames(5); // 0.45 s: the first wave leaves now, the last still waits
        // At 0.45 s the first coin's flight has only begun, so it still stands where it scattered,
        // just like the last one.
        AssertNear(scattered[0], coins[0].Position);
        AssertNear(scattered[9], coins[9].Position);

        // The flight started at 0.45 s, so 0.8 s is 0.35 s into it. Cubic easing has by then
        // covered 0.875 of the way from the scattered position, not from the start point.
        s.Host.RunFrames(35); // 0.8 s: the first coin is half way in time
        AssertNear(scattered[0] + (AwardScene.TargetPosition - scattered[0]) * 0.875f, coins[0].Position); // 1 - (1 - 0.5)^3

        Assert.True(s.Host.RunUntil(() => s.Ends.Count == 1, 200));
        Assert.All(coins, c => Assert.Equal(AwardScene.TargetPosition, c.Position));
        Assert.All(coins, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_pool_is_reused_and_grows_only_by_the_coins_it_lacks()
    {
        var s = AwardScene.Create();
        // Counted before any award, since the icons and the animator already sit on the layer and
        // only pooled coins should add to it.
        int children = s.Layer.ChildCount;

        s.Award(10, 1);
        var first = s.Animator.Diamonds.ToArray();
        Assert.Equal(children + 10, s.Layer.ChildCount);

        s.Award(10, 1);
        Assert.Equal(first, s.Animator.Diamonds);
        Assert.Equal(children + 10, s.Layer.ChildCount);

        // Ten coins exist already, so this award adds 90 and keeps the first ten at the front of
        // the list.
        s.Award(100, 10);
        Assert.Equal(100, s.Animator.Diamonds.Count);
        Assert.Equal(first, s.Animator.Diamonds.Take(10));
        Assert.Equal(children + 100, s.Layer.ChildCount);
        var pool = s.Animator.Diamonds.ToArray();

        // A smaller award uses the first entries only and leaves the rest hidden where they landed.
        int balance = s.Coins.Coin.Value;
        s.Animator.PlayAnimation(balance, balance + 10, 1);
        Assert.Equal(10, s.ActiveCoins());
        Assert.All(pool.Take(10), c => Assert.Equal(s.Animator.startPos, c!.Position));
        Assert.All(pool.Skip(10), c => Assert.Equal(AwardScene.TargetPosition, c!.Position));
        // Three awards have ended before this one, so its end event is the fourth.
        Assert.True(s.Host.RunUntil(() => s.Ends.Count == 4, 200));
        Assert.Equal(pool, s.Animator.Diamonds);
        Assert.Equal(children + 100, s.Layer.ChildCount);
        Assert.Equal(AwardScene.SavedCoins + 130, s.Coins.Coin.Value);
    }

    [Fact]
    public void The_rewarded_award_starts_where_the_caller_puts_it_and_a_reset_returns_to_the_icon()
    {
        var s = AwardScene.Create();
        var button = new Vector3(640, 520, 0);

        // Has to be set before PlayAnimation, which places the coins on startPos during the call.
        s.Animator.startPos = button;
        s.Animator.PlayAnimation(AwardScene.SavedCoins, AwardScene.SavedCoins + 100, 10);
        Assert.All(s.Animator.Diamonds, c => Assert.Equal(button, c!.Position));
        Assert.True(s.Host.RunUntil(() => s.Ends.Count == 1, 200));

        s.Animator.ResetStartPos();
        Assert.Equal(AwardScene.FromPosition, s.Animator.startPos);
    }

    [Fact]
    public void An_award_started_while_one_flies_finishes_the_first_with_its_coins_and_its_end()
    {
        var s = AwardScene.Create();
        s.Animator.PlayAnimation(37, 47, 1);
        // At 0.3 s the coins are still scattering, so the first award has not raised the counter
        // yet.
        s.Host.RunFrames(30);
        Assert.Empty(s.Steps);

        // The second call completes the first award on the spot: the counter jumps to 47 and its
        // end event fires, while the saved balance already includes the second award.
        s.Animator.PlayAnimation(47, 57, 1);
        Assert.Equal(47, s.Coins.Shown.Value);
        Assert.Equal(57, s.Coins.Coin.Value);
        Assert.Single(s.Ends);

        Assert.True(s.Host.RunUntil(() => s.Ends.Count == 2, 200));
        Assert.Equal(57, s.Coins.Coin.Value);
        // The counter passes through 38 to 57 without a gap or a repeat, so even the award that
        // was cut short reports each of its ten steps.
        Assert.Equal(Enumerable.Range(38, 20), s.Steps.Select(step => step.Coin));
    }

    [Fact]
    public void Without_an_authored_icon_the_coins_are_painted_stand_ins()
    {
        var s = AwardScene.Create();
        // Clearing the icon takes away the picture to copy, yet the coins must still get a sprite
        // and the award must still pay out.
        s.Animator.From = null;
        s.Award(10, 1);

        var image = s.Animator.Diamonds[0]!.GameObject.GetComponent<Image>();
        Assert.NotNull(image?.Sprite);
        Assert.Equal(AwardScene.SavedCoins + 10, s.Coins.Coin.Value);
    }

    [Theory]
    [InlineData(10, 5, 1)]
    [InlineData(10, 20, 0)]
    [InlineData(10, 20, -3)]
    public void An_award_without_coins_or_without_a_wave_size_is_refused(int prevCount, int nextCount, int moveNum)
    {
        var s = AwardScene.Create();
        Assert.Throws<ArgumentOutOfRangeException>(() => s.Animator.PlayAnimation(prevCount, nextCount, moveNum));
        // The arguments are checked before the pool is touched, so a refused award creates no
        // coins. Equal counts are not refused, as the award of no coins shows.
        Assert.Empty(s.Animator.Diamonds);
    }

    [Fact]
    public void The_award_is_saved_before_the_first_coin_leaves_and_only_the_counter_waits_for_the_landings()
    {
        var s = AwardScene.Create();
        s.Animator.PlayAnimation(AwardScene.SavedCoins, AwardScene.SavedCoins + 10, 1);
        Assert.Equal(AwardScene.SavedCoins + 10, s.Host.Preferences.GetInt("TotalCoin"));
        Assert.Equal(AwardScene.SavedCoins + 10, s.Coins.Coin.Value);
        // Coin holds the true balance and Shown what the counter displays; they differ only while
        // an award is being shown.
        Assert.Equal(AwardScene.SavedCoins, s.Coins.Shown.Value);
        Assert.True(s.Coins.IsShowingAward);

        // The first coin lands at about 1.15 s, so at 1.3 s the counter has moved but has not
        // reached the total.
        s.Host.RunFrames(130); // 1.3 s: some coins have landed, some fly
        Assert.InRange(s.Coins.Shown.Value, AwardScene.SavedCoins + 1, AwardScene.SavedCoins + 9);
        Assert.Equal(AwardScene.SavedCoins + 10, s.Host.Preferences.GetInt("TotalCoin"));

        Assert.True(s.Host.RunUntil(() => s.Ends.Count == 1, 100));
        Assert.False(s.Coins.IsShowingAward);
        Assert.Equal(AwardScene.SavedCoins + 10, s.Coins.Shown.Value);
    }

    [Fact]
    public void An_award_of_no_coins_at_the_largest_balance_flies_nothing_and_still_ends()
    {
        var s = AwardScene.Create();
        // At the largest int, any step that added even one coin would overflow, so this also shows
        // that an empty award counts nothing.
        s.Coins.Coin.Value = int.MaxValue;
        s.Animator.PlayAnimation(int.MaxValue, int.MaxValue, 1);
        // The end event waits for the next frame instead of firing inside PlayAnimation, so a
        // caller can still subscribe after the call.
        Assert.Empty(s.Ends);
        s.Host.RunFrame();
        Assert.Single(s.Ends);
        Assert.Empty(s.Animator.Diamonds);
        Assert.Equal(int.MaxValue, s.Host.Preferences.GetInt("TotalCoin"));
    }

    /// <summary>
    /// The index counts coins from 0, so the result is prev + index + 1: 37 with index 10 gives 48.
    /// The large rows lie where a float can no longer hold every whole number, and the last one
    /// reaches int.MaxValue exactly.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 1)]
    [InlineData(37, 137, 10, 48)]
    [InlineData(37, 137, 99, 137)]
    [InlineData(0, 100, 52, 53)] // single-precision floats give 52 here
    [InlineData(20_000_000, 20_000_100, 10, 20_000_011)]
    [InlineData(16_777_218, 16_777_219, 0, 16_777_219)] // beyond single precision
    [InlineData(2_147_483_547, 2_147_483_647, 99, 2_147_483_647)]
    public void The_balance_after_a_landing_is_exact_in_whole_coins(int prev, int next, int index, int expected)
    {
        Assert.Equal(expected, DiamondAnimator.CountAfter(prev, next, index));
    }

    /// <summary>
    /// Eased positions are float results, so they are compared by distance instead of exact
    /// equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
