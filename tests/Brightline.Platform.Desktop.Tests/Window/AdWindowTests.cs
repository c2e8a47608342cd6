/*
 * Starts the game as a process of its own on an X display and takes it through one rewarded video
 * from outside. Preferences are written to prefs.db before the start, clicks and keys go through
 * WindowDriver, and the game's state comes back in the automation snapshot it writes. The payment
 * is then checked on screen, in the saved preferences and in the analytics file. The steps depend
 * on each other: a click uses bounds from a snapshot that an earlier wait has returned.
 */
using Brightline.Platform.Hosting;
using Microsoft.Data.Sqlite;

namespace Brightline.Platform.Desktop.Tests.Window;

/// <summary>
/// The test ad network in a real window: on day 5 the hint asks for a rewarded video, which counts
/// down, pays, and closes with its button; the banner strip sits along the bottom meanwhile.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AdWindowTests : IDisposable
{
    private const string HintPath = "Canvas/HintButton";
    private const string CardPath = "AdCanvas/FullScreen/Card";
    private const string CountdownPath = CardPath + "/Countdown";
    private const string ClosePath = CardPath + "/CloseButton";
    private const string BannerPath = "AdCanvas/Banner";

    /// <summary>
    /// The long limit covers the wait for the window after the process starts; the later waits for
    /// a snapshot or for the exit get the short one.
    /// </summary>
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Screenshots and the snapshot stay here after the run, while the data folder below is new for
    /// each test and is deleted in Dispose.
    /// </summary>
    private readonly string _folder = Path.Combine(AppContext.BaseDirectory, "window-test");
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("brightline-ads-window-").FullName;

    public AdWindowTests() => Directory.CreateDirectory(_folder);

    [SkippableFact]
    public void On_day_five_the_hint_plays_a_rewarded_video_that_pays_at_the_end_of_its_countdown_and_closes_with_its_button()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (DISPLAY is unset); .ci/run starts Xvfb for this test");
        foreach (var tool in new[] { "xdotool", "xwd", WindowDriver.Convert })
            Skip.IfNot(ToolRunner.Exists(tool), $"{tool} is not installed; .ci/run installs xdotool, x11-apps and imagemagick");
        // Four cleared days make the game open on day 5. This has to be in the database before the
        // process starts.
        Save("ClearedLevel", 4);
        Save("GDPR_OK", 0); // the terms were accepted before
        string automation = Path.Combine(_folder, "ads-automation.json");
        // The folder outlives a run, and an old snapshot could meet the first wait before this
        // game has written its own.
        File.Delete(automation);
        // The shortened ad times fit the waits below: a load of 0.2 seconds ends well within the
        // 800 ms pause, and a 2 second video within the 10 second step limit.
        using var game = GameProcess.Start([
            "--scene", "GameScene", "--data-dir", _dataFolder, "--automation", automation,
            "--window-x", "0", "--window-y", "0",
            "--Ads:LoadSeconds=0.2", "--Ads:RewardedSeconds=2",
        ]);
        var window = WindowDriver.WaitForWindow("Brightline Tales", StartTimeout);
        Assert.True(window is not null, $"the game's window did not appear\n{game.Output}");

        // Both objects are awaited together, because the asserts and the click below take their
        // bounds from this one snapshot.
        var ready = WaitForSnapshot(automation, s => s.Find(HintPath) is not null && s.Find(BannerPath) is not null, game);
        Assert.True(ready.Find(BannerPath)!.Bounds.Bottom >= ready.View.WindowHeight - 2, "the banner is not along the bottom");
        // Give the rewarded video its load time.
        Thread.Sleep(800);
        var hint = ready.Find(HintPath)!.Bounds;
        window.Click(hint.CenterX, hint.CenterY);

        // Compares the beginning alone, since the rest of the text changes as the time runs down.
        // A missing object or text gives null, which counts as not yet.
        var playing = WaitForSnapshot(automation, s => s.Find(CountdownPath)?.Text?.StartsWith("Reward in", StringComparison.Ordinal) == true, game);
        window.Screenshot(Path.Combine(_folder, "ads-rewarded.png"));
        Assert.NotNull(playing.Find(ClosePath));
        // The network says "Reward granted" a frame or two before the game hears of it, and a snapshot can fall between.
        var paid = WaitForSnapshot(automation, s => s.Find(CountdownPath)?.Text == "Reward granted" && s.Find(HintPath) is null, game);
        // Read while the game is still running, so the count must already be in the database and
        // not wait for the exit.
        Assert.Equal(1, ReadSaved("RewardShowTimes"));
        Assert.Null(paid.Find(HintPath)); // the hint was given: its button is gone

        var close = paid.Find(ClosePath)!.Bounds;
        window.Click(close.CenterX, close.CenterY);
        WaitForSnapshot(automation, s => s.Find(CardPath) is null, game);
        window.Screenshot(Path.Combine(_folder, "ads-after.png"));

        window.Key("Escape");
        // The exit comes before the look at the analytics file, so the game has finished writing
        // it by then.
        Assert.True(game.WaitForExit(StepTimeout), $"the game did not close on Escape\n{game.Output}");
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("rwd_times_1", File.ReadAllText(Path.Combine(_dataFolder, "analytics.jsonl")), StringComparison.Ordinal);
    }

    /// <summary>
    /// Without pooling, disposing the connection really closes the file, so none of the test's
    /// handles stays open beside the game or blocks the folder's removal.
    /// </summary>
    private SqliteConnection Open(SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(_dataFolder, "prefs.db"), Mode = mode, Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Creates the table on first use, as no game has run in this folder yet. It is a plain insert
    /// on a primary key, so saving the same key twice fails.
    /// </summary>
    private void Save(string key, int value)
    {
        using var connection = Open(SqliteOpenMode.ReadWriteCreate);
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL, type TEXT NOT NULL);"
            + "INSERT INTO prefs (key, value, type) VALUES ($key, $value, 'int')";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// A key without a row gives null and is read as 0, so a payment that was not saved shows up as
    /// a failed comparison with 1.
    /// </summary>
    private int ReadSaved(string key)
    {
        using var connection = Open(SqliteOpenMode.ReadOnly);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return Convert.ToInt32(command.ExecuteScalar() ?? 0, System.Globalization.CultureInfo.InvariantCulture);
    }

    private static AutomationSnapshot WaitForSnapshot(string file, Func<AutomationSnapshot, bool> condition, GameProcess game)
        => SnapshotWait.For(file, condition, game, StepTimeout);

    /// <summary>
    /// Runs after the test method, whose using has disposed of the game by then. A folder that
    /// still cannot be deleted is left behind without failing the test.
    /// </summary>
    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }
}
