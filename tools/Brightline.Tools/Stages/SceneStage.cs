using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>
/// A day drawn as one scene with a solved switch: the before and after pictures come from the same
/// drawing, the after one adding <see cref="Celebrate"/> on top, and a blink frame redraws the
/// unsolved scene with the eyes shut.
/// </summary>
public abstract class SceneStage : StageDefinition
{
    protected abstract void Scene(ArtCanvas art, bool solved, bool blink);

    /// <summary>Hearts and sparkles over the solved picture; keep them outside any after-solving animation's rectangle.</summary>
    protected virtual void Celebrate(ArtCanvas art) { }

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, blink: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, blink: false);
        Celebrate(art);
    }

    /// <summary>The unsolved scene blinking inside <paramref name="eyes"/>.</summary>
    protected StageAnimation BlinkBefore(SKRectI eyes) =>
        Blink.Animation(afterSolving: false, eyes, (art, closed) => Scene(art, solved: false, blink: closed));

    /// <summary>Rain over the unsolved scene inside <paramref name="rect"/>.</summary>
    protected static StageAnimation RainBefore(SKRectI rect, int seed = 1) => new()
    {
        AfterSolving = false,
        Rect = rect,
        Frames = Rainfall.Frames(4, 90, seed, left: rect.Left, right: rect.Right),
    };
}
