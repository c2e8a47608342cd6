using System.Numerics;
using Brightline.Game.Puzzle;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.UI;

namespace Brightline.Game.Scenes;

/// <summary>
/// The play screen: the stage view with its pictures, captions, answer areas and animated
/// pictures, the drawing surface on top with its line, pencil and dust.
/// </summary>
public sealed class GameSceneBuilder : SceneBuilder
{
    public const string SceneName = "GameScene";
    public const string FontPath = "fonts/atlas";

    public static readonly Color Paper = Color.FromHex("#FFF4E6");
    public static readonly Color Ink = Color.FromHex("#3B3142");
    public static readonly Color PenColor = Color.FromHex("#3B3142");
    public const float PenWidth = 18f;

    public override string Name => SceneName;

    public override void Build(Scene scene, Engine engine)
    {
        var resources = engine.Resources;
        var catalog = StageCatalog.Load(resources);
        foreach (var error in catalog.Errors) Debug.LogError(error);
        StageAnimationTemplates.Register(resources, catalog);

        var canvas = Canvas.Create("Canvas");
        var root = canvas.Transform;

        var background = new GameObject("Background", root);
        background.Transform.Stretch();
        var wash = background.AddComponent<Image>();
        wash.Color = Paper;
        wash.RaycastTarget = false;

        var font = resources.LoadFont(FontPath);
        var day = Place(new GameObject("DayText", root), new Rect(90, 1780, 900, 110));
        var dayLabel = day.AddComponent<TextLabel>();
        dayLabel.Font = font;
        dayLabel.FontSize = 84;
        dayLabel.Color = Ink;
        dayLabel.Alignment = TextAnchor.MiddleCenter;
        dayLabel.Text = "Day 1";
        dayLabel.RaycastTarget = false;

        var (view, parents) = BuildStageView(root, catalog.Frame);
        var models = StageObjects.Create(catalog, parents);

        BuildDrawingSurface(root, resources);

        var preview = new GameObject("StagePreview", root).AddComponent<StagePreview>();
        preview.view = view;
        preview.models = models;
    }

    private static (ImageSet View, StageObjects.Parents Parents) BuildStageView(Transform root, Rect frame)
    {
        var stage = Origin(new GameObject("Stage", root));
        var view = stage.AddComponent<ImageSet>();
        view.imgBefore = FramePicture(stage.Transform, "ImageBefore", frame);
        view.imgAfter = FramePicture(stage.Transform, "ImageAfter", frame);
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

    private static GameObject CreateGuide(Transform parent, Vector2 at)
    {
        var go = Place(new GameObject("guide", parent), new Rect(at.X, at.Y, 200, 200));
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        var picture = go.AddComponent<ContentPicture>();
        picture.image = image;
        picture.Path = "ui/finger";
        return go;
    }

    private static Image FramePicture(Transform parent, string name, Rect frame)
    {
        var image = Place(new GameObject(name, parent), frame).AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    private static void BuildDrawingSurface(Transform root, Brightline.Platform.Resources.ResourceStore resources)
    {
        var surface = new GameObject("DrawingSurface", root) { Layer = LayerNo.DRAWABLE };
        surface.Transform.Stretch();
        var hit = surface.AddComponent<Image>();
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
        dust.StartColor = new Color(0.75f, 0.7f, 0.68f, 0.8f);

        var pencil = Place(new GameObject("Pencil", root), new Rect(0, 0, 160, 160));
        var pencilImage = pencil.AddComponent<Image>();
        pencilImage.RaycastTarget = false;
        pencilImage.Sprite = resources.LoadSprite("skins/pen_0");
        if (pencilImage.Sprite is null) pencilImage.Enabled = false;

        drawer._lineRenderer = line;
        drawer._dustEff = dust;
        drawer._drawPencil = pencil.Transform;
    }

    /// <summary>A container whose children are placed in canvas units.</summary>
    private static GameObject Origin(GameObject go)
    {
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        return go;
    }

    private static GameObject Place(GameObject go, Rect rect)
    {
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, rect.Min, rect.Size);
        return go;
    }
}
