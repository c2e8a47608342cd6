/*
 * Assembles the star dialog in one pass: a panel box on the given stack, two labels, five star
 * buttons and two action buttons. The widgets are then handed to a RatingPanel, which sits on a
 * separate object under the stack and knows them through the fields filled in here. Build itself
 * attaches no click handlers, so a new widget must also be assigned to that component before it
 * can react to it.
 */
using Brightline.Game.Scenes;
using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;

namespace Brightline.Game.Engagement;

/// <summary>The star panel: five stars, Not now and Submit, on a panel above the play screen.</summary>
public static class RatingPanelBuilder
{
    public static RatingPanel Build(PanelStack stack, Font? font, RatingLinks? links)
    {
        var box = new Rect(140, 610, 800, 700);
        var panel = Panel.Create(stack, "RatingPanel", box, "ui/panel_small");
        var content = panel.Box;
        var title = GameSceneBuilder.Label(content, "Title", font, "Enjoying the book?", 60, GameSceneBuilder.Ink, new Rect(40, 500, 720, 90), TextAnchor.MiddleCenter);
        title.BestFit = true;
        GameSceneBuilder.Label(content, "Subtitle", font, "Tap a star to rate it", 40, GameSceneBuilder.Ink, new Rect(40, 430, 720, 60), TextAnchor.MiddleCenter);

        // On an object of its own: the panel starts hidden, and the review flow runs without it.
        var rating = new GameObject("Rating", stack.Transform).AddComponent<RatingPanel>();
        rating._panel = panel.GameObject;
        for (int i = 0; i < 5; i++)
        {
            // Stars are 120 wide at a pitch of 135, leaving gaps of 15: left edges run 75, 210,
            // 345, 480, 615, and the last star ends at 735 inside the 800-wide box.
            var star = GameSceneBuilder.Place(new GameObject($"Star{i + 1}", content), new Rect(75 + i * 135, 270, 120, 120));
            var image = star.AddComponent<Image>();
            image.Sprite = star.Engine.Resources.LoadSprite("ui/icon_star");
            var button = star.AddComponent<Button>();
            button.TargetGraphic = image;
            // Added left to right, so list index 0 is Star1 and index 4 is Star5.
            rating._stars.Add(button);
        }
        var notNow = GameSceneBuilder.BuildButton(content, "NotNowButton", font, "Not now", "ui/button_white", new Rect(50, 60, 330, 130), out var notNowLabel);
        notNowLabel.Color = GameSceneBuilder.Ink;
        notNowLabel.FontSize = 48;
        notNow.GameObject.SetActive(true);
        var submit = GameSceneBuilder.BuildButton(content, "SubmitButton", font, "Submit", "ui/button_coral", new Rect(420, 60, 330, 130), out var submitLabel);
        submitLabel.FontSize = 48;
        submit.GameObject.SetActive(true);
        rating._notNowBtn = notNow;
        rating._submitBtn = submit;
        rating._submitText = submitLabel;
        // Without links the three fields keep the values RatingPanel starts with.
        if (links is not null)
        {
            rating.andURL = links.StorePageAndroid;
            rating.iOSURL = links.StorePageIos;
            rating.supportMail = links.SupportMail;
        }
        return rating;
    }
}
