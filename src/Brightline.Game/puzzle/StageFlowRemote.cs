namespace Brightline.Game.Puzzle;

/// <summary>The remote values the stage flow reads, at the moment it reads them.</summary>
internal static class StageFlowRemote
{
    private static readonly int[] s_defaultStageIds = DefaultStageIds();

    public static IReadOnlyList<int> StageIdList => s_defaultStageIds;
    public static int InterstitialFirstShow => 4;
    public static float HintAnimationDelay => 3f;
    public static int Clear10xAdsFirstShow => 3;

    // 1 to 200 with the harder early ids moved to the end.
    private static int[] DefaultStageIds()
    {
        int[] late = [7, 10, 13, 14, 15, 24, 29, 44];
        var ids = new List<int>(200);
        for (int i = 1; i <= 200; i++)
            if (Array.IndexOf(late, i) < 0) ids.Add(i);
        ids.AddRange(late);
        return [.. ids];
    }
}
