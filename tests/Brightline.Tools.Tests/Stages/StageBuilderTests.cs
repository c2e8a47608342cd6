/*
 * Tests what the stage tool writes for one real stage, Stage001SnowmanNose: repeatable files,
 * picture sizes, the answer area mask and the JSON records. Tests that look at files call
 * RequireFonts first and then BuildInto, because a build draws captions and needs the fonts
 * installed. The record and animation tests put their input together in memory and need neither
 * fonts nor a folder. Stage definitions use picture coordinates with y down, while the JSON uses
 * canvas units with y up, and several assertions turn on that flip.
 */
using System.Text.Json;
using Brightline.Tools.Art;
using Brightline.Tools.Stages;
using Brightline.Tools.Tests.Fonts;
using SkiaSharp;

namespace Brightline.Tools.Tests.Stages;

public class StageBuilderTests
{
    /// <summary>
    /// Fails with the name of the first missing font, which is easier to act on than a broken build
    /// further on.
    /// </summary>
    private static void RequireFonts()
    {
        foreach (string font in CaptionFonts.Default.Missing())
            Assert.Fail($"{font} is needed (see tools/Brightline.Tools/README.md for the Debian packages)");
    }

    /// <summary>
    /// Makes a new renderer for each build, so a second build cannot profit from anything the first
    /// one left in it.
    /// </summary>
    private static StageOutput BuildInto(string folder, StageDefinition stage)
    {
        using var captions = new CaptionRenderer(CaptionFonts.Default);
        return new StageBuilder(captions).Build(stage, folder);
    }

    [Fact]
    public void Building_a_stage_twice_gives_the_same_bytes()
    {
        RequireFonts();
        using var first = new TempFolder();
        using var second = new TempFolder();
        var stage = new Stage001SnowmanNose();

        StageOutput a = BuildInto(first.Path, stage);
        StageOutput b = BuildInto(second.Path, stage);

        // The lists must agree in order too. The names are relative to the output folder, which
        // lets the loop below read the same name from both.
        Assert.Equal(a.Files, b.Files);
        Assert.Contains("stages/001.png", a.Files);
        Assert.Contains("gifanimation/001_Before.json", a.Files);
        foreach (string file in a.Files)
        {
            byte[] one = File.ReadAllBytes(Path.Combine(first.Path, file));
            byte[] two = File.ReadAllBytes(Path.Combine(second.Path, file));
            Assert.True(one.AsSpan().SequenceEqual(two), $"{file} differs between two builds");
        }
        // The records are compared separately, as they are made from the output and not read from
        // the folder.
        Assert.Equal(StageJson.Records([a]), StageJson.Records([b]));
    }

    [Fact]
    public void Written_pictures_have_the_sizes_the_game_expects()
    {
        RequireFonts();
        using var folder = new TempFolder();
        var stage = new Stage001SnowmanNose();
        StageOutput output = BuildInto(folder.Path, stage);

        // The folder prefix decides which size is due: captions, animation frames or full stage
        // pictures. JSON files are skipped.
        foreach (string file in output.Files.Where(f => f.EndsWith(".png", StringComparison.Ordinal)))
        {
            PngTestDecoder.Decode(File.ReadAllBytes(Path.Combine(folder.Path, file)), out int w, out int h, out _);
            if (file.StartsWith("telops/", StringComparison.Ordinal))
                Assert.Equal((StageFrame.CaptionWidth, StageFrame.CaptionHeight), (w, h));
            else if (file.StartsWith("gifanimation/", StringComparison.Ordinal))
                Assert.Equal((stage.Animations[0].Rect.Width, stage.Animations[0].Rect.Height), (w, h));
            else
                Assert.Equal((StageFrame.Size, StageFrame.Size), (w, h));
        }
    }

    [Fact]
    public void The_area_file_is_a_hard_mask_around_the_answer_line()
    {
        RequireFonts();
        using var folder = new TempFolder();
        var stage = new Stage001SnowmanNose();
        BuildInto(folder.Path, stage);

        // The mask is read row by row from the top, so the pixel at (x, y) is at y * w + x, in the
        // same y-down coordinates as the answer line.
        byte[] alpha = PngTestDecoder.DecodeAlpha(File.ReadAllBytes(Path.Combine(folder.Path, "stages/001_area.png")), out int w, out _);
        Assert.All(alpha, a => Assert.True(a is 0 or 255, $"alpha {a} is neither inside nor outside"));
        foreach (SKPoint p in Polyline.Resample(stage.AnswerLine, 5f))
            Assert.Equal(255, alpha[(int)p.Y * w + (int)p.X]);

        // Just beyond the tolerance on either side of the line's middle is outside.
        SKPoint mid = Polyline.PointAt(stage.AnswerLine, Polyline.Length(stage.AnswerLine) / 2f);
        SKPoint a0 = stage.AnswerLine[0], a1 = stage.AnswerLine[^1];
        float len = SKPoint.Distance(a0, a1);
        // The chord between the line's ends, turned by a right angle and divided by its length.
        // For ends (0, 0) and (30, 40) the length is 50 and the normal is (-0.8, 0.6).
        var normal = new SKPoint(-(a1.Y - a0.Y) / len, (a1.X - a0.X) / len);
        // Three pixels past the edge, so that cutting the coordinates down to whole numbers cannot
        // land back inside the mask.
        float far = stage.Tolerance + 3f;
        Assert.Equal(0, alpha[(int)(mid.Y + normal.Y * far) * w + (int)(mid.X + normal.X * far)]);
        Assert.Equal(0, alpha[(int)(mid.Y - normal.Y * far) * w + (int)(mid.X - normal.X * far)]);
    }

    [Fact]
    public void Records_put_the_answer_line_in_canvas_units_with_y_up()
    {
        var stage = new Stage001SnowmanNose();
        StageRanges ranges = StageRanges.For(stage.AnswerLine, stage.Tolerance);
        Picture mask = AnswerArea.Render(stage.AnswerLine, stage.Tolerance);
        // The file list is left empty since nothing is written; the records depend on the stage,
        // its ranges and its check.
        var output = new StageOutput(stage, ranges, StageCheck.Run(stage.Id, stage.AnswerLine, mask, ranges), []);

        using JsonDocument json = JsonDocument.Parse(StageJson.Records([output]));
        JsonElement frame = json.RootElement.GetProperty("frame");
        Assert.Equal((40, 760, 1000, 1000), (frame.GetProperty("x").GetInt32(), frame.GetProperty("y").GetInt32(),
            frame.GetProperty("width").GetInt32(), frame.GetProperty("height").GetInt32()));

        JsonElement record = json.RootElement.GetProperty("stages")[0];
        JsonElement first = record.GetProperty("answerLine")[0];
        // The frame's left edge is added to x, and y is measured up from the bottom. With the
        // frame at 40, 760 and a size of 1000, picture point (100, 200) becomes (140, 1560).
        SKPoint expected = new(StageFrame.Left + stage.AnswerLine[0].X, StageFrame.Bottom + StageFrame.Size - stage.AnswerLine[0].Y);
        Assert.Equal(expected.X, first[0].GetSingle(), 0.05f);
        Assert.Equal(expected.Y, first[1].GetSingle(), 0.05f);
        Assert.Equal("stages/001_ok", record.GetProperty("pictures").GetProperty("after").GetString());
        Assert.Equal("telops/001_before_ja", record.GetProperty("telops").GetProperty("before").GetProperty("ja").GetString());
        Assert.Equal(stage.Question.Chinese, record.GetProperty("captions").GetProperty("before").GetProperty("zh").GetString());
        Assert.Equal(ranges.Distance.Min, record.GetProperty("DistanceRange").GetProperty("min").GetSingle(), 0.05f);
        Assert.True(record.GetProperty("guide").GetBoolean());
        Assert.Equal(JsonValueKind.Array, record.GetProperty("guidePosition").ValueKind);
        Assert.Equal("gifanimation/001_Before", record.GetProperty("animations").GetProperty("before").GetString());
    }

    [Fact]
    public void Animation_rect_is_the_frame_rectangle_in_canvas_units()
    {
        // The frames draw nothing, as just the rectangle, the names and the delays reach the JSON.
        var animation = new StageAnimation
        {
            AfterSolving = true,
            Rect = new SKRectI(100, 200, 300, 260),
            Frames = [new AnimationFrame(90, _ => { }), new AnimationFrame(120, _ => { })],
        };
        using JsonDocument json = JsonDocument.Parse(StageJson.Animation(8, animation));
        JsonElement rect = json.RootElement.GetProperty("rect");

        Assert.Equal("gifanimation/008_After", json.RootElement.GetProperty("template").GetString());
        // The canvas rectangle starts at its lower edge, so y comes from Bottom, not Top: 760 +
        // 1000 - 260 = 1500. The x is 40 + 100 = 140, and the size stays 200 by 60.
        Assert.Equal((140f, 760f + 1000f - 260f, 200f, 60f), (rect.GetProperty("x").GetSingle(), rect.GetProperty("y").GetSingle(),
            rect.GetProperty("width").GetSingle(), rect.GetProperty("height").GetSingle()));
        JsonElement frames = json.RootElement.GetProperty("frames");
        // Frame pictures are numbered from 0, so the second one ends in _1.
        Assert.Equal("gifanimation/008_After_1", frames[1].GetProperty("picture").GetString());
        Assert.Equal(120, frames[1].GetProperty("delay").GetInt32());
    }
}
