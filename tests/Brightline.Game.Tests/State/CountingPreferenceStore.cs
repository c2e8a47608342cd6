/*
 * Passes each call on to an inner memory store and raises a counter on SetInt, so a test can
 * compare the count before and after a step.
 */
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.State;

/// <summary>A memory store that counts integer writes, to tell "stored at once" from "stored later or twice".</summary>
public sealed class CountingPreferenceStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();

    /// <summary>
    /// Counts calls and not changes: setting the same value twice adds 2, inside a transaction or
    /// out. String writes and deletions leave it alone.
    /// </summary>
    public int IntWrites { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) { IntWrites++; _inner.SetInt(key, value); }
    public void SetString(string key, string value) => _inner.SetString(key, value);
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void RunInTransaction(Action writes) => _inner.RunInTransaction(writes);
}
