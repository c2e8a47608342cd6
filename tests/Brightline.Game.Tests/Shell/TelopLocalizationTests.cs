/*
 * Checks that TelopLocalization swaps the English caption pictures for those of the device
 * language. The captions are set up in two ways: through a stage's objects, whose pictures are
 * loaded by path, and through plain images that already hold a sprite. In both, the scene is built
 * first and a frame is run before the pictures are checked.
 */
using System.Numerics;
using Brightline.Game.Puzzle;
using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;
using Brightline.Platform.UI;

namespace Brightline.Game.Tests.Shell;

public class TelopLocalizationTests
{
    /// <summary>
    /// The columns are the device language, the picture expected before solving and the one
    /// expected after. Japanese has a picture of its own only before solving, so its caption after
    /// solving stays English. The Simplified and Traditional values do not count as Chinese and get
    /// English too.
    /// </summary>
    public static TheoryData<SystemLanguage, string, string> Languages => new()
    {
        { SystemLanguage.English, "en", "en" },
        { SystemLanguage.Japanese, "ja", "en" },
        { SystemLanguage.Chinese, "zh", "zh" },
        { SystemLanguage.ChineseSimplified, "en", "en" },
        { SystemLanguage.ChineseTraditional, "en", "en" },
        { SystemLanguage.Korean, "en", "en" },
    };

    private static HeadlessHost Host(SystemLanguage language)
    {
        var host = new HeadlessHost();
        host.Engine.Services.Register<IDeviceInfo>(new FakeDeviceInfo(language));
        return host;
    }

    /// <summary>
    /// Zero anchors, offsets and size give each parent a plain origin on the canvas.
    /// </summary>
    private static Transform Origin(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        return go.Transform;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_stage_captions_show_the_pictures_of_the_device_language(SystemLanguage language, string before, string after)
    {
        var host = Host(language);
        var stage = StageCatalog.Load(host.Engine.Resources).Stages[0];
        ImageSetModel model = null!;
        host.LoadScene(new DelegateSceneBuilder("Captions", (_, _) =>
        {
            var canvas = Canvas.Create("Canvas").Transform;
            var parents = new StageObjects.Parents
            {
                Areas = Origin("Areas", canvas),
                Telops = Origin("Captions", canvas),
                AnswerLines = Origin("Lines", canvas),
                Guides = Origin("Guides", canvas),
            };
            model = StageObjects.Create(StageCatalog.Load(Engine.Current.Resources), stage, parents);
            // Has to follow Create, since it works on the caption objects the model holds.
            TelopLocalization.Attach(parents.Telops.GameObject, model, stage);
            // Shown from the first frame: it has loaded its English picture before the localization starts.
            model.TelopBefore!.SetActive(true);
        }));
        host.RunFrame();

        var beforeImage = model.TelopBefore!.GetComponent<Image>()!;
        // Checks the stored path as well as the sprite, since the picture on screen and the path
        // it is loaded from must agree after the swap.
        Assert.Equal(stage.TelopBefore[before], model.TelopBefore.GetComponent<ContentPicture>()!.Path);
        Assert.Equal(stage.TelopBefore[before], beforeImage.Sprite?.Name);
        // The swap must also leave the image visible, not just holding the right sprite.
        Assert.True(beforeImage.Enabled);

        // Solved: the caption after solving is shown for the first time.
        model.TelopBefore.SetActive(false);
        // The caption after solving has been inactive until now, so it needs a frame of its own
        // before its picture can be checked.
        model.TelopAfter!.SetActive(true);
        host.RunFrame();

        Assert.Equal(stage.TelopAfter[after], model.TelopAfter.GetComponent<Image>()!.Sprite?.Name);
    }

    /// <summary>
    /// Here the images carry their sprites directly and the localization gets its targets and paths
    /// through its fields. On a Japanese device this gives 001_before_ja, while the caption after
    /// solving stays 001_after_en because no Japanese path exists for it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Captions_holding_their_own_sprites_are_swapped_too(SystemLanguage language, string before, string after)
    {
        var host = Host(language);
        var resources = host.Engine.Resources;
        Image telop = null!, telopAfter = null!;
        host.LoadScene(new DelegateSceneBuilder("Captions", (_, _) =>
        {
            var canvas = Canvas.Create("Canvas").Transform;
            telop = new GameObject("before", canvas).AddComponent<Image>();
            telop.Sprite = resources.LoadSprite("telops/001_before_en");
            telopAfter = new GameObject("after", canvas).AddComponent<Image>();
            telopAfter.Sprite = resources.LoadSprite("telops/001_after_en");
            var localization = canvas.GameObject.AddComponent<TelopLocalization>();
            // The fields are filled while the scene is being built, so they are in place before
            // the first frame.
            localization._telop = telop;
            localization._telopAfter = telopAfter;
            localization._jpSprite = "telops/001_before_ja";
            localization._chinaSprite = "telops/001_before_zh";
            localization._chinaSpriteAfter = "telops/001_after_zh";
        }));
        host.RunFrame();

        Assert.Equal($"telops/001_before_{before}", telop.Sprite?.Name);
        Assert.Equal($"telops/001_after_{after}", telopAfter.Sprite?.Name);
    }

    [Fact]
    public void A_language_without_a_picture_keeps_the_English_one()
    {
        // The device is Chinese but only a Japanese path is set below, and _telopAfter stays null.
        // The swap has to cope with both and leave the English sprite alone.
        var host = Host(SystemLanguage.Chinese);
        Image telop = null!;
        host.LoadScene(new DelegateSceneBuilder("Captions", (_, _) =>
        {
            var canvas = Canvas.Create("Canvas").Transform;
            telop = new GameObject("before", canvas).AddComponent<Image>();
            telop.Sprite = Engine.Current.Resources.LoadSprite("telops/001_before_en");
            var localization = canvas.GameObject.AddComponent<TelopLocalization>();
            localization._telop = telop;
            localization._jpSprite = "telops/001_before_ja";
        }));
        host.RunFrame();

        Assert.Equal("telops/001_before_en", telop.Sprite?.Name);
    }
}
