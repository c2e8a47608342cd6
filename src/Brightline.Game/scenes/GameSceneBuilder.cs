using System.Numerics;
using Brightline.Game.Puzzle;
using Brightline.Game.Rewards;
using Brightline.Game.Shell;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;

namespace Brightline.Game.Scenes;

/// <summary>
/// The play screen ("GameScene"): the stage view with its pictures, captions, answer areas and
/// animated pictures; the drawing surface on top with its line, pencil and dust; the day title,
/// coin counter, hint, next and 10-times buttons, crackers and the coin award; the stage flow
/// controller that runs them.
/// </summary>
public sealed class GameSceneBuilder : SceneBuilder
{
    public const string SceneName = "GameScene";
    public const string FontPath = "fonts/atlas";

    public static readonly Color Paper = Color.FromHex("#FFF4E6");
    public static readonly Color Ink = Color.FromHex("#3B3142");
    public static readonly Color PenColor = Color.FromHex("#3B3142");
    public static readonly Color Coral = Color.FromHex("#FF6F61");
    public static readonly Color Teal = Color.FromHex("#4FB3BF");
    public static readonly Color Sun = Color.FromHex("#FFC145");
    public const float PenWidth = 18f;

    /// <summary>Where the next button sits alone, and where it moves when the 10-times button shows above it.</summary>
    public static readonly Vector2 NextButtonPosition = new(330, 300);
    /// <summary>
    /// The button is 140 high, so here it ends at 310, leaving 40 units below the 10-times button
    /// at 350. At its usual height of 300 it would reach 440 and overlap that button.
    /// </summary>
    public static readonly Vector2 NextButtonPositionWithAds = new(330, 170);
    public static readonly Vector2 AdsButtonPosition = new(330, 350);

    public override string Name => SceneName;

    /// <summary>
    /// While the loading screen shows: the pictures the play screen opens with decode on other
    /// threads (and go up to the card in the frames' spare time), so building the screen finds them
    /// ready. Pictures decoded here that the build does not take are let go after the switch.
    /// </summary>
    public override IEnumerable<float> Preload(Engine engine)
    {
        var resources = engine.Resources;
        // The stage records are parsed on another thread meanwhile (14 ms of a frame here): they name the
        // opening day's answer area, hit-tested by its alpha.
        var records = resources.LoadData(StageCatalog.Path);
        var parsing = records is null ? null : Task.Run(() => StageCatalog.Parse(records, StageCatalog.Path + ".json"));
        // A frame for each group: starting sixty decodes and reading the saved pens in one frame took 19 ms.
        resources.PrefetchFont(FontPath);
        foreach (var path in resources.ListPictures("ui")) resources.Prefetch(path);
        yield return 0.02f;
        foreach (var path in resources.ListPictures("skins", "icon_")) resources.Prefetch(path);
        resources.Prefetch("skins/pen_0");
        if (SkinImageSetter.FirstGiftPagePath(resources) is { Length: > 0 } gift) resources.Prefetch(gift);
        yield return 0.04f;
        while (parsing is { IsCompleted: false }) yield return 0.05f;
        var catalog = _preloadedCatalog = parsing is { IsCompletedSuccessfully: true } ? parsing.Result : StageCatalog.Load(resources);
        if (FirstStageId() is { } id)
        {
            string pad = PathGenerator.Pad(id);
            string? area = catalog.Stages.FirstOrDefault(s => s.Id == id)?.PictureArea;
            foreach (var path in resources.ListPictures("stages", pad)) resources.Prefetch(path, alphaHitTested: path == area);
            // Both animations load their frames when the day is set up; the captions come in every language.
            foreach (var path in resources.ListPictures("gifanimation", pad + "_")) resources.Prefetch(path);
            foreach (var path in resources.ListPictures("telops", pad + "_before_")) resources.Prefetch(path);
        }
        int total = Math.Max(1, resources.DecodingCount);
        for (int left = total; left > 0; left = resources.DecodingCount)
            yield return 0.9f * (1f - left / (float)total);
        // The glyph table is read in a frame of its own here rather than in the frame that builds the screen.
        resources.LoadFont(FontPath);
        yield return 1f;
    }

    // Read by the last preload, taken by the build that follows it.
    private StageCatalog? _preloadedCatalog;

    // The day the stage flow will open with; null when it cannot be told yet.
    private static int? FirstStageId()
    {
        try
        {
            var list = StageFlowRemote.StageIdList;
            return list.Count == 0 ? null : list[ClearedStageLevel.Value % list.Count];
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException)
        {
            return null;
        }
    }

    public override void Build(Scene scene, Engine engine)
    {
        RemoteConfig.RemoteConfigDataStore.EnsureCreated(engine);
        var resources = engine.Resources;
        var catalog = Interlocked.Exchange(ref _preloadedCatalog, null) ?? StageCatalog.Load(resources);
        foreach (var error in catalog.Errors) Debug.LogError(error);
        StageAnimationTemplates.Register(resources, catalog);
        var font = resources.LoadFont(FontPath);

        new GameObject("TotalCoinObserver").AddComponent<TotalCoinObserver>();

        var canvas = Canvas.Create("Canvas");
        var root = canvas.Transform;

        var background = new GameObject("Background", root);
        background.Transform.Stretch();
        var wash = background.AddComponent<Image>();
        wash.Color = Paper;
        wash.RaycastTarget = false;

        var (view, parents) = BuildStageView(root, catalog.Frame);
        var models = StageObjects.Create(catalog, parents);
        for (int i = 0; i < models.Count; i++) TelopLocalization.Attach(parents.Telops.GameObject, models[i], catalog.Stages[i]);

        var drawer = BuildDrawingSurface(root, resources);

        var manager = new GameObject("StageManager", root).AddComponent<StageManager>();
        var hooks = new GameFlowHooks();
        manager.Hooks = hooks;
        manager._targetImageSet = view;
        manager._imageSetModels = models;
        manager._dayText = Label(root, "DayText", font, "", 84, Ink, new Rect(290, 1780, 500, 110), TextAnchor.MiddleCenter);
        manager._dayText.GameObject.AddComponent<TextFontLocalizer>();

        var counter = Picture(root, "CoinCounter", "ui/coin_counter", new Rect(30, 1790, 300, 100));
        var coinIcon = Picture(counter.Transform, "CoinIcon", "ui/coin", new Rect(18, 29, 48, 48));
        manager._totalCoinText = Label(counter.Transform, "CoinText", font, "0", 54, Ink, new Rect(76, 22, 204, 62), TextAnchor.MiddleCenter);

        manager._btnHint = BuildHintButton(root, font, out var hintHead);
        manager._hintBtnHead = hintHead;

        var next = BuildButton(root, "NextButton", font, "Next", "ui/button_coral", new Rect(NextButtonPosition.X, NextButtonPosition.Y, 420, 140), out var nextLabel);
        Localize(nextLabel, "Next", "下一关");
        var nextCoin = Picture(next.Transform, "Coin", "ui/coin", new Rect(236, 46, 54, 54));
        manager._addCoinText = Label(next.Transform, "AddCoinText", font, "+ 10", 40, Color.White, new Rect(294, 36, 100, 74), TextAnchor.MiddleLeft);
        ShiftLabel(next, -70);
        manager._btnNext = next;
        manager.nextLevelAdsButtonPos = NextButtonPositionWithAds;

        // Ten times the reward after an ad: the coins start from this button's coin.
        var ads = BuildButton(root, "NextAdsButton", font, "+ 100", "ui/button_teal", new Rect(AdsButtonPosition.X, AdsButtonPosition.Y, 420, 140), out _);
        manager.nextAdsDiamondImage = Picture(ads.Transform, "Coin", "ui/coin", new Rect(70, 38, 64, 64));
        Picture(ads.Transform, "Badge", "ui/badge_x10", new Rect(320, 96, 110, 68));
        ShiftLabel(ads, 40);
        manager._btnNextAds = ads;

        for (int i = 0; i < 2; i++) manager._crackers.Add(BuildCracker(root, resources, i == 0));

        var award = new GameObject("CoinAward", root);
        award.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var dAnim = award.AddComponent<DiamondAnimator>();
        dAnim.From = nextCoin.Transform;
        dAnim.Target = coinIcon.Transform;
        manager._dAnim = dAnim;

        // The pen draws above everything, as the finger would.
        drawer._drawPencil?.SetAsLastSibling();

        // Screens that open above the play screen (room, album, settings, ...) live on their own canvas.
        hooks.PageTurner = PageTurn.PageTurnBuilder.Build();
        var panels = PanelStack.Create();
        Engagement.EngagementBuilder.Build(engine, hooks, panels, font);
        hooks.OurGames = Shell.Promo.PromoBuilder.Build(engine, panels, font);
        MetaSceneBuilder.Build(root, panels, font, hooks, drawer);
        Album.AlbumBuilder.Build(root, panels, font, hooks, manager);
        SettingsPanelBuilder.Build(root, panels, font, engine, hooks.OurGames);
        var consent = Engagement.ConsentScreenBuilder.Build(panels, font, engine);
        Ads.AdsSceneBuilder.Build(engine, hooks, consent);
        Analytics.AnalyticsSceneBuilder.Build(engine, hooks, consent);
        InterfaceTexts.LocalizeAll(panels.Transform);
    }

    /// <summary>
    /// Creates the layers of a stage in drawing order: the two pictures, animations, answer areas,
    /// captions, answer lines and guides. Reordering the statements or the initializer's entries
    /// changes what covers what. The containers are returned so that StageObjects can fill them
    /// from the catalog.
    /// </summary>
    private static (ImageSet View, StageObjects.Parents Parents) BuildStageView(Transform root, Rect frame)
    {
        var stage = Origin(new GameObject("Stage", root));
        var view = stage.AddComponent<ImageSet>();
        view.imgBefore = FramePicture(stage.Transform, "ImageBefore", frame);
        view.imgAfter = FramePicture(stage.Transform, "ImageAfter", frame);
        // Both pictures share one frame, so the solved one would cover the unsolved one if it were
        // active from the start.
        view.imgAfter.GameObject.SetActive(false);
        view._gifParent = Origin(new GameObject("Animations", stage.Transform)).Transform;
        var parents = new StageObjects.Parents
        {
            Areas = Origin(new GameObject("AnswerAreas", stage.Transform)).Transform,
            Telops = Origin(new GameObject("Captions", stage.Transform)).Transform,
            AnswerLines = Origin(new GameObject("AnswerLines", stage.Transform)).Transform,
            Guides = Origin(new GameObject("Guides", stage.Transform)).Transform,
            CreateGuide = CreateGuide,
        };
        return (view, parents);
    }

    /// <summary>The circling finger: a pivot at the point that turns, and the hand held upright on a circle around it.</summary>
    private static GameObject CreateGuide(Transform parent, Vector2 at)
    {
        var pivot = new GameObject("guide", parent);
        pivot.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, at, Vector2.Zero);
        var holder = new GameObject("finger", pivot.Transform);
        // Holds the hand 40 units from the pivot, so turning the pivot carries it round a circle
        // of that radius. FingerNav gets this holder as well, so the hand's own angle can be kept
        // apart from the turn.
        holder.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(40, 0), Vector2.Zero);
        // The picture leans back a quarter turn so the hand stands upright while the holder keeps 90 degrees.
        var hand = Picture(holder.Transform, "hand", "ui/finger", new Rect(0, 0, 200, 200));
        // Place positioned the picture by its corner. Moving the pivot afterwards keeps the
        // position (0, 0) but applies it to the fingertip, 50 units from the picture's left and
        // 170.8 from its bottom, so the tip lies exactly on the circle.
        hand.Transform.Pivot = new Vector2(0.25f, 0.854f); // the fingertip
        hand.Transform.LocalRotation = -90f;
        var nav = pivot.AddComponent<FingerNav>();
        nav.finger = holder.Transform;
        return pivot;
    }

    private static Image FramePicture(Transform parent, string name, Rect frame)
    {
        var image = Place(new GameObject(name, parent), frame).AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    private static LineDrawer BuildDrawingSurface(Transform root, ResourceStore resources)
    {
        // Covers the whole canvas to receive the strokes. The line, dust and pencil are its
        // siblings rather than its children, and draw above it because they are created later.
        var surface = new GameObject("DrawingSurface", root) { Layer = LayerNo.DRAWABLE };
        surface.Transform.Stretch();
        var hit = surface.AddComponent<Image>();
        // Invisible, yet it still takes the pointer: unlike the other pictures here, its
        // RaycastTarget is not switched off.
        hit.Color = Color.Clear;
        var drawer = surface.AddComponent<LineDrawer>();

        var line = Origin(new GameObject("Line", root)).AddComponent<LineRenderer>();
        line.Color = PenColor;
        line.Width = PenWidth;

        var dust = Origin(new GameObject("Dust", root)).AddComponent<ParticleSystem>();
        dust.Sprite = resources.LoadSprite("ui/dust");
        dust.EmissionRate = 30;
        dust.StartSpeedMin = 40;
        dust.StartSpeedMax = 120;
        dust.SpreadAngle = 180;
        dust.LifetimeMin = 0.3f;
        dust.LifetimeMax = 0.6f;
        dust.StartSizeMin = 18;
        dust.StartSizeMax = 34;
        dust.StartColor = new Color(1f, 1f, 1f, 0.9f);
        // Without its picture the dust is switched off, but the component still exists, so the
        // drawer's reference is set either way.
        if (dust.Sprite is null) dust.Enabled = false;

        var pencil = Place(new GameObject("Pencil", root), new Rect(0, 0, 160, 160));
        // Makes the pencil's position mean its tip, about 23 units in from the left and the bottom
        // of the 160-unit picture. Setting the position to the pointer then puts the tip on the
        // line.
        pencil.Transform.Pivot = new Vector2(0.144f, 0.144f); // the classic pencil's tip
        var pencilImage = pencil.AddComponent<Image>();
        pencilImage.RaycastTarget = false;
        pencilImage.Sprite = resources.LoadSprite("skins/pen_0");
        // A missing skin hides only the image; the drawer can still move the transform.
        if (pencilImage.Sprite is null) pencilImage.Enabled = false;

        drawer._lineRenderer = line;
        drawer._dustEff = dust;
        drawer._drawPencil = pencil.Transform;
        return drawer;
    }

    private static HintBtn BuildHintButton(Transform root, Font? font, out GameObject head)
    {
        var go = Place(new GameObject("HintButton", root), new Rect(890, 400, 140, 140));
        var background = go.AddComponent<Image>();
        background.Sprite = root.GameObject.Engine.Resources.LoadSprite("ui/button_round_sun");
        var button = go.AddComponent<Button>();
        button.TargetGraphic = background;
        var icon = Picture(go.Transform, "Icon", "ui/icon_hint", new Rect(70, 74, 96, 96));
        icon.Transform.Pivot = new Vector2(0.5f, 0.5f); // shakes about its middle
        var label = Label(go.Transform, "Label", font, LocalizationText.HINT.EN(), 34, Ink, new Rect(0, -44, 140, 44), TextAnchor.MiddleCenter);
        Localize(label, LocalizationText.HINT.EN(), LocalizationText.HINT.CN());

        var hint = go.AddComponent<HintBtn>();
        hint._btnHint = button;
        var animator = go.AddComponent<Animator>();
        var iconTransform = icon.Transform;
        animator.AddState(HintBtn.NORMAL, 1f, loop: true).AddFloat(r => iconTransform.LocalRotation = r, (0f, 0f), (1f, 0f));
        animator.AddState(HintBtn.SHAKE, 1.2f, loop: true).AddFloat(r => iconTransform.LocalRotation = r,
            (0f, 0f), (0.08f, 14f), (0.16f, -14f), (0.24f, 10f), (0.32f, -10f), (0.4f, 0f), (1.2f, 0f));
        animator.DefaultState = HintBtn.NORMAL;
        hint._animator = animator;

        // Beside the button, pointing at it: above it the arrow would cover the stage's caption.
        head = Place(new GameObject("HintHead", go.Transform), new Rect(-112, 20, 100, 100));
        head.SetActive(false);
        var arrow = Picture(head.Transform, "Arrow", "ui/icon_next", new Rect(0, 0, 100, 100));
        arrow.Transform.Pivot = new Vector2(0.5f, 0.5f);
        arrow.Transform.AnchoredPosition = new Vector2(50, 50);
        return hint;
    }

    public static Button BuildButton(Transform root, string name, Font? font, string text, string picture, Rect rect, out TextLabel label)
    {
        var go = Place(new GameObject(name, root), rect);
        var background = go.AddComponent<Image>();
        background.Sprite = root.GameObject.Engine.Resources.LoadSprite(picture);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = background;
        label = Label(go.Transform, "Label", font, text, 60, Color.White, new Rect(0, 0, rect.Width, rect.Height), TextAnchor.MiddleCenter);
        go.SetActive(false);
        return button;
    }

    public static void Localize(TextLabel label, string english, string chinese)
    {
        var localizer = label.GameObject.AddComponent<TextLocalizer>();
        localizer.TextEN = english;
        localizer.TextCN = chinese;
    }

    /// <summary>
    /// Moves the middle of a button's label by <paramref name="dx"/> to make room for a picture
    /// beside it, narrowing the label by as much, so it never reaches past the button's edge.
    /// </summary>
    public static void ShiftLabel(Button button, float dx)
    {
        var label = button.Transform.Find("Label");
        if (label is null) return;
        var size = label.SizeDelta;
        float cut = MathF.Min(2 * MathF.Abs(dx), size.X);
        float pivot = label.Pivot.X;
        // Left edge moves right by the cut when the middle moves right, and stays when it moves left.
        float leftMoves = dx > 0 ? cut : 0;
        label.SizeDelta = new Vector2(size.X - cut, size.Y);
        label.AnchoredPosition += new Vector2(leftMoves - pivot * cut, 0);
    }

    /// <summary>
    /// The two crackers mirror each other: they stand at x 120 and 960, both 420 from the middle at
    /// 540, and their directions 65 and 115 lie 25 degrees either side of 90, leaning inwards.
    /// </summary>
    private static ParticleSystem BuildCracker(Transform root, ResourceStore resources, bool left)
    {
        var go = Place(new GameObject(left ? "CrackerLeft" : "CrackerRight", root), new Rect(left ? 120 : 960, 700, 0, 0));
        var cracker = go.AddComponent<ParticleSystem>();
        cracker.Sprite = resources.LoadSprite(left ? "ui/confetti_star" : "ui/confetti_heart");
        // With no steady emission, all 40 pieces come from the burst when the system is played.
        cracker.BurstOnPlay = 40;
        cracker.EmissionRate = 0;
        cracker.Duration = 0.1f;
        cracker.Direction = left ? 65f : 115f;
        cracker.SpreadAngle = 35f;
        cracker.StartSpeedMin = 700;
        cracker.StartSpeedMax = 1200;
        // Pulls the pieces back down. One thrown straight up at 1200 rises about 514 units (1200²
        // / 2800), one at 700 about 175.
        cracker.Gravity = new Vector2(0, -1400);
        cracker.LifetimeMin = 1.2f;
        cracker.LifetimeMax = 1.8f;
        cracker.StartSizeMin = 30;
        cracker.StartSizeMax = 46;
        cracker.FadeOut = false;
        cracker.StartColor = Color.White;
        return cracker;
    }

    public static Image Picture(Transform parent, string name, string path, Rect rect)
    {
        var go = Place(new GameObject(name, parent), rect);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        var picture = go.AddComponent<ContentPicture>();
        picture.image = image;
        picture.Path = path;
        return image;
    }

    public static TextLabel Label(Transform parent, string name, Font? font, string text, float size, Color color, Rect rect, TextAnchor alignment)
    {
        var label = Place(new GameObject(name, parent), rect).AddComponent<TextLabel>();
        label.Font = font;
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A container whose children are placed in canvas units.</summary>
    public static GameObject Origin(GameObject go)
    {
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        return go;
    }

    public static GameObject Place(GameObject go, Rect rect)
    {
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, rect.Min, rect.Size);
        return go;
    }
}
