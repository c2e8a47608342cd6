namespace Brightline.Platform.UI;

/// <summary>How a grid layout decides its number of columns.</summary>
public enum GridLayoutConstraint
{
    /// <summary>As many columns as cells fit across the rectangle's width (at least one).</summary>
    Flexible,

    /// <summary>Exactly <see cref="GridLayout.ConstraintCount"/> columns.</summary>
    FixedColumnCount,
}
