/*
 * Pins down how the resource store turns content paths into textures, sprites, fonts, sounds and
 * templates, and when it lets textures go again. Each test that needs files writes them to its own
 * TempContent folder and starts a headless host on it, directly or through CanvasFixture. Loads go
 * through a cache, while a texture's Users count follows the images that show it, so the release
 * tests change what is shown and then ask the store to unload. Failures are judged by the returned
 * null together with the warnings in the host's log.
 */
using System.Numerics;
using Brightline.Platform.Hosting;
using Brightline.Platform.Logging;
using Brightline.Platform.Resources;
using Brightline.Platform.Tests.UI;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.Resources;

public class ResourceStoreTests
{
    /// <summary>
    /// Loads an empty scene so that the store belongs to a running engine; the caller keeps
    /// ownership of the content folder and disposes it.
    /// </summary>
    private static HeadlessHost Host(TempContent content)
    {
        var host = new HeadlessHost(contentRoot: content.Root);
        host.LoadScene(new DelegateSceneBuilder("Empty", (_, _) => { }));
        return host;
    }

    /// <summary>
    /// Info entries are left out, so a test can demand an empty result without depending on
    /// ordinary log lines.
    /// </summary>
    private static IEnumerable<(LogLevel Level, string Message)> Problems(HeadlessHost host)
        => host.Log.Entries.Where(e => e.Level != LogLevel.Info);

    [Fact]
    public void A_picture_loads_by_path_without_extension_and_is_cached()
    {
        using var content = new TempContent();
        content.WritePicture("stages/005.png", 4, 2);
        var host = Host(content);
        var store = host.Engine.Resources;

        var texture = store.LoadTexture("stages/005");
        Assert.NotNull(texture);
        Assert.Equal((4, 2), (texture.Width, texture.Height));
        // The first byte is the red channel of the first pixel, which WritePicture sets to 200 by
        // default.
        Assert.Equal(200, texture.Pixels[0]);
        Assert.Same(texture, store.LoadTexture("stages/005"));

        var sprite = store.LoadSprite("stages/005");
        Assert.NotNull(sprite);
        // The sprite wraps the texture already in the cache, and its rectangle covers the whole 4
        // x 2 picture.
        Assert.Same(texture, sprite.Texture);
        Assert.Equal(new Rect(0, 0, 4, 2), sprite.PixelRect);
        Assert.Same(sprite, store.LoadSprite("stages/005"));
        Assert.Empty(Problems(host));
    }

    [Fact]
    public void A_missing_picture_is_null_without_a_word()
    {
        using var content = new TempContent();
        var host = Host(content);
        Assert.Null(host.Engine.Resources.LoadTexture("stages/999"));
        Assert.Null(host.Engine.Resources.LoadSprite("stages/999_ok"));
        Assert.Null(host.Engine.Resources.LoadFont("fonts/none"));
        Assert.Null(host.Engine.Resources.LoadAudioClip("audio/none"));
        // The whole log is checked here, Info entries included: a missing file is an ordinary
        // answer, unlike a damaged one or a refused path, which both warn.
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void An_unreadable_picture_is_null_with_one_warning()
    {
        using var content = new TempContent();
        content.Write("stages/001.png", "not a picture at all"u8.ToArray());
        var host = Host(content);

        // The file exists but cannot be decoded. A sprite load depends on the texture load, and
        // the two together must still report the problem only once.
        Assert.Null(host.Engine.Resources.LoadSprite("stages/001"));

        var warning = Assert.Single(Problems(host));
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("stages/001", warning.Message);
    }

    /// <summary>
    /// Besides climbing out with "..", in either slash style, and rooted or drive paths, the cases
    /// cover spellings that stay inside the folder but are not plain: a doubled slash, a leading
    /// "./", a trailing slash and an embedded NUL character.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("stages/../../secret")]
    [InlineData("/tmp/secret")]
    [InlineData("stages\\..\\..\\secret")]
    [InlineData("C:/secret")]
    [InlineData("")]
    [InlineData("stages//005")]
    [InlineData("./stages/005")]
    [InlineData("stages/")]
    [InlineData("stages/005\0")]
    public void Paths_that_could_leave_the_content_folder_are_refused(string path)
    {
        using var content = new TempContent();
        // A real picture sits just outside the root, so "../secret" would find something if it
        // were followed. In the same way stages/005.png below exists, so "stages//005" gives null
        // because it is refused and not because the file is missing.
        File.WriteAllBytes(Path.Combine(content.Outside, "secret.png"), PngEncoder.Encode(1, 1, [1, 2, 3, 4]));
        content.WritePicture("stages/005.png");
        var host = Host(content);

        Assert.False(ResourceStore.IsValidPath(path));
        Assert.Null(host.Engine.Resources.LoadTexture(path));
        Assert.Contains(Problems(host), e => e.Level == LogLevel.Warning && e.Message.Contains("refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// Dots within a name are allowed, as in "a.b/c..d"; it is a whole ".." segment that makes a
    /// path invalid.
    /// </summary>
    [Theory]
    [InlineData("stages/005")]
    [InlineData("gifanimation/012_Before")]
    [InlineData("fonts/atlas")]
    [InlineData("a.b/c..d")]
    public void Ordinary_content_paths_are_valid(string path) => Assert.True(ResourceStore.IsValidPath(path));

    [Fact]
    public void A_texture_nobody_shows_is_released_and_one_that_is_shown_stays()
    {
        using var content = new TempContent();
        content.WritePicture("shown.png");
        content.WritePicture("unused.png");
        var fx = new CanvasFixture(content.Root);
        var store = fx.Engine.Resources;
        var shown = store.LoadTexture("shown")!;
        var unused = store.LoadTexture("unused")!;
        var released = new List<Texture>();
        shown.Released += released.Add;
        unused.Released += released.Add;
        var image = fx.Add("picture", new Vector2(10, 10)).AddComponent<Image>();
        // The sprite comes from the cached "shown" texture, so assigning it to the image is what
        // gives that texture its one user.
        image.Sprite = store.LoadSprite("shown");

        // Two textures are cached and only "unused" has no user, so one is released. The Released
        // event must fire for that one alone.
        Assert.Equal(1, store.UnloadUnused());
        Assert.Equal([unused], released);
        Assert.True(unused.IsReleased);
        Assert.False(shown.IsReleased);
        Assert.Equal(1, shown.Users);
        Assert.NotSame(unused, store.LoadTexture("unused")); // read again when asked again

        image.Sprite = null;
        // Clearing the sprite lowers the count at once, with no frame in between, whereas the
        // destroyed image further down is checked only after a frame has run.
        Assert.Equal(0, shown.Users);
        image.Sprite = store.LoadSprite("shown");
        image.GameObject.Destroy();
        fx.Host.RunFrame();
        Assert.Equal(0, shown.Users);
        // A count of zero does not release the texture by itself; that takes this call.
        store.UnloadUnused();
        Assert.True(shown.IsReleased);
    }

    [Fact]
    public void One_picture_is_given_back_only_when_nothing_shows_it_and_the_others_stay_cached()
    {
        using var content = new TempContent();
        content.WritePicture("thumb.png");
        content.WritePicture("other.png");
        var fx = new CanvasFixture(content.Root);
        var store = fx.Engine.Resources;
        var other = store.LoadTexture("other")!;
        var a = fx.Add("a", new Vector2(10, 10)).AddComponent<Image>();
        var b = fx.Add("b", new Vector2(10, 10)).AddComponent<Image>();
        // Both images share one sprite and so one texture, which then has two users; clearing a
        // alone must not free it.
        a.Sprite = b.Sprite = store.LoadSprite("thumb");
        var thumb = a.Sprite!.Texture;

        a.Sprite = null;
        Assert.False(store.UnloadIfUnused("thumb")); // b still shows it
        b.Sprite = null;
        Assert.True(store.UnloadIfUnused("thumb"));
        Assert.True(thumb.IsReleased);
        Assert.False(store.UnloadIfUnused("thumb")); // gone already
        // A path that was never loaded gives false, the same answer as a texture still in use or
        // already gone.
        Assert.False(store.UnloadIfUnused("never/loaded"));
        Assert.False(other.IsReleased);
        // Only "other" is left: it has no user either, but UnloadIfUnused touches just the path it
        // is given.
        Assert.Equal(1, store.CachedTextureCount);
        Assert.NotSame(thumb, store.LoadSprite("thumb")!.Texture);
    }

    [Fact]
    public void A_scene_switch_gives_back_the_old_scenes_pictures_but_keeps_those_the_new_scene_shows()
    {
        using var content = new TempContent();
        content.WritePicture("stay.png");
        content.WritePicture("go.png");
        content.WritePicture("hidden.png");
        var host = new HeadlessHost(contentRoot: content.Root);
        var store = host.Engine.Resources;
        host.LoadScene(new DelegateSceneBuilder("First", (_, _) =>
        {
            var canvas = Canvas.Create("Canvas");
            new GameObject("a", canvas.Transform).AddComponent<Image>().Sprite = store.LoadSprite("stay");
            new GameObject("b", canvas.Transform).AddComponent<RawImage>().Texture = store.LoadTexture("go");
            // Never shown, so never awake: it still holds its picture until it is destroyed.
            var panel = new GameObject("panel", canvas.Transform);
            panel.SetActive(false);
            new GameObject("c", panel.Transform).AddComponent<Image>().Sprite = store.LoadSprite("hidden");
        }));
        // These calls return the cached textures the scene already shows. Holding them in local
        // variables adds no user, which is why stay can end at exactly 1.
        var stay = store.LoadTexture("stay")!;
        var go = store.LoadTexture("go")!;
        var hidden = store.LoadTexture("hidden")!;
        Assert.False(hidden.IsReleased);

        host.Engine.Scenes.Register(new DelegateSceneBuilder("Second", (_, _) =>
        {
            var canvas = Canvas.Create("Canvas");
            new GameObject("a", canvas.Transform).AddComponent<Image>().Sprite = store.LoadSprite("stay");
        }));
        // No unload is called in this test: the switch itself, completed by the frame that
        // follows, has to release the old pictures.
        host.Engine.Scenes.LoadScene("Second");
        host.RunFrame();

        Assert.False(stay.IsReleased);
        // The first scene's image has given up its hold and the second scene's has taken one, so
        // the count is 1 and not 2.
        Assert.Equal(1, stay.Users);
        Assert.True(go.IsReleased);
        // The image under the inactive panel must let go of its picture too, although it was never
        // awake.
        Assert.True(hidden.IsReleased);
        Assert.Same(stay, store.LoadTexture("stay"));
    }

    [Fact]
    public void Templates_are_built_once_keep_their_pictures_and_clones_count_as_users()
    {
        using var content = new TempContent();
        content.WritePicture("gifanimation/001_Before.png");
        var host = Host(content);
        var store = host.Engine.Resources;
        // Counts factory runs, to show that registering and repeated loads do not build the
        // template again.
        int builds = 0;
        store.RegisterTemplate("gifanimation/001_Before", _ =>
        {
            builds++;
            var template = GameObject.CreateTemplate("gif");
            template.AddComponent<Image>().Sprite = store.LoadSprite("gifanimation/001_Before");
            return template;
        });

        // An unregistered template path gives null, and the last assertion shows that it does so
        // without a warning.
        Assert.Null(store.LoadTemplate("gifanimation/001_After"));
        var template = store.LoadTemplate("gifanimation/001_Before");
        Assert.NotNull(template);
        Assert.Same(template, store.LoadTemplate("gifanimation/001_Before"));
        Assert.Equal(1, builds);

        var texture = store.LoadTexture("gifanimation/001_Before")!;
        store.UnloadUnused();
        Assert.False(texture.IsReleased); // the template still shows it

        var parent = new GameObject("parent");
        var clone = host.Engine.Instantiate(template, parent.Transform);
        // One user is the template's own image and the other is the clone's. Destroying the clone
        // brings the count back to 1, not 0.
        Assert.Equal(2, texture.Users);
        Assert.Same(texture, clone.GetComponent<Image>()!.Sprite!.Texture);
        clone.Destroy();
        host.RunFrame();
        Assert.Equal(1, texture.Users);
        Assert.Empty(Problems(host));
    }

    [Fact]
    public void A_template_factory_must_build_a_template()
    {
        using var content = new TempContent();
        var host = Host(content);
        // Registering succeeds because the factory does not run until the load, and only then can
        // its plain scene object be rejected. A bad path, by contrast, is already refused at
        // registration.
        host.Engine.Resources.RegisterTemplate("bad", _ => new GameObject("in the scene"));
        Assert.Throws<InvalidOperationException>(() => host.Engine.Resources.LoadTemplate("bad"));
        Assert.Throws<ArgumentException>(() => host.Engine.Resources.RegisterTemplate("../bad", _ => GameObject.CreateTemplate("x")));
    }

    [Fact]
    public void A_sound_is_found_with_any_of_its_extensions()
    {
        using var content = new TempContent();
        // Three arbitrary bytes are enough: the clip is found by its file name, and its content is
        // not checked by the load.
        content.Write("audio/bgm.ogg", [1, 2, 3]);
        var host = Host(content);
        var clip = host.Engine.Resources.LoadAudioClip("audio/bgm");
        Assert.NotNull(clip);
        Assert.Equal("audio/bgm", clip.Path);
        Assert.Equal(Path.Combine(content.Root, "audio", "bgm.ogg"), clip.FilePath);
    }

    [Fact]
    public void A_damaged_font_table_is_null_with_one_warning()
    {
        using var content = new TempContent();
        // This is well-formed JSON, but its image name climbs out of the font's folder and it has
        // no sizes or glyphs. The load must answer with null and a single warning instead of
        // throwing.
        content.Write("fonts/bad.json", """{"version": 1, "image": "../atlas.png"}"""u8.ToArray());
        var host = Host(content);
        Assert.Null(host.Engine.Resources.LoadFont("fonts/bad"));
        Assert.Single(Problems(host));
    }

    [Fact]
    public void A_font_finds_the_picture_its_table_names_beside_the_table()
    {
        using var content = new TempContent();
        content.Write("fonts/test.json", """
            {"version": 1, "image": "glyphs.png", "imageWidth": 8, "imageHeight": 4, "baseSize": 4, "ascent": 3,
             "descent": 1, "lineHeight": 4, "padding": 0, "glyphs": [{"cp": 63, "x": 0, "y": 0, "w": 2, "h": 3, "ox": 0, "oy": 0, "adv": 3}]}
            """u8.ToArray());
        content.WritePicture("fonts/glyphs.png", 8, 4);
        // A decoy with the same name in the content root. It is 8 x 8, so an atlas of 8 x 4 proves
        // that the picture beside the table was taken.
        content.WritePicture("glyphs.png", 8, 8);
        var host = Host(content);

        var font = host.Engine.Resources.LoadFont("fonts/test");
        Assert.NotNull(font);
        Assert.Equal((8, 4), (font.Atlas.Width, font.Atlas.Height));
        Assert.Empty(Problems(host));
    }

    [Fact]
    public void The_headless_host_reads_the_repository_content_by_default()
    {
        var host = new HeadlessHost();
        var root = host.Engine.Resources.ContentRoot;
        Assert.NotNull(root);
        Assert.True(File.Exists(Path.Combine(root, "fonts", "atlas.json")));
        // A store without a content root has nowhere to read from and answers null.
        Assert.Null(new ResourceStore(null).LoadTexture("fonts/atlas"));
    }
}
