using System.Numerics;

namespace Brightline.Tools.Check;

/// <summary>One stroke to replay: the pointer goes down at the first point, moves through the rest one frame each, and lifts at the last.</summary>
public sealed record Stroke(string Name, IReadOnlyList<Vector2> Points)
{
    public bool IsTap => Points.Count == 1;
}
