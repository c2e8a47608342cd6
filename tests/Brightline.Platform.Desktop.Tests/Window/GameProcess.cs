using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Brightline.Platform.Desktop.Tests.Window;

/// <summary>The built game running as a child process; killed on dispose if it is still running.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();

    private GameProcess(Process process)
    {
        _process = process;
        // The handlers are attached before reading begins, so no early line is missed.
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Where the build put the game; the test project's build builds it first.</summary>
    public static string GameDll
    {
        get
        {
            var folder = typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .First(a => a.Key == "GameOutputDirectory").Value!;
            return Path.Combine(folder, "Brightline.dll");
        }
    }

    public static GameProcess Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        string dll = GameDll;
        if (!File.Exists(dll)) throw new FileNotFoundException("The game is not built where the test project expects it", dll);
        // The host that runs the tests, so the game runs on the same runtime.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        if (environment is not null)
            foreach (var (name, value) in environment) start.Environment[name] = value;
        start.ArgumentList.Add(dll);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return new GameProcess(Process.Start(start) ?? throw new InvalidOperationException("the game did not start"));
    }

    public bool HasExited => _process.HasExited;

    /// <summary>
    /// Valid once the process has exited; Process throws if it is asked earlier.
    /// </summary>
    public int ExitCode => _process.ExitCode;

    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        // The wait with a timeout can return before the last output lines have arrived, hence the
        // second wait, which makes Output complete for the caller.
        if (!_process.WaitForExit(timeout)) return false;
        _process.WaitForExit(); // drains the output readers
        return true;
    }

    /// <summary>Ends the game at once (SIGKILL on Unix), as a crash or a power cut would, and waits until it is gone.</summary>
    public void Kill()
    {
        try
        {
            _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _process.WaitForExit();
    }

    private void Append(string? line)
    {
        // A null line marks the end of a stream and carries no text.
        if (line is null) return;
        lock (_output) _output.AppendLine(line);
    }

    public void Dispose()
    {
        try
        {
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
