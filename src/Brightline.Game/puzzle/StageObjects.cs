using System.Numerics;
using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Puzzle;

/// <summary>
/// Turns the stage catalogue into the scene objects a stage record points at: its answer area on
/// the "CorrectArea" layer, its two captions, its answer line and its guide, all hidden until the
/// stage view shows them. Parents are plain containers at the canvas origin, so positions are
/// canvas units.
/// </summary>
public static class StageObjects
{
    /// <summary>Width of the hinted answer line, canvas units.</summary>
    public const float AnswerLineWidth = 26f;

    public static readonly Color AnswerLineColor = new(1f, 0.435f, 0.38f, 0.85f);

    public sealed class Parents
    {
        public required Transform Areas { get; init; }
        public required Transform Telops { get; init; }
        public required Transform AnswerLines { get; init; }
        public required Transform Guides { get; init; }

        /// <summary>Makes a guide (the circling finger) at a canvas point; none when null.</summary>
        public Func<Transform, Vector2, GameObject>? CreateGuide { get; init; }

        /// <summary>Language code of the captions ("en", "ja", "zh").</summary>
        public string Language { get; init; } = "en";
    }

    public static List<ImageSetModel> Create(StageCatalog catalog, Parents parents)
    {
        var models = new List<ImageSetModel>(catalog.Stages.Count);
        foreach (var stage in catalog.Stages) models.Add(Create(catalog, stage, parents));
        return models;
    }

    public static ImageSetModel Create(StageCatalog catalog, StageRecord stage, Parents parents)
    {
        string tag = PathGenerator.Pad(stage.Id);
        var frame = catalog.Frame;

        var area = Picture($"area {tag}", parents.Areas, frame.Min, frame.Size, stage.PictureArea);
        area.GameObject.Layer = LayerNo.CORRECT_AREA;
        area.RaycastTarget = true;
        area.AlphaHitTestMinimumThreshold = 0.5f;
        area.Color = Color.Clear;

        var telopPos = new Vector2(frame.X + (frame.Width - catalog.TelopSize.X) / 2, frame.Y - catalog.TelopSize.Y - 10);
        var telopBefore = Picture($"telop {tag} before", parents.Telops, telopPos, catalog.TelopSize, Caption(stage.TelopBefore, parents.Language));
        var telopAfter = Picture($"telop {tag} after", parents.Telops, telopPos, catalog.TelopSize, Caption(stage.TelopAfter, parents.Language));

        var lineObject = new GameObject($"answer {tag}", parents.AnswerLines);
        lineObject.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var line = lineObject.AddComponent<LineRenderer>();
        line.Width = AnswerLineWidth;
        line.Color = AnswerLineColor;
        foreach (var p in stage.AnswerLine) line.AddPosition(new Vector3(p, 0));
        lineObject.SetActive(false);

        GameObject? guide = null;
        if (stage.Guide && stage.GuidePosition is { } at && parents.CreateGuide is { } make)
        {
            guide = make(parents.Guides, at);
            guide.Name = $"guide {tag}";
            guide.SetActive(false);
        }

        return new ImageSetModel
        {
            Id = stage.Id,
            AnswerArea = area,
            TelopBefore = telopBefore.GameObject,
            TelopAfter = telopAfter.GameObject,
            AnswerLine = line,
            Nav = guide,
            DistanceRange = stage.DistanceRange,
            WidthRange = stage.WidthRange,
            HeightRange = stage.HeightRange,
        };
    }

    private static string Caption(IReadOnlyDictionary<string, string> pictures, string language)
        => pictures.TryGetValue(language, out var path) ? path : pictures["en"];

    private static Image Picture(string name, Transform parent, Vector2 position, Vector2 size, string path)
    {
        var go = new GameObject(name, parent);
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, position, size);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        var picture = go.AddComponent<ContentPicture>();
        picture.image = image;
        picture.Path = path;
        go.SetActive(false);
        return image;
    }
}
