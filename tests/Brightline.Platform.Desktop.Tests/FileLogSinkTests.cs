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

    [Fact]
    public void A_full_log_moves_up_to_three_older_files_and_the_oldest_falls_away()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        using (var sink = new FileLogSink(folder, () => Noon, maxBytes: 100))
        {
            for (int i = 0; i < 5; i++) sink.Write(LogLevel.Info, $"line {i} " + new string('x', 80));
            sink.Write(LogLevel.Info, "last");
        }

        Assert.Equal("2025-03-14 12:34:56.789 [info] last\n", ReadShared(temp.File("brightline.log")));
        Assert.Contains("line 4", ReadShared(temp.File("brightline.log.1")));
        Assert.Contains("line 3", ReadShared(temp.File("brightline.log.2")));
        Assert.Contains("line 2", ReadShared(temp.File("brightline.log.3")));
        Assert.False(File.Exists(temp.File("brightline.log.4")));
    }

    [Fact]
    public void A_log_already_past_the_cap_is_set_aside_at_start()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("brightline.log"), new string('o', 200));
        using (var sink = new FileLogSink(new DataFolder(temp.Path), () => Noon, maxBytes: 100)) sink.Write(LogLevel.Info, "new run");

        Assert.Equal(new string('o', 200), ReadShared(temp.File("brightline.log.1")));
        Assert.Equal("2025-03-14 12:34:56.789 [info] new run\n", ReadShared(temp.File("brightline.log")));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_log_is_readable_by_its_owner_only_even_when_it_was_not_before()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("brightline.log"), "");
        File.SetUnixFileMode(temp.File("brightline.log"), (UnixFileMode)0b110_100_100);
        using (var sink = new FileLogSink(new DataFolder(temp.Path), () => Noon)) sink.Write(LogLevel.Info, "x");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(temp.File("brightline.log")));
    }
}
