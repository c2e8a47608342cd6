namespace Brightline.Platform.Services;

/// <summary>Preference store held in memory, for tests and headless runs.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    // A key written as one type and read as the other gives the default, as the phone store does.
    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;
    public void SetString(string key, string value) => _values[key] = value;
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);

    private int _depth;

    public void RunInTransaction(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        if (_depth > 0)
        {
            writes();
            return;
        }
        var snapshot = new Dictionary<string, object>(_values, StringComparer.Ordinal);
        _depth++;
        try
        {
            writes();
        }
        catch
        {
            _values.Clear();
            foreach (var (k, v) in snapshot) _values[k] = v;
            throw;
        }
        finally
        {
            _depth--;
        }
    }
}
