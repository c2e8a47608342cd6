/*
 * Checks that drawing the art gives identical bytes from run to run, that the committed pictures
 * match what the definitions draw, and that the builder reports sprites cut off at their border.
 * The first two tests share BuildSubset, which draws a chosen set of pictures into a temporary
 * folder and returns the list of written files. Comparing raw file bytes makes a change in PNG
 * encoding count as well as a change in pixels.
 */
using Brightline.Tools.Art;
using Brightline.Tools.Tests.Fonts;
using Brightline.Tools.Ui;
using SkiaSharp;

namespace Brightline.Tools.Tests;

public class ArtBuildTests
{
    // One of each kind of drawing that could stop repeating itself: text outlines, a blur, a path
    // effect, seeded confetti, a scaled copy, a cut-out room item, the wash gradient.
    private static readonly string[] Subset =
    [
        "ui/coin", "ui/button_coral", "ui/icon_settings", "ui/finger", "ui/badge_x10", "ui/dust", "ui/window_icon_64",
        "skins/pen_5", "skins/gift_0", "skins/icon_8", "room/item_12_lights", "room/item_06_bookshelf", "room/room",
        "loading/bar_track",
    ];

    /// <summary>
    /// Fails the test with a hint instead of passing quietly, since the text art cannot be drawn
    /// without this font.
    /// </summary>
    private static void RequireFont()
    {
        if (!File.Exists(CaptionFonts.DejaVuSansBold))
            Assert.Fail($"{CaptionFonts.DejaVuSansBold} is needed (see tools/Brightline.Tools/README.md for the Debian packages)");
    }

    private static IReadOnlyList<ArtFile> BuildSubset(string folder)
    {
        var builder = new ArtBuilder(folder);
        // A picture carries a drawing delegate that runs when it is written, so the text source
        // has to stay open until Build has finished.
        using var text = new TextArt(CaptionFonts.DejaVuSansBold);
        (IReadOnlyList<UiEntry> ui, IReadOnlyList<ArtPicture> pictures) = ArtCatalog.All(text);
        ArtCatalog.Build(builder, ui, pictures.Where(p => Subset.Contains(p.Path)));
        Assert.Empty(builder.Problems);
        return builder.Written;
    }

    [Fact]
    public void A_second_run_writes_the_same_bytes()
    {
        RequireFont();
        using var first = new TempFolder();
        using var second = new TempFolder();

        IReadOnlyList<ArtFile> a = BuildSubset(first.Path);
        IReadOnlyList<ArtFile> b = BuildSubset(second.Path);

        Assert.Equal(a, b);
        // Fourteen pictures and three further files make 17. A Subset path that matches no picture
        // would simply be filtered out, and this count is what reveals it.
        Assert.Equal(Subset.Length + 3, a.Count);
        foreach (ArtFile file in a)
        {
            byte[] one = File.ReadAllBytes(Path.Combine(first.Path, file.Path));
            byte[] two = File.ReadAllBytes(Path.Combine(second.Path, file.Path));
            Assert.True(one.AsSpan().SequenceEqual(two), $"{file.Path} differs between two runs");
        }
    }

    [Fact]
    public void The_committed_pictures_are_what_the_definitions_draw_now()
    {
        RequireFont();
        string content = ArtContentTests.ContentFolder();
        using var folder = new TempFolder();

        // Just the files BuildSubset writes are compared, so a stale picture outside Subset goes
        // unnoticed here.
        foreach (ArtFile file in BuildSubset(folder.Path))
        {
            string committed = Path.Combine(content, file.Path);
            Assert.True(File.Exists(committed), $"{file.Path} is not committed; run the art command");
            Assert.True(File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(folder.Path, file.Path))),
                $"{file.Path} is out of date; run the art command");
        }
    }

    [Theory]
    [InlineData(2f, false, true)]    // a plain outlined disc ending 2 px inside the edge
    [InlineData(-6f, false, false)]  // the same disc pushed over the edge: its outline is cut
    [InlineData(-6f, true, true)]    // allowed to run off (a backdrop, a string of lights)
    public void A_sprite_cut_off_by_its_border_is_reported(float margin, bool bleed, bool clean)
    {
        using var folder = new TempFolder();
        var builder = new ArtBuilder(folder.Path);
        // Half the outline lies outside the radius, so the disc reaches 32 - margin from the
        // centre. A margin of 2 ends it at 30, inside the 32 available; -6 takes it to 38, past
        // the edge.
        float r = 32 - ArtCanvas.OutlineWidth / 2f - margin;
        builder.Write(new ArtPicture("ui/probe", 64, 64, art => art.Circle(32, 32, r, Palette.Sun), bleed));

        Assert.Equal(clean, builder.Problems.Count == 0);
        // The file is expected at full size in all three cases: a reported problem does not stop
        // the picture from being written.
        PngTestDecoder.Decode(File.ReadAllBytes(folder.File("ui/probe.png")), out int w, out int h, out _);
        Assert.Equal((64, 64), (w, h));
    }
}
