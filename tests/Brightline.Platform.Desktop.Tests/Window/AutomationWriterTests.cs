/*
 * Checks which paths AutomationWriter accepts for its snapshot and how it leaves the files around
 * them. TryCreate returns null with one warning for an unsuitable path; otherwise Update writes
 * the snapshot without logging anything. Each test has its own TempFolder and log, so the log
 * entries can be counted exactly.
 */
using System.Numerics;
using Brightline.Platform.Desktop.Window;
using Brightline.Platform.Logging;

namespace Brightline.Platform.Desktop.Tests.Window;

public class AutomationWriterTests
{
    private static (Logger Log, CaptureLogSink Sink) NewLog()
    {
        var log = new Logger();
        var sink = new CaptureLogSink();
        log.AddSink(sink);
        return (log, sink);
    }

    /// <summary>
    /// Each row pairs a path with a part of the warning it must cause. The first needs a folder
    /// where a plain file already stands.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "plain/snapshot.json", "cannot write the snapshot to" },
        { "folder", "is a folder" },
        { "notes.txt", "exists and is not an earlier snapshot" },
        { "empty.json", "exists and is not an earlier snapshot" },
        { "link.json", "is a link" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_path_that_is_not_a_snapshot_file_is_refused_with_a_warning_and_left_alone(string name, string reason)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("plain"), "a file where a folder should be");
        Directory.CreateDirectory(temp.File("folder"));
        File.WriteAllText(temp.File("notes.txt"), "keep me");
        File.WriteAllText(temp.File("empty.json"), "");
        // The link leads to notes.txt, so a write that followed it would destroy the text checked
        // below.
        File.CreateSymbolicLink(temp.File("link.json"), temp.File("notes.txt"));
        var (log, sink) = NewLog();

        Assert.Null(AutomationWriter.TryCreate(temp.File(name), log));

        var warning = Assert.Single(sink.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(reason, warning.Message);
        Assert.Equal("keep me", File.ReadAllText(temp.File("notes.txt")));
        Assert.Equal("", File.ReadAllText(temp.File("empty.json")));
        // A refused path must not leave a temporary file behind either.
        Assert.Empty(Directory.GetFiles(temp.Path, ".*.tmp"));
    }

    [Fact]
    public void A_new_file_or_an_earlier_snapshot_is_written_whole_through_a_rename()
    {
        using var temp = new TempFolder();
        // Starts with a brace, as a snapshot does, unlike the refused notes.txt and empty.json.
        File.WriteAllText(temp.File("old.json"), "{ \"from\": \"an earlier run\" }");
        var (log, sink) = NewLog();
        var engine = new Engine();
        var viewport = CanvasViewport.Fit(540, 960, new Vector2(1080, 1920));

        // The first path lies in a folder that does not exist yet, so the writer has to create it.
        foreach (var name in new[] { "new/snapshot.json", "old.json" })
        {
            var writer = AutomationWriter.TryCreate(temp.File(name), log);
            Assert.NotNull(writer);
            writer.Update(engine, viewport);
            Assert.StartsWith("{", File.ReadAllText(temp.File(name)));
            Assert.DoesNotContain("an earlier run", File.ReadAllText(temp.File(name)));
        }
        Assert.Empty(sink.Entries);
        // Searches subfolders as well, to include the new one.
        Assert.Empty(Directory.GetFiles(temp.Path, ".*.tmp", SearchOption.AllDirectories));
    }
}
