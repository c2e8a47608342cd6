/*
 * Checks the pieces that decide whether a stroke solves a stage, and the resource paths built from
 * a stage id. The range theory covers RangeFloat alone; the rule theory puts such ranges on an
 * ImageSet and passes it to StrokeJudge with a hand-made DrawResult, so no drawing takes place.
 * The path theory needs no scene, as PathGenerator works from the id.
 */
using Brightline.Game.Puzzle;
using Brightline.Platform;
using Brightline.Platform.Hosting;

namespace Brightline.Game.Tests.Puzzle;

[Collection(StaticStateCollection.Name)]
public class StrokeJudgeTests
{
    [Theory]
    [InlineData(1f, true)]
    [InlineData(2f, true)]
    [InlineData(0.999f, false)]
    [InlineData(2.001f, false)]
    public void A_range_includes_both_ends(float value, bool inside)
        => Assert.Equal(inside, new ImageSet.RangeFloat(1, 2).IsInner(value));

    /// <summary>
    /// The ranges set below are 50 to 200 for distance and 10 to 80 for width and height. Apart
    /// from the row without samples, each rejected row breaks one limit and meets the others, so a
    /// failure points at the test that went wrong. With 0 of 0 the rate is NaN, and no comparison
    /// with a minimum holds for NaN.
    /// </summary>
    [Theory]
    [InlineData(8, 10, 100f, 50f, 50f, true)]    // a rate of exactly 0.8 passes
    [InlineData(7, 10, 100f, 50f, 50f, false)]   // 0.7
    [InlineData(0, 0, 0f, 0f, 0f, false)]        // no samples: the rate is not a number
    [InlineData(10, 10, 200f, 50f, 50f, true)]   // distance at its max
    [InlineData(10, 10, 200.1f, 50f, 50f, false)]
    [InlineData(10, 10, 100f, 9.9f, 50f, false)] // width below its min
    [InlineData(10, 10, 100f, 50f, 80.5f, false)]
    public void The_rule_tests_rate_then_length_width_and_height(int correct, int total, float distance, float width, float height, bool accepted)
    {
        var host = new HeadlessHost();
        // Filled in by the builder while LoadScene runs, so the ranges can be set straight
        // afterwards without running a frame.
        ImageSet? view = null;
        host.LoadScene(new DelegateSceneBuilder("S", (_, _) => view = new GameObject("view").AddComponent<ImageSet>()));
        view!.DistanceRange = new ImageSet.RangeFloat(50, 200);
        view.WidthRange = new ImageSet.RangeFloat(10, 80);
        view.HeightRange = new ImageSet.RangeFloat(10, 80);
        var result = new LineDrawer.DrawResult { CorrectCount = correct, TotalCount = total, Distance = distance, RectWidth = width, RectHeight = height };
        Assert.Equal(accepted, StrokeJudge.IsSuccess(view, result));
    }

    /// <summary>
    /// Three digits is a minimum width and not a limit: 5 becomes 005, while 1234 keeps its four
    /// digits. The FromAssets variants give the same path behind Assets/Resources/.
    /// </summary>
    [Theory]
    [InlineData(5, "stages/005", "stages/005_ok", "gifanimation/005_Before", "gifanimation/005_After")]
    [InlineData(7, "stages/007", "stages/007_ok", "gifanimation/007_Before", "gifanimation/007_After")]
    [InlineData(42, "stages/042", "stages/042_ok", "gifanimation/042_Before", "gifanimation/042_After")]
    [InlineData(123, "stages/123", "stages/123_ok", "gifanimation/123_Before", "gifanimation/123_After")]
    [InlineData(1234, "stages/1234", "stages/1234_ok", "gifanimation/1234_Before", "gifanimation/1234_After")]
    public void Stage_paths_pad_the_id_to_three_digits(int id, string before, string after, string gifBefore, string gifAfter)
    {
        Assert.Equal(before, PathGenerator.GetPathOfMainSpritesBefore(id));
        Assert.Equal(after, PathGenerator.GetPathOfMainSpritesAfter(id));
        Assert.Equal(gifBefore, PathGenerator.GetPathOfGifBefore(id));
        Assert.Equal(gifAfter, PathGenerator.GetPathOfGifAfter(id));
        Assert.Equal("Assets/Resources/" + before, PathGenerator.GetPathOfMainSpritesBeforeFromAssets(id));
        Assert.Equal("Assets/Resources/" + gifAfter, PathGenerator.GetPathOfGifAfterFromAssets(id));
    }
}
