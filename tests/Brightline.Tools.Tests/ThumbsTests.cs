/*
 * Compares each committed thumbnail with one made afresh from the stage picture of the same
 * number, so a change to either the picture or the maker shows up as a stale file. The other tests
 * check a thumbnail's size and transparency, and which file names are taken as stage numbers.
 */
using Brightline.Tools.Tests.Fonts;
using Brightline.Tools.Thumbs;

namespace Brightline.Tools.Tests;

public class ThumbsTests
{
    [Fact]
    public void Every_committed_thumbnail_is_what_the_tool_makes_of_its_stage_picture_now()
    {
        string content = ArtContentTests.ContentFolder();
        string thumbs = Path.Combine(content, ThumbsCommand.ThumbsFolder);
        var ids = ThumbsCommand.StageIds(thumbs);
        // With no ids the loop below would check nothing and the test would still pass.
        Assert.NotEmpty(ids);
        foreach (int id in ids)
        {
            string stage = Path.Combine(content, "stages", $"{id:D3}.png");
            Assert.True(File.Exists(stage), $"thumbs/{id:D3} has no stage picture");
            byte[] made = ThumbnailMaker.Make(File.ReadAllBytes(stage));
            byte[] committed = File.ReadAllBytes(Path.Combine(thumbs, $"{id:D3}.png"));
            Assert.True(made.AsSpan().SequenceEqual(committed), $"thumbs/{id:D3} is stale: rerun the thumbs command");
        }
    }

    [Fact]
    public void A_thumbnail_has_the_cell_window_size_with_its_corners_cut_and_its_middle_opaque()
    {
        string stage = Path.Combine(ArtContentTests.ContentFolder(), "stages", "001.png");
        PngTestDecoder.Decode(ThumbnailMaker.Make(File.ReadAllBytes(stage)), out int w, out int h, out byte[] rgba);
        Assert.Equal((ThumbnailMaker.Width, ThumbnailMaker.Height), (w, h));
        Assert.Equal(0, rgba[3]); // top-left corner pixel lies outside the rounded window
        // Pixels are four bytes with alpha last, so the middle one's alpha is at (row * w +
        // column) * 4 + 3.
        Assert.Equal(255, rgba[((h / 2) * w + w / 2) * 4 + 3]);
    }

    [Fact]
    public void Only_pictures_named_by_a_stage_number_count_as_stages()
    {
        string dir = Directory.CreateTempSubdirectory("thumbs-ids").FullName;
        try
        {
            // Empty files will do because only names matter here: 12 has too few digits, 000 is
            // not a stage, and 1000 shows that a fourth digit is accepted.
            foreach (string name in new[] { "002.png", "010.png", "001_ok.png", "001_area.png", "12.png", "000.png", "abc.png", "1000.png" })
                File.WriteAllBytes(Path.Combine(dir, name), []);
            Assert.Equal([2, 10, 1000], ThumbsCommand.StageIds(dir));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
