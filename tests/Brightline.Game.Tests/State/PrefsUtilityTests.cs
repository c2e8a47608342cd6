/*
 * Checks the text form in which PrefsUtility keeps int-to-bool dictionaries and int lists: against
 * recorded fixtures, by round trips, through the preference store and with damaged input.
 * NrbfFixture supplies the recorded texts and rebuilds the tables they came from. The damage tests
 * cut or patch those bytes, finding the place with IndexOf, and expect PrefsFormatException. Tests
 * that save or load by key first create a HeadlessHost, whose store and log the static
 * PrefsUtility methods then use.
 */
using System.Text;
using Brightline.Game.State;
using Brightline.Platform.Hosting;

namespace Brightline.Game.Tests.State;

public class PrefsUtilityTests
{
    /// <summary>
    /// Rows carry the name alone and each test looks the fixture up with Named, which throws if a
    /// name is missing or occurs twice.
    /// </summary>
    public static TheoryData<string> AllFixtures => new(NrbfFixture.All.Select(f => f.Name));

    public static TheoryData<string> DictionaryFixtures => new(NrbfFixture.All.Where(f => f.IsDictionary).Select(f => f.Name));

    [Theory]
    [MemberData(nameof(AllFixtures))]
    public void Reads_the_platforms_texts_with_and_without_the_zero_padding(string name)
    {
        var f = NrbfFixture.Named(name);
        // Both forms must give the same table, so the reader has to stop at the closing record and
        // accept the zeros after it.
        foreach (var text in new[] { f.Base64Exact, f.Base64Padded })
        {
            if (f.IsDictionary)
                Assert.Equal(f.Entries, PrefsUtility.Deserialize<Dictionary<int, bool>>(text));
            else
                Assert.Equal(f.Items, PrefsUtility.Deserialize<List<int>>(text));
        }
    }

    /// <summary>
    /// Checks two layers: the writer must give the exact bytes, and Serialize must give the text of
    /// the whole padded buffer. The table is rebuilt by adding entries in order, because its inner
    /// layout, and with it the bytes, depends on how it was filled.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllFixtures))]
    public void Writes_the_platforms_bytes_for_a_table_built_the_same_way(string name)
    {
        var f = NrbfFixture.Named(name);
        using var written = f.IsDictionary ? NrbfTableWriter.Write(f.BuildDictionary()) : NrbfTableWriter.Write(f.BuildList());
        // Compared as hex text, so a failure shows the differing bytes readably.
        Assert.Equal(Convert.ToHexString(f.ExactBytes), Convert.ToHexString(written.ToArray()));

        var text = f.IsDictionary ? PrefsUtility.Serialize(f.BuildDictionary()) : PrefsUtility.Serialize(f.BuildList());
        Assert.Equal(f.Base64Padded, text);
        Assert.Equal(f.PaddedLength, Convert.FromBase64String(text).Length);
    }

    /// <summary>
    /// No fixture exists for these tables, so they are compared by content after a round trip and
    /// not by bytes.
    /// </summary>
    [Fact]
    public void Tables_changed_in_other_ways_read_back_as_they_were()
    {
        var emptied = new Dictionary<int, bool> { [1] = true, [2] = false };
        emptied.Remove(1);
        emptied.Remove(2); // buckets remain: the pair array is written, with no element
        var reused = new Dictionary<int, bool> { [1] = true, [2] = false, [3] = true };
        reused.Remove(2);
        reused[9] = false; // takes the freed slot
        var large = new Dictionary<int, bool>();
        // Keys run from -1000 to 2493 and every third value is true, which covers negative keys,
        // both values and several growths of the table.
        for (int i = 0; i < 500; i++) large[i * 7 - 1000] = i % 3 == 0;

        foreach (var table in new[] { emptied, reused, large })
            Assert.Equal(table, PrefsUtility.Deserialize<Dictionary<int, bool>>(PrefsUtility.Serialize(table)));

        var list = new List<int> { 5, 4, 3, 2, 1, 0, -1 };
        // Leaves six items in a longer backing array, so the reader must go by the list's size and
        // not by the array's length.
        list.RemoveAt(0);
        Assert.Equal(list, PrefsUtility.Deserialize<List<int>>(PrefsUtility.Serialize(list)));
        Assert.Empty(PrefsUtility.Deserialize<List<int>>(PrefsUtility.Serialize(new List<int>())));
    }

    [Fact]
    public void SaveDict_logs_its_key_collection_and_LoadDict_reads_the_table_back()
    {
        var host = new HeadlessHost();
        var table = new Dictionary<int, bool> { [0] = true, [4] = false, [2] = true };

        PrefsUtility.SaveDict("UnlockState", table);

        // The message holds the type name of the key collection and not the keys, since that type
        // has no text form of its own.
        Assert.Contains("SaveDict: System.Collections.Generic.Dictionary`2+KeyCollection[System.Int32,System.Boolean]", host.Log.Messages);
        Assert.Equal(PrefsUtility.Serialize(table), host.Preferences.GetString("UnlockState"));
        var loaded = PrefsUtility.LoadDict("UnlockState", []);
        // A different object with equal content shows that the table came from the stored text.
        Assert.NotSame(table, loaded);
        Assert.Equal(table, loaded);

        var items = new List<int> { 0, 3, 5 };
        PrefsUtility.SaveList("Unlocked", items);
        Assert.Equal(items, PrefsUtility.LoadList("Unlocked", []));
    }

    /// <summary>
    /// The caller's own object comes back, not a copy, so changing the result changes the default
    /// too. Loading also leaves the key absent.
    /// </summary>
    [Fact]
    public void Loading_an_absent_key_returns_the_very_default_object()
    {
        var host = new HeadlessHost();
        var table = new Dictionary<int, bool> { [1] = true };
        var list = new List<int> { 1 };

        Assert.Same(table, PrefsUtility.LoadDict("Nothing", table));
        Assert.Same(list, PrefsUtility.LoadList("Nothing", list));
        Assert.False(host.Preferences.HasKey("Nothing"));
    }

    /// <summary>
    /// Each row holds a label, a damaged text and a part of the message it must raise.
    /// </summary>
    public static TheoryData<string, string, string> DamagedTexts()
    {
        var three = NrbfFixture.Named("dict_three").ExactBytes;
        var random = new byte[600];
        // The fixed seed gives the same 600 bytes on every run.
        new Random(7).NextBytes(random);
        // Cloned because the truncated row below still needs the unpatched bytes.
        var duplicate = (byte[])three.Clone();
        // the second pair's key (2) becomes 1
        int second = IndexOf(duplicate, [0x01, 0xfb, 0xff, 0xff, 0xff, 0xfc, 0xff, 0xff, 0xff]) + 9;
        // The pattern is nine bytes long, so the index is the low byte of the little-endian key; 1
        // is already in the table, which makes a duplicate.
        duplicate[second] = 1;

        return new()
        {
            { "not Base64", "@@not base64@@", "is not valid Base64" },
            { "empty", "", "is not a readable graph" },
            { "random bytes", Convert.ToBase64String(random), "is not a readable graph" },
            { "truncated", Convert.ToBase64String(three[..^40]), "is not a readable graph" },
            { "a list asked as a dictionary", NrbfFixture.Named("list_int_0_3_5").Base64Padded, "holds a System.Collections.Generic.List`1" },
            { "a key twice", Convert.ToBase64String(duplicate), "key 1 appears twice" },
            { "a huge array of nulls", Convert.ToBase64String(HugeNullArray(100_000_000)), "claims 100000000 entries" },
            { "a huge text", new string('A', PrefsUtility.MaxTextLength + 4), "characters long" },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void A_damaged_dictionary_text_raises_the_one_format_error_naming_the_problem(string damage, string text, string problem)
    {
        // Counted for this thread alone, so work on other threads does not disturb the measure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var e = Assert.Throws<PrefsFormatException>(() => PrefsUtility.Deserialize<Dictionary<int, bool>>(text));
        // The limit is four bytes for each character plus 1 MiB. The null array claims 100,000,000
        // entries in a short text, so its limit stays near 1 MiB, and building the claimed array
        // would go far beyond it.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Contains(problem, e.Message);
        // Refused before anything the size of its claim is allocated.
        Assert.True(allocated < 4 * text.Length + (1 << 20), $"{damage}: {allocated} bytes allocated");
    }

    [Fact]
    public void A_dictionary_asked_as_a_list_or_a_forged_list_length_raises_the_format_error()
    {
        var dict = NrbfFixture.Named("dict_one").Base64Exact;
        Assert.Contains("holds a System.Collections.Generic.Dictionary`2", Assert.Throws<PrefsFormatException>(() => PrefsUtility.Deserialize<List<int>>(dict)).Message);

        var list = NrbfFixture.Named("list_int_0_3_5").ExactBytes;
        // The pattern is five bytes long, so the index lands on the first byte of the size.
        int size = IndexOf(list, [0x09, 0x02, 0, 0, 0]) + 5; // _size follows the reference to _items
        // Three items added one by one sit in an array of 4, so a size of 9 points past what the
        // text holds.
        BitConverter.GetBytes(9).CopyTo(list, size);
        Assert.Contains("claims 9 items but holds 4", Assert.Throws<PrefsFormatException>(() => PrefsUtility.Deserialize<List<int>>(Convert.ToBase64String(list))).Message);
    }

    /// <summary>
    /// The text alone would not tell which saved value is broken, so the error from a load by key
    /// must name the key.
    /// </summary>
    [Fact]
    public void LoadDict_of_a_damaged_text_names_the_key()
    {
        var host = new HeadlessHost();
        host.Preferences.SetString("UnlockState", "not a table");
        var e = Assert.Throws<PrefsFormatException>(() => PrefsUtility.LoadDict("UnlockState", []));
        Assert.Contains("\"UnlockState\"", e.Message);
    }

    [Theory]
    [InlineData("dict_three")]
    [InlineData("list_int_0_3_5")]
    public void Every_single_byte_change_and_every_cut_either_reads_or_raises_the_format_error(string name)
    {
        var f = NrbfFixture.Named(name);
        var bytes = f.ExactBytes;

        // Encodes just the first length bytes, so one helper serves both the cuts and the
        // full-length changes.
        object? Read(byte[] data, int length)
        {
            var text = Convert.ToBase64String(data, 0, length);
            return f.IsDictionary ? PrefsUtility.Deserialize<Dictionary<int, bool>>(text) : PrefsUtility.Deserialize<List<int>>(text);
        }

        // A cut always loses the closing record: never a table, always the format error.
        for (int i = 0; i < bytes.Length; i++)
            Assert.Throws<PrefsFormatException>(() => Read(bytes, i));

        // The format has no checksum, so a changed byte may still read; what reads is a whole table
        // of the asked type, and anything else is the format error and no other exception.
        int read = 0, refused = 0;
        for (int i = 0; i < bytes.Length; i++)
        {
            // Flips the lowest bit, the highest bit, then all eight. None of the masks is zero, so
            // the byte really changes: 0x0b becomes 0x0a, 0x8b and 0xf4.
            foreach (byte flip in new byte[] { 0x01, 0x80, 0xff })
            {
                var copy = (byte[])bytes.Clone();
                copy[i] ^= flip;
                // Only the format error is caught, so any other exception ends the test as a
                // failure.
                try
                {
                    var table = Read(copy, copy.Length);
                    Assert.True(table is Dictionary<int, bool> or List<int> or null, $"byte {i} ^ {flip:x2} gave {table?.GetType()}");
                    read++;
                }
                catch (PrefsFormatException)
                {
                    refused++;
                }
            }
        }
        // Three changes for each byte, each counted once as read or refused.
        Assert.Equal(bytes.Length * 3, read + refused);
        Assert.True(refused > read, $"{refused} changes refused, {read} read");

        // The header's record type and the closing record are checked, whatever else may slip by.
        foreach (int at in new[] { 0, bytes.Length - 1 })
        {
            var copy = (byte[])bytes.Clone();
            copy[at] ^= 0xff;
            Assert.Throws<PrefsFormatException>(() => Read(copy, copy.Length));
        }
    }

    /// <summary>A dictionary whose pair array claims <paramref name="length"/> elements, all given by one null-run record.</summary>
    private static byte[] HugeNullArray(int length)
    {
        var one = NrbfFixture.Named("dict_one").ExactBytes;
        // The pattern runs from the array's record type to its rank, ten bytes, so the length
        // comes next and can be replaced by the forged one.
        int array = IndexOf(one, [0x07, 0x03, 0, 0, 0, 0x00, 0x01, 0, 0, 0]);
        var forged = new List<byte>(one[..(array + 10)]);
        forged.AddRange(BitConverter.GetBytes(length));
        forged.Add(0x03); // system class elements
        var name = Encoding.UTF8.GetBytes(NrbfTableWriter.PairTypeName);
        // The name's length is written seven bits at a time, low bits first, with the top bit
        // meaning that more follows. A length of 200 would give 0xc8 and 0x01, that is 72 + 128.
        // Two bytes are enough up to 16383.
        forged.Add((byte)(name.Length | 0x80));
        forged.Add((byte)(name.Length >> 7));
        forged.AddRange(name);
        forged.Add(0x0e); // ObjectNullMultiple
        forged.AddRange(BitConverter.GetBytes(length));
        // The closing record; with it the text is complete, and the claimed length is what gets
        // refused.
        forged.Add(0x0b);
        return [.. forged];
    }

    /// <summary>
    /// Gives the first match, and fails the test when there is none, so that no wrong byte is
    /// patched.
    /// </summary>
    private static int IndexOf(byte[] haystack, byte[] needle)
    {
        int at = haystack.AsSpan().IndexOf(needle);
        Assert.True(at >= 0, "pattern not found in the fixture");
        return at;
    }
}
