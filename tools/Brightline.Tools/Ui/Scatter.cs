namespace Brightline.Tools.Ui;

/// <summary>
/// A small fixed-seed number source for confetti and star fields, written out here so the pictures do
/// not depend on how the runtime's own generator happens to be implemented.
/// </summary>
public sealed class Scatter
{
    private uint _state;

    public Scatter(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A number from 0 up to (not including) 1.</summary>
    public float Next()
    {
        // xorshift32
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Pick(int count) => Math.Min(count - 1, (int)(Next() * count));
}
