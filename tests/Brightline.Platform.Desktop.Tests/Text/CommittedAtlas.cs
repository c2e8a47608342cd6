/*
 * Finds the content folder by climbing from the test output, then loads the atlas from it. Both
 * steps are lazy and run once per process, so the tests share one atlas, and a failed search is
 * remembered too.
 */
using Brightline.Platform.Desktop.Text;

namespace Brightline.Platform.Desktop.Tests.Text;

/// <summary>The atlas under content/fonts, found from the test's output folder up to the working tree.</summary>
internal static class CommittedAtlas
{
    private static readonly Lazy<string> s_folder = new(FindFolder);
    private static readonly Lazy<GlyphAtlas> s_atlas = new(() => GlyphAtlas.Load(JsonPath));

    public static string JsonPath => Path.Combine(s_folder.Value, "atlas.json");

    public static GlyphAtlas Atlas => s_atlas.Value;

    private static string FindFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Brightline.slnx")))
                return Path.Combine(dir.FullName, "content", "fonts");
        }
        // Reached when the climb has passed the root, where Parent is null.
        throw new DirectoryNotFoundException("No Brightline.slnx above " + AppContext.BaseDirectory);
    }
}
