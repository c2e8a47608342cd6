using Brightline.Game.Scenes;
using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.Reactive;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Engagement;

/// <summary>The consent screen: a panel that cannot be closed, with the two policy links and OK.</summary>
public static class ConsentScreenBuilder
{
    public const string PanelName = "ConsentPanel";
    public static readonly Rect BoxRect = new(140, 460, 800, 1000);

    /// <summary>
    /// Builds the screen open above the play screen; its manager hides it on start once consent was
    /// given. Objects and components that must wait for consent go to <see cref="GDPRManager.HoldBack(GameObject)"/>.
    /// </summary>
    public static GDPRManager Build(PanelStack stack, Font? font, Engine engine)
    {
        var settings = engine.Services.TryGet<ShellSettings>(out var s) ? s : ShellSettings.None;
        var panel = Panel.Create(stack, PanelName, BoxRect, "ui/panel_medium", closable: false);
        var box = panel.Box;
        var ink = GameSceneBuilder.Ink;

        GameSceneBuilder.Label(box, "Title", font, "Welcome!", 72, ink, new Rect(40, 840, 720, 110), TextAnchor.MiddleCenter);
        var body = GameSceneBuilder.Label(box, "Text", font,
            "Before you play, please read our Terms of Use and Privacy Policy. Tap OK to agree and start drawing.",
            42, ink, new Rect(70, 560, 660, 260), TextAnchor.MiddleCenter);
        body.WordWrap = true;

        var gdpr = panel.GameObject.AddComponent<GDPRManager>();
        gdpr.TermsOfUseURL = settings.TermsOfUseURL;
        gdpr.PrivacyPolicyURL = settings.PrivacyPolicyURL;
        gdpr.debug = settings.ConsentEveryLaunch;

        var terms = LinkButton(box, "TermsOfUseButton", font, "Terms of Use", new Rect(190, 400, 420, 140));
        terms.OnClick.Subscribe(_ => gdpr.TermsOfUseOnClick()).AddTo(gdpr);
        var privacy = LinkButton(box, "PrivacyPolicyButton", font, "Privacy Policy", new Rect(190, 250, 420, 140));
        privacy.OnClick.Subscribe(_ => gdpr.PrivacyPolicyOnClick()).AddTo(gdpr);

        var ok = GameSceneBuilder.BuildButton(box, "OKButton", font, "OK", "ui/button_coral", new Rect(190, 60, 420, 140), out _);
        ok.GameObject.SetActive(true);
        ok.OnClick.Subscribe(_ => gdpr.OKOnClick()).AddTo(gdpr);

        // Open from the start: the manager decides on its first frame whether it stays.
        panel.Open();
        return gdpr;
    }

    private static Button LinkButton(Transform box, string name, Font? font, string text, Rect rect)
    {
        var button = GameSceneBuilder.BuildButton(box, name, font, text, "ui/button_white", rect, out var label);
        label.Color = GameSceneBuilder.Ink;
        label.FontSize = 46;
        button.GameObject.SetActive(true);
        return button;
    }
}
