/*
 * Routes a command line to one command and passes that command's exit code back to the caller. Run
 * searches the list that CreateDefault builds, and the usage text is printed from the same list,
 * so a command in it is both runnable and shown.
 */
namespace Brightline.Tools;

/// <summary>Picks the command named by the first argument; new commands are added in <see cref="CreateDefault"/>.</summary>
public sealed class CommandDispatcher
{
    private readonly IReadOnlyList<ICommand> _commands;

    public CommandDispatcher(IReadOnlyList<ICommand> commands) => _commands = commands;

    public static CommandDispatcher CreateDefault() => new([new Fonts.FontsCommand(), new Stages.StagesCommand(), new Check.CheckCommand(), new Ui.ArtCommand(), new Promo.PromoCommand(), new Thumbs.ThumbsCommand(), new Audio.MusicCommand()]);

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // The count is tested first, so args[0] is not read from an empty list. Requested help
        // counts as success, while missing arguments are a usage error.
        if (args.Count == 0 || args[0] is "help" or "--help" or "-h")
        {
            WriteUsage(args.Count == 0 ? error : output);
            return args.Count == 0 ? ExitCodes.Usage : ExitCodes.Success;
        }

        foreach (ICommand command in _commands)
        {
            // The match is case-sensitive, and the command receives the arguments without its own
            // name.
            if (string.Equals(command.Name, args[0], StringComparison.Ordinal))
                return command.Run(args.Skip(1).ToArray(), output, error);
        }

        error.WriteLine($"Unknown command '{args[0]}'.");
        WriteUsage(error);
        return ExitCodes.Usage;
    }

    private void WriteUsage(TextWriter writer)
    {
        writer.WriteLine("usage: dotnet run --project tools/Brightline.Tools -- <command> [options]");
        writer.WriteLine("commands:");
        foreach (ICommand command in _commands) writer.WriteLine($"  {command.Name,-12} {command.Summary}");
        writer.WriteLine("Each command takes --help.");
    }
}
