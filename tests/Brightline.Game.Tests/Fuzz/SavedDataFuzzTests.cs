/*
 * Feeds damaged input to three readers and checks how each one fails. Mutator damages a valid
 * input with one seeded Random per test, so a failing index repeats only when the run starts again
 * from input 0 with the same seed. Saved tables may fail with PrefsFormatException alone, stage
 * records must parse without throwing, and remote lists must give numbers or the previous list.
 * FuzzFoundTests then pins single broken stage records with their exact error texts.
 */
using System.Text;
using Brightline.Game.Puzzle;
using Brightline.Game.RemoteConfig;
using Brightline.Game.State;
using Brightline.Game.Tests.State;

namespace Brightline.Game.Tests.Fuzz;

/// <summary>
/// Damaged saved tables, stage records and remote lists: each reader either reads a value or says
/// clearly that it cannot, and never fails any other way.
/// </summary>
public class SavedDataFuzzTests
{
    private static IEnumerable<byte[]> Fixtures() => NrbfFixture.All.Select(f => f.ExactBytes);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Damaged_saved_tables_are_read_or_refused_with_the_one_damage_error(int seed)
    {
        var random = new Random(seed);
        var valid = Fixtures().ToList();
        int inputs = Mutator.Inputs(3000);
        int refused = 0;
        for (int i = 0; i < inputs; i++)
        {
            // The fixtures are used in turn, and the parity of i picks the type asked for below.
            // The text goes into the failure message, so a failing input can be decoded directly
            // without replaying the run.
            var text = Convert.ToBase64String(Mutator.Mutate(valid[i % valid.Count], random));
            try
            {
                if (i % 2 == 0) PrefsUtility.Deserialize<Dictionary<int, bool>>(text);
                else PrefsUtility.Deserialize<List<int>>(text);
            }
            catch (PrefsFormatException)
            {
                refused++;
            }
            catch (Exception e)
            {
                Assert.Fail($"seed {seed}, input {i}: {e.GetType().Name}: {e.Message}\n{text}");
            }
        }
        // Without this the test would also pass if the reader returned a value for every damaged
        // input.
        Assert.True(refused > 0);
    }

    [Fact]
    public void Damaged_stage_records_name_their_problems_and_never_throw()
    {
        var content = Brightline.Platform.Resources.ResourceStore.FindRepositoryContent(AppContext.BaseDirectory)!;
        var valid = File.ReadAllBytes(Path.Combine(content, "stages", "stages.json"));
        var random = new Random(3);
        int inputs = Mutator.Inputs(400);
        for (int i = 0; i < inputs; i++)
        {
            var damaged = Mutator.Mutate(valid, random);
            try
            {
                var catalog = StageCatalog.Parse(damaged, "stages.json");
                // This assert sits inside the try, so its failure is caught below and reported
                // again with the exception's type and message.
                foreach (var stage in catalog.Stages) Assert.True(stage.AnswerLine.Length >= 1, $"input {i}: stage {stage.Id} has no answer line");
            }
            catch (Exception e)
            {
                Assert.Fail($"input {i}: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    [Fact]
    public void Remote_list_texts_give_numbers_or_keep_the_previous_list()
    {
        var random = new Random(4);
        IReadOnlyList<int> previous = [7, 8];
        // Covers both separators, stray spaces, an empty item, a negative number and the largest
        // int before any damage is done.
        var valid = Encoding.UTF8.GetBytes("1,2,3;40 , 5,,6;-7,2147483647");
        int inputs = Mutator.Inputs(5000);
        for (int i = 0; i < inputs; i++)
        {
            // Damage can leave bytes that are not UTF-8. GetString replaces them with U+FFFD
            // instead of throwing, so the parser still receives a string.
            string text = Encoding.UTF8.GetString(Mutator.Mutate(valid, random));
            var list = RemoteConfigDataStore.ParseList(text, previous);
            // Only a new, empty list fails here: falling back must hand over the same previous
            // instance, and a new list must hold at least one number.
            Assert.True(ReferenceEquals(list, previous) || list.Count > 0, $"input {i}: '{text}'");
        }
    }
}

/// <summary>Faults the fuzzers found, kept as small fixtures.</summary>
public class FuzzFoundTests
{
    /// <summary>
    /// ANSWER and GUIDE are bare words, so this is not JSON until both are replaced. Replace is
    /// case-sensitive and leaves the "answerLine" key alone.
    /// </summary>
    private const string Record = """
        {"stages": [{"id": 1, "pictures": {"before": "stages/001", "after": "stages/001_ok", "area": "stages/001_area"},
          "telops": {"before": {"en": "t/b"}, "after": {"en": "t/a"}}, "answerLine": ANSWER, "tolerance": 48, "guidePosition": GUIDE,
          "DistanceRange": {"min": 1, "max": 2}, "WidthRange": {"min": 1, "max": 2}, "HeightRange": {"min": 0, "max": 2}}]}
        """;

    /// <summary>
    /// Each row breaks one field and keeps the other valid. 1e39 is a legal JSON number but lies
    /// above the largest float, about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("[[646], [810, 1298]]", "[1, 2]", "not a pair of numbers")]
    [InlineData("[[646, 1318], [810, 1298]]", "[728]", "guidePosition is not a pair")]
    [InlineData("[[1e39, 1318], [810, 1298]]", "[1, 2]", "not a finite number")]
    public void A_stage_record_with_a_broken_point_is_named_and_skipped(string answer, string guide, string error)
    {
        var json = System.Text.Encoding.UTF8.GetBytes(Record.Replace("ANSWER", answer).Replace("GUIDE", guide));
        var catalog = Brightline.Game.Puzzle.StageCatalog.Parse(json, "stages.json");
        Assert.Empty(catalog.Stages);
        // Both fragments must stand in the same error, so the message ties the problem to its
        // stage.
        Assert.Contains(catalog.Errors, e => e.Contains("stage 1", StringComparison.Ordinal) && e.Contains(error, StringComparison.Ordinal));
    }
}
