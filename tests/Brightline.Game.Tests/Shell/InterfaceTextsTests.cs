/*
 * Starts the full game scene with a Chinese device language and checks that the shipped font can
 * draw the translated panel texts and that the settings panel shows its Chinese title.
 */
using Brightline.Game.Engagement;
using Brightline.Game.Scenes;
using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;
using Brightline.Platform.UI;

namespace Brightline.Game.Tests.Shell;

[Collection(StaticStateCollection.Name)]
public class InterfaceTextsTests
{
    [Fact]
    public void On_a_Chinese_device_the_panels_speak_Chinese_and_every_character_is_in_the_glyph_atlas()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GDPRManager.KEY, 0);
        var host = new HeadlessHost(frameSeconds: 1 / 60.0, preferences: store);
        // Registered before the scene loads, so the device language is known by the time the
        // panels are built.
        host.Engine.Services.Register<IDeviceInfo>(new FakeDeviceInfo(SystemLanguage.Chinese));
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(2);
        var font = host.Engine.Resources.LoadFont(GameSceneBuilder.FontPath)!;
        foreach (var chinese in InterfaceTexts.Chinese.Values)
        {
            // Walks runes and not chars, so a character stored as a surrogate pair is looked up
            // whole. Spaces are exempt from having a glyph.
            foreach (var rune in chinese.EnumerateRunes())
                if (rune.Value != ' ') Assert.True(font.HasGlyph(rune.Value), $"'{rune}' of \"{chinese}\" is not in the atlas");
        }

        var settings = PanelStack.Instance!.Transform.Find("SettingsPanel")!;
        settings.GameObject.GetComponent<Panel>()!.Open();
        host.RunFrames(2);
        Assert.Equal("设置", settings.Find("Box/Title")!.GameObject.GetComponent<TextLabel>()!.Text);
    }
}
