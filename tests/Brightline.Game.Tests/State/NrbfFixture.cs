using System.Text.Json;

namespace Brightline.Game.Tests.State;

/// <summary>
/// One table text written by the platform's own object-graph serializer: each dictionary was built
/// by adding its entries in order to a new table, the list likewise; the padded text is the whole
/// growable buffer it was written into.
/// </summary>
public sealed record NrbfFixture(
    string Name,
    string Type,
    IReadOnlyList<KeyValuePair<int, bool>> Entries,
    IReadOnlyList<int> Items,
    int Length,
    int PaddedLength,
    string Base64Exact,
    string Base64Padded)
{
    private static readonly Lazy<IReadOnlyList<NrbfFixture>> s_all = new(Load);

    public static IReadOnlyList<NrbfFixture> All => s_all.Value;

    public static NrbfFixture Named(string name) => All.Single(f => f.Name == name);

    public bool IsDictionary => Type.StartsWith("System.Collections.Generic.Dictionary", StringComparison.Ordinal);

    public byte[] ExactBytes => Convert.FromBase64String(Base64Exact);

    /// <summary>A new table built the way the fixture's was: its entries added in order.</summary>
    public Dictionary<int, bool> BuildDictionary()
    {
        var d = new Dictionary<int, bool>();
        foreach (var (k, v) in Entries) d.Add(k, v);
        return d;
    }

    public List<int> BuildList()
    {
        var l = new List<int>();
        foreach (var i in Items) l.Add(i);
        return l;
    }

    public override string ToString() => Name;

    private static IReadOnlyList<NrbfFixture> Load()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Brightline.Game.Tests.csproj"))) dir = dir.Parent;
        if (dir is null) throw new InvalidOperationException("Brightline.Game.Tests project folder not found above " + AppContext.BaseDirectory);
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir.FullName, "State", "nrbf-fixtures.json")));
        var list = new List<NrbfFixture>();
        foreach (var f in doc.RootElement.EnumerateArray())
        {
            var entries = new List<KeyValuePair<int, bool>>();
            if (f.TryGetProperty("entries", out var e))
                foreach (var pair in e.EnumerateArray()) entries.Add(new(pair[0].GetInt32(), pair[1].GetBoolean()));
            var items = new List<int>();
            if (f.TryGetProperty("items", out var it))
                foreach (var i in it.EnumerateArray()) items.Add(i.GetInt32());
            list.Add(new NrbfFixture(
                f.GetProperty("name").GetString()!, f.GetProperty("type").GetString()!, entries, items,
                f.GetProperty("length").GetInt32(), f.GetProperty("padded_length").GetInt32(),
                f.GetProperty("base64_exact").GetString()!, f.GetProperty("base64_padded").GetString()!));
        }
        return list;
    }
}
