/*
 * Starts an external program, gathers its standard output and error while it runs, and returns
 * both with the exit code. Run blocks its caller until the program ends or the timeout passes. A
 * non-zero exit code or a timeout comes back in the Result and is not thrown, so callers must look
 * at TimedOut and ExitCode themselves.
 */
using System.Diagnostics;
using System.Text;

namespace Brightline.Platform.Desktop.Tests.Window;

/// <summary>Runs an outside tool with its arguments passed as a list (no shell), bounded by a timeout.</summary>
internal static class ToolRunner
{
    public sealed record Result(int ExitCode, string Output, string Error, bool TimedOut);

    public static Result Run(string file, IEnumerable<string> arguments, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start");
        var output = new StringBuilder();
        var error = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (error) error.AppendLine(e.Data); };
        // Both streams are read in the background, because a tool that fills an unread pipe would
        // block and never exit.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            // An InvalidOperationException from Kill is swallowed so that the caller still gets
            // the timed-out result.
            try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            process.WaitForExit(2000);
            return new Result(-1, output.ToString(), error.ToString(), TimedOut: true);
        }
        // The timed wait can return before the last lines have reached the handlers; this overload
        // also waits for both streams to end.
        process.WaitForExit();
        return new Result(process.ExitCode, output.ToString(), error.ToString(), TimedOut: false);
    }

    /// <summary>True when an executable of that name is on the PATH (or the path itself exists).</summary>
    public static bool Exists(string file)
    {
        if (Path.IsPathRooted(file)) return File.Exists(file);
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, file))) return true;
        return false;
    }
}
