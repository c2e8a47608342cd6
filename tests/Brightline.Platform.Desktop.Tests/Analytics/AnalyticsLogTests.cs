using System.Text;
using System.Text.Json;
using Brightline.Platform.Desktop.Analytics;
using Brightline.Platform.Logging;

namespace Brightline.Platform.Desktop.Tests.Analytics;

public class AnalyticsLogTests
{
    [Fact]
    public void Every_call_is_one_whole_json_line_with_its_parameters_in_the_order_given()
    {
        using var folder = new TempFolder();
        var log = new Logger();
        using (var analytics = new AnalyticsLog(folder.Path, log))
        {
            new DesktopAnalytics(analytics).LogEvent("level_end", [("level", "5"), ("stage_id", "3"), ("stage_name", "Stage \"A\"")]);
            new DesktopProgressionAnalytics(analytics).AddDesignEvent("Rating:Level_012", 4);
        }
        var lines = File.ReadAllLines(folder.File(AnalyticsLog.FileName));
        Assert.Equal(2, lines.Length);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal(["time", "service", "event", "params"], first.EnumerateObject().Select(p => p.Name));
        Assert.Equal("analytics", first.GetProperty("service").GetString());
        Assert.Equal(["level", "stage_id", "stage_name"], first.GetProperty("params").EnumerateObject().Select(p => p.Name));
        Assert.Equal("Stage \"A\"", first.GetProperty("params").GetProperty("stage_name").GetString());
        Assert.Equal(4, JsonDocument.Parse(lines[1]).RootElement.GetProperty("params").GetProperty("value").GetDouble());
    }

    [Fact]
    public void A_line_torn_by_a_crash_is_cut_off_when_the_log_opens_again_and_new_lines_follow_the_whole_ones()
    {
        using var folder = new TempFolder();
        var path = folder.File(AnalyticsLog.FileName);
        File.WriteAllText(path, "{\"time\":\"t\",\"service\":\"analytics\",\"event\":\"a\",\"params\":{}}\n{\"time\":\"t\",\"serv", Encoding.UTF8);
        var log = new Logger();
        var sink = new CaptureLogSink();
        log.AddSink(sink);
        using (var analytics = new AnalyticsLog(folder.Path, log))
            new DesktopAnalytics(analytics).LogEvent("b");
        var lines = File.ReadAllLines(path);
        Assert.Equal(["a", "b"], lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
        Assert.True(sink.Contains("torn line"));
    }

    [Fact]
    public void The_attribution_key_is_never_written_nor_logged()
    {
        using var folder = new TempFolder();
        var log = new Logger();
        var sink = new CaptureLogSink();
        log.AddSink(sink);
        const string key = "SECRETKEY0123456789ABCDEFGHIJKLM";
        using (var analytics = new AnalyticsLog(folder.Path, log))
        {
            var attribution = new DesktopAttribution(analytics, log);
            attribution.GetInstance(key).Connect();
            attribution.GetInstance("").Connect();
        }
        var text = File.ReadAllText(folder.File(AnalyticsLog.FileName));
        Assert.DoesNotContain(key, text, StringComparison.Ordinal);
        Assert.Equal(2, text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.DoesNotContain(sink.Messages, m => m.Contains(key, StringComparison.Ordinal));
        Assert.Contains(sink.Messages, m => m.Contains("no API key", StringComparison.Ordinal));
    }
}
