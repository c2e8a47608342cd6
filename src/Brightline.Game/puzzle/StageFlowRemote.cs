using Brightline.Game.RemoteConfig;

namespace Brightline.Game.Puzzle;

/// <summary>
/// The remote values the stage flow reads, at the moment it reads them: the store's entries, or
/// their built-in defaults in a scene without a store.
/// </summary>
internal static class StageFlowRemote
{
    private static readonly IReadOnlyList<int> s_defaultStageIds = RemoteConfigDataStore.DefaultStageIdList();

    private static RemoteConfigDataStore? Store => RemoteConfigDataStore.Instance;

    public static IReadOnlyList<int> StageIdList => Store?.StageIdList.Value is { Count: > 0 } list ? list : s_defaultStageIds;
    public static int InterstitialFirstShow => Store?.InterstitialFirstShow.Value ?? 4;
    public static float HintAnimationDelay => Store?.HintAnimationDelay.Value ?? 3f;
    public static int Clear10xAdsFirstShow => Store?.Clear10xAdsFirstShow.Value ?? 3;
}
