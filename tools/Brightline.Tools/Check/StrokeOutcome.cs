using Brightline.Game.Puzzle;

namespace Brightline.Tools.Check;

/// <summary>What the drawer made of one replayed stroke and whether the game accepted it.</summary>
/// <param name="Condition">For a rejected stroke, the first condition of the rule it failed; empty when accepted.</param>
/// <param name="Failure">That condition with the stroke's numbers.</param>
public sealed record StrokeOutcome(Stroke Stroke, LineDrawer.DrawResult Result, bool Accepted, string Condition, string Failure);
