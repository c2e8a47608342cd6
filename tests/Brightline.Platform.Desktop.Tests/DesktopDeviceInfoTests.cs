/*
 * Checks how the desktop derives its language, device model and system name. Create supplies the
 * locale variables from a dictionary and the product name from a chosen path, so results don't
 * depend on the machine running the tests. The language theory covers the order of sources and the
 * mapping of locale names, while the other tests cover the warning for a bad setting and the
 * fallback model name.
 */
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Platform.Desktop.Tests;

public class DesktopDeviceInfoTests
{
    /// <summary>
    /// The default path is meant not to exist, so tests that ignore the model don't read the
    /// machine's own product name.
    /// </summary>
    private static DesktopDeviceInfo Create(string? lcAll, string? lcMessages, string? lang, string? setting, string productNamePath = "/nonexistent/product_name")
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        return new DesktopDeviceInfo(setting, name => environment.GetValueOrDefault(name), productNamePath);
    }

    /// <summary>
    /// A usable setting wins, trimmed and in any letter case. It must be a single language name:
    /// "3" and "Chinese,Korean", which Enum.TryParse would accept, fall through to the locale.
    /// There LC_ALL beats LC_MESSAGES, which beats LANG, with empty ones skipped; a "C" in LC_ALL
    /// is a real choice and hides the rest. For Chinese, a script outranks the region, so
    /// "zh-Hans-HK" is not traditional. An unmapped language gives Unknown, but no locale at all
    /// gives English.
    /// </summary>
    [Theory]
    [InlineData(null, null, "ja_JP.UTF-8", null, SystemLanguage.Japanese)]
    [InlineData(null, null, "zh_CN.UTF-8", null, SystemLanguage.Chinese)]
    [InlineData(null, null, "zh_SG", null, SystemLanguage.Chinese)]
    [InlineData(null, null, "zh", null, SystemLanguage.Chinese)]
    [InlineData(null, null, "zh-Hans-HK", null, SystemLanguage.Chinese)]
    [InlineData(null, null, "zh_TW", null, SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, "zh_HK.UTF-8", null, SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, "zh_MO", null, SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, "zh-Hant", null, SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, "en_US", null, SystemLanguage.English)]
    [InlineData(null, null, "en_GB.UTF-8", null, SystemLanguage.English)]
    [InlineData(null, null, "ko_KR.UTF-8", null, SystemLanguage.Korean)]
    [InlineData(null, null, "de_DE@euro", null, SystemLanguage.German)]
    [InlineData(null, null, "nb_NO.UTF-8", null, SystemLanguage.Norwegian)]
    [InlineData(null, null, "sr_RS@latin", null, SystemLanguage.SerboCroatian)]
    [InlineData(null, null, "pt_BR", null, SystemLanguage.Portuguese)]
    [InlineData(null, null, "tlh_QO", null, SystemLanguage.Unknown)]
    [InlineData(null, null, "C", null, SystemLanguage.English)]
    [InlineData(null, null, "C.UTF-8", null, SystemLanguage.English)]
    [InlineData(null, null, "POSIX", null, SystemLanguage.English)]
    [InlineData(null, null, null, null, SystemLanguage.English)]
    [InlineData("", "", "", null, SystemLanguage.English)]
    [InlineData("ja_JP.UTF-8", null, "en_US.UTF-8", null, SystemLanguage.Japanese)]
    [InlineData("C", "zh_CN", "ja_JP", null, SystemLanguage.English)]
    [InlineData(null, "fr_FR", "en_US", null, SystemLanguage.French)]
    [InlineData("", "", "ko_KR", null, SystemLanguage.Korean)]
    [InlineData(null, null, "ja_JP.UTF-8", "ChineseSimplified", SystemLanguage.ChineseSimplified)]
    [InlineData(null, null, "ja_JP.UTF-8", "chinesetraditional", SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, "zh_CN", "  english ", SystemLanguage.English)]
    [InlineData(null, null, "ja_JP.UTF-8", "Klingon", SystemLanguage.Japanese)]
    [InlineData(null, null, "ja_JP.UTF-8", "3", SystemLanguage.Japanese)]
    [InlineData(null, null, "ja_JP.UTF-8", "Chinese,Korean", SystemLanguage.Japanese)]
    [InlineData(null, null, "ja_JP.UTF-8", "", SystemLanguage.Japanese)]
    public void The_language_follows_setting_then_locale(string? lcAll, string? lcMessages, string? lang, string? setting, SystemLanguage expected)
    {
        Assert.Equal(expected, Create(lcAll, lcMessages, lang, setting).SystemLanguage);
    }

    [Fact]
    public void An_unrecognised_setting_is_logged_as_a_warning()
    {
        // The capture must start before Create, since the warning is logged during construction;
        // no property is read afterwards.
        using var log = new LogCapture();

        Create(null, null, "en_US", "Elvish-7f3a");

        Assert.True(log.Has(LogLevel.Warning, "Elvish-7f3a"));
    }

    [Fact]
    public void The_model_is_the_product_name_or_Desktop()
    {
        // The trailing newline is trimmed from the name. A file holding only white space and a
        // missing file both give "Desktop", the latter without an exception.
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("product_name"), "Brightbook 14\n");
        File.WriteAllText(temp.File("blank"), " \n");

        Assert.Equal("Brightbook 14", Create(null, null, "C", null, temp.File("product_name")).DeviceModel);
        Assert.Equal("Desktop", Create(null, null, "C", null, temp.File("blank")).DeviceModel);
        Assert.Equal("Desktop", Create(null, null, "C", null, temp.File("missing")).DeviceModel);
        // The system name depends on the machine, so only its presence is checked.
        Assert.False(string.IsNullOrWhiteSpace(Create(null, null, "C", null).OperatingSystem));
    }
}
