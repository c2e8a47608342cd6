/*
 * Builds the cross-promotion panel and the offline warning on one panel stack. The GifLoader
 * fetches the clip, the GifFramePlayer in the panel shows its frames, and OurGamesVideoClip fills
 * in the app name and opens the store page. Just the promotion panel is returned, since
 * NetworkChecker opens and closes the offline one.
 */
using Brightline.Game.Scenes;
using Brightline.Platform;
using Brightline.Platform.Reactive;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Shell.Promo;

/// <summary>The cross-promotion panel with its looping clip, the clip's loader, and the offline warning.</summary>
public static class PromoBuilder
{
    public static Panel Build(Engine engine, PanelStack stack, Font? font)
    {
        // Parented to the stack rather than the panel, so loading does not depend on the panel
        // being active.
        var loaderGo = new GameObject("GifLoader", stack.Transform);
        var loader = loaderGo.AddComponent<GifLoader>();
        // Must be set before the loader's Start, which may begin a fetch that joins this folder
        // with a clip name lacking "http".
        loader.ReadOnlyDataFolder = engine.Resources.ContentRoot ?? "";

        var panel = Panel.Create(stack, "OurGamesPanel", new Rect(140, 460, 800, 1000));
        var box = panel.Box;
        GameSceneBuilder.Label(box, "Title", font, "More games", 64, GameSceneBuilder.Ink, new Rect(40, 840, 600, 100), TextAnchor.MiddleLeft);
        var clip = box.GameObject.AddComponent<OurGamesVideoClip>();
        clip._appName = GameSceneBuilder.Label(box, "AppName", font, "", 52, GameSceneBuilder.Ink, new Rect(40, 740, 720, 80), TextAnchor.MiddleCenter);

        var screen = GameSceneBuilder.Place(new GameObject("Clip", box), new Rect(160, 250, 480, 480));
        var raw = screen.AddComponent<RawImage>();
        var player = screen.AddComponent<GifFramePlayer>();
        player.m_rawImage = raw;
        // An explicit loader takes precedence over GifLoader.Singleton in the player's Update.
        player.Loader = loader;
        var clipButton = screen.AddComponent<Button>();
        clipButton.TargetGraphic = raw;
        clipButton.OnClick.Subscribe(_ => clip.OpenURL()).AddTo(panel);
        clip._player = player;

        var play = GameSceneBuilder.BuildButton(box, "PlayButton", font, "Play", "ui/button_coral", new Rect(190, 70, 420, 140), out _);
        play.GameObject.SetActive(true);
        play.OnClick.Subscribe(_ => clip.OpenURL()).AddTo(panel);

        var offline = Panel.Create(stack, "OfflinePanel", new Rect(140, 610, 800, 700), "ui/panel_small");
        GameSceneBuilder.Label(offline.Box, "Title", font, "You are offline", 64, GameSceneBuilder.Ink, new Rect(40, 440, 720, 100), TextAnchor.MiddleCenter);
        var text = GameSceneBuilder.Label(offline.Box, "Text", font, "Connect to the internet for ads, rewards and news. You can keep drawing.", 42, GameSceneBuilder.Ink, new Rect(60, 150, 680, 260), TextAnchor.MiddleCenter);
        text.WordWrap = true;
        // Kept off the offline panel itself, so its fixed step can still run and reopen the
        // warning while that panel is inactive.
        var checker = new GameObject("NetworkChecker", stack.Transform).AddComponent<NetworkChecker>();
        checker._worningPanel = offline;
        return panel;
    }
}
