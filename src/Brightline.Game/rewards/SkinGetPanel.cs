using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.Resources;
using Brightline.Platform.Reactive;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Rewards;

/// <summary>The new-pen panel: the won skin's gift picture and name, and the Get button that closes it.</summary>
public sealed class SkinGetPanel : Behaviour
{
    public Button? _getBtn;
    public Image? _skinImage;
    public TextLabel? _nameText;

    /// <summary>The panel this sits on; showing and hiding go through it so Escape and the backdrop work as everywhere.</summary>
    public Panel? _panel;

    public void SetSkinImage(Sprite? sprite)
    {
        if (!_skinImage.IsAlive()) return;
        _skinImage.Sprite = sprite;
        _skinImage.Enabled = sprite is not null;
    }

    public void SetSkinName(SkinImageSet skin)
    {
        if (_nameText is null) return;
        _nameText.Text = Shell.GlobalConfig.IsLocaleCN() ? skin.NameCN
            : Shell.GlobalConfig.IsLocaleJP() && skin.NameJA.Length > 0 ? skin.NameJA
            : skin.NameEN;
    }

    public void Show()
    {
        if (_panel.IsAlive()) _panel.Open();
        else GameObject.SetActive(true);
    }

    public void Hide()
    {
        if (_panel.IsAlive()) _panel.Close();
        else GameObject.SetActive(false);
    }

    protected override void Start()
    {
        _getBtn?.OnClick.Subscribe(_ => Hide()).AddTo(this);
    }
}
