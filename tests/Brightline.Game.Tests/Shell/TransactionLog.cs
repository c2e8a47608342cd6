/*
 * Hands each operation to an inner memory store and notes the keys set while RunInTransaction is
 * running, so a test can check that two values were saved together.
 */
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Shell;

/// <summary>A memory store that keeps, for each outermost transaction, the keys written inside it.</summary>
internal sealed class TransactionLog : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();
    /// <summary>
    /// Null outside a transaction, when writes still reach the store but are not logged.
    /// </summary>
    private List<string>? _current;

    public List<List<string>> Transactions { get; } = [];

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) { _current?.Add(key); _inner.SetInt(key, value); }
    public void SetString(string key, string value) { _current?.Add(key); _inner.SetString(key, value); }
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void RunInTransaction(Action writes)
    {
        // A nested call keeps adding to the outer list, so it makes no entry of its own.
        if (_current is not null)
        {
            _inner.RunInTransaction(writes);
            return;
        }
        _current = [];
        try
        {
            _inner.RunInTransaction(writes);
            // Skipped when the inner call throws: a failed transaction leaves no entry, and the
            // finally block still ends the recording.
            Transactions.Add(_current);
        }
        finally
        {
            _current = null;
        }
    }
}
