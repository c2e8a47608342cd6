using System.Numerics;

namespace Brightline.Platform.UI;

/// <summary>Draws the graphic on the same object four more times behind it, shifted and in one colour.</summary>
public sealed class Outline : Behaviour
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);
    public Vector2 EffectDistance { get; set; } = new(1, -1);
}
