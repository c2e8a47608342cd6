using System.Globalization;
using Brightline.Game.Scenes;
using Brightline.Platform.Desktop;
using Brightline.Game.Shell;
using Brightline.Platform.Desktop.Window;
using Microsoft.Extensions.Configuration;

namespace Brightline.App;

/// <summary>
/// The deployment and run settings: appsettings.json beside the executable, then environment
/// variables starting with BRIGHTLINE_ (BRIGHTLINE_Window__X=0), then the command line.
/// A value that does not parse is reported and replaced by its default.
/// </summary>
internal sealed class AppSettings
{
    public const string EnvironmentPrefix = "BRIGHTLINE_";

    // Short options for what tests and benchmarks set most; any setting also works as --Section:Key=value.
    private static readonly Dictionary<string, string> s_switches = new(StringComparer.Ordinal)
    {
        ["--data-dir"] = "DataDir",
        ["--automation"] = "Automation:File",
        ["--screenshot"] = "Screenshot:File",
        ["--screenshot-frame"] = "Screenshot:Frame",
        ["--frames"] = "Frames",
        ["--window-x"] = "Window:X",
        ["--window-y"] = "Window:Y",
        ["--width"] = "Window:Width",
        ["--height"] = "Window:Height",
        ["--vsync"] = "Window:Vsync",
        ["--target-fps"] = "Window:TargetFps",
        ["--scene"] = "StartScene",
        ["--language"] = "Game:Language",
        ["--opened-from-notification"] = "Notifications:OpenedFromChannel",
    };

    private readonly IConfiguration _config;
    private readonly List<string> _problems = [];

    private AppSettings(IConfiguration config) => _config = config;

    public IConfiguration Configuration => _config;

    /// <summary>Settings that did not parse, to be logged once a log exists.</summary>
    public IReadOnlyList<string> Problems => _problems;

    public static AppSettings Load(string[] args, string baseDirectory)
    {
        // The settings file names every setting there is; options for anything else are reported.
        var known = new ConfigurationBuilder().SetBasePath(baseDirectory)
            .AddJsonFile("appsettings.json", optional: true, reloadOnChange: false).Build()
            .AsEnumerable().Select(pair => pair.Key);
        var problems = new List<string>();
        var understood = CommandLineCheck.Understood(args, s_switches, known, problems);
        var config = new ConfigurationBuilder()
            .SetBasePath(baseDirectory)
            .AddJsonFile("appsettings.json", optional: true, reloadOnChange: false)
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddCommandLine(understood, s_switches)
            .Build();
        var settings = new AppSettings(config);
        settings._problems.AddRange(problems);
        return settings;
    }

    /// <summary>The data folder given by setting or option; null for the default one.</summary>
    public string? DataDir => Text("DataDir");

    public string StartScene => Text("StartScene") ?? GameScenes.StartSceneName;

    /// <summary>A language name that wins over the system's locale (English, Japanese, ...); none by default.</summary>
    public string? Language => Text("Game:Language") ?? Text("Language");

    /// <summary>Whether a haptic tap nudges the window's picture (it is always counted and logged).</summary>
    public bool HapticsNudge => Bool("Haptics:Nudge") ?? true;

    /// <summary>The consent screen's and the settings panel's link addresses.</summary>
    public ShellSettings ShellSettings() => new(
        Text("Links:TermsOfUse") ?? "",
        Text("Links:PrivacyPolicy") ?? "",
        Text("Links:Instagram") ?? "",
        Bool("Consent:EveryLaunch") ?? false);

    public DesktopHostOptions WindowOptions()
    {
        var o = new DesktopHostOptions();
        o.Title = Text("Window:Title") ?? o.Title;
        o.Width = Positive("Window:Width", o.Width);
        o.Height = Positive("Window:Height", o.Height);
        o.X = Int("Window:X");
        o.Y = Int("Window:Y");
        o.Vsync = Bool("Window:Vsync") ?? o.Vsync;
        o.TargetFps = Int("Window:TargetFps");
        o.EscapeQuits = Bool("Window:EscapeQuits") ?? o.EscapeQuits;
        o.MaxFrames = Int("Frames") is > 0 and var f ? f : 0;
        o.AutomationPath = Text("Automation:File");
        o.ScreenshotPath = Text("Screenshot:File");
        o.ScreenshotFrame = Int("Screenshot:Frame") is > 0 and var sf ? sf : o.ScreenshotFrame;
        o.IconPath = Text("Window:Icon");
        o.Audio = Bool("Audio:Enabled") ?? o.Audio;
        return o;
    }

    private string? Text(string key)
    {
        var value = _config[key];
        return string.IsNullOrWhiteSpace(value) ? null : value.Trim();
    }

    private int? Int(string key)
    {
        var text = Text(key);
        if (text is null) return null;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        _problems.Add($"Setting {key}='{text}' is not a whole number; the default is used");
        return null;
    }

    private int Positive(string key, int fallback)
    {
        if (Int(key) is not { } value) return fallback;
        if (value > 0) return value;
        _problems.Add($"Setting {key}={value} is not a positive size; {fallback} is used");
        return fallback;
    }

    private bool? Bool(string key)
    {
        var text = Text(key);
        if (text is null) return null;
        if (bool.TryParse(text, out bool value)) return value;
        if (text is "0" or "no" or "off") return false;
        if (text is "1" or "yes" or "on") return true;
        _problems.Add($"Setting {key}='{text}' is not true or false; the default is used");
        return null;
    }
}
