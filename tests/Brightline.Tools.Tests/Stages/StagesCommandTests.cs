/*
 * Runs StagesCommand from start to finish on small made-up stages and judges it by its exit code,
 * its two text streams and the files it leaves. Each test makes its own temporary folder and hands
 * it with its stages to Run, which builds the command and captures what it prints. LineStage
 * supplies the fixed title, captions and drawings, so a test varies only the id and the answer
 * line.
 */
using Brightline.Tools.Art;
using Brightline.Tools.Stages;
using Brightline.Tools.Tests.Fonts;
using SkiaSharp;

namespace Brightline.Tools.Tests.Stages;

public class StagesCommandTests
{
    /// <summary>A plain stage whose answer line the test chooses.</summary>
    private sealed class LineStage(int id, IReadOnlyList<SKPoint> line) : StageDefinition
    {
        public override int Id => id;
        public override string Title => "test line";
        public override StageCaption Question => new("Draw it!", "かいて！", "画吧！");
        public override StageCaption Cheer => new("Yes!", "できた！", "好！");
        public override IReadOnlyList<SKPoint> AnswerLine => line;
        public override void DrawBefore(ArtCanvas art) => art.Clear(Palette.WashCream);
        public override void DrawAfter(ArtCanvas art) => art.Line(line, 12);
    }

    /// <summary>
    /// The fonts are looked for first, so a missing one fails the test with its path instead of
    /// surfacing later as an unclear command failure. Separate writers let a test tell normal
    /// output from errors.
    /// </summary>
    private static (int Code, string Output, string Error) Run(string contentDir, params StageDefinition[] stages)
    {
        foreach (string font in CaptionFonts.Default.Missing()) Assert.Fail($"{font} is needed");
        var output = new StringWriter();
        var error = new StringWriter();
        int code = new StagesCommand(() => stages, CaptionFonts.Default).Run(["--content", contentDir], output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Good_stages_are_written_and_listed()
    {
        using var folder = new TempFolder();
        var (code, output, _) = Run(folder.Path,
            new LineStage(3, [new SKPoint(300, 500), new SKPoint(700, 500)]),
            new LineStage(7, Polyline.Arc(500, 500, 150, 150, 0, 360)));

        Assert.Equal(ExitCodes.Success, code);
        Assert.True(File.Exists(Path.Combine(folder.Path, "stages", "stages.json")));
        // Ids are padded to three digits in file names, so 7 becomes 007. One picture from one
        // stage and one caption from the other are sampled.
        Assert.True(File.Exists(Path.Combine(folder.Path, "stages", "007_area.png")));
        Assert.True(File.Exists(Path.Combine(folder.Path, "telops", "003_after_zh.png")));
        Assert.DoesNotContain("FAIL", output);
    }

    [Theory]
    // Too small to hit with a mouse.
    [InlineData(480f, 500f, 560f, 500f, "smaller than")]
    // Runs off the picture.
    [InlineData(800f, 500f, 1100f, 500f, "leaves the frame")]
    public void A_stage_that_fails_its_check_fails_the_command(float x1, float y1, float x2, float y2, string problem)
    {
        using var folder = new TempFolder();
        var (code, output, error) = Run(folder.Path, new LineStage(1, [new SKPoint(x1, y1), new SKPoint(x2, y2)]));

        Assert.Equal(ExitCodes.Failure, code);
        // The reason for the failed check is expected in the normal output, while the closing
        // verdict goes to the error stream.
        Assert.Contains(problem, output);
        Assert.Contains("failed the check", error);
    }

    [Fact]
    public void Two_stages_with_one_id_are_refused_before_anything_is_written()
    {
        using var folder = new TempFolder();
        var line = new[] { new SKPoint(300, 500), new SKPoint(700, 500) };
        var (code, _, error) = Run(folder.Path, new LineStage(4, line), new LineStage(4, line));

        Assert.Equal(ExitCodes.Failure, code);
        Assert.Contains("used twice", error);
        // The missing stages folder is what proves the duplicate id was caught before any stage
        // output was begun.
        Assert.False(Directory.Exists(Path.Combine(folder.Path, "stages")));
    }
}
