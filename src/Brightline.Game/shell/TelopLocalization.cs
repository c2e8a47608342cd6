using Brightline.Game.Puzzle;
using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Shell;

/// <summary>
/// Swaps a stage's caption pictures for the device language: on a Japanese device the caption shown
/// before solving, on a Chinese one both; elsewhere both keep the English pictures they were
/// built with. The pictures are content paths rather than sprites because a caption loads its
/// picture only while it is shown (<see cref="ContentPicture"/>). Put the component on an object
/// that is active from the scene's start (the captions' container), so that it has started before
/// a caption is first shown.
/// </summary>
public sealed class TelopLocalization : Behaviour
{
    public const string JapaneseKey = "ja";
    public const string ChineseKey = "zh";

    public Image? _telop;
    public Image? _telopAfter;
    public string _jpSprite = "";
    public string _chinaSprite = "";
    public string _chinaSpriteAfter = "";

    /// <summary>Adds the localization of a stage's two captions, with the pictures its record names, to <paramref name="host"/>.</summary>
    public static TelopLocalization Attach(GameObject host, ImageSetModel model, StageRecord stage)
    {
        var localization = host.AddComponent<TelopLocalization>();
        localization._telop = model.TelopBefore.IsAlive() ? model.TelopBefore.GetComponent<Image>() : null;
        localization._telopAfter = model.TelopAfter.IsAlive() ? model.TelopAfter.GetComponent<Image>() : null;
        localization._jpSprite = stage.TelopBefore.GetValueOrDefault(JapaneseKey, "");
        localization._chinaSprite = stage.TelopBefore.GetValueOrDefault(ChineseKey, "");
        localization._chinaSpriteAfter = stage.TelopAfter.GetValueOrDefault(ChineseKey, "");
        return localization;
    }

    protected override void Start()
    {
        if (GlobalConfig.IsLocaleJP()) Show(_telop, _jpSprite);
        if (GlobalConfig.IsLocaleCN())
        {
            Show(_telop, _chinaSprite);
            Show(_telopAfter, _chinaSpriteAfter);
        }
    }

    // No picture for the language keeps the English one rather than showing nothing.
    private void Show(Image? telop, string path)
    {
        if (!telop.IsAlive() || string.IsNullOrEmpty(path)) return;
        var picture = telop.GetComponent<ContentPicture>();
        if (picture is null)
        {
            var sprite = Engine.Resources.LoadSprite(path);
            if (sprite is not null) telop.Sprite = sprite;
            return;
        }
        picture.Path = path;
        if (picture.IsActiveAndEnabled)
        {
            // A caption already on screen loads the new picture the way it loads any.
            picture.Enabled = false;
            picture.Enabled = true;
        }
    }
}
