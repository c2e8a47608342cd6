using Brightline.Tools.Art;

namespace Brightline.Tools.Stages;

/// <summary>
/// Falling rain as animation frames over a whole stage, drawn the way the rainy stages draw their
/// drops (short slanted teal strokes). Like <see cref="Snowfall"/>, the drops form a lattice that the
/// loop moves down by exactly one lattice step, so the last frame runs into the first without a jump;
/// the animation's rectangle decides where rain shows.
/// </summary>
public static class Rainfall
{
    public const float Period = 120f;

    /// <param name="left">Drops that would cross this x, or <paramref name="right"/>, are left out rather than cut in half.</param>
    public static IReadOnlyList<AnimationFrame> Frames(int frameCount, int delayMs, int seed = 1, int dropsPerRow = 8,
        float left = float.MinValue, float right = float.MaxValue)
    {
        var random = new Random(seed);
        float spacing = StageFrame.Size / (float)dropsPerRow;
        var drops = new (float X, float Y)[dropsPerRow];
        for (int i = 0; i < drops.Length; i++)
            drops[i] = (i * spacing + (float)random.NextDouble() * spacing * 0.7f, (float)random.NextDouble() * Period);

        var frames = new AnimationFrame[frameCount];
        for (int f = 0; f < frameCount; f++)
        {
            float t = f / (float)frameCount;
            frames[f] = new AnimationFrame(delayMs, art =>
            {
                int rows = (int)MathF.Ceiling(art.Height / Period) + 2;
                for (int row = -1; row < rows; row++)
                {
                    foreach ((float x, float y) in drops)
                    {
                        // Each row sits a third of a step to the left, the slant the drops fall along.
                        float px = x - (row + t) * Period / 3f;
                        px = ((px % StageFrame.Size) + StageFrame.Size) % StageFrame.Size;
                        if (px - 10 < left || px > right) continue;
                        float py = y + (row + t) * Period - Period;
                        art.Line(px, py, px - 10, py + 30, 7, Palette.Teal);
                    }
                }
            });
        }
        return frames;
    }
}
