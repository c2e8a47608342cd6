/*
 * Reads the text catalogue by reflection, where each public nested type of LocalizationText is a
 * key with static EN and CN methods. One test compares the keys with the expected list, and the
 * other looks up each character of the texts in the game's font.
 */
using System.Reflection;
using System.Text;
using Brightline.Game.Scenes;
using Brightline.Game.Shell;
using Brightline.Platform.Hosting;

namespace Brightline.Game.Tests.Shell;

public class LocalizationTextTests
{
    private static readonly string[] s_catalogue =
    [
        "DAY", "SKIN_PEN", "ALBUM", "LOADING", "FOLLOW_US", "OUR_OTHER_GAMES", "PLAY_FOR_FREE",
        "PRIVACY_POLICY", "PLAY", "BRIGHTLINE_TALES", "HINT", "GIFT", "NEW_PEN", "GET",
    ];

    private static IEnumerable<(string Key, string English, string Chinese)> Entries()
    {
        foreach (var key in typeof(LocalizationText).GetNestedTypes())
        {
            // DAY takes the day number, and this one contains all ten digits, so the font test
            // covers each of them.
            object?[] args = key.Name == "DAY" ? [1234567890] : [];
            string Text(string language) => (string)key.GetMethod(language, BindingFlags.Public | BindingFlags.Static)!.Invoke(null, args)!;
            yield return (key.Name, Text("EN"), Text("CN"));
        }
    }

    [Fact]
    public void The_catalogue_holds_every_key_in_order_with_both_texts()
    {
        var entries = Entries().ToList();
        // Compares as sequences, so a key that is added, removed or moved must change in
        // s_catalogue as well.
        Assert.Equal(s_catalogue, entries.Select(e => e.Key));
        Assert.All(entries, e =>
        {
            Assert.False(string.IsNullOrWhiteSpace(e.English), e.Key);
            Assert.False(string.IsNullOrWhiteSpace(e.Chinese), e.Key);
        });
    }

    [Fact]
    public void The_shipped_font_has_a_glyph_for_every_character_of_both_languages()
    {
        var host = new HeadlessHost();
        var font = host.Engine.Resources.LoadFont(GameSceneBuilder.FontPath);
        Assert.NotNull(font);

        var missing = new List<string>();
        foreach (var (key, english, chinese) in Entries())
        {
            // Runes keep a surrogate pair together as one code point, which is what HasGlyph is
            // asked for.
            foreach (var rune in (english + chinese).EnumerateRunes())
            {
                // Gathers the gaps instead of stopping at the first, so one failure lists all the
                // missing glyphs with their keys.
                if (!font.HasGlyph(rune.Value)) missing.Add($"{key}: '{rune}' U+{rune.Value:X4}");
            }
        }
        Assert.Empty(missing);
    }
}
