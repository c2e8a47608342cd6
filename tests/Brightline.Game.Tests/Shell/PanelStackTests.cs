using System.Numerics;
using Brightline.Game.Engagement;
using Brightline.Game.Scenes;
using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Shell;

[Collection(StaticStateCollection.Name)]
public class PanelStackTests
{
    [Fact]
    public void Escape_closes_the_top_closable_panel_and_is_left_to_the_host_when_none_is_open()
    {
        var host = new HeadlessHost(frameSeconds: 1 / 60.0, preferences: Accepted());
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(2);
        var stack = PanelStack.Instance!;
        var consent = Panel.Create(stack, "Consent", new Rect(60, 300, 960, 1300), closable: false);
        var room = Panel.Create(stack, "Room", new Rect(60, 300, 960, 1300));
        consent.Open();
        room.Open();
        host.RunFrame();

        host.PressKey(Key.Escape); // runs the frame
        Assert.False(room.IsOpen);
        Assert.True(consent.IsOpen);
        Assert.False(host.Engine.Input.GetKeyDown(Key.Escape)); // taken, so the game stays

        host.PressKey(Key.Escape); // runs the frame
        Assert.True(consent.IsOpen);
        Assert.False(host.Engine.Input.GetKeyDown(Key.Escape));

        consent.Close();
        host.RunFrame();
        host.PressKey(Key.Escape); // runs the frame
        Assert.True(host.Engine.Input.GetKeyDown(Key.Escape)); // nothing open: the host quits
    }

    [Fact]
    public void An_open_panel_takes_the_presses_meant_for_the_stage_and_its_close_button_closes_it()
    {
        var host = new HeadlessHost(frameSeconds: 1 / 60.0, preferences: Accepted());
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(2);
        var panel = Panel.Create(PanelStack.Instance!, "Room", new Rect(60, 300, 960, 1300));
        panel.Open();
        host.RunFrame();

        // A stroke across the stage lands on the backdrop, not on the drawing surface.
        host.Drag([new Vector2(300, 1200), new Vector2(500, 1250), new Vector2(700, 1300)]);
        host.RunFrames(3);
        Assert.False(host.Log.Contains("draw result"));

        host.Click(new Vector2(60 + 960 - 20 - 60, 300 + 1300 - 20 - 60));
        host.RunFrames(2);
        Assert.False(panel.IsOpen);
    }

    // The game's own consent screen stays away, so only the panels made here are open.
    private static MemoryPreferenceStore Accepted()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GDPRManager.KEY, 0);
        return store;
    }
}
