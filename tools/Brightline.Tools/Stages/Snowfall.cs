using Brightline.Tools.Art;

namespace Brightline.Tools.Stages;

/// <summary>
/// Falling snow as animation frames over a whole stage. The flakes form a slanted lattice that the
/// loop moves by exactly one lattice step (down <see cref="Period"/>, across <see cref="Drift"/>), so
/// the last frame runs into the first without a jump.
/// </summary>
public static class Snowfall
{
    public const float Period = 170f;
    public const float Drift = 60f;

    public static IReadOnlyList<AnimationFrame> Frames(int frameCount, int delayMs, int seed = 1, int flakesPerRow = 6)
    {
        var random = new Random(seed);
        float spacing = StageFrame.Size / (float)flakesPerRow;
        var flakes = new (float X, float Y, float R, float Phase)[flakesPerRow];
        for (int i = 0; i < flakes.Length; i++)
        {
            flakes[i] = (i * spacing + (float)random.NextDouble() * spacing * 0.8f, (float)random.NextDouble() * Period,
                8 + (float)random.NextDouble() * 6, (float)random.NextDouble() * MathF.PI * 2);
        }

        var frames = new AnimationFrame[frameCount];
        for (int f = 0; f < frameCount; f++)
        {
            float t = f / (float)frameCount;
            frames[f] = new AnimationFrame(delayMs, art =>
            {
                int rows = (int)MathF.Ceiling(art.Height / Period) + 2;
                for (int row = -1; row < rows; row++)
                {
                    foreach ((float x, float y, float r, float phase) in flakes)
                    {
                        float sway = 8f * MathF.Sin(phase + t * MathF.PI * 2);
                        float px = x + (row + t) * Drift + sway;
                        px = ((px % StageFrame.Size) + StageFrame.Size) % StageFrame.Size;
                        Decorations.Snowflake(art, px, y + (row + t) * Period - Period, r);
                    }
                }
            });
        }
        return frames;
    }
}
