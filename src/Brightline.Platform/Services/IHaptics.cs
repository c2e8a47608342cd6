namespace Brightline.Platform.Services;

/// <summary>The device's haptic feedback.</summary>
public interface IHaptics
{
    void LightImpact();
}
