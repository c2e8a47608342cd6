using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>
/// A day drawn as one scene with a solved switch, so the two pictures can only differ where the scene
/// says. The solved picture adds <see cref="Celebrate"/> on top; a stage that names the eyes of its
/// waiting character gets a blink before solving for free.
/// </summary>
public abstract class SceneStage : StageDefinition
{
    /// <summary>The whole scene; <paramref name="blink"/> shuts the waiting character's eyes.</summary>
    protected abstract void Scene(ArtCanvas art, bool solved, bool blink);

    /// <summary>Sparkles and hearts over the solved scene.</summary>
    protected virtual void Celebrate(ArtCanvas art)
    {
    }

    /// <summary>The box of the eyes that blink before solving, or null for no blink.</summary>
    protected virtual SKRectI? BlinkEyes => null;

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, blink: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, blink: false);
        Celebrate(art);
    }

    public override IReadOnlyList<StageAnimation> Animations =>
        BlinkEyes is { } eyes ? [BlinkBefore(eyes)] : [];

    /// <summary>The unsolved scene blinking inside <paramref name="eyes"/>, for a stage that lists its own animations.</summary>
    protected StageAnimation BlinkBefore(SKRectI eyes) =>
        Blink.Animation(afterSolving: false, eyes, (art, closed) => Scene(art, solved: false, blink: closed));

    /// <summary>Rain over the unsolved scene inside <paramref name="rect"/>.</summary>
    protected static StageAnimation RainBefore(SKRectI rect, int seed = 1) => new()
    {
        AfterSolving = false,
        Rect = rect,
        Frames = Rainfall.Frames(4, 90, seed, left: rect.Left, right: rect.Right),
    };

    /// <summary>A smooth answer line through a few points, sampled densely.</summary>
    protected static IReadOnlyList<SKPoint> Curve(params SKPoint[] points) => Polyline.Smooth(points, 10f);

    /// <summary>A straight answer line, sampled densely.</summary>
    protected static IReadOnlyList<SKPoint> Straight(float x1, float y1, float x2, float y2) =>
        Polyline.Resample([new SKPoint(x1, y1), new SKPoint(x2, y2)], 10f);
}
