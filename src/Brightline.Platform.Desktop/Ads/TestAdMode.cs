namespace Brightline.Platform.Desktop.Ads;

/// <summary>What the desktop's ad SDK serves.</summary>
public enum TestAdMode
{
    /// <summary>Test advertisements drawn in the window.</summary>
    Test,

    /// <summary>No advertisement ever fills, so every show request finds none ready.</summary>
    Off,
}
