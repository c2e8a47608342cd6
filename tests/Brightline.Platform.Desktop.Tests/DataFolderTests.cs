namespace Brightline.Platform.Desktop.Tests;

public class DataFolderTests
{
    /// <summary>
    /// Covers parents, absolute paths, blank names and a NUL character, and also "." and "logs/..",
    /// which resolve to the folder itself and so name no file in it. TryResolveFile reports refusal
    /// as null, ResolveFile by throwing.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../prefs.db")]
    [InlineData("logs/../../prefs.db")]
    [InlineData("./..")]
    [InlineData("logs/..")]
    [InlineData(".")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("a\0b")]
    public void Names_that_leave_the_folder_are_refused(string name)
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.File("data"));

        Assert.Null(folder.TryResolveFile(name));
        Assert.Throws<ArgumentException>(() => folder.ResolveFile(name));
    }

    [Fact]
    public void A_sibling_folder_sharing_the_name_as_prefix_is_outside()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.File("data"));

        // The full path of data2 starts with the full path of data, so a plain prefix comparison
        // without a separator would let it through.
        Assert.Null(folder.TryResolveFile("../data2/prefs.db"));
        Assert.Null(folder.TryResolveFile("../data"));
    }

    /// <summary>
    /// The resolved path decides, not the text: "logs/../prefs.db" stays inside despite its "..",
    /// and "..prefs" is an ordinary file name.
    /// </summary>
    [Theory]
    [InlineData("prefs.db", "prefs.db")]
    [InlineData("analytics/events.jsonl", "analytics/events.jsonl")]
    [InlineData("logs/../prefs.db", "prefs.db")]
    [InlineData("..prefs", "..prefs")]
    public void Names_inside_resolve_below_the_folder(string name, string expected)
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.File("data"));

        Assert.Equal(Path.Combine(temp.Path, "data", expected), folder.ResolveFile(name));
    }

    [Fact]
    public void The_folder_is_created()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.File("a/b/data"));

        Assert.True(Directory.Exists(folder.FullPath));
        Assert.Equal(temp.File("a/b/data"), folder.FullPath);
    }

    /// <summary>
    /// An empty option or variable counts as unset, and a relative XDG path is passed over in
    /// favour of home. The option is used as given, while the other two get the application's
    /// folder name appended.
    /// </summary>
    [Theory]
    [InlineData("/games/mine", "/xdg", "/home/ann", "/games/mine")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/brightline-tales")]
    [InlineData("", "/xdg", "/home/ann", "/xdg/brightline-tales")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/brightline-tales")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/brightline-tales")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/brightline-tales")]
    public void The_path_comes_from_the_option_then_xdg_then_home(string? option, string? xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.ResolvePath(option, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_plain_file_or_an_unmakeable_path_is_refused_in_one_line_naming_the_folder()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("plain"), "");

        Assert.Null(DataFolder.TryOpen(temp.File("plain"), out var plain));
        Assert.Equal($"the data folder {temp.File("plain")} is a file, not a folder", plain);

        Assert.Null(DataFolder.TryOpen(temp.File("plain/below"), out var below));
        Assert.StartsWith($"the data folder {temp.File("plain/below")} cannot be created (", below);

        var made = DataFolder.TryOpen(temp.File("new/data"), out var none);
        Assert.NotNull(made);
        Assert.Equal("", none);
        Assert.Empty(Directory.GetFileSystemEntries(made.FullPath)); // the write check leaves nothing behind
    }

    [Fact]
    public void One_running_copy_holds_the_folder_and_the_claim_ends_with_it()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);

        var first = DataFolderLock.TryAcquire(folder, out _);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryAcquire(folder, out var problem));
        Assert.StartsWith($"another copy of the game is already running on the data folder {temp.Path}", problem);

        first.Dispose();
        using var second = DataFolderLock.TryAcquire(folder, out _);
        Assert.NotNull(second);
    }
}
