using System.Numerics;
using Brightline.Game.Puzzle;
using Brightline.Game.Scenes;
using Brightline.Platform;
using Brightline.Platform.Hosting;

namespace Brightline.Game.Tests.Puzzle;

[Collection(StaticStateCollection.Name)]
public class GameSceneTests
{
    private static (HeadlessHost Host, StageRecord First) Load()
    {
        var host = new HeadlessHost(frameSeconds: 1 / 60.0);
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(2);
        var catalog = StageCatalog.Load(host.Engine.Resources);
        Assert.Empty(catalog.Errors);
        return (host, catalog.Stages[0]);
    }

    /// <summary>Points along the line every few units, as a mouse gives them.</summary>
    private static List<Vector2> Along(IReadOnlyList<Vector2> line, float step)
    {
        var points = new List<Vector2> { line[0] };
        for (int i = 1; i < line.Count; i++)
        {
            var a = line[i - 1];
            var b = line[i];
            int n = Math.Max(1, (int)(Vector2.Distance(a, b) / step));
            for (int k = 1; k <= n; k++) points.Add(Vector2.Lerp(a, b, k / (float)n));
        }
        return points;
    }

    [Fact]
    public void The_play_screen_shows_the_first_stage_and_accepts_its_answer_line()
    {
        var (host, first) = Load();
        var view = host.Engine.FindFirstObjectByType<ImageSet>()!;
        Assert.Equal(first.Id, view.Id);
        Assert.NotNull(view.imgBefore!.Sprite);

        host.Drag(Along(first.AnswerLine, 12));
        host.RunFrame();
        Assert.True(host.Log.Contains("draw result:DrawResult instance: { TotalCount: "));
        Assert.True(host.Log.Contains("stroke accepted"));
        Assert.True(view.IsCleared);
    }

    [Fact]
    public void A_tap_and_a_line_across_the_whole_picture_are_rejected()
    {
        var (host, first) = Load();
        host.Click(first.AnswerLine[0]);
        host.RunFrame();
        host.Drag(Along([new Vector2(60, 1260), new Vector2(1020, 1260)], 15));
        host.RunFrame();
        Assert.Equal(2, host.Log.Messages.Count(m => m == "stroke rejected"));
        Assert.False(host.Engine.FindFirstObjectByType<ImageSet>()!.IsCleared);
    }
}
