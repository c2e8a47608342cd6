/*
 * Runs a helper program beside a test and ends it when the test disposes this object, together
 * with any child processes it started. Dispose tolerates a program that has already exited.
 */
using System.Diagnostics;

namespace Brightline.Platform.Desktop.Tests.Window;

/// <summary>A helper program that runs for the length of a test and is killed on dispose.</summary>
internal sealed class BackgroundProcess : IDisposable
{
    private readonly Process _process;

    private BackgroundProcess(Process process) => _process = process;

    public static BackgroundProcess Start(string file, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Passed one by one, so an argument with spaces needs no quoting.
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return new BackgroundProcess(Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start"));
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                // Waits at most five seconds, so a helper that lingers cannot hang the test run.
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
