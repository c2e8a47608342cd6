/*
 * Wraps an in-memory store and logs its writes, so a test can tell whether several keys were saved
 * together. RunInTransaction sets the number that SetInt and SetString log, while deletions are
 * passed on without an entry.
 */
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Rewards;

/// <summary>Records each write with the number of the transaction it ran in (0 outside one).</summary>
internal sealed class TransactionRecordingStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();
    private int _depth;
    private int _count;
    private int _current;

    public List<(string Key, int Transaction)> Writes { get; } = [];

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) { Writes.Add((key, _depth > 0 ? _current : 0)); _inner.SetInt(key, value); }
    public void SetString(string key, string value) { Writes.Add((key, _depth > 0 ? _current : 0)); _inner.SetString(key, value); }
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void RunInTransaction(Action writes)
    {
        // Only the outermost call takes a new number, so a nested transaction logs under its
        // parent's.
        if (_depth++ == 0) _current = ++_count;
        try { _inner.RunInTransaction(writes); }
        finally { _depth--; }
    }
}
