/*
 * Holds the text catalogue to a fixed list and checks that the shipped font can draw it. Entries
 * reads the keys from LocalizationText by reflection, so a key added there is picked up without a
 * change to that method. The catalogue test then fails until the key is listed here, and the glyph
 * test covers its characters as well.
 */
using System.Reflection;
using System.Text;
using Brightline.Game.Scenes;
using Brightline.Game.Shell;
using Brightline.Platform.Hosting;

namespace Brightline.Game.Tests.Shell;

public class LocalizationTextTests
{
    // Key, English, Chinese, in catalogue order; DAY as it reads for day 1234567890.
    private static readonly (string Key, string English, string Chinese)[] s_catalogue =
    [
        ("DAY", "Day 1234567890", "第1234567890天"),
        ("SKIN_PEN", "Pen", "笔"),
        ("ALBUM", "Album", "专辑"),
        ("LOADING", "Loading", "读取中"),
        ("FOLLOW_US", "Follow us", "跟着我们"),
        ("OUR_OTHER_GAMES", "Our other games", "我们的其他游戏"),
        ("PLAY_FOR_FREE", "Play for free", "免费玩"),
        ("PRIVACY_POLICY", "Privacy policy", "隐私政策"),
        ("PLAY", "Play", "玩"),
        ("BRIGHTLINE_TALES", "Brightline Tales", "亮线故事"),
        ("HINT", "Hint", "提示"),
        ("GIFT", "Gift", "奖励"),
        ("NEW_PEN", "New Pen", "新笔"),
        ("GET", "Get", "获得"),
    ];

    /// <summary>
    /// Each key is a nested type with static methods EN and CN that return its text. A new key
    /// whose methods take parameters needs its own arguments here, as DAY does, or the call throws.
    /// </summary>
    private static IEnumerable<(string Key, string English, string Chinese)> Entries()
    {
        foreach (var key in typeof(LocalizationText).GetNestedTypes())
        {
            // This day number contains all ten digits, so the glyph test covers each of them.
            object?[] args = key.Name == "DAY" ? [1234567890] : [];
            string Text(string language) => (string)key.GetMethod(language, BindingFlags.Public | BindingFlags.Static)!.Invoke(null, args)!;
            yield return (key.Name, Text("EN"), Text("CN"));
        }
    }

    [Fact]
    public void The_catalogue_holds_every_key_in_order_with_its_two_texts()
    {
        // Compares element by element, so order, keys and both texts must match.
        Assert.Equal(s_catalogue, Entries());
    }

    [Theory]
    [InlineData(1, "Day 1", "第1天")]
    [InlineData(0, "Day 0", "第0天")]
    [InlineData(12000, "Day 12000", "第12000天")] // no separators
    public void The_day_title_is_the_plain_decimal_number(int day, string english, string chinese)
    {
        Assert.Equal((english, chinese), (LocalizationText.DAY.EN(day), LocalizationText.DAY.CN(day)));
    }

    [Fact]
    public void The_shipped_font_has_a_glyph_for_every_character_of_both_languages()
    {
        var host = new HeadlessHost();
        var font = host.Engine.Resources.LoadFont(GameSceneBuilder.FontPath);
        Assert.NotNull(font);

        // Gaps are collected and asserted together, so one failing run names each missing
        // character with its key and code point.
        var missing = new List<string>();
        foreach (var (key, english, chinese) in Entries())
        {
            foreach (var rune in (english + chinese).EnumerateRunes())
            {
                if (!font.HasGlyph(rune.Value)) missing.Add($"{key}: '{rune}' U+{rune.Value:X4}");
            }
        }
        Assert.Empty(missing);
    }
}
