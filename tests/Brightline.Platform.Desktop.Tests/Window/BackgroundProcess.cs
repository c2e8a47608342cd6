/*
 * Starts an external program without a shell and owns it until disposal, so a using statement in a
 * test ends the helper however the test ends.
 */
using System.Diagnostics;

namespace Brightline.Platform.Desktop.Tests.Window;

/// <summary>A helper program that runs for the length of a test and is killed on dispose.</summary>
internal sealed class BackgroundProcess : IDisposable
{
    private readonly Process _process;

    private BackgroundProcess(Process process) => _process = process;

    public static BackgroundProcess Start(string file, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Entries are added to the inherited environment; a name already there is overwritten.
        if (environment is not null)
            foreach (var (name, value) in environment) start.Environment[name] = value;
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return new BackgroundProcess(Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start"));
    }

    public bool HasExited => _process.HasExited;

    public void Dispose()
    {
        try
        {
            // Only a running process is killed, together with its child processes; the wait stops
            // after five seconds so a stuck helper cannot hang the test.
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _process.Dispose();
    }
}
