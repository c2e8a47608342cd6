/*
 * Runs the play screen on saves that were broken on purpose, then checks the screen, the log and
 * the bytes on disk. SavePlayer first writes a sound save and closes it; Raw or Damage then breaks
 * it, and Start opens the store, loads the scene and runs half a second of frames. The key test
 * queries the file only after the store is disposed, while the database test keeps its lock or
 * write protection until its last comparison. Some cases call the external programs sqlite3 and
 * chattr.
 */
using System.Diagnostics;
using Brightline.Game.Puzzle;
using Brightline.Game.Scenes;
using Brightline.Game.State;
using Brightline.Game.Tests.State;
using Brightline.Platform.Desktop;
using Brightline.Platform.Hosting;
using Brightline.Platform.Logging;
using Microsoft.Data.Sqlite;

namespace Brightline.Game.Tests.Reliability;

/// <summary>
/// A player's prefs.db damaged one key at a time, and damaged as a whole, opened by the real store
/// and played by the real play screen: the game starts on a day, says once what it could not read,
/// and keeps that (under a backup key, or as a moved or untouched file) before anything replaces it.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
[Collection(StaticStateCollection.Name)]
public sealed class DamagedSaveTests : IDisposable
{
    private const string PenTable = "PenSkinUnlockStates";
    private readonly string _folder = Directory.CreateTempSubdirectory("brightline-damage-").FullName;
    private string DatabasePath => Path.Combine(_folder, SqlitePreferenceStore.FileName);

    /// <summary>One damaged row: the key, what it holds, its type mark, the fragment of the one line expected, and where the original is kept.</summary>
    public sealed record DamagedKey(string Name, string Key, object Value, string Type, string Line, string? Backup, string Day)
    {
        public override string ToString() => Name;
    }

    /// <summary>A value settled or replaced at start (a debt paid, a pen that does not exist): the line records what it held.</summary>
    private const string Spent = "";

    public static TheoryData<DamagedKey> DamagedKeys()
    {
        var dictionary = NrbfFixture.All.First(f => f.IsDictionary && f.Entries.Count >= 3);
        var list = NrbfFixture.All.First(f => !f.IsDictionary);
        var bytes = dictionary.ExactBytes;
        // Half of the payload is encoded afresh, so the text is still valid Base64 and the failure
        // has to come from the content, unlike the bad Base64 row.
        string truncated = Convert.ToBase64String(bytes[..(bytes.Length / 2)]);
        string unreadable = "cannot be read";
        // The day on screen is the cleared level plus one, so the saved 5 shows as Day 6. A level
        // that cannot be read as a 32-bit integer counts as 0 and gives Day 1. One that can be
        // read but is out of range goes to the nearest end: -1 gives Day 1, and int.MaxValue gives
        // MaxValue + 1. Those two rows have a null backup because the stored value stays under its
        // own key.
        return
        [
            new("level as text", ClearedStageLevel.KEY, "abc", "text", "'ClearedLevel' is not", "ClearedLevel.unreadable", "Day 1"),
            new("level as a real", ClearedStageLevel.KEY, 7.5, "int", "'ClearedLevel' is not", "ClearedLevel.unreadable", "Day 1"),
            new("level beyond 32 bits", ClearedStageLevel.KEY, 10_000_000_000L, "int", "'ClearedLevel' is not", "ClearedLevel.unreadable", "Day 1"),
            new("negative level", ClearedStageLevel.KEY, -1L, "int", "Saved ClearedLevel -1 is outside", null, "Day 1"),
            new("huge level", ClearedStageLevel.KEY, (long)int.MaxValue, "int", "Saved ClearedLevel 2147483647 is outside", null, $"Day {ClearedStageLevel.MaxValue + 1}"),
            new("coins as a blob", TotalCoin.KEY, new byte[] { 0, 0xFF, 7 }, "int", "'TotalCoin' is not", "TotalCoin.unreadable", "Day 6"),
            new("coins beyond 32 bits", TotalCoin.KEY, -10_000_000_000L, "int", "'TotalCoin' is not", "TotalCoin.unreadable", "Day 6"),
            new("room as text", RoomLevel.KEY, "3", "text", "'RoomLevel' is not", "RoomLevel.unreadable", "Day 6"),
            new("negative award owed", PendingStageAward.KEY, -10L, "int", "Saved PendingStageAward -10 is not an award of 1 to 100 coins; 0 paid", Spent, "Day 6"),
            new("huge award owed", PendingStageAward.KEY, (long)int.MaxValue, "int", "Saved PendingStageAward 2147483647 is not an award of 1 to 100 coins; 10 paid", Spent, "Day 6"),
            new("pen table as an integer", PenTable, 12L, "int", $"'{PenTable}' is not", PenTable + ".unreadable", "Day 6"),
            new("pen table of bad Base64", PenTable, "!!not base64!!", "text", unreadable, PenTable + ".unreadable", "Day 6"),
            new("pen table holding a list", PenTable, list.Base64Exact, "text", unreadable, PenTable + ".unreadable", "Day 6"),
            new("pen table cut short", PenTable, truncated, "text", unreadable, PenTable + ".unreadable", "Day 6"),
            new("pen table claiming a huge count", PenTable, HugeCount(dictionary), "text", unreadable, PenTable + ".unreadable", "Day 6"),
            new("pen table of 10 MB", PenTable, new string('A', 10 * 1024 * 1024), "text", unreadable, PenTable + ".unreadable", "Day 6"),
            new("chosen pen not in the list", "PenSkinSelectedId", 99L, "int", "the pen 99 saved under \"PenSkinSelectedId\" is not in the list", Spent, "Day 6"),
        ];
    }

    // The table's entry count (in its array record) replaced by the largest int.
    private static string HugeCount(NrbfFixture fixture)
    {
        var bytes = fixture.ExactBytes;
        int count = fixture.Entries.Count;
        // Walks back from the end one byte at a time, since the field need not be aligned.
        // Starting at Length - 5 leaves the very last byte, the end-of-message record, out of
        // every candidate.
        for (int i = bytes.Length - 5; i >= 0; i--)
        {
            if (BitConverter.ToInt32(bytes, i) != count) continue;
            // Each candidate is tried on its own copy, so a wrong guess leaves the fixture bytes
            // intact for the next one.
            var copy = (byte[])bytes.Clone();
            BitConverter.GetBytes(int.MaxValue).CopyTo(copy, i);
            string text = Convert.ToBase64String(copy);
            try
            {
                // The same four bytes can turn up somewhere that is not the count. A candidate is
                // accepted only when the reader rejects the changed table with
                // PrefsFormatException; if it still deserializes, the search goes on.
                PrefsUtility.Deserialize<Dictionary<int, bool>>(text);
            }
            catch (PrefsFormatException)
            {
                return text;
            }
        }
        // Without a hit there is no damaged table to test, so building the data stops here instead
        // of passing on a sound one.
        throw new InvalidOperationException($"no count field found in fixture {fixture.Name}");
    }

    [Theory]
    [MemberData(nameof(DamagedKeys))]
    public void A_damaged_key_is_named_once_kept_aside_and_the_game_plays_on(DamagedKey damage)
    {
        SavePlayer(day: 5, coins: 120, room: 2);
        // The upsert overwrites the keys SavePlayer wrote and inserts those it did not, such as
        // the owed award. The value is bound as a parameter, so a byte array arrives as a blob, a
        // double as a real and a long as an integer. The type mark is set separately and may
        // disagree with the value, as with 7.5 marked "int".
        Raw($"INSERT INTO prefs (key, value, type) VALUES ('{damage.Key}', $v, '{damage.Type}') ON CONFLICT(key) DO UPDATE SET value = excluded.value, type = excluded.type",
            damage.Value);

        var (host, store) = Start();
        using (store)
        {
            Assert.Equal(damage.Day, StageManager.Singleton!._dayText!.Text);
            var lines = host.Log.Entries.Where(e => e.Level >= LogLevel.Warning).ToList();
            // Exactly one line may name the damaged key. Warnings about other things are tolerated
            // here, but an error that does not name the key fails the check further down.
            var about = lines.Where(e => e.Message.Contains(damage.Key, StringComparison.Ordinal)).ToList();
            Assert.True(about.Count == 1, $"expected one line naming {damage.Key}, got:\n{string.Join('\n', lines.Select(e => e.Message))}");
            Assert.Contains(damage.Line, about[0].Message, StringComparison.Ordinal);
            Assert.DoesNotContain(lines, e => e.Level == LogLevel.Error && !e.Message.Contains(damage.Key, StringComparison.Ordinal));
            // The line is a line, not a 10 MB dump.
            Assert.True(about[0].Message.Length < 1000, $"the line is {about[0].Message.Length} characters long");

            // Whatever was not damaged is as the player left it.
            if (damage.Key != ClearedStageLevel.KEY) Assert.Equal(5, ClearedStageLevel.Value);
            if (damage.Key != RoomLevel.KEY) Assert.Equal(2, RoomLevel.Value);
            // An owed award can be paid into the coins at start, so its rows are left out here and
            // their total is checked on disk below.
            if (damage.Key is not (TotalCoin.KEY or PendingStageAward.KEY)) Assert.Equal(120, TotalCoin.Value);
            Assert.True(TotalCoin.Value >= 0);
        }

        if (damage.Backup == Spent)
        {
            // These rows keep no copy to look for, so the coins are checked instead. The huge
            // award is cut to 10 and paid, 120 + 10 = 130; the negative award pays 0 and the
            // unknown pen costs nothing, which leaves 120. SQLite returns integers as long, hence
            // the L suffixes.
            Assert.Equal(damage.Key == PendingStageAward.KEY && damage.Line.EndsWith("10 paid", StringComparison.Ordinal) ? 130L : 120L,
                RawScalar($"SELECT value FROM prefs WHERE key = '{TotalCoin.KEY}'", 0));
            return;
        }
        // The damaged value itself is still on disk: under its backup key, or where it was.
        string keptUnder = damage.Backup ?? damage.Key;
        // The full value is compared, so a shortened copy of the 10 MB text would not count as
        // kept. A null backup falls back to the original key, as for level -1.
        Assert.Equal(1L, RawScalar($"SELECT count(*) FROM prefs WHERE key = '{keptUnder}' AND value IS $v", damage.Value));
    }

    /// <summary>
    /// The first three leave a file the store cannot use, which it has to move aside. ZeroBytes
    /// leaves nothing worth keeping. With the last two the progress can still be read but not
    /// written, so the game must show it and leave the file alone.
    /// </summary>
    public enum DatabaseDamage
    {
        NotSqlite,
        Truncated,
        WrongSchema,
        ZeroBytes,
        ReadOnly,
        LockedByAnotherProcess,
    }

    [Theory]
    [InlineData(DatabaseDamage.NotSqlite, "it was moved to")]
    [InlineData(DatabaseDamage.Truncated, "it was moved to")]
    [InlineData(DatabaseDamage.WrongSchema, "it was moved to")]
    [InlineData(DatabaseDamage.ZeroBytes, null)]
    [InlineData(DatabaseDamage.ReadOnly, "progress will NOT be saved this run")]
    [InlineData(DatabaseDamage.LockedByAnotherProcess, "is locked by another process; writes are kept")]
    public void A_damaged_database_is_named_once_kept_and_the_game_starts(DatabaseDamage damage, string? line)
    {
        SavePlayer(day: 5, coins: 120, room: 2);
        // Disposed at the end of the method, after the store, so the lock or write protection
        // still holds while the bytes are compared. It is null for damage that needs no undoing,
        // which using accepts.
        using var holder = Damage(damage);
        // Read after the damage, because what has to survive is the file as the store found it.
        var original = File.ReadAllBytes(DatabasePath);

        var (host, store) = Start();
        using (store)
        {
            var problems = host.Log.Entries.Where(e => e.Level >= LogLevel.Warning && e.Message.Contains("preference database", StringComparison.Ordinal))
                .Select(e => e.Message).ToList();
            if (line is null)
            {
                // An empty file is what SQLite makes of a new database: nothing lost, nothing to say.
                Assert.Empty(problems);
            }
            else
            {
                Assert.True(problems.Count == 1, $"expected one line, got:\n{string.Join('\n', problems)}");
                Assert.Contains(line, problems[0], StringComparison.Ordinal);
                // The message must give the full path, so that a player can find the file.
                Assert.Contains(DatabasePath, problems[0], StringComparison.Ordinal);
            }
            // A day is on screen, and one the saved progress allows when the file could be read.
            string expected = damage is DatabaseDamage.ReadOnly or DatabaseDamage.LockedByAnotherProcess ? "Day 6" : "Day 1";
            Assert.Equal(expected, StageManager.Singleton!._dayText!.Text);
        }

        switch (damage)
        {
            case DatabaseDamage.ReadOnly:
            case DatabaseDamage.LockedByAnotherProcess:
                // The store could not write, so the file must match byte for byte even after the
                // store was disposed with writes pending.
                Assert.Equal(original, File.ReadAllBytes(DatabasePath));
                break;
            case DatabaseDamage.ZeroBytes:
                break;
            default:
                // A file that was moved lies beside the old path with ".broken-1" added, and must
                // hold the damaged bytes unchanged.
                Assert.Equal(original, File.ReadAllBytes(DatabasePath + ".broken-1"));
                break;
        }
    }

    /// <summary>
    /// Opens the store on whatever is at DatabasePath and plays 30 frames. The caller owns the
    /// returned store and has to dispose it before looking at the file directly.
    /// </summary>
    private (HeadlessHost Host, SqlitePreferenceStore Store) Start()
    {
        var host = new HeadlessHost(frameSeconds: 1 / 60.0);
        // The store logs as it opens, so the capture is in place first.
        host.Engine.MakeCurrent();
        var store = new SqlitePreferenceStore(DatabasePath);
        // Registered before the scene loads, so the game reads this save from its first frame.
        host.Engine.Services.Register<Platform.Services.IPreferenceStore>(store);
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(30);
        return (host, store);
    }

    /// <summary>
    /// The day argument is the cleared level, so 5 appears on screen as Day 6. The store is closed
    /// on return, which lets the damage steps work on a finished file.
    /// </summary>
    private void SavePlayer(int day, int coins, int room)
    {
        using var store = new SqlitePreferenceStore(DatabasePath);
        store.SetInt(ClearedStageLevel.KEY, day);
        store.SetInt(TotalCoin.KEY, coins);
        store.SetInt(RoomLevel.KEY, room);
        store.SetString(PenTable, NrbfFixture.All.First(f => f.IsDictionary).Base64Exact);
    }

    /// <summary>
    /// Breaks the closed database in the given way and returns what undoes it, or null when there
    /// is nothing to undo.
    /// </summary>
    private IDisposable? Damage(DatabaseDamage damage)
    {
        switch (damage)
        {
            case DatabaseDamage.NotSqlite:
                File.WriteAllText(DatabasePath, "not a database at all\n");
                return null;
            case DatabaseDamage.Truncated:
                // VACUUM rewrites the database without free pages, so the cut below removes
                // content in use.
                Raw("VACUUM", null);
                var bytes = File.ReadAllBytes(DatabasePath);
                // The extra 100 bytes make the cut fall inside a page: a file of 16384 bytes keeps
                // 8292, which is two pages of 4096 and a bit of the third.
                File.WriteAllBytes(DatabasePath, bytes[..(bytes.Length / 2 + 100)]);
                return null;
            case DatabaseDamage.WrongSchema:
                // The result is a healthy SQLite file that even has a prefs table. Only the
                // missing key, value and type columns give it away.
                Raw("DROP TABLE prefs; CREATE TABLE prefs (name TEXT, amount INTEGER); INSERT INTO prefs VALUES ('coins', 5)", null);
                return null;
            case DatabaseDamage.ZeroBytes:
                File.WriteAllBytes(DatabasePath, []);
                return null;
            case DatabaseDamage.ReadOnly:
                // Root writes whatever the mode says; only the immutable mark stops it.
                if (Environment.UserName == "root")
                {
                    Chattr("+i");
                    // The mark has to come off before Dispose deletes the folder, because not even
                    // root can remove an immutable file.
                    return new Restore(() => Chattr("-i"));
                }
                File.SetUnixFileMode(DatabasePath, UnixFileMode.UserRead);
                return new Restore(() => File.SetUnixFileMode(DatabasePath, UnixFileMode.UserRead | UnixFileMode.UserWrite));
            case DatabaseDamage.LockedByAnotherProcess:
                // The lock must belong to another process, so a second connection opened here
                // would not show the same case.
                return SqliteLockHolder.Hold(DatabasePath);
            default:
                throw new ArgumentOutOfRangeException(nameof(damage));
        }
    }

    private void Chattr(string flag)
    {
        using var process = Process.Start(new ProcessStartInfo("chattr", [flag, DatabasePath]) { UseShellExecute = false })!;
        // WaitForExit is tested first because ExitCode throws while the process is still running.
        Assert.True(process.WaitForExit(10_000) && process.ExitCode == 0, $"chattr {flag} failed");
    }

    /// <summary>
    /// Runs SQL behind the store's back. Pooling is off so that disposing the connection really
    /// closes the file; a pooled one would keep it open while the test rewrites it or the store
    /// moves it. Pass null when the SQL has no $v.
    /// </summary>
    private void Raw(string sql, object? value)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        if (value is not null) command.Parameters.AddWithValue("$v", value);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Returns the first column of the first row, or null without a row. The connection is
    /// read-only, so checking can neither change the database nor create a missing one.
    /// </summary>
    private object? RawScalar(string sql, object value)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DatabasePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$v", value);
        return command.ExecuteScalar();
    }

    public void Dispose()
    {
        // A folder that cannot be removed for an I/O reason is left behind and does not fail the
        // test.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Wraps an undo step so that Damage can hand it to a using declaration.
    /// </summary>
    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>The sqlite3 program holding an exclusive lock on the database until disposed.</summary>
    private sealed class SqliteLockHolder : IDisposable
    {
        private readonly Process _process;

        private SqliteLockHolder(Process process) => _process = process;

        /// <summary>
        /// Starts sqlite3, takes the lock and returns only after the marker word was read, so the
        /// store cannot open the file before the lock statement was processed.
        /// </summary>
        public static SqliteLockHolder Hold(string path)
        {
            var start = new ProcessStartInfo("sqlite3", [path])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            var process = Process.Start(start)!;
            // The marker is selected last, so its output follows that of the statements before it.
            // The transaction is never committed and the input stays open, which keeps the lock
            // for as long as the process lives.
            process.StandardInput.WriteLine("BEGIN EXCLUSIVE; SELECT count(*) FROM prefs; SELECT 'held';");
            process.StandardInput.Flush();
            var wait = Stopwatch.StartNew();
            string? line;
            // Skips the row count that is printed first. A null means the program closed its
            // output, for example because it exited.
            while ((line = process.StandardOutput.ReadLine()) is not null && line != "held")
                if (wait.Elapsed > TimeSpan.FromSeconds(10)) break;
            Assert.Equal("held", line);
            return new SqliteLockHolder(process);
        }

        public void Dispose()
        {
            try
            {
                // End of input makes sqlite3 quit, which rolls back the open transaction and frees
                // the lock. If it has not ended after five seconds it is killed, which frees the
                // lock as well.
                _process.StandardInput.Close();
                if (!_process.WaitForExit(5000)) _process.Kill();
            }
            finally
            {
                _process.Dispose();
            }
        }
    }
}
