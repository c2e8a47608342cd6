namespace Brightline.Platform.UI;

/// <summary>
/// Clips the object's children to its rectangle, rotated with it: outside it they are neither
/// drawn nor hit. The object's own graphic is drawn unless <see cref="ShowMaskGraphic"/> is off.
/// </summary>
public sealed class Mask : Behaviour
{
    public bool ShowMaskGraphic { get; set; } = true;
}
