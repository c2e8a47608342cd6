/*
 * Assembles the settings UI and its background music and wires the parts together. Build makes the
 * panel box, fills it with two switch rows from Row, the social link and an optional button to
 * another panel, then places the button that opens the box. A separate Settings object carries the
 * music source and the managers, which share the SettingsPanel view that Build returns. Switch
 * state lives in ToggleMobileUI, and opening goes through SettingsPanel.Show.
 */
using System.Numerics;
using Brightline.Game.Engagement;
using Brightline.Game.Scenes;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Reactive;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Shell;

/// <summary>
/// The settings button at the right of the top bar, the settings panel it opens (music and vibration
/// switches, the social link with its one-time reward), the background music and the haptics gate.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string MusicPath = "audio/bgm";
    /// <summary>
    /// Placed on the root given to Build, while the switch, link and more-games rectangles are
    /// relative to the 800 by 1000 box.
    /// </summary>
    public static readonly Rect ButtonRect = new(910, 1770, 140, 140);
    public static readonly Rect BoxRect = new(140, 460, 800, 1000);
    public static readonly Rect SoundSwitchRect = new(530, 640, 200, 100);
    public static readonly Rect VibrationSwitchRect = new(530, 480, 200, 100);
    public static readonly Rect LinkRect = new(190, 200, 420, 140);
    /// <summary>
    /// Ends at y 180, just 20 below the link's start at 200, so growing either one can make them
    /// overlap.
    /// </summary>
    public static readonly Rect MoreGamesRect = new(190, 50, 420, 130);

    /// <summary>The knob's rest distance from the middle of the track.</summary>
    public const float KnobRestX = 50f;

    /// <param name="moreGames">The cross-promotion panel its "More games" button opens, if the game has one.</param>
    public static SettingsPanel Build(Transform root, PanelStack stack, Font? font, Engine engine, Panel? moreGames = null)
    {
        HapticFeedbackManager.EnsureCreated(engine);
        var settings = engine.Services.TryGet<ShellSettings>(out var s) ? s : ShellSettings.None;
        var ink = GameSceneBuilder.Ink;

        var panel = Panel.Create(stack, "SettingsPanel", BoxRect);
        var box = panel.Box;
        GameSceneBuilder.Label(box, "Title", font, "Settings", 72, ink, new Rect(40, 840, 720, 110), TextAnchor.MiddleCenter);

        // Sits on the panel's own object because SettingsPanel finds its Panel with GetComponent;
        // elsewhere Show would merely activate the object and bypass the panel stack.
        var view = panel.GameObject.AddComponent<SettingsPanel>();
        view._soundToggle = Row(box, "Sound", "ui/icon_sound_on", "Music", SoundSwitchRect, font);
        view._vibrationToggle = Row(box, "Vibration", "ui/icon_vibration_on", "Vibration", VibrationSwitchRect, font);

        var linkButton = GameSceneBuilder.BuildButton(box, "InstagramLink", font, "Follow us", "ui/button_sun", LinkRect, out var linkLabel);
        linkLabel.Color = ink;
        linkButton.GameObject.SetActive(true);
        var link = linkButton.GameObject.AddComponent<UrlLink>();
        link._url = settings.InstagramURL;
        linkButton.OnClick.Subscribe(_ => link.OnClick()).AddTo(link);
        view._instagramLink = link;

        // The reward marker: "+100" with a coin on the link's corner until the first tap.
        var marker = GameSceneBuilder.Picture(linkButton.Transform, "Reward", "ui/coin_counter", new Rect(300, 100, 180, 64));
        GameSceneBuilder.Picture(marker.Transform, "Coin", "ui/coin_small", new Rect(12, 10, 44, 44));
        GameSceneBuilder.Label(marker.Transform, "Text", font, "+" + CoinRewardManager.INSTA_RWD, 40, ink, new Rect(56, 4, 116, 56), TextAnchor.MiddleCenter);
        view._firstInstagramLinkTapReward = marker.GameObject;

        if (moreGames is not null)
        {
            var more = GameSceneBuilder.BuildButton(box, "MoreGamesButton", font, "More games", "ui/button_white", MoreGamesRect, out var moreLabel);
            moreLabel.Color = ink;
            moreLabel.FontSize = 48;
            more.GameObject.SetActive(true);
            more.OnClick.Subscribe(_ => moreGames.Open()).AddTo(more);
            // Added to the box rather than to the button it is given, so deactivating the button
            // does not deactivate this component with it.
            box.GameObject.AddComponent<MoreGamesVisibility>().Button = more.GameObject;
        }

        var button = GameSceneBuilder.Place(new GameObject("SettingsButton", root), ButtonRect);
        var background = button.AddComponent<Image>();
        background.Sprite = engine.Resources.LoadSprite("ui/button_round_white");
        var open = button.AddComponent<Button>();
        open.TargetGraphic = background;
        GameSceneBuilder.Picture(button.Transform, "Icon", "ui/icon_settings", new Rect(22, 26, 96, 96));
        open.OnClick.Subscribe(_ => view.Show()).AddTo(view);

        // Has no parent, so deactivating the panel does not stop the music or the managers.
        var manager = new GameObject("Settings");
        var bgm = new GameObject("BGM", manager.Transform).AddComponent<AudioSource>();
        bgm.Clip = engine.Resources.LoadAudioClip(MusicPath);
        if (bgm.Clip is null) Debug.LogWarning($"No background music at content/{MusicPath}; the game is silent");
        bgm.Loop = true;
        bgm.PlayOnAwake = true;
        var settingsManager = manager.AddComponent<SettingsManager>();
        settingsManager._settingsPanel = view;
        settingsManager._bgm = bgm;
        manager.AddComponent<CoinRewardManager>()._settingsPanel = view;
        return view;
    }

    private static ToggleMobileUI Row(Transform box, string name, string icon, string caption, Rect switchRect, Font? font)
    {
        // Icon, caption and switch all take their height from switchRect.Y. For the sound row at
        // 640 the icon spans 642 to 738, centred in the row's 640 to 740.
        GameSceneBuilder.Picture(box, name + "Icon", icon, new Rect(70, switchRect.Y + 2, 96, 96));
        GameSceneBuilder.Label(box, name + "Label", font, caption, 52, GameSceneBuilder.Ink, new Rect(190, switchRect.Y, 320, 100), TextAnchor.MiddleLeft);

        var track = GameSceneBuilder.Place(new GameObject(name + "Switch", box), switchRect);
        var trackImage = track.AddComponent<Image>();
        trackImage.Sprite = box.GameObject.Engine.Resources.LoadSprite("ui/toggle_track");
        trackImage.Color = ToggleMobileUI.OFF_BG_COLOR;
        var knob = new GameObject("Handle", track.Transform);
        var middle = new Vector2(0.5f);
        // Centred anchors make X a distance from the track's middle: at 50 the 84-wide knob
        // reaches 92, leaving 8 to the edge of the 200-wide track. ToggleMobileUI.Start takes the
        // absolute value as its slide distance and moves the knob to -50 when the switch is off.
        knob.Transform.SetLayout(middle, middle, middle, new Vector2(KnobRestX, 0), new Vector2(84, 84));
        var knobImage = knob.AddComponent<Image>();
        knobImage.Sprite = box.GameObject.Engine.Resources.LoadSprite("ui/toggle_knob");
        // The knob ignores taps, so they land on the track, which carries the Button.
        knobImage.RaycastTarget = false;

        var toggle = track.AddComponent<ToggleMobileUI>();
        toggle.backgroundImage = trackImage;
        toggle.handle = knob.Transform;
        // No tint target: the track's colour is the switch's state.
        track.AddComponent<Button>().OnClick.Subscribe(_ => toggle.SwitchToggle()).AddTo(toggle);
        return toggle;
    }
}
