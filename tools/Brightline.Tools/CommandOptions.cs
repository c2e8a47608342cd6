namespace Brightline.Tools;

/// <summary>The start the commands share: reading their options, answering --help, finding the content folder.</summary>
public static class CommandOptions
{
    /// <summary>
    /// Reads the options of <paramref name="command"/>. Null when the command is done already, with
    /// <paramref name="exitCode"/> to return: after a bad option (the problem and the help go to
    /// <paramref name="error"/>) or after --help or -h, where the flags take them.
    /// </summary>
    public static OptionReader? Read(
        string command, IReadOnlyList<string> args, IReadOnlySet<string> valueOptions, IReadOnlySet<string> flagOptions,
        Action<TextWriter> writeHelp, TextWriter output, TextWriter error, out int exitCode)
    {
        exitCode = ExitCodes.Success;
        if (!OptionReader.TryRead(args, valueOptions, flagOptions, out OptionReader options, out string? problem))
        {
            error.WriteLine($"{command}: {problem}");
            writeHelp(error);
            exitCode = ExitCodes.Usage;
            return null;
        }
        if (options.Has("--help") || options.Has("-h"))
        {
            writeHelp(output);
            return null;
        }
        return options;
    }

    /// <summary>The --content folder, else content/ of the working tree the tool is started in; null outside one.</summary>
    public static string? ContentFolder(OptionReader options)
    {
        string? root = RepositoryPaths.FindRoot(Environment.CurrentDirectory);
        return options.Last("--content") ?? (root is null ? null : Path.Combine(root, "content"));
    }
}
