using System.Globalization;

namespace Brightline.Platform.Desktop.RemoteConfig;

/// <summary>Where the remote values come from and how long a server may take to answer.</summary>
public sealed class DesktopRemoteConfigOptions
{
    public const string UrlSetting = "RemoteConfig:Url";
    public const string TimeoutSetting = "RemoteConfig:TimeoutSeconds";

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// An http or https address, or a file inside the data folder (a name relative to it, or a path
    /// or file: address that lies in it); anything else is refused. The data folder is the one the
    /// player's machine keeps, and a setting must not make the game read system files.
    /// Empty: the game runs on its built-in defaults.
    /// </summary>
    public string Url { get; init; } = "";

    /// <summary>Time allowed for a server to answer with the whole document.</summary>
    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    /// <summary>Reads <see cref="UrlSetting"/> and <see cref="TimeoutSetting"/>; a timeout that does not parse is reported and the default used.</summary>
    public static DesktopRemoteConfigOptions FromSettings(Func<string, string?> setting, Action<string> reportProblem)
    {
        ArgumentNullException.ThrowIfNull(setting);
        ArgumentNullException.ThrowIfNull(reportProblem);
        var timeout = DefaultTimeout;
        var timeoutText = setting(TimeoutSetting)?.Trim();
        if (!string.IsNullOrEmpty(timeoutText))
        {
            if (double.TryParse(timeoutText, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
                && double.IsFinite(seconds) && seconds > 0 && seconds <= int.MaxValue / 1000.0)
                timeout = TimeSpan.FromSeconds(seconds);
            else
                reportProblem($"Setting {TimeoutSetting}='{timeoutText}' is not a positive number of seconds; {DefaultTimeout.TotalSeconds:0} s is used");
        }
        return new DesktopRemoteConfigOptions { Url = setting(UrlSetting)?.Trim() ?? "", Timeout = timeout };
    }
}
