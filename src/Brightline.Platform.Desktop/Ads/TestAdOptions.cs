using System.Globalization;

namespace Brightline.Platform.Desktop.Ads;

/// <summary>How the desktop's test ad network behaves: what it serves, how fast, how often, how long.</summary>
public sealed class TestAdOptions
{
    public const string ModeSetting = "Ads:Mode";
    public const string LoadSecondsSetting = "Ads:LoadSeconds";
    public const string FillRateSetting = "Ads:FillRate";
    public const string InterstitialCloseSecondsSetting = "Ads:InterstitialCloseSeconds";
    public const string RewardedSecondsSetting = "Ads:RewardedSeconds";

    public TestAdMode Mode { get; init; } = TestAdMode.Test;

    /// <summary>Game seconds from a load request to its loaded or failed event.</summary>
    public float LoadSeconds { get; init; } = 1f;

    /// <summary>Share of loads that fill, 0 to 1.</summary>
    public float FillRate { get; init; } = 1f;

    /// <summary>Seconds before an interstitial's close button appears.</summary>
    public float InterstitialCloseSeconds { get; init; } = 3f;

    /// <summary>Seconds a rewarded video plays before its reward is granted.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    /// <summary>Content path of the glyph atlas the overlays write with.</summary>
    public string FontPath { get; init; } = "fonts/atlas";

    /// <summary>Reads the <c>Ads:*</c> settings; a value that does not parse is reported and its default used.</summary>
    public static TestAdOptions FromSettings(Func<string, string?> setting, Action<string> reportProblem)
    {
        ArgumentNullException.ThrowIfNull(setting);
        ArgumentNullException.ThrowIfNull(reportProblem);
        var defaults = new TestAdOptions();
        var mode = defaults.Mode;
        var modeText = setting(ModeSetting)?.Trim();
        if (!string.IsNullOrEmpty(modeText))
        {
            if (string.Equals(modeText, "test", StringComparison.OrdinalIgnoreCase)) mode = TestAdMode.Test;
            else if (string.Equals(modeText, "off", StringComparison.OrdinalIgnoreCase)) mode = TestAdMode.Off;
            else reportProblem($"Setting {ModeSetting}='{modeText}' is neither test nor off; test is used");
        }
        return new TestAdOptions
        {
            Mode = mode,
            LoadSeconds = Seconds(setting, reportProblem, LoadSecondsSetting, defaults.LoadSeconds, 0f, 600f),
            FillRate = Seconds(setting, reportProblem, FillRateSetting, defaults.FillRate, 0f, 1f),
            InterstitialCloseSeconds = Seconds(setting, reportProblem, InterstitialCloseSecondsSetting, defaults.InterstitialCloseSeconds, 0f, 60f),
            RewardedSeconds = Seconds(setting, reportProblem, RewardedSecondsSetting, defaults.RewardedSeconds, 0f, 600f),
        };
    }

    private static float Seconds(Func<string, string?> setting, Action<string> reportProblem, string key, float fallback, float min, float max)
    {
        var text = setting(key)?.Trim();
        if (string.IsNullOrEmpty(text)) return fallback;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value >= min && value <= max)
            return value;
        reportProblem($"Setting {key}='{text}' is not a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}; {fallback.ToString(CultureInfo.InvariantCulture)} is used");
        return fallback;
    }
}
