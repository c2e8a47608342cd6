namespace Brightline.Platform.Desktop;

/// <summary>
/// Sorts the command line into what the settings understand and what they do not, so that a
/// mistyped option is reported instead of silently doing nothing (or ending the start-up: the
/// configuration reader throws on a short option it does not know).
/// </summary>
public static class CommandLineCheck
{
    /// <summary>
    /// The arguments that name a known short option (<paramref name="switches"/>, with its value) or
    /// a known setting (<c>--Section:Key=value</c> or <c>--Section:Key value</c>, keys from
    /// <paramref name="knownKeys"/>, any case); every other argument goes to <paramref name="problems"/>.
    /// </summary>
    public static string[] Understood(IReadOnlyList<string> args, IReadOnlyDictionary<string, string> switches,
        IEnumerable<string> knownKeys, List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(args);
        var keys = new HashSet<string>(knownKeys, StringComparer.OrdinalIgnoreCase);
        foreach (var target in switches.Values) keys.Add(target);
        var kept = new List<string>(args.Count);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            string name = equals < 0 ? arg : arg[..equals];
            bool hasValue = equals >= 0 || (i + 1 < args.Count && !IsOptionName(args[i + 1], switches));
            bool known = switches.ContainsKey(name)
                         || (name.StartsWith("--", StringComparison.Ordinal) && keys.Contains(name[2..]))
                         || (name.StartsWith('/') && keys.Contains(name[1..]) && equals >= 0);
            if (!known)
            {
                problems.Add(arg.StartsWith('-')
                    ? $"Option '{name}' is not understood and is ignored"
                    : $"Argument '{arg}' is not understood and is ignored");
                // Its value goes with it rather than being read as an option of its own.
                if (equals < 0 && arg.StartsWith('-') && i + 1 < args.Count && !args[i + 1].StartsWith('-')) i++;
                continue;
            }
            if (!hasValue)
            {
                problems.Add($"Option '{name}' has no value and is ignored");
                continue;
            }
            kept.Add(arg);
            if (equals < 0) kept.Add(args[++i]);
        }
        return [.. kept];
    }

    // A negative number ("--width -5") is a value, not an option.
    private static bool IsOptionName(string arg, IReadOnlyDictionary<string, string> switches)
        => arg.StartsWith("--", StringComparison.Ordinal) || switches.ContainsKey(arg)
           || (arg.StartsWith('-') && !(arg.Length > 1 && (char.IsAsciiDigit(arg[1]) || arg[1] == '.')));
}
