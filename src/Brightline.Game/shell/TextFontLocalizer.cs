using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;

namespace Brightline.Game.Shell;

/// <summary>
/// Gives a label whose text is set elsewhere the Chinese font on a Chinese device. The glyph atlas
/// already holds the Chinese glyphs, so without a font of its own the label keeps the one it has.
/// Our text renderer has no materials, so there is no material to switch with the font.
/// </summary>
public sealed class TextFontLocalizer : Behaviour
{
    public Font? _fontAssetCN;

    protected override void Start()
    {
        var label = GetComponent<TextLabel>();
        if (label is null)
        {
            Debug.LogWarning($"TextFontLocalizer on '{GameObject.Path}' has no text label beside it");
            return;
        }
        if (GlobalConfig.IsLocaleCN()) UseChineseFont(label, _fontAssetCN);
    }

    /// <summary>The label lays its text out again by itself once its font changes.</summary>
    internal static void UseChineseFont(TextLabel label, Font? chineseFont)
    {
        if (chineseFont is not null) label.Font = chineseFont;
    }
}
