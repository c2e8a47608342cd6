using System.Numerics;

namespace Brightline.Platform.UI;

/// <summary>
/// A named state of an <see cref="Animator"/>: tracks that run for <see cref="Length"/> seconds,
/// over and over when it loops, otherwise holding the last frame.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimationTrack> _tracks = [];

    public AnimatorState(string name, float length, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Length = float.IsNaN(length) ? 0f : Math.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>Own speed, multiplied by the animator's speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter of the animator that multiplies the speed too; none when null.</summary>
    public string? SpeedParameter { get; set; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    public AnimatorState Add(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        return this;
    }

    public AnimatorState AddFloat(Action<float> setter, params ReadOnlySpan<(float Time, float Value)> keys)
        => Add(new FloatTrack(setter, keys));

    public AnimatorState AddVector2(Action<Vector2> setter, params ReadOnlySpan<(float Time, Vector2 Value)> keys)
        => Add(new Vector2Track(setter, keys));

    public AnimatorState AddColor(Action<Color> setter, params ReadOnlySpan<(float Time, Color Value)> keys)
        => Add(new ColorTrack(setter, keys));

    internal void Evaluate(float time)
    {
        for (int i = 0; i < _tracks.Count; i++) _tracks[i].Evaluate(time);
    }
}
