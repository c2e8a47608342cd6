namespace Brightline.Tools;

/// <summary>
/// Reads "--name value" options and "--flag" switches. Values stay in the order given, so an option
/// may be repeated. Unknown names are an error rather than being ignored.
/// </summary>
public sealed class OptionReader
{
    private readonly Dictionary<string, List<string>> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _flags = new(StringComparer.Ordinal);

    private OptionReader() { }

    public static bool TryRead(
        IReadOnlyList<string> args, IReadOnlySet<string> valueOptions, IReadOnlySet<string> flagOptions,
        out OptionReader options, out string? problem)
    {
        options = new OptionReader();
        problem = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (flagOptions.Contains(arg))
            {
                options._flags.Add(arg);
            }
            else if (valueOptions.Contains(arg))
            {
                if (i + 1 >= args.Count)
                {
                    problem = $"{arg} needs a value";
                    return false;
                }
                if (!options._values.TryGetValue(arg, out List<string>? list)) options._values[arg] = list = [];
                list.Add(args[++i]);
            }
            else
            {
                problem = $"unknown option '{arg}'";
                return false;
            }
        }
        return true;
    }

    public bool Has(string flag) => _flags.Contains(flag);

    public IReadOnlyList<string> All(string name) =>
        _values.TryGetValue(name, out List<string>? list) ? list : [];

    /// <summary>The last value given for <paramref name="name"/>, or null.</summary>
    public string? Last(string name) =>
        _values.TryGetValue(name, out List<string>? list) ? list[^1] : null;
}
