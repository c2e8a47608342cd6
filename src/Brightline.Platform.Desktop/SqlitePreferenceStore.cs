using Brightline.Platform.Logging;
using Brightline.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Brightline.Platform.Desktop;

/// <summary>
/// The preference store in <c>prefs.db</c>: one row per key in table <c>prefs</c> (key, value, type).
/// Every write is its own transaction, synced to disk before it returns, so progress survives the
/// process being killed. When another process holds the database's lock, the frame loop waits at
/// most <see cref="BusyWaitMilliseconds"/>: the write is kept in memory (and read back from there)
/// and saved by the next write or a retry once the lock is free, never dropped while the game runs. Reads go to the database each time; nothing is cached that could go stale.
/// A row that cannot be read as the asked type is copied, as it is, to a backup key
/// (<c>key.unreadable</c>) with a warning before the caller's default takes its place. A file the
/// player cannot write is read into memory and left untouched: the run plays on without saving.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.db";

    private const string IntType = "int";
    private const string TextType = "text";
    private const string CreateTable = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL, type TEXT NOT NULL)";
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;

    /// <summary>Longest the frame loop waits for another process's lock before a write is queued.</summary>
    public const int BusyWaitMilliseconds = 50;

    /// <summary>How often queued writes are tried again while another process holds the lock.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private const int ClosingWaitMilliseconds = 2000;
    public const string UnreadableSuffix = ".unreadable";

    private readonly object _gate = new();
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _readInt;
    private readonly SqliteCommand _readText;
    private readonly SqliteCommand _exists;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _describe;
    private readonly SqliteCommand _backupRead;
    private readonly HashSet<string> _backedUp = new(StringComparer.Ordinal);

    // Writes that found the database locked by another process, in order, and the last of each key
    // for reads; saved (all together) by the next write or the retry timer that finds it free.
    private readonly List<PendingWrite> _pending = [];
    private readonly Dictionary<string, PendingWrite> _overlay = new(StringComparer.Ordinal);
    private readonly Timer _retry;
    private bool _queueing;
    private bool _lockReported;
    private bool _disposed;
    private int _transactionDepth;

    public SqlitePreferenceStore(DataFolder folder)
        : this(folder.ResolveFile(FileName))
    {
    }

    /// <summary>Opens or creates the database at <paramref name="databasePath"/>.</summary>
    public SqlitePreferenceStore(string databasePath)
    {
        DatabasePath = Path.GetFullPath(databasePath);
        _connection = OpenOrStartFresh(DatabasePath, out bool readOnly);
        IsReadOnly = readOnly;
        SQLitePCL.raw.sqlite3_busy_timeout(_connection.Handle, BusyWaitMilliseconds);
        _retry = new Timer(_ => RetryPending(), null, Timeout.Infinite, Timeout.Infinite);

        // A row only counts as the asked type when its value really has that type and range;
        // anything else reads as absent, which gives the caller's default.
        _readInt = Prepare("SELECT value FROM prefs WHERE key = $key AND type = 'int' AND typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647", ("$key", SqliteType.Text));
        _readText = Prepare("SELECT value FROM prefs WHERE key = $key AND type = 'text' AND typeof(value) = 'text'", ("$key", SqliteType.Text));
        _exists = Prepare("SELECT 1 FROM prefs WHERE key = $key", ("$key", SqliteType.Text));
        _upsert = Prepare(
            "INSERT INTO prefs (key, value, type) VALUES ($key, $value, $type) ON CONFLICT(key) DO UPDATE SET value = excluded.value, type = excluded.type",
            ("$key", SqliteType.Text), ("$value", null), ("$type", SqliteType.Text));
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", ("$key", SqliteType.Text));
        _describe = Prepare("SELECT type, typeof(value), substr(CAST(value AS TEXT), 1, 40) FROM prefs WHERE key = $key", ("$key", SqliteType.Text));
        _backupRead = Prepare("SELECT value FROM prefs WHERE key = $key", ("$key", SqliteType.Text));
    }

    public string DatabasePath { get; }

    /// <summary>True when the file could not be written: this run's writes stay in memory.</summary>
    public bool IsReadOnly { get; }

    /// <summary>Writes waiting for another process to let go of the database.</summary>
    public int PendingWrites
    {
        get { lock (_gate) return _pending.Count; }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_overlay.TryGetValue(key, out var waiting)) return waiting.Value is long w && waiting.Type == IntType && w is >= int.MinValue and <= int.MaxValue ? (int)w : defaultValue;
            var value = Run(_readInt, key).ExecuteScalar();
            if (value is long l) return (int)l;
            KeepUnreadable(key, "a whole number");
            return defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_overlay.TryGetValue(key, out var waiting)) return waiting.Value is string w && waiting.Type == TextType ? w : defaultValue;
            if (Run(_readText, key).ExecuteScalar() is string text) return text;
            KeepUnreadable(key, "a text");
            return defaultValue;
        }
    }

    public void SetInt(string key, int value) => Upsert(key, (long)value, IntType);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Upsert(key, value, TextType);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_overlay.TryGetValue(key, out var waiting)) return waiting.Value is not null;
            return Run(_exists, key).ExecuteScalar() is not null;
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Write(new PendingWrite(key, null, null));
    }

    public void RunInTransaction(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_transactionDepth > 0)
            {
                writes();
                return;
            }
            // IMMEDIATE takes the write lock up front, so the commit cannot fail half-way for a reader.
            if (!TryBeginImmediate())
            {
                QueueGroup(writes);
                return;
            }
            _transactionDepth++;
            try
            {
                SavePendingInside();
                writes();
                _transactionDepth--;
                Execute(_connection, "COMMIT");
                ClearPending();
            }
            catch
            {
                if (_transactionDepth > 0) _transactionDepth--;
                try { Execute(_connection, "ROLLBACK"); }
                catch (SqliteException) { /* nothing left to undo */ }
                throw;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _retry.Dispose();
            if (_pending.Count > 0)
            {
                // The last chance to save them: wait longer than a frame may.
                SQLitePCL.raw.sqlite3_busy_timeout(_connection.Handle, ClosingWaitMilliseconds);
                RetryPendingLocked();
                if (_pending.Count > 0)
                    Debug.LogError($"{_pending.Count} preference writes could not be saved: another process kept {DatabasePath} locked");
            }
            _disposed = true;
            _readInt.Dispose();
            _readText.Dispose();
            _exists.Dispose();
            _upsert.Dispose();
            _delete.Dispose();
            _describe.Dispose();
            _backupRead.Dispose();
            _connection.Dispose();
        }
    }

    /// <summary>One write as it waits: a value with its type, or a deletion (no value).</summary>
    private readonly record struct PendingWrite(string Key, object? Value, string? Type);

    private void Write(PendingWrite write)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_transactionDepth > 0)
            {
                if (_queueing) Queue(write);
                else Apply(write);
                return;
            }
            if (!TryBeginImmediate())
            {
                Queue(write);
                ScheduleRetry();
                return;
            }
            try
            {
                SavePendingInside();
                Apply(write);
                Execute(_connection, "COMMIT");
                ClearPending();
            }
            catch
            {
                try { Execute(_connection, "ROLLBACK"); }
                catch (SqliteException) { /* nothing left to undo */ }
                throw;
            }
        }
    }

    // A group that cannot be saved now waits as a whole: the pending writes are saved in one
    // transaction, so the group is saved together or not at all, as it would have been.
    private void QueueGroup(Action writes)
    {
        int mark = _pending.Count;
        _queueing = true;
        _transactionDepth++;
        try
        {
            writes();
        }
        catch
        {
            _pending.RemoveRange(mark, _pending.Count - mark);
            _overlay.Clear();
            foreach (var w in _pending) _overlay[w.Key] = w;
            throw;
        }
        finally
        {
            _transactionDepth--;
            _queueing = false;
        }
        ScheduleRetry();
    }

    private void Queue(PendingWrite write)
    {
        _pending.Add(write);
        _overlay[write.Key] = write;
        if (_lockReported) return;
        _lockReported = true;
        Debug.LogWarning($"The preference database {DatabasePath} is locked by another process; writes are kept and saved once it is free");
    }

    private void Apply(PendingWrite write)
    {
        if (write.Value is null)
        {
            Run(_delete, write.Key).ExecuteNonQuery();
            return;
        }
        var command = Run(_upsert, write.Key);
        command.Parameters[1].Value = write.Value;
        command.Parameters[2].Value = write.Type;
        command.ExecuteNonQuery();
    }

    private void SavePendingInside()
    {
        foreach (var write in _pending) Apply(write);
    }

    private void ClearPending()
    {
        if (_pending.Count == 0) return;
        int saved = _pending.Count;
        _pending.Clear();
        _overlay.Clear();
        _lockReported = false;
        Debug.Log($"The preference database is free again; {saved} waiting writes are saved");
    }

    private void ScheduleRetry() => _retry.Change(RetryInterval, Timeout.InfiniteTimeSpan);

    private void RetryPending()
    {
        lock (_gate)
        {
            if (_disposed || _transactionDepth > 0) return;
            RetryPendingLocked();
            if (_pending.Count > 0) ScheduleRetry();
        }
    }

    private void RetryPendingLocked()
    {
        if (_pending.Count == 0 || !TryBeginImmediate()) return;
        try
        {
            SavePendingInside();
            Execute(_connection, "COMMIT");
            ClearPending();
        }
        catch (SqliteException e)
        {
            try { Execute(_connection, "ROLLBACK"); }
            catch (SqliteException) { /* nothing left to undo */ }
            Debug.LogError($"Saving the waiting preference writes failed ({e.Message}); they are tried again");
        }
    }

    /// <summary>
    /// Takes the write lock, waiting at most <see cref="BusyWaitMilliseconds"/> for another process:
    /// the library's own retry would hold the frame loop for its whole command timeout.
    /// </summary>
    private bool TryBeginImmediate()
    {
        int rc = SQLitePCL.raw.sqlite3_exec(_connection.Handle, "BEGIN IMMEDIATE");
        if (rc == SQLitePCL.raw.SQLITE_OK) return true;
        if (rc is SqliteBusy or SqliteLocked) return false;
        throw new SqliteException(SQLitePCL.raw.sqlite3_errmsg(_connection.Handle).utf8_to_string(), rc);
    }

    private void Upsert(string key, object value, string type)
    {
        ArgumentNullException.ThrowIfNull(key);
        Write(new PendingWrite(key, value, type));
    }

    /// <summary>
    /// A present row that is not what the caller asked for is kept under a backup key before the
    /// caller's default (and whatever the caller then writes) replaces it, once per key and run.
    /// </summary>
    private void KeepUnreadable(string key, string expected)
    {
        if (_backedUp.Contains(key)) return;
        using var reader = Run(_describe, key).ExecuteReader();
        if (!reader.Read()) return;
        string declared = reader.GetString(0);
        string stored = reader.GetString(1);
        string preview = reader.IsDBNull(2) ? "" : reader.GetString(2);
        reader.Close();
        _backedUp.Add(key);

        string backup = key + UnreadableSuffix;
        for (int n = 2; HasKey(backup); n++) backup = $"{key}{UnreadableSuffix}-{n}";
        try
        {
            using (var row = Run(_backupRead, key).ExecuteReader())
            {
                if (row.Read()) Write(new PendingWrite(backup, row.GetValue(0), declared));
            }
            Debug.LogWarning($"Saved value '{key}' is not {expected} (stored as {stored} '{preview}', marked {declared}); kept as '{backup}' and the default is used");
        }
        catch (SqliteException e)
        {
            Debug.LogWarning($"Saved value '{key}' is not {expected} (stored as {stored} '{preview}', marked {declared}); the default is used and it could not be kept aside ({e.Message})");
        }
    }

    private SqliteCommand Run(SqliteCommand command, string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        command.Parameters[0].Value = key;
        return command;
    }

    private SqliteCommand Prepare(string sql, params (string Name, SqliteType? Type)[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, type) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            if (type is { } t) parameter.SqliteType = t;
            parameter.Value = DBNull.Value;
            command.Parameters.Add(parameter);
        }
        command.Prepare();
        return command;
    }

    private static SqliteConnection OpenOrStartFresh(string path, out bool readOnly)
    {
        readOnly = false;
        try
        {
            if (File.Exists(path) && CannotWrite(path, out var reason))
            {
                readOnly = true;
                return OpenReadOnlyCopy(path, reason);
            }
            return Open(path);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteReadOnly)
        {
            readOnly = true;
            return OpenReadOnlyCopy(path, e.Message);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteBusy or SqliteLocked)
        {
            // Another running copy of the game holds it: the file is sound and must stay where it is.
            Debug.LogError($"The preference database {path} is in use by another process ({e.Message}); {InMemoryOnly}");
            return OpenInMemory();
        }
        catch (SqliteException e)
        {
            // One line for the one problem: what is wrong, where the file went, what the run does.
            if (MoveAside(path, e.Message))
            {
                try
                {
                    return Open(path);
                }
                catch (SqliteException again)
                {
                    Debug.LogError($"A new preference database {path} cannot be created either ({again.Message}); {InMemoryOnly}");
                }
            }
        }
        return OpenInMemory();
    }

    private const string InMemoryOnly = "preferences are kept in memory for this run only and will not be saved";

    private static bool CannotWrite(string path, out string reason)
    {
        try
        {
            using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite)) { }
            reason = "";
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            reason = e.Message;
            return true;
        }
        catch (IOException)
        {
            // Not a permission question; opening it tells what it is.
            reason = "";
            return false;
        }
    }

    /// <summary>
    /// A sound file that may not be written: its rows are copied into memory so the run still plays
    /// (and counts coins) without saving, and the file stays exactly where and as it is.
    /// </summary>
    private static SqliteConnection OpenReadOnlyCopy(string path, string reason)
    {
        var file = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        var memory = new SqliteConnection("Data Source=:memory:");
        try
        {
            file.Open();
            CheckIntegrity(file);
            memory.Open();
            file.BackupDatabase(memory);
            Execute(memory, CreateTable);
        }
        catch (SqliteException e)
        {
            memory.Dispose();
            Debug.LogError($"The preference database {path} cannot be written ({reason}) nor read ({e.Message}); it is left as it is, and this run starts with empty preferences that will not be saved");
            memory = new SqliteConnection("Data Source=:memory:");
            memory.Open();
            Execute(memory, CreateTable);
            return memory;
        }
        finally
        {
            file.Dispose();
        }
        Debug.LogWarning($"The preference database {path} cannot be written ({reason}): progress will NOT be saved this run; the file is left as it is");
        return memory;
    }

    private static SqliteConnection Open(string path)
    {
        PrepareOwnerOnlyFile(path);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, disposing really closes the file, so it can be moved aside or reopened.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // Only reads until the file is known to be sound, so that a damaged one is moved aside as it was.
            CheckIntegrity(connection);
            if (HasPrefsTable(connection))
            {
                // A table of another shape fails here rather than at the first read.
                Execute(connection, "SELECT key, value, type FROM prefs LIMIT 0");
            }
            Execute(connection, "PRAGMA journal_mode = WAL");
            // FULL syncs the log on every commit; NORMAL could lose the last writes at a power cut.
            Execute(connection, "PRAGMA synchronous = FULL");
            Execute(connection, CreateTable);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // The write-ahead log and index take the database file's mode when SQLite makes them, so a new
    // file is made owner-only before SQLite sees it; an old one loses what others could read.
    private static void PrepareOwnerOnlyFile(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode ownerBits = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        try
        {
            if (!File.Exists(path))
            {
                using (new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite })) { }
                return;
            }
            foreach (var file in (ReadOnlySpan<string>)[path, path + "-wal", path + "-shm"])
            {
                if (!File.Exists(file)) continue;
                var mode = File.GetUnixFileMode(file);
                if ((mode & ~ownerBits) != 0) File.SetUnixFileMode(file, mode & ownerBits);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Opening the database reports what is wrong with the file.
        }
    }

    private static SqliteConnection OpenInMemory()
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        Execute(connection, CreateTable);
        return connection;
    }

    private static bool HasPrefsTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1 FROM sqlite_schema WHERE type = 'table' AND name = 'prefs'";
        return command.ExecuteScalar() is not null;
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var result = command.ExecuteScalar() as string;
        if (result != "ok")
            throw new SqliteException($"integrity check failed: {result ?? "no answer"}", SqliteCorrupt);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Renames the damaged file, with its write-ahead log and index which belong to it, to the first
    /// free <c>prefs.db.broken-N</c>, where it is kept for recovery by hand. Never deletes anything.
    /// Logs the one line that says what was wrong (<paramref name="damage"/>) and what became of the file.
    /// </summary>
    private static bool MoveAside(string path, string damage)
    {
        if (!File.Exists(path))
        {
            Debug.LogError($"The preference database {path} cannot be created ({damage}); {InMemoryOnly}");
            return false;
        }
        int n = 1;
        while (File.Exists($"{path}.broken-{n}") || File.Exists($"{path}.broken-{n}-wal")) n++;
        var target = $"{path}.broken-{n}";
        try
        {
            File.Move(path, target);
            foreach (var suffix in (ReadOnlySpan<string>)["-wal", "-shm"])
            {
                if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bool moved = File.Exists(target) && !File.Exists(path + "-wal");
            Debug.LogError(moved
                ? $"The preference database {path} cannot be read ({damage}); it was moved to {target} (its log could not follow: {e.Message}) and the game starts with empty preferences"
                : $"The preference database {path} cannot be read ({damage}) nor moved aside ({e.Message}); it is left as it is, and {InMemoryOnly}");
            return moved;
        }
        Debug.LogError($"The preference database {path} cannot be read ({damage}); it was moved to {target} and the game starts with empty preferences");
        return true;
    }
}
