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
        Assert.True(log.Has(LogLevel.Warning, "only http, https and mailto addresses are opened"));
    }

    [Theory]
    [InlineData("ftp://player:hunter2@files.example/app?token=s3cret#frag", false)]
    [InlineData("file:///home/player/secret.txt?token=s3cret", false)]
    [InlineData("https://player:hunter2@store.example/app?token=s3cret#frag", true)]
    [InlineData("mailto:support@example.com?subject=hunter2&body=s3cret", true)]
    public void The_log_names_an_address_by_its_kind_and_place_never_its_user_part_or_query(string url, bool allowed)
    {
        using var log = new LogCapture();
        var opener = allowed ? new DesktopUrlOpener(_ => throw new Win32Exception(2, "No such file or directory")) : Create();

        Assert.False(opener.OpenUrl(url));

        var line = Assert.Single(log.Sink.Entries).Message;
        foreach (var secret in new[] { "hunter2", "s3cret", "player", "frag" })
            Assert.DoesNotContain(secret, line);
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
