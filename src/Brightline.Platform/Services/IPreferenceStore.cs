namespace Brightline.Platform.Services;

/// <summary>The key-value preference store: integers and texts under text keys.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>
    /// Runs <paramref name="writes"/> so that every write in it is saved together or not at all:
    /// what a player earns is stored with what it changes. An exception undoes the writes and is
    /// rethrown. A call inside another joins the outer one.
    /// </summary>
    void RunInTransaction(Action writes);
}
