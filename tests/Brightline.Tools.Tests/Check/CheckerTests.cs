/*
 * Runs the stage check against small content folders that SyntheticStage writes into a TempFolder,
 * and expects fair stages to pass and spoiled ones to be named with a reason. Most tests take a
 * stage from SyntheticStage.Fair and change one property using a `with` expression, then go
 * through CheckRun.Run or, for exit codes and printed text, through CommandDispatcher. The last
 * test needs no folder: it calls HumanStrokes directly and measures the generated points against
 * the answer line.
 */
using System.Numerics;
using Brightline.Tools.Check;
using Brightline.Tools.Tests.Fonts;

namespace Brightline.Tools.Tests.Check;

public class CheckerTests
{
    // A smile-like arc and a hanging string, in canvas units inside the synthetic frame.
    private static readonly Vector2[] Arc = [new(400, 1300), new(440, 1262), new(490, 1240), new(540, 1234), new(590, 1240), new(640, 1262), new(680, 1300)];
    /// <summary>
    /// Runs downwards, since canvas y points up: from y 1500 to y 1200. The ends lie 300 units
    /// apart and the path is about 301.7 long.
    /// </summary>
    private static readonly Vector2[] String = [new(700, 1500), new(690, 1400), new(705, 1300), new(700, 1200)];

    /// <summary>
    /// The checker's own length measure, used below to build a distance range that is certain to
    /// miss the line.
    /// </summary>
    private static float Length(Vector2[] line) => CanvasPolyline.Length(line);

    [Fact]
    public void Fair_stages_pass_with_their_answer_line_nearly_every_human_stroke_and_no_cheat()
    {
        using var content = new TempFolder();
        SyntheticStage.WriteAll(content.Path, SyntheticStage.Fair(1, Arc), SyntheticStage.Fair(2, String));

        var run = CheckRun.Run(content.Path);

        Assert.Empty(run.Errors);
        // The joined problems become the failure message, so a broken run tells which rule
        // rejected which stage.
        Assert.True(run.Passed, string.Join("\n", run.Verdicts.SelectMany(v => v.Problems)));
        foreach (var verdict in run.Verdicts)
        {
            Assert.True(verdict.Answer.Accepted);
            Assert.Equal(StageVerdict.VariantCount, verdict.Variants.Count);
            // A few variants may be rejected, as a hand sometimes slips, but the next assertion
            // allows no accepted cheat at all.
            Assert.True(verdict.VariantsAccepted >= StageVerdict.VariantsNeeded);
            Assert.Equal(verdict.Cheats.Count, verdict.CheatsRejected);
            Assert.Contains(verdict.Cheats, c => c.Stroke.IsTap);
        }
    }

    /// <summary>
    /// Pairs a kind of unfairness with a fragment of the problem text it must cause. The first
    /// string must match an arm of the switch in the test below exactly, or that test throws. The
    /// name 003_area follows from the id 3 used there.
    /// </summary>
    public static TheoryData<string, string> UnfairStages => new()
    {
        { "ranges that exclude the line's own length", "the answer line itself is rejected: length" },
        { "an area too thin for a hand", "human-like strokes are accepted (needs 95)" },
        { "an area over the whole picture", "the cheat 'moved" },
        { "no area picture", "the answer area picture 'stages/003_area' is missing" },
    };

    [Theory]
    [MemberData(nameof(UnfairStages))]
    public void An_unfair_stage_is_flagged_with_the_reason(string unfairness, string reason)
    {
        // The ranges are worked out here for a half-width of 48, and `with` copies them unchanged.
        // Changing AreaHalfWidth afterwards therefore alters the picture and the recorded
        // tolerance but not the ranges, which keeps the cause of each failure apart. Arc is about
        // 320 long, so the first case allows roughly 64 to 160 and shuts out the answer itself. A
        // half-width of 2000 exceeds any distance inside the 1000-unit frame, so the whole picture
        // turns opaque.
        var fair = SyntheticStage.Fair(3, Arc);
        var stage = unfairness switch
        {
            "ranges that exclude the line's own length" => fair with { Distance = (0.2f * Length(Arc), 0.5f * Length(Arc)) },
            "an area too thin for a hand" => fair with { AreaHalfWidth = 4 },
            "an area over the whole picture" => fair with { AreaHalfWidth = 2000 },
            "no area picture" => fair with { HasArea = false },
            _ => throw new ArgumentOutOfRangeException(nameof(unfairness)),
        };
        using var content = new TempFolder();
        SyntheticStage.WriteAll(content.Path, stage);

        var run = CheckRun.Run(content.Path);

        Assert.False(run.Passed);
        var verdict = Assert.Single(run.Verdicts);
        Assert.False(verdict.Fair);
        Assert.Contains(verdict.Problems, p => p.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void The_command_fails_on_an_unfair_stage_names_it_and_draws_the_sheet()
    {
        using var content = new TempFolder();
        using var output = new TempFolder();
        // One fair and one unfair stage share the folder, so the output has to tell them apart.
        // The second keeps its fair ranges and has an area just 3 units to either side of the
        // line.
        SyntheticStage.WriteAll(content.Path, SyntheticStage.Fair(1, Arc), SyntheticStage.Fair(2, String) with { AreaHalfWidth = 3 });
        string sheet = Path.Combine(output.Path, "sheet.png");
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = CommandDispatcher.CreateDefault().Run(["check", "--content", content.Path, "--sheet", sheet], stdout, stderr);

        Assert.Equal(ExitCodes.Failure, code);
        string text = stdout.ToString();
        Assert.Contains("stage 2 (synthetic 2) is unfair:", text);
        Assert.DoesNotContain("stage 1 (synthetic 1) is unfair", text);
        Assert.Contains("stage check: 2 stages, 1 unfair (2)", text);
        // These four bytes open the PNG signature, which shows that the sheet is drawn even when
        // the check fails.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(sheet)[..4]);

        // The unfair stage is still in the folder, so success here proves that --stage limits the
        // verdict to stage 1. The text was taken from stdout before this call and is not affected
        // by it.
        code = CommandDispatcher.CreateDefault().Run(["check", "--content", content.Path, "--sheet", sheet, "--stage", "1"], stdout, stderr);
        Assert.Equal(ExitCodes.Success, code);
    }

    [Theory]
    [InlineData("--stage", "99")]
    [InlineData("--stage", "two")]
    public void A_stage_that_is_not_there_is_an_error(string option, string value)
    {
        using var content = new TempFolder();
        SyntheticStage.WriteAll(content.Path, SyntheticStage.Fair(1, Arc));
        var stdout = new StringWriter();

        // The value is either a well-formed id with no stage behind it or no number at all. Both
        // must end in some code other than success; which one is left open.
        int code = CommandDispatcher.CreateDefault().Run(["check", "--content", content.Path, "--sheet", Path.Combine(content.Path, "s.png"), option, value], stdout, new StringWriter());

        Assert.NotEqual(ExitCodes.Success, code);
    }

    [Fact]
    public void Human_strokes_repeat_for_a_seed_and_stay_near_the_line_without_copying_it()
    {
        var stage = SyntheticStage.Fair(1, String);
        var first = HumanStrokes.Variants(String, 100, seed: 7);
        var again = HumanStrokes.Variants(String, 100, seed: 7);
        var other = HumanStrokes.Variants(String, 100, seed: 8);

        // Points are compared by value, in order, so the same seed must give the same strokes down
        // to the last point.
        Assert.True(first.Zip(again).All(pair => pair.First.Points.SequenceEqual(pair.Second.Points)));
        Assert.NotEqual(first[0].Points, other[0].Points);

        // Scale, shift, wobble and whole pixels together; an overshoot adds at most 30 more.
        float halfExtent = Vector2.Distance(String[0], String[^1]) / 2;
        // Adds up the largest drift from each source. The ends are 300 apart, so halfExtent is
        // 150, and scaling about the middle moves an end by at most 150 times the part of MaxScale
        // above 1. Jitter can reach its limit on both axes at once, hence the square root of 2. If
        // HumanStrokes gains another kind of distortion, this sum needs a term for it.
        float envelope = (HumanStrokes.MaxScale - 1) * halfExtent + HumanStrokes.MaxShift + HumanStrokes.MaxJitter * MathF.Sqrt(2) + 3;
        int reversed = 0;
        foreach (var stroke in first)
        {
            var points = stroke.Points;
            Assert.All(points, p => Assert.InRange(stage.DistanceToLine(p), 0, envelope + 30));
            // A stroke lying on the line would average close to zero, so this lower bound
            // complements the envelope above.
            Assert.True(points.Average(p => stage.DistanceToLine(p)) > 0.5f, $"{stroke.Name} traces the line exactly");
            // The lower limit rules out repeated points, and the upper one rules out gaps that a
            // moving finger would not leave.
            for (int i = 1; i < points.Count; i++)
                Assert.InRange(Vector2.Distance(points[i - 1], points[i]), 0.1f, HumanStrokes.MaxStep + 12);
            // A stroke that starts nearer the line's end was drawn backwards: a first point at
            // (698, 1210) is about 10 from the end and 290 from the start, so it counts.
            if (Vector2.Distance(points[0], String[^1]) < Vector2.Distance(points[0], String[0])) reversed++;
        }
        // About half of the 100 strokes should run backwards. The seed is fixed, so the count does
        // not vary from run to run.
        Assert.InRange(reversed, 40, 60);
    }
}
