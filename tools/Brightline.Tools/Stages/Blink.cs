using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>A blinking-eyes animation: the scene redrawn with the eyes shut, shown briefly now and then.</summary>
public static class Blink
{
    public const int OpenMs = 2200;
    public const int ClosedMs = 160;

    /// <param name="eyes">The box the frames cover; only the eyes may differ inside it.</param>
    /// <param name="scene">Draws the whole scene, with the eyes closed when the flag is set.</param>
    public static StageAnimation Animation(bool afterSolving, SKRectI eyes, Action<ArtCanvas, bool> scene) => new()
    {
        AfterSolving = afterSolving,
        Rect = eyes,
        Frames =
        [
            new AnimationFrame(OpenMs, art => scene(art, false)),
            new AnimationFrame(ClosedMs, art => scene(art, true)),
        ],
    };
}
