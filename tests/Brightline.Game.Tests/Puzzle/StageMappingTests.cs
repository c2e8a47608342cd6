/*
 * Checks how a level number becomes a stage id. Each case builds a StageManager holding a chosen
 * set of authored ids and asks it for one level. The first theory authors all 200 ids, so the
 * stage list alone decides; the second authors five, so the fallback by position shows.
 */
using Brightline.Game.Puzzle;
using Brightline.Platform;
using Brightline.Platform.Hosting;

namespace Brightline.Game.Tests.Puzzle;

[Collection(StaticStateCollection.Name)]
public class StageMappingTests
{
    private static StageManager WithAuthoredIds(params int[] ids)
    {
        var host = new HeadlessHost();
        // Assigned inside the builder, which LoadScene runs; the models are added there so that
        // they are in place before the first frame.
        StageManager? manager = null;
        host.LoadScene(new DelegateSceneBuilder("S", (_, _) =>
        {
            manager = new GameObject("manager").AddComponent<StageManager>();
            foreach (var id in ids) manager._imageSetModels.Add(new ImageSetModel { Id = id });
        }));
        host.RunFrame();
        return manager!;
    }

    /// <summary>
    /// The index is (level - 1) mod 200. Level 193 gives index 192, the first of the ids moved to
    /// the end, which is 7; level 201 gives index 0 and so id 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 6)]
    [InlineData(7, 8)]      // the default list moves 7 to the end
    [InlineData(192, 200)]
    [InlineData(193, 7)]
    [InlineData(200, 44)]
    [InlineData(201, 1)]    // past the end the list starts again
    public void Levels_map_through_the_stage_list_and_wrap_around(int level, int expectedId)
    {
        var all = Enumerable.Range(1, 200).ToArray();
        Assert.Equal(expectedId, WithAuthoredIds(all).GetStageIdFromLevel(level));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(7, 2)]      // id 8 is not authored: the stage at index (7 - 1) mod 5
    [InlineData(10, 5)]     // id 12 is not authored: index 4
    public void An_id_that_is_not_authored_falls_back_to_the_stage_at_the_same_position(int level, int expectedId)
        => Assert.Equal(expectedId, WithAuthoredIds(1, 2, 3, 4, 5).GetStageIdFromLevel(level));
}
