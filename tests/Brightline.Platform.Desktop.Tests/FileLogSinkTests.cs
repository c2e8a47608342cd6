using System.Text;
using Brightline.Platform.Logging;

namespace Brightline.Platform.Desktop.Tests;

public class FileLogSinkTests
{
    private static readonly DateTimeOffset Noon = new(2025, 3, 14, 12, 34, 56, 789, TimeSpan.FromHours(9));

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    [Fact]
    public void Lines_are_in_the_file_while_the_sink_is_still_open()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        using var sink = new FileLogSink(folder, () => Noon);

        sink.Write(LogLevel.Info, "Start IAdManager");
        sink.Write(LogLevel.Error, "File load error.");

        Assert.Equal(temp.File("brightline.log"), sink.Path);
        Assert.Equal(
            "2025-03-14 12:34:56.789 [info] Start IAdManager\n2025-03-14 12:34:56.789 [error] File load error.\n",
            ReadShared(sink.Path));
    }

    [Fact]
    public void The_file_is_UTF8_without_a_mark_and_a_new_sink_appends()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        using (var sink = new FileLogSink(folder, () => Noon)) sink.Write(LogLevel.Warning, "第12天");
        using (var sink = new FileLogSink(folder, () => Noon)) sink.Write(LogLevel.Info, "again");

        var bytes = File.ReadAllBytes(temp.File("brightline.log"));
        Assert.Equal("2025-03-14 12:34:56.789 [warn] 第12天\n2025-03-14 12:34:56.789 [info] again\n", new UTF8Encoding(false, true).GetString(bytes));
        Assert.NotEqual(0xEF, bytes[0]);
    }
}
