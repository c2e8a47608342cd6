/*
 * Checks how GlobalConfig turns the device language into the locale flags and the day title. Its
 * methods take no host, so each test first creates a HeadlessHost, with or without an IDeviceInfo,
 * and then makes the static calls against it.
 */
using Brightline.Game.Shell;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Shell;

public class GlobalConfigTests
{
    /// <summary>
    /// Callers may ignore the returned host; creating it and registering the language is what the
    /// static calls depend on.
    /// </summary>
    private static HeadlessHost Device(SystemLanguage language)
    {
        var host = new HeadlessHost();
        host.Engine.Services.Register<IDeviceInfo>(new FakeDeviceInfo(language));
        return host;
    }

    /// <summary>
    /// Only the generic Chinese value gives the Chinese title; the Simplified and Traditional
    /// values and Japanese keep the English one. The larger numbers show that no group separator is
    /// written: 1000 stays "1000".
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 12, "Day 12")]
    [InlineData(SystemLanguage.English, 1000, "Day 1000")]
    [InlineData(SystemLanguage.Japanese, 12, "Day 12")]
    [InlineData(SystemLanguage.Japanese, 1000, "Day 1000")]
    [InlineData(SystemLanguage.Chinese, 12, "第12天")]
    [InlineData(SystemLanguage.Chinese, 1000, "第1000天")]
    [InlineData(SystemLanguage.ChineseSimplified, 12, "Day 12")]
    [InlineData(SystemLanguage.ChineseSimplified, 1000, "Day 1000")]
    [InlineData(SystemLanguage.ChineseTraditional, 12, "Day 12")]
    [InlineData(SystemLanguage.ChineseTraditional, 1000, "Day 1000")]
    [InlineData(SystemLanguage.Korean, 1, "Day 1")]
    [InlineData(SystemLanguage.Chinese, 1234567, "第1234567天")]
    public void The_day_title_follows_the_device_language(SystemLanguage language, int day, string expected)
    {
        Device(language);
        Assert.Equal(expected, GlobalConfig.DAY(day));
    }

    /// <summary>
    /// Japanese sets its own flag even though its day title is English, so the flag cannot be
    /// inferred from the title.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, false, false)]
    [InlineData(SystemLanguage.Japanese, true, false)]
    [InlineData(SystemLanguage.Chinese, false, true)]
    [InlineData(SystemLanguage.ChineseSimplified, false, false)]
    [InlineData(SystemLanguage.ChineseTraditional, false, false)]
    [InlineData(SystemLanguage.Unknown, false, false)]
    public void Only_Japanese_and_the_generic_Chinese_value_count(SystemLanguage language, bool japanese, bool chinese)
    {
        Device(language);
        Assert.Equal(japanese, GlobalConfig.IsLocaleJP());
        Assert.Equal(chinese, GlobalConfig.IsLocaleCN());
    }

    [Fact]
    public void Without_device_info_the_game_is_in_English()
    {
        // The host is created only for its effect: it has no IDeviceInfo registered, which leads
        // DeviceLanguage to fall back to English.
        new HeadlessHost();
        Assert.Equal(SystemLanguage.English, GlobalConfig.DeviceLanguage());
        Assert.Equal("Day 12", GlobalConfig.DAY(12));
    }

    [Fact]
    public void The_day_number_ignores_the_culture_of_the_thread()
    {
        Device(SystemLanguage.English);
        // The test thread may go on to run other tests, so the culture is kept here and put back
        // in the finally block even when an assertion fails.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // Persian writes its own minus sign and groups digits; the title must not.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fa-IR");
            Assert.Equal("Day 1000", GlobalConfig.DAY(1000));
            // A negative day brings out the minus sign, which the positive number above cannot
            // test.
            Assert.Equal("Day -3", GlobalConfig.DAY(-3));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
