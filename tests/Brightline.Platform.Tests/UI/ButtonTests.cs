/*
 * Checks that a Button turns pointer events into clicks and tints its target graphic to match its
 * state. Most tests call the pointer handlers directly through Press, which leaves hit testing
 * out; the last sends input through the host, so ray-casting and the event system take part.
 * Clicks are watched both on the OnClick stream and through AddListener.
 */
using System.Numerics;
using Brightline.Platform.Events;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Platform.Tests.UI;

public class ButtonTests
{
    private static readonly Color Authored = new(1, 0.5f, 0.25f, 1);

    /// <summary>
    /// The image is added before the button, which then has it as TargetGraphic without being told.
    /// The button sits at the canvas centre, (540, 960), where the later pointer tests aim.
    /// </summary>
    private static (CanvasFixture Fx, Button Button, Image Image, List<int> Clicks) NewButton()
    {
        var fx = new CanvasFixture();
        var go = fx.Add("button", new Vector2(200, 80));
        var image = go.AddComponent<Image>();
        image.Color = Authored;
        var button = go.AddComponent<Button>();
        var clicks = new List<int>();
        button.OnClick.Subscribe(_ => clicks.Add(fx.Host.FrameCount));
        return (fx, button, image, clicks);
    }

    /// <summary>
    /// Sends the events in the order of a real click. With withEnter false the press arrives with
    /// no pointer having entered, and must still count.
    /// </summary>
    private static void Press(Button button, bool withEnter = true)
    {
        var data = new PointerEventData { Position = new Vector2(540, 960) };
        if (withEnter) button.OnPointerEnter(data);
        button.OnPointerDown(data);
        button.OnPointerUp(data);
        button.OnPointerClick(data);
    }

    [Fact]
    public void A_click_reaches_the_stream_and_the_listeners()
    {
        var (_, button, _, clicks) = NewButton();
        int listened = 0;
        button.AddListener(() => listened++);

        Press(button);
        Press(button, withEnter: false);

        Assert.Equal(2, clicks.Count);
        Assert.Equal(2, listened);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_not_enabled_swallows_clicks()
    {
        var (fx, button, _, clicks) = NewButton();
        button.Interactable = false;
        Press(button);
        Assert.Empty(clicks);

        button.Interactable = true;
        button.Enabled = false;
        Press(button);
        Assert.Empty(clicks);

        button.Enabled = true;
        // Enabled is true again here, so only the inactive object can stop the click. The last
        // press proves that none of the three blocks leaves a lasting effect.
        button.GameObject.SetActive(false);
        Press(button);
        Assert.Empty(clicks);

        button.GameObject.SetActive(true);
        Press(button);
        Assert.Single(clicks);
        _ = fx;
    }

    [Fact]
    public void Listeners_end_with_the_buttons_object()
    {
        var (fx, button, _, _) = NewButton();
        int listened = 0;
        button.AddListener(() => listened++);
        button.GameObject.Destroy();
        fx.Host.RunFrame();
        // The handler is called by hand on a button whose object is already gone, and the listener
        // must stay silent.
        button.OnPointerClick(new PointerEventData());
        Assert.Equal(0, listened);
    }

    [Fact]
    public void Tints_follow_the_state_and_multiply_the_authored_colour_without_piling_up()
    {
        var (_, button, image, _) = NewButton();
        var data = new PointerEventData();
        Assert.Same(image, button.TargetGraphic);
        Assert.Equal(button.NormalColor, image.TintColor);

        button.OnPointerEnter(data);
        Assert.Equal(button.HighlightedColor, image.TintColor);
        // Repeated presses would darken the image step by step if each tint were multiplied into
        // the last result. A release goes back to the highlighted colour, since the pointer is
        // still inside.
        for (int i = 0; i < 3; i++)
        {
            button.OnPointerDown(data);
            Assert.Equal(button.PressedColor, image.TintColor);
            button.OnPointerUp(data);
        }
        Assert.Equal(button.HighlightedColor, image.TintColor);
        button.OnPointerDown(data);
        button.OnPointerExit(data); // dragged off while held
        Assert.Equal(button.NormalColor, image.TintColor);
        button.OnPointerUp(data);

        button.Interactable = false;
        Assert.Equal(button.DisabledColor, image.TintColor);
        // The tint lives apart from the authored colour and the two are multiplied only for
        // drawing, so enabling the button restores the exact original.
        Assert.Equal(Authored * button.DisabledColor, image.DrawColor);
        button.Interactable = true;
        Assert.Equal(Authored, image.Color);
        Assert.Equal(Authored, image.DrawColor);
    }

    [Fact]
    public void Changing_the_target_graphic_clears_the_tint_of_the_old_one()
    {
        var (fx, button, image, _) = NewButton();
        // Disabling first puts a tint on the old image, so the test can see it reset to white
        // while the new graphic takes the current state's tint at once.
        button.Interactable = false;
        var other = fx.Add("other", new Vector2(10, 10)).AddComponent<Image>();
        button.TargetGraphic = other;
        Assert.Equal(Color.White, image.TintColor);
        Assert.Equal(button.DisabledColor, other.TintColor);
    }

    [Fact]
    public void A_press_and_release_through_the_event_system_clicks_once_unless_it_ends_elsewhere()
    {
        var (fx, button, _, clicks) = NewButton();
        var center = new Vector2(540, 960);
        fx.Host.Click(center);
        Assert.Single(clicks);

        fx.Host.PointerDown(center);
        // The button is 200 wide, so 300 to the right is well past its edge at 100. A release
        // there must not count as a click, and the total stays at one.
        fx.Host.PointerMove(center + new Vector2(300, 0));
        fx.Host.PointerUp(center + new Vector2(300, 0));
        Assert.Single(clicks);

        button.Interactable = false;
        fx.Host.Click(center);
        Assert.Single(clicks);
    }
}
