using System.Runtime.Serialization;
using System.Text;
using Brightline.Platform.Logging;

namespace Brightline.Game.State;

/// <summary>
/// Stores a whole table as one text value: the MS-NRBF graph the platform's serializer would
/// write, Base64 of the full growable buffer it was written into (zero padded to its capacity),
/// so texts saved by earlier versions of the game read back and ours read in theirs.
/// The tables saved are <see cref="Dictionary{TKey, TValue}"/> of int to bool and <see cref="List{T}"/> of int.
/// Unreadable texts raise <see cref="PrefsFormatException"/> to the caller, which decides the fallback.
/// </summary>
public static class PrefsUtility
{
    /// <summary>Longer texts are refused unread: a real table of skins is a few kilobytes.</summary>
    public const int MaxTextLength = 1 << 20;

    public static void SaveList(string key, List<int> value) => Prefs.Store.SetString(key, Serialize(value));

    public static void SaveDict(string key, Dictionary<int, bool> value)
    {
        Debug.Log("SaveDict: " + value.Keys);
        Prefs.Store.SetString(key, Serialize(value));
    }

    /// <summary>The saved list, or <paramref name="defaultValue"/> itself when nothing is saved under the key.</summary>
    public static List<int> LoadList(string key, List<int> defaultValue)
        => SavedText(key) is { } text ? Decode<List<int>>(text, $"The table saved under \"{key}\"") : defaultValue;

    /// <summary>The saved dictionary, or <paramref name="defaultValue"/> itself when nothing is saved under the key.</summary>
    public static Dictionary<int, bool> LoadDict(string key, Dictionary<int, bool> defaultValue)
        => SavedText(key) is { } text ? Decode<Dictionary<int, bool>>(text, $"The table saved under \"{key}\"") : defaultValue;

    // An empty text holds no table. It is also what the store gives for a value of another type,
    // which it has already kept under its backup key with its own warning: reading that as a
    // damaged table would report it twice and back up the backup.
    private static string? SavedText(string key)
    {
        if (!Prefs.Store.HasKey(key)) return null;
        string text = Prefs.Store.GetString(key);
        return text.Length == 0 ? null : text;
    }

    public static string Serialize(Dictionary<int, bool> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        using var buffer = NrbfTableWriter.Write(value);
        return Convert.ToBase64String(buffer.GetBuffer());
    }

    public static string Serialize(List<int> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        using var buffer = NrbfTableWriter.Write(value);
        return Convert.ToBase64String(buffer.GetBuffer());
    }

    /// <summary>Reads a table back; <typeparamref name="T"/> is one of the two saved table types.</summary>
    public static T Deserialize<T>(string str) where T : class => Decode<T>(str, "The saved table text");

    private static T Decode<T>(string str, string what) where T : class
    {
        bool isDictionary = typeof(T) == typeof(Dictionary<int, bool>);
        if (!isDictionary && typeof(T) != typeof(List<int>))
            throw new NotSupportedException($"Only Dictionary<int, bool> and List<int> are saved as tables, not {typeof(T)}");
        ArgumentNullException.ThrowIfNull(str);
        if (str.Length > MaxTextLength)
            throw new PrefsFormatException($"{what} is {str.Length} characters long, more than the {MaxTextLength} read");

        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(str);
        }
        catch (FormatException e)
        {
            throw new PrefsFormatException($"{what} is not valid Base64", e);
        }

        try
        {
            return isDictionary
                ? (T)(object)NrbfTableReader.ReadDictionary(bytes, what)
                : (T)(object)NrbfTableReader.ReadList(bytes, what);
        }
        catch (Exception e) when (IsDecoderFault(e))
        {
            throw new PrefsFormatException($"{what} is not a readable graph: {e.Message}", e);
        }
    }

    // What the decoder and its record accessors raise for damaged input; IOException covers a cut
    // stream and a string whose length prefix is negative or past the end.
    private static bool IsDecoderFault(Exception e) => e is SerializationException or IOException
        or DecoderFallbackException or NotSupportedException or KeyNotFoundException
        or InvalidOperationException;
}
