namespace Brightline.Game.Ads;

/// <summary>
/// The deployment's ad settings: the mediation SDK key and the ad unit ids per platform. The host
/// registers one with the engine's services; the game never carries them in code.
/// </summary>
public sealed class AdDeployment(string sdkKey, AdUnits androidAdUnits, AdUnits iOSAdUnits)
{
    public string SdkKey { get; } = sdkKey ?? "";
    public AdUnits AndroidAdUnits { get; } = androidAdUnits ?? new AdUnits();
    public AdUnits IOSAdUnits { get; } = iOSAdUnits ?? new AdUnits();

    /// <summary>A comma- or semicolon-separated list of rewarded ids, as one setting holds it; blanks are kept as empty entries so indexes stay put.</summary>
    public static List<string?> SplitIds(string? text)
    {
        var ids = new List<string?>();
        if (string.IsNullOrWhiteSpace(text)) return ids;
        foreach (var part in text.Split([',', ';'])) ids.Add(part.Trim());
        return ids;
    }
}
