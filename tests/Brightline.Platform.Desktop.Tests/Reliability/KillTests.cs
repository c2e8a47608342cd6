using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brightline.Game.State;
using Brightline.Platform.Desktop.Tests.Window;
using Brightline.Platform.Hosting;
using Brightline.Platform.Resources;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Brightline.Platform.Desktop.Tests.Reliability;

/// <summary>
/// The built game in its window, killed with SIGKILL at a random moment while it clears a day,
/// pays an award, pays the ten-times reward, buys or is given a room item or pays the settings'
/// link reward, then started again on the same
/// data folder. After every kill and every restart prefs.db passes its integrity check, the cleared
/// level and the room never fall, the coins (with the award still owed) are a balance the game
/// saved on purpose, never part of an award, and the pen table reads.
/// BRIGHTLINE_KILLS sets the number of kills (the soak's 200), BRIGHTLINE_KILL_SEED the seed.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const string DayText = "Canvas/DayText";
    private const string CoinText = "Canvas/CoinCounter/CoinText";
    private const string StagePicture = "Canvas/Stage/ImageBefore";
    private const string PenTable = "PenSkinUnlockStates";
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(15);

    private readonly string _data = Directory.CreateTempSubdirectory("brightline-kill-").FullName;
    private string Automation => Path.Combine(_data, "automation.json");
    private string Database => Path.Combine(_data, SqlitePreferenceStore.FileName);

    /// <summary>
    /// What the game may be doing when it is killed, and for how long after the input a kill may
    /// come (ms): a new screen's action is one more line.
    /// </summary>
    private static readonly (string Name, Func<KillRun, Action?> Prepare, int Window)[] s_actions =
    [
        ("clear", run => run.PrepareSolve(), 2500),
        ("award", run => run.PrepareSolvedThen("Canvas/NextButton"), 1600),
        ("ten times", run => run.PrepareSolvedThen("Canvas/NextAdsButton"), 1600),
        ("room purchase", run => run.PreparePanel("Canvas/RoomButton", "PanelCanvas/RoomPanel", "BuyButton"), 800),
        ("room reward", run => run.PreparePanel("Canvas/RoomButton", "PanelCanvas/RoomPanel", "RewardButton"), 800),
        ("link reward", run => run.PreparePanel("Canvas/SettingsButton", "PanelCanvas/SettingsPanel", "InstagramLink"), 800),
    ];

    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("BRIGHTLINE_KILLS"), out int n) && n > 0 ? n : 6;

    private static int Seed => int.TryParse(Environment.GetEnvironmentVariable("BRIGHTLINE_KILL_SEED"), out int s) ? s : 5;

    [SkippableFact]
    public void Killed_at_random_moments_the_game_never_loses_or_half_pays_what_was_earned()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (DISPLAY is unset); .ci/run starts Xvfb for this test");
        Skip.IfNot(ToolRunner.Exists("xdotool"), "xdotool is not installed; .ci/run installs it");

        // Far enough along for the ten-times button and the room, with coins to spend.
        SavePlayer(cleared: 10, coins: 250);
        var random = new Random(Seed);
        var lines = StageAnswerLines();
        var figures = new Dictionary<string, int>(StringComparer.Ordinal);
        int killed = 0, untouched = 0;
        var clock = Stopwatch.StartNew();

        var run = new KillRun(this, lines);
        run.Launch();
        for (int k = 0; k < Kills; k++)
        {
            // Every action in turn, so a short run sees each; the moment within it is random.
            var (name, prepare, window) = s_actions[k % s_actions.Length];
            var before = Saved.Read(Database);
            var act = prepare(run);
            string where = $"kill {k} (seed {Seed}) during {name}";
            int delay = random.Next(0, act is null ? 400 : window);
            using (var killer = run.KillAfter(delay))
            {
                try
                {
                    act?.Invoke();
                }
                catch (Exception e) when (e is InvalidOperationException or TimeoutException)
                {
                    // The window went while the input was on its way.
                }
                killer.Wait();
            }
            killed++;

            var afterKill = Saved.Read(Database);
            Check(before, afterKill, where + ", after the kill");
            run.Launch();
            var afterRestart = Saved.Read(Database);
            Check(before, afterRestart, where + ", after the restart");
            Assert.True(afterRestart.Pending == 0, $"{where}: the award of {afterRestart.Pending} is still owed after the restart");
            if (afterRestart == before) untouched++;
            figures[name] = figures.GetValueOrDefault(name) + 1;
        }
        run.Quit();
        var end = Saved.Read(Database);
        output.WriteLine($"{killed} kills in {clock.Elapsed.TotalSeconds:0} s ({string.Join(", ", figures.Select(f => $"{f.Key} {f.Value}"))}); " +
            $"{untouched} left the save as it was; at the end day {end.Cleared}, room {end.Room}, {end.Coins} coins, {end.PensWon} pens");
    }

    // What may change across one action and a kill: the award owed and paid are counted together,
    // so a sound save moves by nothing, a whole award, the ten-times top-up, or one room item's price.
    private static void Check(Saved before, Saved after, string where)
    {
        Assert.True(after.Integrity == "ok", $"{where}: integrity check says {after.Integrity}");
        Assert.True(after.PenTableReads, $"{where}: the pen table does not read: {after.PenTableProblem}");
        Assert.True(after.Cleared >= before.Cleared, $"{where}: the cleared level fell from {before.Cleared} to {after.Cleared}");
        Assert.True(after.Room >= before.Room, $"{where}: the room fell from {before.Room} to {after.Room}");
        Assert.True(after.Room <= before.Room + 1, $"{where}: the room rose from {before.Room} to {after.Room} in one action");
        long delta = after.Worth - before.Worth;
        bool sound = after.Room == before.Room
            ? delta is 0 or 10 or 90 or 100
            : delta == 0 || delta == -100L * after.Room;
        Assert.True(sound, $"{where}: coins {before.Coins} + owed {before.Pending} (room {before.Room}) became {after.Coins} + owed {after.Pending} (room {after.Room})");
        Assert.True(after.Coins >= 0, $"{where}: {after.Coins} coins");
    }

    private void SavePlayer(int cleared, int coins)
    {
        using var store = new SqlitePreferenceStore(Database);
        store.SetInt(ClearedStageLevel.KEY, cleared);
        store.SetInt(TotalCoin.KEY, coins);
        // Terms accepted on an earlier launch, so the play screen is what comes up.
        store.SetInt(Game.Engagement.GDPRManager.KEY, 0);
    }

    /// <summary>What prefs.db holds, read as the game's next start would (the write-ahead log applied).</summary>
    private sealed record Saved(string Integrity, int Cleared, int Coins, int Pending, int Room, bool PenTableReads, string? PenTableProblem, int PensWon)
    {
        public long Worth => (long)Coins + Pending;

        public static Saved Read(string path)
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            connection.Open();
            string integrity = Scalar(connection, "PRAGMA integrity_check", null)?.ToString() ?? "no answer";
            int Int(string key) => Convert.ToInt32(Scalar(connection, "SELECT value FROM prefs WHERE key = $k", key) ?? 0L, CultureInfo.InvariantCulture);
            string? table = Scalar(connection, "SELECT value FROM prefs WHERE key = $k", PenTable) as string;
            bool reads = true;
            string? problem = null;
            int won = 0;
            if (table is not null)
            {
                try
                {
                    won = PrefsUtility.Deserialize<Dictionary<int, bool>>(table).Count(p => p.Value);
                }
                catch (PrefsFormatException e)
                {
                    reads = false;
                    problem = e.Message;
                }
            }
            return new Saved(integrity, Int(ClearedStageLevel.KEY), Int(TotalCoin.KEY), Int(PendingStageAward.KEY), Int(RoomLevel.KEY), reads, problem, won);
        }

        private static object? Scalar(SqliteConnection connection, string sql, string? key)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            if (key is not null) command.Parameters.AddWithValue("$k", key);
            return command.ExecuteScalar();
        }
    }

    /// <summary>Each stage's answer line in canvas units, from the content the game ships.</summary>
    private static Dictionary<int, List<Vector2>> StageAnswerLines()
    {
        string content = ResourceStore.FindRepositoryContent(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException("the repository's content folder is not found from the test assembly");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(content, "stages", "stages.json")));
        var lines = new Dictionary<int, List<Vector2>>();
        foreach (var stage in doc.RootElement.GetProperty("stages").EnumerateArray())
        {
            var points = new List<Vector2>();
            foreach (var p in stage.GetProperty("answerLine").EnumerateArray())
                points.Add(new Vector2(p[0].GetSingle(), p[1].GetSingle()));
            lines[stage.GetProperty("id").GetInt32()] = points;
        }
        return lines;
    }

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>The running game, driven through its window and read through its automation snapshot.</summary>
    private sealed class KillRun(KillTests test, Dictionary<int, List<Vector2>> lines)
    {
        private GameProcess? _game;
        private WindowDriver? _window;

        public void Launch()
        {
            _game?.Dispose();
            File.Delete(test.Automation);
            _game = GameProcess.Start([
                "--scene", "GameScene", "--data-dir", test._data, "--automation", test.Automation,
                "--window-x", "0", "--window-y", "0",
                // No advertisement covers the screen between the actions; the ten-times coins come at once.
                "--Ads:Mode=off", "--Audio:Enabled=false",
            ]);
            _window = WindowDriver.WaitForWindow("Brightline Tales", StartTimeout)
                ?? throw new Xunit.Sdk.XunitException($"the game's window did not appear\n{_game.Output}");
            // Ready once the day is up and an award owed from before the kill has been counted in.
            WaitFor(s =>
            {
                var saved = Saved.Read(test.Database);
                return s.Find(DayText)?.Text == $"Day {saved.Cleared + 1}" && saved.Pending == 0
                    && s.Find(CoinText)?.Text == saved.Coins.ToString(CultureInfo.InvariantCulture)
                    && s.Find(StagePicture)?.Picture is not null;
            }, StartTimeout);
        }

        public void Quit()
        {
            _window!.Key("Escape");
            Assert.True(_game!.WaitForExit(StepTimeout), $"the game did not close on Escape\n{_game.Output}");
            _game.Dispose();
            _game = null;
        }

        /// <summary>Kills the game (SIGKILL) after <paramref name="milliseconds"/>, on another thread.</summary>
        public Killer KillAfter(int milliseconds) => new(_game!, milliseconds);

        /// <summary>The stroke that clears the day, as the action to be killed during.</summary>
        public Action PrepareSolve()
        {
            var path = AnswerPath(WaitFor(s => s.Find(StagePicture)?.Picture is not null, StepTimeout));
            return () => _window!.Drag(path);
        }

        /// <summary>The day cleared, then the press on <paramref name="button"/> as the action.</summary>
        public Action? PrepareSolvedThen(string button)
        {
            PrepareSolve()();
            var solved = WaitFor(s => s.Find("Canvas/NextButton") is { Interactable: true }, StepTimeout);
            if (solved.Find(button) is not { Interactable: true } target) return null;
            var b = target.Bounds;
            return () => _window!.Click(b.X + b.Width * 0.3f, b.CenterY);
        }

        /// <summary>A panel opened with <paramref name="opener"/>, then the press on its <paramref name="button"/> as the action; nothing when either is not offered.</summary>
        public Action? PreparePanel(string opener, string panel, string button)
        {
            var snapshot = WaitFor(s => s.Find(DayText) is not null, StepTimeout);
            if (snapshot.Find(opener) is not { Interactable: true } open) return null;
            _window!.Click(open.Bounds.CenterX, open.Bounds.CenterY);
            string path = panel + "/Box/" + button;
            var shown = WaitFor(s => s.Find(panel) is not null, StepTimeout);
            if (shown.Find(path) is not { Interactable: true } target) return null;
            var b = target.Bounds;
            return () => _window!.Click(b.CenterX, b.CenterY);
        }

        private List<(float X, float Y)> AnswerPath(AutomationSnapshot snapshot)
        {
            string picture = snapshot.Find(StagePicture)!.Picture!;
            int id = int.Parse(picture.AsSpan(picture.LastIndexOf('/') + 1), CultureInfo.InvariantCulture);
            var line = lines[id];
            var view = snapshot.View;
            // At most 40 points along the line: each move takes a frame or more.
            var points = new List<Vector2>();
            for (int i = 1; i < line.Count; i++)
            {
                int steps = Math.Max(1, 40 / line.Count);
                for (int s = 0; s < steps; s++) points.Add(Vector2.Lerp(line[i - 1], line[i], s / (float)steps));
            }
            points.Add(line[^1]);
            return points.ConvertAll(p => (view.OffsetX + p.X * view.Scale, view.OffsetY + (view.CanvasHeight - p.Y) * view.Scale));
        }

        private AutomationSnapshot WaitFor(Func<AutomationSnapshot, bool> condition, TimeSpan timeout)
        {
            var clock = Stopwatch.StartNew();
            AutomationSnapshot? last = null;
            while (clock.Elapsed < timeout)
            {
                Assert.False(_game!.HasExited, $"the game exited early\n{_game.Output}");
                try
                {
                    if (File.Exists(test.Automation))
                    {
                        last = AutomationSnapshot.FromJson(File.ReadAllText(test.Automation));
                        if (condition(last)) return last;
                    }
                }
                catch (Exception e) when (e is IOException or SqliteException or System.Text.Json.JsonException)
                {
                    // Replaced or being written while read; read it again.
                }
                Thread.Sleep(50);
            }
            throw new Xunit.Sdk.XunitException($"the game never showed what was expected; last: {last?.ToJson() ?? "(none)"}\n{_game!.Output}");
        }
    }

    private sealed class Killer : IDisposable
    {
        private readonly Task _task;

        public Killer(GameProcess game, int milliseconds)
            => _task = Task.Run(async () =>
            {
                await Task.Delay(milliseconds).ConfigureAwait(false);
                game.Kill();
            });

        public void Wait() => _task.Wait();

        public void Dispose() => _task.Wait();
    }
}
