using System.ComponentModel;
using System.Diagnostics;
using Brightline.Platform.Logging;

namespace Brightline.Platform.Desktop.Tests;

public class DesktopUrlOpenerTests
{
    private readonly List<ProcessStartInfo> _started = [];

    private DesktopUrlOpener Create() => new(_started.Add);

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("promo/clip.gif")]
    [InlineData("/etc/passwd")]
    [InlineData("--help")]
    [InlineData("ftp://example.com/app")]
    [InlineData("")]
    public void Other_addresses_are_refused_without_starting_anything(string url)
    {
        using var log = new LogCapture();

        Assert.False(Create().OpenUrl(url));

        Assert.Empty(_started);
        Assert.True(log.Has(LogLevel.Warning, $"'{url}'"));
    }

    [Theory]
    [InlineData("https://store.example.com/app?id=com.example.game&hl=en")]
    [InlineData("http://example.com/")]
    [InlineData("mailto:support@example.com?subject=Cobalt%20Harbor&body=%0A%0A-----%0ADevice%20%20%20%3A%20Brightbook%2014%0A")]
    public void Web_and_mail_addresses_go_to_xdg_open_as_one_argument(string url)
    {
        Assert.True(Create().OpenUrl(url));

        var startInfo = Assert.Single(_started);
        Assert.Equal("xdg-open", startInfo.FileName);
        Assert.False(startInfo.UseShellExecute);
        Assert.Equal([url], startInfo.ArgumentList);
        Assert.Equal("", startInfo.Arguments);
    }

    [Fact]
    public void A_failure_to_start_is_logged_and_returns_false()
    {
        using var log = new LogCapture();
        var opener = new DesktopUrlOpener(_ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(opener.OpenUrl("https://example.com/start-failure"));

        Assert.True(log.Has(LogLevel.Error, "https://example.com/start-failure"));
    }
}
