/*
 * Checks that labels switch text and font on a device set to the generic Chinese value and keep
 * the English side on others. Start builds one scene with three labels, each with a different
 * localizer setup, and runs a frame so that the localizers have acted before the test reads the
 * labels.
 */
using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Resources;
using Brightline.Platform.Services;
using Brightline.Platform.UI;

namespace Brightline.Game.Tests.Shell;

public class TextLocalizerTests
{
    /// <summary>
    /// The two fonts are told apart by reference with Assert.Same, so each must remain a single
    /// shared instance.
    /// </summary>
    private static readonly Font s_ownFont = MakeFont("own");
    private static readonly Font s_chineseFont = MakeFont("chinese");

    /// <summary>
    /// One glyph on a blank 4 by 4 texture, with four bytes for each pixel, is enough, because
    /// nothing here looks at drawn text.
    /// </summary>
    private static Font MakeFont(string name)
        => new(new Texture(4, 4, new byte[4 * 4 * 4], name), [new FontGlyph('?', 0, 0, 2, 2, 0, 0, 3)], 16, 12, 4, 16, name);

    private sealed class Labels
    {
        public TextLabel Localized = null!;
        public TextLabel FontOnly = null!;
        public TextLabel WithoutChineseFont = null!;
    }

    private static Labels Start(SystemLanguage language)
    {
        var labels = new Labels();
        var host = new HeadlessHost();
        host.Engine.Services.Register<IDeviceInfo>(new FakeDeviceInfo(language));
        host.LoadScene(new DelegateSceneBuilder("Labels", (_, _) =>
        {
            var canvas = Canvas.Create("Canvas").Transform;

            // The starting text differs from both translations, so finding "Album" on an English
            // device proves that the localizer wrote it.
            labels.Localized = Label(canvas, "Album button", "Album?");
            var localizer = labels.Localized.GameObject.AddComponent<TextLocalizer>();
            localizer.TextEN = "Album";
            localizer.TextCN = "专辑";
            localizer._fontAssetCN = s_chineseFont;

            // TextFontLocalizer has no texts of its own: the font may change, but "Day 3" must
            // survive in each language.
            labels.FontOnly = Label(canvas, "Day", "Day 3");
            labels.FontOnly.GameObject.AddComponent<TextFontLocalizer>()._fontAssetCN = s_chineseFont;

            // The _fontAssetCN field is left unset on purpose, to separate the change of text from
            // the change of font.
            labels.WithoutChineseFont = Label(canvas, "Hint button", "");
            var plain = labels.WithoutChineseFont.GameObject.AddComponent<TextLocalizer>();
            plain.TextEN = "Hint";
            plain.TextCN = "提示";
        }));
        host.RunFrame();
        return labels;
    }

    private static TextLabel Label(Transform parent, string name, string text)
    {
        var label = new GameObject(name, parent).AddComponent<TextLabel>();
        // The font is set before a localizer is added, so s_ownFont is what a label falls back on
        // when nothing replaces it.
        label.Font = s_ownFont;
        label.Text = text;
        return label;
    }

    [Theory]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(SystemLanguage.Japanese, false)]
    [InlineData(SystemLanguage.Chinese, true)]
    [InlineData(SystemLanguage.ChineseSimplified, false)]
    [InlineData(SystemLanguage.ChineseTraditional, false)]
    [InlineData(SystemLanguage.French, false)]
    public void Labels_take_the_Chinese_text_and_font_only_on_the_generic_Chinese_value(SystemLanguage language, bool chinese)
    {
        var labels = Start(language);

        Assert.Equal(chinese ? "专辑" : "Album", labels.Localized.Text);
        Assert.Same(chinese ? s_chineseFont : s_ownFont, labels.Localized.Font);

        Assert.Equal("Day 3", labels.FontOnly.Text);
        Assert.Same(chinese ? s_chineseFont : s_ownFont, labels.FontOnly.Font);

        // Without a Chinese font of its own a label keeps its font: the atlas has the Chinese glyphs.
        Assert.Equal(chinese ? "提示" : "Hint", labels.WithoutChineseFont.Text);
        Assert.Same(s_ownFont, labels.WithoutChineseFont.Font);
    }
}
