/*
 * Plays through the day album in a running game, with mouse and keyboard input from WindowDriver
 * and the game's state read from its automation snapshot. Progress is seeded through
 * SqlitePreferenceStore before the start and read back after a replayed day. Read takes the
 * snapshot as it is now, to decide whether to go on scrolling, while Wait holds the test until a
 * condition is met. Shown finds a visible cell by its title, and AnswerLine supplies the stroke
 * that solves the stage.
 */
using System.Diagnostics;
using Brightline.Platform.Hosting;

namespace Brightline.Platform.Desktop.Tests.Window;

/// <summary>
/// The day album in the real window, driven from outside: opened from its button, scrolled to the
/// last day and back with the wheel and with drags, a day picked and played, the saved progress kept.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AlbumWindowTests : IDisposable
{
    private const string DayTextPath = "Canvas/DayText";
    private const string AlbumButtonPath = "Canvas/AlbumButton";
    private const string NextButtonPath = "Canvas/NextButton";
    /// <summary>
    /// The cells' titles share this one path, so Shown tells them apart by their text.
    /// </summary>
    private const string CellTitlePath = "PanelCanvas/Album/Box/Grid/Content/Cell/Title";

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(10);

    private readonly string _folder = Path.Combine(AppContext.BaseDirectory, "window-test");
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("brightline-album-").FullName;

    public AlbumWindowTests() => Directory.CreateDirectory(_folder);

    [SkippableFact]
    public void The_album_scrolls_to_its_last_day_and_back_and_a_replayed_day_keeps_the_saved_progress()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (DISPLAY is unset); .ci/run starts Xvfb for this test");
        foreach (var tool in new[] { "xdotool", "xwd", WindowDriver.Convert })
            Skip.IfNot(ToolRunner.Exists(tool), $"{tool} is not installed; .ci/run installs xdotool, x11-apps and imagemagick");

        // Five days played before, and the terms accepted then.
        using (var saved = new SqlitePreferenceStore(Path.Combine(_dataFolder, SqlitePreferenceStore.FileName)))
        {
            // The enclosing block closes the store before the game opens the same file.
            saved.SetInt("ClearedLevel", 5);
            saved.SetInt("GDPR_OK", 0);
        }

        string automation = Path.Combine(_folder, "album-automation.json");
        // A snapshot left by an earlier run could otherwise answer the first wait.
        File.Delete(automation);
        using var game = GameProcess.Start(["--scene", "GameScene", "--data-dir", _dataFolder, "--automation", automation, "--window-x", "0", "--window-y", "0"]);
        var window = WindowDriver.WaitForWindow("Brightline Tales", StartTimeout);
        Assert.True(window is not null, $"the game's window did not appear\n{game.Output}");

        // Five cleared days make the game open on the sixth.
        var snapshot = Wait(automation, s => s.Find(DayTextPath)?.Text == "Day 6", game);
        var button = snapshot.Find(AlbumButtonPath)!.Bounds;
        window.Click(button.CenterX, button.CenterY);
        snapshot = Wait(automation, s => Shown(s, "Day 1") is not null, game);
        // Taken once and used for all the scrolling below; the grid itself stays in place while
        // its content moves.
        var grid = snapshot.Find("PanelCanvas/Album/Box/Grid")!.Bounds;
        window.Screenshot(Path.Combine(_folder, "album-open.png"));

        // The wheel, a few dozen notches at a time (half a row each), to the last day and back.
        foreach (var (target, notches) in new[] { ("Day 200", -30), ("Day 1", 30) })
        {
            // At most 12 turns of 30 notches, which is 180 rows at half a row each, ending as soon
            // as the target shows. Running out of turns is no failure here: the wait after the
            // loop decides.
            for (int turn = 0; turn < 12 && Shown(Read(automation), target) is null; turn++)
            {
                window.Wheel(grid.CenterX, grid.CenterY, notches);
                // Gives the game time to scroll and write a new snapshot before the next look.
                Thread.Sleep(300);
            }
            Wait(automation, s => Shown(s, target) is not null, game);
            window.Screenshot(Path.Combine(_folder, $"album-wheel-{(notches < 0 ? "end" : "top")}.png"));
        }

        // Flings up the list until the last day shows, then down until the first does.
        foreach (var (target, from, to) in new[] { ("Day 200", 0.85f, 0.15f), ("Day 1", 0.15f, 0.85f) })
        {
            for (int fling = 0; fling < 40 && Shown(Read(automation), target) is null; fling++)
            {
                var path = new List<(float X, float Y)>();
                // Five evenly spaced points that stay inside the grid: going up they lie at 0.85,
                // 0.675, 0.5, 0.325 and 0.15 of its height. Moving the pointer up brings later
                // days into view.
                for (int i = 0; i <= 4; i++) path.Add((grid.CenterX, grid.Y + grid.Height * (from + (to - from) * i / 4f)));
                window.Drag(path);
                Thread.Sleep(300);
            }
            Wait(automation, s => Shown(s, target) is not null, game);
        }
        window.Screenshot(Path.Combine(_folder, "album-dragged-back.png"));

        // Bounds are not cut by the clipping, so a title can be partly visible and yet start above
        // the grid. The click goes above the title, so the title has to start below the grid's top
        // edge.
        var day2 = Shown(Wait(automation, s => Shown(s, "Day 2") is { } t && t.Bounds.Y > grid.Y, game), "Day 2")!.Bounds;
        window.Click(day2.CenterX, day2.Y - day2.Height); // on the cell's picture, above its title
        // The day text alone is not enough: the cell of day 1 must be gone too, which shows that
        // the album has closed and the drag will reach the stage.
        snapshot = Wait(automation, s => s.Find(DayTextPath)?.Text == "Day 2" && Shown(s, "Day 1") is null, game);

        var view = snapshot.View;
        var line = new List<(float X, float Y)>();
        // Canvas y runs up from the bottom and window y down from the top, hence the subtraction.
        // With a scale of 0.5, an x offset of 10 and a canvas 1920 high, the point (100, 1520)
        // lands at (60, 200).
        foreach (var p in AnswerLine(2))
            line.Add((view.OffsetX + p.X * view.Scale, view.OffsetY + (view.CanvasHeight - p.Y) * view.Scale));
        window.Drag(line);
        // The next button becoming interactable is the sign that the stroke solved the stage.
        Wait(automation, s => s.Find(NextButtonPath) is { Interactable: true }, game);
        window.Screenshot(Path.Combine(_folder, "album-day2-solved.png"));
        // Solving day 2 again must not pull the saved progress back from 5.
        using (var saved = new SqlitePreferenceStore(Path.Combine(_dataFolder, SqlitePreferenceStore.FileName)))
            Assert.Equal(5, saved.GetInt("ClearedLevel"));

        window.Key("Escape");
        Assert.True(game.WaitForExit(StepTimeout), $"the game did not close on Escape\n{game.Output}");
    }

    /// <summary>A cell title with this text that the view's clipping leaves visible, if there is one.</summary>
    private static AutomationSnapshotItem? Shown(AutomationSnapshot s, string text)
    {
        // An item that is not cut has a null Clip and passes; one with an empty Clip is skipped,
        // as nothing of it can be seen.
        foreach (var item in s.Items)
            if (item.Path == CellTitlePath && item.Text == text && item.Clip is not { IsEmpty: true }) return item;
        return null;
    }

    /// <summary>The stage's answer line in canvas units, every dozen units, from the shipped records.</summary>
    private static List<System.Numerics.Vector2> AnswerLine(int id)
    {
        string content = Resources.ResourceStore.FindRepositoryContent(AppContext.BaseDirectory)!;
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(content, "stages", "stages.json")));
        var corners = new List<System.Numerics.Vector2>();
        foreach (var stage in doc.RootElement.GetProperty("stages").EnumerateArray())
        {
            if (stage.GetProperty("id").GetInt32() != id) continue;
            foreach (var p in stage.GetProperty("answerLine").EnumerateArray())
                corners.Add(new System.Numerics.Vector2(p[0].GetSingle(), p[1].GetSingle()));
        }
        // An id that is not in the records leaves no corners, and this index then throws.
        var points = new List<System.Numerics.Vector2> { corners[0] };
        for (int i = 1; i < corners.Count; i++)
        {
            // The division is cut to a whole number, so steps are 12 units or a little more: a
            // side of 30 gives 2 steps of 15. A side shorter than 12 still gives one step, which
            // keeps its corner.
            int n = Math.Max(1, (int)(System.Numerics.Vector2.Distance(corners[i - 1], corners[i]) / 12));
            // Starts at 1 because the previous corner is already in the list, and ends on the next
            // corner exactly.
            for (int k = 1; k <= n; k++) points.Add(System.Numerics.Vector2.Lerp(corners[i - 1], corners[i], k / (float)n));
        }
        return points;
    }

    /// <summary>
    /// The game replaces this file while the test reads it, so an IOException, which includes a
    /// file not yet there, is retried. After 20 pauses of 20 ms, about 0.4 seconds, the next
    /// failure is passed on. Malformed JSON is not retried.
    /// </summary>
    private static AutomationSnapshot Read(string file)
    {
        for (int attempt = 0; ; attempt++)
        {
            try { return AutomationSnapshot.FromJson(File.ReadAllText(file)); }
            catch (IOException) when (attempt < 20) { Thread.Sleep(20); }
        }
    }

    private static AutomationSnapshot Wait(string file, Func<AutomationSnapshot, bool> condition, GameProcess game)
        => SnapshotWait.For(file, condition, game, StepTimeout);

    /// <summary>
    /// Removes the saved progress and leaves the screenshots in the output folder.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }
}
