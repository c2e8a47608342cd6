/*
 * Holds every stage in StageCatalog to the same rules, so a newly listed stage is tested without
 * changes here. Ids feeds the theories one id per case, and Stage looks the definition up again
 * from that id.
 */
using Brightline.Tools.Art;
using Brightline.Tools.Stages;
using SkiaSharp;

namespace Brightline.Tools.Tests.Stages;

public class StageCatalogTests
{
    /// <summary>
    /// Passes ids instead of definitions, which gives every stage its own named test case.
    /// </summary>
    public static TheoryData<int> Ids()
    {
        var data = new TheoryData<int>();
        foreach (StageDefinition stage in StageCatalog.All()) data.Add(stage.Id);
        return data;
    }

    /// <summary>
    /// Single throws if the id is missing or listed twice.
    /// </summary>
    private static StageDefinition Stage(int id) => StageCatalog.All().Single(s => s.Id == id);

    [Fact]
    public void Ids_are_unique_and_in_order()
    {
        IReadOnlyList<StageDefinition> stages = StageCatalog.All();
        Assert.Null(StageCatalog.FindDuplicateId(stages));
        Assert.Equal(stages.Select(s => s.Id).Order(), stages.Select(s => s.Id));
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_stage_passes_its_own_check(int id)
    {
        StageDefinition stage = Stage(id);
        StageRanges ranges = StageRanges.For(stage.AnswerLine, stage.Tolerance);
        // Runs the stage's own answer line against the mask and ranges derived from it; the
        // check's row becomes the failure message.
        StageCheck check = StageCheck.Run(id, stage.AnswerLine, AnswerArea.Render(stage.AnswerLine, stage.Tolerance), ranges);
        Assert.True(check.Passed, check.Row(ranges));
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_stage_has_all_captions_and_a_tap_fails_it(int id)
    {
        StageDefinition stage = Stage(id);
        // Goes through the enum, so adding a language makes its captions required for all stages.
        foreach (CaptionLanguage language in Enum.GetValues<CaptionLanguage>())
        {
            Assert.False(string.IsNullOrWhiteSpace(stage.Question.For(language)), $"question in {language}");
            Assert.False(string.IsNullOrWhiteSpace(stage.Cheer.For(language)), $"cheer in {language}");
        }
        StageRanges ranges = StageRanges.For(stage.AnswerLine, stage.Tolerance);
        // The lower limit must lie above zero, since a tap leaves a stroke of length 0.
        Assert.False(ranges.Distance.Contains(0f), "a tap has no length and must fail");
        Assert.False(ranges.Distance.Contains(5000f), "a scribble over the picture is far too long");
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Animations_fit_inside_the_frame(int id)
    {
        foreach (StageAnimation animation in Stage(id).Animations)
        {
            SKRectI r = animation.Rect;
            // Right and Bottom are exclusive edges, so they may equal the frame size.
            Assert.True(r.Left >= 0 && r.Top >= 0 && r.Right <= StageFrame.Size && r.Bottom <= StageFrame.Size && r.Width > 0 && r.Height > 0, $"{r}");
            Assert.NotEmpty(animation.Frames);
            Assert.All(animation.Frames, f => Assert.True(f.DelayMs > 0));
        }
    }
}
