using Brightline.Platform.Logging;
using Microsoft.Data.Sqlite;

namespace Brightline.Platform.Desktop.Tests;

public class SqlitePreferenceStoreTests
{
    private static SqliteConnection OpenRaw(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static List<(string Key, object Value, string Type)> ReadTable(string path)
    {
        using var connection = OpenRaw(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value, type FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, object, string)>();
        while (reader.Read()) rows.Add((reader.GetString(0), reader.GetValue(1), reader.GetString(2)));
        return rows;
    }

    [Fact]
    public void A_transaction_saves_all_its_writes_or_none()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        using (var store = new SqlitePreferenceStore(folder))
        {
            store.SetInt("TotalCoin", 5);
            store.RunInTransaction(() =>
            {
                store.SetInt("TotalCoin", 15);
                store.RunInTransaction(() => store.SetInt("ClearedLevel", 3));
            });
            Assert.Throws<InvalidOperationException>(() => store.RunInTransaction(() =>
            {
                store.SetInt("TotalCoin", 999);
                store.SetString("SkinTable", "half");
                throw new InvalidOperationException("crash between the writes");
            }));
            // The store stays usable after an undone transaction.
            store.RunInTransaction(() => store.SetInt("RoomLevel", 1));
        }
        using (var store = new SqlitePreferenceStore(folder))
        {
            Assert.Equal(15, store.GetInt("TotalCoin"));
            Assert.Equal(3, store.GetInt("ClearedLevel"));
            Assert.Equal(1, store.GetInt("RoomLevel"));
            Assert.False(store.HasKey("SkinTable"));
        }
    }

    [Fact]
    public void Values_survive_dispose_and_reopen()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        using (var store = new SqlitePreferenceStore(folder))
        {
            store.SetInt("ClearedStageLevel", 12);
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetString("SkinTable", "AAEAAAD/////AQAAAAAAAAA=");
            store.SetString("unicode", "第12天 ❗️😫");
            store.SetString("empty", "");
            store.SetString("quoted", "'; DROP TABLE prefs; --");
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
            store.SetInt("overwritten", 1);
            store.SetInt("overwritten", 2);
        }

        using (var store = new SqlitePreferenceStore(folder))
        {
            Assert.Equal(12, store.GetInt("ClearedStageLevel"));
            Assert.Equal(int.MinValue, store.GetInt("min"));
            Assert.Equal(int.MaxValue, store.GetInt("max"));
            Assert.Equal("AAEAAAD/////AQAAAAAAAAA=", store.GetString("SkinTable"));
            Assert.Equal("第12天 ❗️😫", store.GetString("unicode"));
            Assert.True(store.HasKey("empty"));
            Assert.Equal("", store.GetString("empty", "default"));
            Assert.Equal("'; DROP TABLE prefs; --", store.GetString("quoted"));
            Assert.False(store.HasKey("gone"));
            Assert.Equal(-1, store.GetInt("gone", -1));
            Assert.Equal(2, store.GetInt("overwritten"));
            Assert.False(store.HasKey("never written"));
        }
    }

    [Fact]
    public void A_value_read_as_the_other_type_gives_the_default()
    {
        using var temp = new TempFolder();
        using var store = new SqlitePreferenceStore(new DataFolder(temp.Path));
        store.SetInt("number", 5);
        store.SetString("text", "12");

        Assert.Equal("fallback", store.GetString("number", "fallback"));
        Assert.Equal(-1, store.GetInt("text", -1));
        Assert.True(store.HasKey("number"));
        Assert.True(store.HasKey("text"));

        // Writing the other type replaces the key's type as well as its value.
        store.SetString("number", "now text");
        Assert.Equal(-1, store.GetInt("number", -1));
        Assert.Equal("now text", store.GetString("number"));
    }

    [Theory]
    [InlineData("'x', 5, 'text'")]         // type says text, value is an integer
    [InlineData("'x', 'abc', 'int'")]      // type says int, value is text
    [InlineData("'x', 10000000000, 'int'")] // beyond 32 bits
    [InlineData("'x', 2.5, 'int'")]
    [InlineData("'x', 5, 'bool'")]
    public void Rows_edited_by_hand_that_do_not_fit_read_as_the_default(string row)
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        new SqlitePreferenceStore(folder).Dispose();
        using (var connection = OpenRaw(temp.File(SqlitePreferenceStore.FileName)))
        using (var command = connection.CreateCommand())
        {
            command.CommandText = $"INSERT INTO prefs (key, value, type) VALUES ({row})";
            command.ExecuteNonQuery();
        }

        using var store = new SqlitePreferenceStore(folder);
        Assert.Equal(-7, store.GetInt("x", -7));
        Assert.Equal("d", store.GetString("x", "d"));
    }

    [Fact]
    public void The_table_holds_one_readable_row_per_key()
    {
        using var temp = new TempFolder();
        using (var store = new SqlitePreferenceStore(new DataFolder(temp.Path)))
        {
            store.SetInt("TotalCoin", 10);
            store.SetInt("TotalCoin", 120);
            store.SetString("name", "Ann");
        }

        var rows = ReadTable(temp.File("prefs.db"));
        Assert.Equal(2, rows.Count);
        Assert.Equal(("TotalCoin", (object)120L, "int"), rows[0]);
        Assert.Equal(("name", (object)"Ann", "text"), rows[1]);

        using var connection = OpenRaw(temp.File("prefs.db"));
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    // Starting a helper process to kill would mean building and launching a second program in every
    // run. What a kill leaves behind is the database files as they are on disk while the connection is
    // still open, so the test reads those: through a second connection, and as a copy opened afresh.
    [Fact]
    public void A_write_is_on_disk_as_soon_as_it_returns()
    {
        using var temp = new TempFolder();
        using var store = new SqlitePreferenceStore(new DataFolder(temp.Path));
        store.SetInt("ClearedStageLevel", 41);
        store.SetString("PenSkin", "blue");

        var rows = ReadTable(temp.File("prefs.db"));
        Assert.Contains(("ClearedStageLevel", (object)41L, "int"), rows);

        using var copy = new TempFolder();
        foreach (var name in (string[])["prefs.db", "prefs.db-wal"])
        {
            if (File.Exists(temp.File(name))) File.Copy(temp.File(name), copy.File(name));
        }
        using var reopened = new SqlitePreferenceStore(new DataFolder(copy.Path));
        Assert.Equal(41, reopened.GetInt("ClearedStageLevel"));
        Assert.Equal("blue", reopened.GetString("PenSkin"));
    }

    public enum Damage
    {
        NotADatabase,
        DamagedPage,
        ForeignTable,
    }

    [Theory]
    [InlineData(Damage.NotADatabase)]
    [InlineData(Damage.DamagedPage)]
    [InlineData(Damage.ForeignTable)]
    public void A_damaged_file_is_moved_aside_and_a_fresh_store_works(Damage damage)
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        var path = temp.File("prefs.db");
        Damaged(path, damage);
        var original = File.ReadAllBytes(path);

        using var log = new LogCapture();
        using (var store = new SqlitePreferenceStore(folder))
        {
            Assert.False(store.HasKey("k0"));
            store.SetInt("TotalCoin", 30);
        }

        Assert.True(log.Has(LogLevel.Error, path));
        Assert.Equal(original, File.ReadAllBytes(path + ".broken-1"));
        using (var store = new SqlitePreferenceStore(folder))
            Assert.Equal(30, store.GetInt("TotalCoin"));
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        var path = temp.File("prefs.db");
        File.WriteAllText(path + ".broken-1", "first");
        File.WriteAllText(path, new string('x', 4096));

        using (var store = new SqlitePreferenceStore(folder)) store.SetInt("a", 1);

        Assert.Equal("first", File.ReadAllText(path + ".broken-1"));
        Assert.Equal(new string('x', 4096), File.ReadAllText(path + ".broken-2"));
    }

    private static void Damaged(string path, Damage damage)
    {
        switch (damage)
        {
            case Damage.NotADatabase:
                File.WriteAllText(path, string.Concat(Enumerable.Repeat("these are not the prefs you are looking for\n", 200)));
                break;
            case Damage.DamagedPage:
                using (var store = new SqlitePreferenceStore(path))
                {
                    for (int i = 0; i < 500; i++) store.SetString("k" + i, new string('v', 100));
                }
                var bytes = File.ReadAllBytes(path);
                Assert.True(bytes.Length > 3 * 4096);
                // Page 2 onwards are the table's b-tree pages; the header on page 1 stays valid.
                for (int i = 4096; i < 4096 + 200; i++) bytes[i] = 0xA5;
                File.WriteAllBytes(path, bytes);
                break;
            case Damage.ForeignTable:
                using (var connection = OpenRaw(path))
                using (var command = connection.CreateCommand())
                {
                    command.CommandText = "CREATE TABLE prefs (name TEXT, amount INTEGER)";
                    command.ExecuteNonQuery();
                }
                break;
        }
    }

    [Theory]
    [InlineData("'abc'", "text")]
    [InlineData("2.5", "real")]
    [InlineData("x'00ff'", "blob")]
    [InlineData("10000000000", "integer")]
    public void An_unreadable_integer_is_kept_under_a_backup_key_with_one_warning_before_the_default_replaces_it(string value, string storedAs)
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        new SqlitePreferenceStore(folder).Dispose();
        using (var connection = OpenRaw(temp.File(SqlitePreferenceStore.FileName)))
        using (var command = connection.CreateCommand())
        {
            command.CommandText = $"INSERT INTO prefs (key, value, type) VALUES ('TotalCoin', {value}, 'int')";
            command.ExecuteNonQuery();
        }
        static object Comparable(object v) => v is byte[] bytes ? Convert.ToHexString(bytes) : v;
        object original = Comparable(ReadTable(temp.File(SqlitePreferenceStore.FileName)).Single().Value);

        using var log = new LogCapture();
        using (var store = new SqlitePreferenceStore(folder))
        {
            Assert.Equal(0, store.GetInt("TotalCoin"));
            Assert.Equal(0, store.GetInt("TotalCoin")); // read again: one warning, one backup
            store.SetInt("TotalCoin", 0);               // what the game writes back at start
        }

        var warning = Assert.Single(log.Sink.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("'TotalCoin'", warning.Message);
        Assert.Contains($"stored as {storedAs}", warning.Message);
        Assert.Contains("kept as 'TotalCoin.unreadable'", warning.Message);
        var rows = ReadTable(temp.File(SqlitePreferenceStore.FileName)).Select(r => (r.Key, Comparable(r.Value), r.Type));
        Assert.Equal([("TotalCoin", (object)0L, "int"), ("TotalCoin.unreadable", original, "int")], rows);
    }

    [Fact]
    public void A_second_unreadable_value_in_a_later_run_gets_its_own_backup_key()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        for (int run = 0; run < 2; run++)
        {
            using var store = new SqlitePreferenceStore(folder);
            store.SetString("ClearedLevel", $"bad {run}");
            Assert.Equal(0, store.GetInt("ClearedLevel"));
        }
        using var check = new SqlitePreferenceStore(folder);
        Assert.Equal("bad 0", check.GetString("ClearedLevel.unreadable"));
        Assert.Equal("bad 1", check.GetString("ClearedLevel.unreadable-2"));
    }

    [SkippableFact]
    public void A_sound_file_that_cannot_be_written_is_read_into_memory_with_a_warning_and_left_where_it_is()
    {
        // Root writes through any mode, so only another user sees a read-only file.
        Skip.If(Environment.UserName == "root", "root can write a read-only file");
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        using (var first = new SqlitePreferenceStore(folder))
        {
            first.SetInt("TotalCoin", 250);
            first.SetInt("ClearedLevel", 7);
        }
        var path = temp.File(SqlitePreferenceStore.FileName);
        var before = File.ReadAllBytes(path);
        File.SetAttributes(path, FileAttributes.ReadOnly);

        using var log = new LogCapture();
        using (var store = new SqlitePreferenceStore(folder))
        {
            Assert.True(store.IsReadOnly);
            Assert.Equal(250, store.GetInt("TotalCoin"));
            store.SetInt("TotalCoin", 260); // the run goes on
            Assert.Equal(260, store.GetInt("TotalCoin"));
        }
        Assert.True(log.Has(LogLevel.Warning, "progress will NOT be saved this run"));
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFiles(temp.Path, "*.broken-*"));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_new_database_is_readable_by_its_owner_only()
    {
        using var temp = new TempFolder();
        using (var store = new SqlitePreferenceStore(new DataFolder(temp.Path))) store.SetInt("TotalCoin", 1);
        foreach (var file in Directory.GetFiles(temp.Path, "prefs.db*"))
            Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(file) & ~(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute));
    }

    private static SqliteConnection HoldWriteLock(string path)
    {
        var other = OpenRaw(path);
        using var command = other.CreateCommand();
        command.CommandText = "BEGIN IMMEDIATE";
        command.ExecuteNonQuery();
        return other;
    }

    private static long? SavedInt(string path, string key)
    {
        using var connection = OpenRaw(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() as long?;
    }

    [Fact]
    public void Writes_that_find_the_database_locked_are_kept_read_back_and_saved_together_once_it_is_free()
    {
        using var temp = new TempFolder();
        var path = temp.File(SqlitePreferenceStore.FileName);
        using var log = new LogCapture();
        using var store = new SqlitePreferenceStore(new DataFolder(temp.Path));
        store.SetInt("TotalCoin", 5);

        using (HoldWriteLock(path))
        {
            store.SetInt("TotalCoin", 15);
            store.RunInTransaction(() =>
            {
                store.SetInt("ClearedLevel", 2);
                store.SetInt("PendingStageAward", 10);
            });
            Assert.Throws<InvalidOperationException>(() => store.RunInTransaction(() =>
            {
                store.SetInt("ClearedLevel", 99);
                throw new InvalidOperationException("undone");
            }));
            store.DeleteKey("PendingStageAward");

            Assert.Equal(4, store.PendingWrites);
            Assert.Equal(15, store.GetInt("TotalCoin"));
            Assert.Equal(2, store.GetInt("ClearedLevel"));
            Assert.False(store.HasKey("PendingStageAward"));
            Assert.Equal(5L, SavedInt(path, "TotalCoin"));
            Assert.True(log.Has(LogLevel.Warning, "is locked by another process"));
        }

        store.SetInt("RoomLevel", 1); // the next write saves everything that waited
        Assert.Equal(0, store.PendingWrites);
        Assert.Equal((15L, 2L, (long?)null, 1L),
            (SavedInt(path, "TotalCoin"), SavedInt(path, "ClearedLevel"), SavedInt(path, "PendingStageAward"), SavedInt(path, "RoomLevel")));
    }

    [Fact]
    public void Writes_still_waiting_at_close_are_saved_if_the_lock_goes_in_time_and_reported_if_not()
    {
        using var temp = new TempFolder();
        var path = temp.File(SqlitePreferenceStore.FileName);
        using var log = new LogCapture();

        var saved = new SqlitePreferenceStore(new DataFolder(temp.Path));
        using (HoldWriteLock(path)) saved.SetInt("TotalCoin", 40);
        saved.Dispose();
        Assert.Equal(40L, SavedInt(path, "TotalCoin"));

        var stuck = new SqlitePreferenceStore(new DataFolder(temp.Path));
        using (HoldWriteLock(path))
        {
            stuck.SetInt("TotalCoin", 50);
            stuck.Dispose();
        }
        Assert.Equal(40L, SavedInt(path, "TotalCoin"));
        Assert.True(log.Has(LogLevel.Error, "1 preference writes could not be saved"));
    }
}
