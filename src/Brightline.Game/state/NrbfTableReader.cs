using System.Formats.Nrbf;

namespace Brightline.Game.State;

/// <summary>
/// Reads the two saved table types back from MS-NRBF bytes with the platform's safe decoder,
/// checking the shape of the graph instead of trusting it. Problems of shape raise
/// <see cref="PrefsFormatException"/>; the decoder's own exceptions pass through to the caller.
/// </summary>
internal static class NrbfTableReader
{
    private static readonly PayloadOptions s_options = new();

    public static Dictionary<int, bool> ReadDictionary(byte[] bytes, string what)
    {
        var root = DecodeRoot(bytes, typeof(Dictionary<int, bool>), what);
        var table = new Dictionary<int, bool>();
        if (!root.HasMember("KeyValuePairs")) return table;

        if (root.GetArrayRecord("KeyValuePairs") is not SZArrayRecord<SerializationRecord> pairs)
            throw new PrefsFormatException($"{what}: the dictionary's pairs are missing or not a simple array");
        CheckLength(pairs.Length, bytes.Length, what);
        foreach (var record in pairs.GetArray(allowNulls: false))
        {
            if (record is not ClassRecord pair || !pair.TypeNameMatches(typeof(KeyValuePair<int, bool>)))
                throw new PrefsFormatException($"{what}: an entry is not a key-value pair of Int32 and Boolean");
            int key = pair.GetInt32("key");
            if (!table.TryAdd(key, pair.GetBoolean("value")))
                throw new PrefsFormatException($"{what}: key {key} appears twice");
        }
        return table;
    }

    public static List<int> ReadList(byte[] bytes, string what)
    {
        var root = DecodeRoot(bytes, typeof(List<int>), what);
        if (root.GetArrayRecord("_items") is not SZArrayRecord<int> items)
            throw new PrefsFormatException($"{what}: the list's items are missing or not an Int32 array");
        CheckLength(items.Length, bytes.Length / sizeof(int), what);
        int size = root.GetInt32("_size");
        if (size < 0 || size > items.Length)
            throw new PrefsFormatException($"{what}: the list claims {size} items but holds {items.Length}");
        var list = new List<int>(size);
        list.AddRange(new ReadOnlySpan<int>(items.GetArray(), 0, size));
        return list;
    }

    private static ClassRecord DecodeRoot(byte[] bytes, Type expected, string what)
    {
        // The graph ends with its message-end record; the spare buffer capacity after it is never read.
        using var stream = new MemoryStream(bytes, writable: false);
        var record = NrbfDecoder.Decode(stream, s_options);
        if (record is not ClassRecord root || !root.TypeNameMatches(expected))
            throw new PrefsFormatException($"{what}: holds a {record.TypeName.FullName}, not a {expected}");
        return root;
    }

    // An array record states its length before its elements; a forged length must not turn into
    // an allocation. Every element takes at least one byte of the payload (nulls are refused).
    private static void CheckLength(int length, int limit, string what)
    {
        if (length > limit)
            throw new PrefsFormatException($"{what}: claims {length} entries, more than its {limit} bytes can hold");
    }
}
