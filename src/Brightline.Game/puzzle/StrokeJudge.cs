namespace Brightline.Game.Puzzle;

/// <summary>The acceptance rule for one stroke on the stage shown.</summary>
public static class StrokeJudge
{
    /// <summary>
    /// The share over the answer area reaches the border (a rate that is not a number fails), and
    /// the length, width and height each lie in the stage's ranges, ends included.
    /// </summary>
    public static bool IsSuccess(ImageSet imageSet, LineDrawer.DrawResult result, float correctRateBorder)
    {
        float rate = result.CorrectRate;
        if (float.IsNaN(rate) || !(rate >= correctRateBorder)) return false;
        if (!imageSet.DistanceRange.IsInner(result.Distance)) return false;
        if (!imageSet.WidthRange.IsInner(result.RectWidth)) return false;
        return imageSet.HeightRange.IsInner(result.RectHeight);
    }

    /// <summary>The rule with the flow controller's border.</summary>
    public static bool IsSuccess(ImageSet imageSet, LineDrawer.DrawResult result)
        => IsSuccess(imageSet, result, StageFlowSeam.CorrectRateBorder());
}
