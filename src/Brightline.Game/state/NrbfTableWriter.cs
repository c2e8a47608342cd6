using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Brightline.Game.State;

/// <summary>
/// Writes the MS-NRBF records the platform's own object-graph serializer writes for the two table
/// types the game saves, record for record, so that the platform reads what we write and saved
/// texts stay the same as those of earlier versions.
/// </summary>
internal static class NrbfTableWriter
{
    private const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string Int32Arg = "[System.Int32, " + Mscorlib + "]";
    private const string BooleanArg = "[System.Boolean, " + Mscorlib + "]";

    internal const string DictionaryTypeName = "System.Collections.Generic.Dictionary`2[" + Int32Arg + "," + BooleanArg + "]";
    internal const string ComparerTypeName = "System.Collections.Generic.GenericEqualityComparer`1[" + Int32Arg + "]";
    internal const string PairTypeName = "System.Collections.Generic.KeyValuePair`2[" + Int32Arg + "," + BooleanArg + "]";
    internal const string ListTypeName = "System.Collections.Generic.List`1[" + Int32Arg + "]";

    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte MessageEnd = 11;
    private const byte ArraySinglePrimitive = 15;

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeSystemClass = 3;
    private const byte BinaryTypePrimitiveArray = 7;
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;
    private const byte BinaryArraySingle = 0;

    // The serializer writes the collections' change counters; they are private, so read them the same way.
    private static readonly FieldInfo? s_dictionaryVersion =
        typeof(Dictionary<int, bool>).GetField("_version", BindingFlags.Instance | BindingFlags.NonPublic);
    private static readonly FieldInfo? s_listVersion =
        typeof(List<int>).GetField("_version", BindingFlags.Instance | BindingFlags.NonPublic);

    /// <summary>Writes the graph into a growable buffer; the caller keeps the whole buffer, spare capacity included.</summary>
    public static MemoryStream Write(Dictionary<int, bool> table)
    {
        var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
        int hashSize = table.EnsureCapacity(0);
        // Buckets exist once anything was added; only then are the pairs written, even when none are left.
        bool hasPairs = hashSize > 0;

        WriteHeader(w);

        w.Write(SystemClassWithMembersAndTypes);
        w.Write(1);
        w.Write(DictionaryTypeName);
        w.Write(hasPairs ? 4 : 3);
        w.Write("Version");
        w.Write("Comparer");
        w.Write("HashSize");
        if (hasPairs) w.Write("KeyValuePairs");
        w.Write(BinaryTypePrimitive);
        w.Write(BinaryTypeSystemClass);
        w.Write(BinaryTypePrimitive);
        if (hasPairs) w.Write(BinaryTypeSystemClass);
        w.Write(PrimitiveInt32);
        w.Write(ComparerTypeName);
        w.Write(PrimitiveInt32);
        if (hasPairs) w.Write(PairTypeName + "[]");
        w.Write(ReadVersion(s_dictionaryVersion, table, table.Count));
        w.Write(MemberReference);
        w.Write(2);
        w.Write(hashSize);
        if (hasPairs)
        {
            w.Write(MemberReference);
            w.Write(3);
        }

        w.Write(SystemClassWithMembersAndTypes);
        w.Write(2);
        w.Write(ComparerTypeName);
        w.Write(0);

        if (hasPairs)
        {
            w.Write(BinaryArray);
            w.Write(3);
            w.Write(BinaryArraySingle);
            w.Write(1);
            w.Write(table.Count);
            w.Write(BinaryTypeSystemClass);
            w.Write(PairTypeName);

            // Pairs are boxed structs: ids go on counting after the array's, negated; the later
            // pairs point back to the first one's member list.
            int id = -4;
            foreach (var pair in table)
            {
                if (id == -4)
                {
                    w.Write(SystemClassWithMembersAndTypes);
                    w.Write(id);
                    w.Write(PairTypeName);
                    w.Write(2);
                    w.Write("key");
                    w.Write("value");
                    w.Write(BinaryTypePrimitive);
                    w.Write(BinaryTypePrimitive);
                    w.Write(PrimitiveInt32);
                    w.Write(PrimitiveBoolean);
                }
                else
                {
                    w.Write(ClassWithId);
                    w.Write(id);
                    w.Write(-4);
                }
                w.Write(pair.Key);
                w.Write(pair.Value);
                id--;
            }
        }

        w.Write(MessageEnd);
        return stream;
    }

    /// <inheritdoc cref="Write(Dictionary{int, bool})"/>
    public static MemoryStream Write(List<int> list)
    {
        var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);

        WriteHeader(w);

        w.Write(SystemClassWithMembersAndTypes);
        w.Write(1);
        w.Write(ListTypeName);
        w.Write(3);
        w.Write("_items");
        w.Write("_size");
        w.Write("_version");
        w.Write(BinaryTypePrimitiveArray);
        w.Write(BinaryTypePrimitive);
        w.Write(BinaryTypePrimitive);
        w.Write(PrimitiveInt32);
        w.Write(PrimitiveInt32);
        w.Write(PrimitiveInt32);
        w.Write(MemberReference);
        w.Write(2);
        w.Write(list.Count);
        w.Write(ReadVersion(s_listVersion, list, list.Count));

        // The whole backing array is written, spare capacity included.
        w.Write(ArraySinglePrimitive);
        w.Write(2);
        w.Write(list.Capacity);
        w.Write(PrimitiveInt32);
        foreach (int item in CollectionsMarshal.AsSpan(list)) w.Write(item);
        for (int i = list.Count; i < list.Capacity; i++) w.Write(0);

        w.Write(MessageEnd);
        return stream;
    }

    private static void WriteHeader(BinaryWriter w)
    {
        w.Write(SerializedStreamHeader);
        w.Write(1);  // root id
        w.Write(-1); // header id
        w.Write(1);  // major version
        w.Write(0);  // minor version
    }

    private static int ReadVersion(FieldInfo? field, object collection, int fallback)
        => field?.GetValue(collection) is int version ? version : fallback;
}
