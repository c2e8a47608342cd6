using System.Numerics;
using Brightline.Game.Puzzle;
using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Tools.Check;

/// <summary>
/// The play screen as the game builds it, for one stage: the stage view with that stage's objects
/// from <see cref="StageObjects"/>, and the full-canvas drawing surface on the "Drawable" layer on
/// top, with its line. The pencil, dust, day label and animations are left out: none of them is a
/// raycast target, so none can change what the drawer counts.
/// </summary>
public sealed class StagePlayScreen : SceneBuilder
{
    private readonly StageCatalog _catalog;
    private readonly StageRecord _stage;

    public StagePlayScreen(StageCatalog catalog, StageRecord stage)
    {
        _catalog = catalog;
        _stage = stage;
    }

    public override string Name => "StageCheck";

    public ImageSet View { get; private set; } = null!;
    public ImageSetModel Model { get; private set; } = null!;
    public LineDrawer Drawer { get; private set; } = null!;
    public GameObject Root { get; private set; } = null!;

    public override void Build(Scene scene, Engine engine)
    {
        Root = Canvas.Create("Canvas").GameObject;
        var root = Root.Transform;

        var stage = Origin(new GameObject("Stage", root));
        View = stage.AddComponent<ImageSet>();
        View.imgBefore = FramePicture(stage.Transform, "ImageBefore", _catalog.Frame);
        View.imgAfter = FramePicture(stage.Transform, "ImageAfter", _catalog.Frame);
        View.imgAfter.GameObject.SetActive(false);
        View._gifParent = Origin(new GameObject("Animations", stage.Transform)).Transform;
        var parents = new StageObjects.Parents
        {
            Areas = Origin(new GameObject("AnswerAreas", stage.Transform)).Transform,
            Telops = Origin(new GameObject("Captions", stage.Transform)).Transform,
            AnswerLines = Origin(new GameObject("AnswerLines", stage.Transform)).Transform,
            Guides = Origin(new GameObject("Guides", stage.Transform)).Transform,
        };
        Model = StageObjects.Create(_catalog, _stage, parents);

        var surface = new GameObject("DrawingSurface", root) { Layer = LayerNo.DRAWABLE };
        surface.Transform.Stretch();
        surface.AddComponent<Image>().Color = Color.Clear;
        Drawer = surface.AddComponent<LineDrawer>();
        Drawer._lineRenderer = Origin(new GameObject("Line", root)).AddComponent<LineRenderer>();
    }

    private static Image FramePicture(Transform parent, string name, Rect frame)
    {
        var go = new GameObject(name, parent);
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, frame.Min, frame.Size);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    private static GameObject Origin(GameObject go)
    {
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        return go;
    }
}
