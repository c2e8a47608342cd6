using System.Runtime.InteropServices;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Platform.Desktop;

/// <summary>
/// The machine as the game reports it: the maker's product name, the system description, and the
/// language of the user's locale (or the one the settings choose). Read once, at construction.
/// </summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public const string DefaultProductNamePath = "/sys/devices/virtual/dmi/id/product_name";

    private static readonly Dictionary<string, SystemLanguage> s_isoLanguages = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sh"] = SystemLanguage.SerboCroatian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
        ["hi"] = SystemLanguage.Hindi,
    };

    /// <param name="languageSetting">
    /// A language name as the enumeration spells it (any case); when it names one, it wins over the locale.
    /// </param>
    /// <param name="environment">Reads an environment variable; the process environment when null.</param>
    /// <param name="productNamePath">Where the firmware's product name is read from.</param>
    public DesktopDeviceInfo(string? languageSetting = null, Func<string, string?>? environment = null, string productNamePath = DefaultProductNamePath)
    {
        environment ??= Environment.GetEnvironmentVariable;
        DeviceModel = ReadProductName(productNamePath);
        OperatingSystem = RuntimeInformation.OSDescription;
        SystemLanguage = ParseSetting(languageSetting) ?? FromLocale(LocaleOf(environment));
    }

    public string DeviceModel { get; }
    public string OperatingSystem { get; }
    public SystemLanguage SystemLanguage { get; }

    /// <summary>The locale that decides the language of messages: the first set of LC_ALL, LC_MESSAGES, LANG.</summary>
    internal static string? LocaleOf(Func<string, string?> environment)
    {
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = environment(name);
            if (!string.IsNullOrWhiteSpace(value)) return value.Trim();
        }
        return null;
    }

    /// <summary>
    /// Maps a locale name such as <c>zh_HK.UTF-8</c> or <c>sr_RS@latin</c> to a language. No locale at
    /// all is the POSIX locale, and so English.
    /// </summary>
    internal static SystemLanguage FromLocale(string? locale)
    {
        if (string.IsNullOrEmpty(locale)) return SystemLanguage.English;
        var name = locale;
        int cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        if (name is "C" or "POSIX") return SystemLanguage.English;

        var parts = name.Split(['_', '-'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return SystemLanguage.Unknown;
        if (parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase)) return Chinese(parts);
        return s_isoLanguages.TryGetValue(parts[0], out var language) ? language : SystemLanguage.Unknown;
    }

    // Traditional script, or a region that writes it; everything else (mainland, Singapore, plain zh) is
    // the generic value that phones report for simplified Chinese.
    private static SystemLanguage Chinese(string[] parts)
    {
        for (int i = 1; i < parts.Length; i++)
        {
            var part = parts[i].ToUpperInvariant();
            if (part is "HANT" or "TW" or "HK" or "MO") return SystemLanguage.ChineseTraditional;
            if (part is "HANS") return SystemLanguage.Chinese;
        }
        return SystemLanguage.Chinese;
    }

    private static SystemLanguage? ParseSetting(string? setting)
    {
        if (string.IsNullOrWhiteSpace(setting)) return null;
        var trimmed = setting.Trim();
        // Names only: Enum.TryParse would also take numbers and comma lists.
        foreach (var language in Enum.GetValues<SystemLanguage>())
        {
            if (string.Equals(language.ToString(), trimmed, StringComparison.OrdinalIgnoreCase)) return language;
        }
        Debug.LogWarning($"The language setting '{setting}' names no language; using the system's");
        return null;
    }

    private static string ReadProductName(string path)
    {
        try
        {
            var name = File.ReadAllText(path).Trim();
            return name.Length > 0 ? name : "Desktop";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "Desktop";
        }
    }
}
