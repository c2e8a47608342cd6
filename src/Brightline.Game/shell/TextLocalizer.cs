using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;

namespace Brightline.Game.Shell;

/// <summary>
/// A label's two authored texts: the Chinese one with the Chinese font on a Chinese device, the
/// English one everywhere else. The font works as in <see cref="TextFontLocalizer"/>.
/// </summary>
public sealed class TextLocalizer : Behaviour
{
    public string TextEN = "";
    public string TextCN = "";
    public Font? _fontAssetCN;

    protected override void Start()
    {
        var label = GetComponent<TextLabel>();
        if (label is null)
        {
            Debug.LogWarning($"TextLocalizer on '{GameObject.Path}' has no text label beside it");
            return;
        }
        bool chinese = GlobalConfig.IsLocaleCN();
        label.Text = chinese ? TextCN : TextEN;
        if (chinese) TextFontLocalizer.UseChineseFont(label, _fontAssetCN);
    }
}
