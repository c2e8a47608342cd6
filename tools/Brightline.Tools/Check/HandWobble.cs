using System.Numerics;

namespace Brightline.Tools.Check;

/// <summary>
/// The slow drift of a hand along a stroke: a few sine waves per axis over the path length, their
/// amplitudes adding up to the jitter, so the offset is smooth and never exceeds it on either axis.
/// </summary>
public sealed class HandWobble
{
    private const int Waves = 3;
    private readonly float[] _amplitude = new float[2 * Waves];
    private readonly float[] _wavelength = new float[2 * Waves];
    private readonly float[] _phase = new float[2 * Waves];

    public HandWobble(Random random, float jitter)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            float sum = 0;
            for (int i = axis * Waves; i < (axis + 1) * Waves; i++)
            {
                _amplitude[i] = 0.3f + 0.7f * random.NextSingle();
                _wavelength[i] = 40f + 210f * random.NextSingle();
                _phase[i] = MathF.Tau * random.NextSingle();
                sum += _amplitude[i];
            }
            for (int i = axis * Waves; i < (axis + 1) * Waves; i++) _amplitude[i] *= jitter / sum;
        }
        Jitter = jitter;
    }

    public float Jitter { get; }

    /// <summary>The offset at path length <paramref name="s"/> from the stroke's start.</summary>
    public Vector2 At(float s)
    {
        float x = 0, y = 0;
        for (int i = 0; i < Waves; i++)
        {
            x += _amplitude[i] * MathF.Sin(MathF.Tau * s / _wavelength[i] + _phase[i]);
            y += _amplitude[Waves + i] * MathF.Sin(MathF.Tau * s / _wavelength[Waves + i] + _phase[Waves + i]);
        }
        return new Vector2(x, y);
    }
}
