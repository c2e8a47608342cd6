/*
 * Checks which codepoints CharacterSetBuilder collects from a content folder, from a list file and
 * from its built-in base set. The tests write small files holding distinct characters, so a
 * character's presence in the result tells which file was read and how.
 */
using Brightline.Tools.Fonts;

namespace Brightline.Tools.Tests.Fonts;

public class CharacterSetBuilderTests
{
    [Fact]
    public void Content_texts_count_but_the_fonts_folder_and_other_files_do_not()
    {
        using var content = new TempFolder();
        File.WriteAllText(content.File("stages/stage1.json"), """{"title": "\u9f8d", "名": ["花"]}""");
        File.WriteAllText(content.File("texts/notes.md"), "# 雪\n\tline\r\n");
        File.WriteAllText(content.File("texts/raw.txt"), "鳥 😊");
        // The closing brace is missing, so this is not valid JSON. Its text must still be counted,
        // and the warning must name the file.
        File.WriteAllText(content.File("texts/broken.json"), "{\"a\": \"魚\"");
        File.WriteAllText(content.File("pictures/readme.svg"), "<text>猫</text>");
        File.WriteAllText(content.File("fonts/README.md"), "犬");
        var warnings = new StringWriter();

        var set = new CharacterSetBuilder()
            .AddContentFolder(content.Path, Path.Combine(content.Path, "fonts"), warnings)
            .Codepoints;

        Assert.Contains(0x9F8D, set);                // escaped inside JSON
        foreach (char c in "名花雪鳥魚#") Assert.Contains(c, set);
        // In UTF-16 this character is a surrogate pair; reading char by char would give two halves
        // instead.
        Assert.Contains(0x1F60A, set);               // outside the BMP, as one codepoint
        Assert.DoesNotContain('猫', set);            // not a text file type
        Assert.DoesNotContain('犬', set);            // the atlas's own folder
        Assert.DoesNotContain('\t', set);
        Assert.DoesNotContain('\n', set);
        Assert.DoesNotContain('\r', set);
        Assert.Contains("broken.json", warnings.ToString());
    }

    [Fact]
    public void The_extra_list_skips_comments_and_spaces()
    {
        using var folder = new TempFolder();
        string path = folder.File("extra-chars.txt");
        File.WriteAllText(path, "# 注釈\n第 天\u3000关\n\n  卡\n");

        var set = new CharacterSetBuilder().AddListFile(path).Codepoints;

        // The comparison goes element by element, so the expected codepoints are sorted first and
        // the set must enumerate in ascending order. Nothing from the comment line may appear.
        Assert.Equal(new[] { (int)'关', '卡', '天', '第' }.Order(), set);
    }

    [Theory]
    [InlineData('A', true)]
    [InlineData('~', true)]
    [InlineData('é', true)]
    [InlineData('…', true)]
    [InlineData('あ', true)]
    [InlineData('ヴ', true)]
    [InlineData('。', true)]
    [InlineData('！', true)]
    [InlineData(0xFE0F, true)]
    [InlineData(0x7F, false)]
    [InlineData('日', false)]
    public void Base_set_holds_latin_kana_and_punctuation(int codepoint, bool expected)
    {
        // Tests the predicate and the filled set together so that the two cannot drift apart.
        Assert.Equal(expected, CharacterSetBuilder.InBaseSet(codepoint));
        Assert.Equal(expected, new CharacterSetBuilder().AddBase().Codepoints.Contains(codepoint));
    }
}
