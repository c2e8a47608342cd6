namespace Brightline.Platform.Desktop;

/// <summary>
/// The one folder that holds the player's data (preferences, logs, analytics records). Files are only
/// ever named relative to it, and a name that would reach outside it is refused.
/// </summary>
public sealed class DataFolder
{
    public const string FolderName = "brightline-tales";

    private readonly string _prefix;

    /// <summary>Uses <paramref name="path"/> as the folder, creating it when missing.</summary>
    public DataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        FullPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        Directory.CreateDirectory(FullPath);
        _prefix = FullPath.EndsWith(Path.DirectorySeparatorChar) ? FullPath : FullPath + Path.DirectorySeparatorChar;
    }

    public string FullPath { get; }

    /// <summary>
    /// The folder given on the command line (<c>--data-dir</c>), else <c>$XDG_DATA_HOME/brightline-tales</c>,
    /// else <c>~/.local/share/brightline-tales</c>.
    /// </summary>
    public static DataFolder Resolve(string? dataDirOption, Func<string, string?>? environment = null)
        => new(ResolvePath(dataDirOption, environment ?? Environment.GetEnvironmentVariable));

    /// <summary>
    /// The folder at <paramref name="path"/>, created when missing and checked to be writable; or
    /// null with <paramref name="problem"/> naming the folder and the reason, for one clear line to
    /// the player instead of a stack trace.
    /// </summary>
    public static DataFolder? TryOpen(string path, out string problem)
    {
        DataFolder folder;
        try
        {
            if (File.Exists(path))
            {
                problem = $"the data folder {path} is a file, not a folder";
                return null;
            }
            folder = new DataFolder(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"the data folder {path} cannot be created ({e.Message})";
            return null;
        }

        // The mode bits do not bind root, so only a real write tells.
        var probe = Path.Combine(folder.FullPath, $".write-check-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {folder.FullPath} cannot be written ({e.Message})";
            return null;
        }
        problem = "";
        return folder;
    }

    public static string ResolvePath(string? dataDirOption, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return Path.GetFullPath(dataDirOption);

        // The base-directory convention says a relative value is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            throw new InvalidOperationException("Neither --data-dir, XDG_DATA_HOME nor HOME names a folder for the save data");
        return Path.Combine(home, ".local", "share", FolderName);
    }

    /// <summary>
    /// The full path of a file inside the folder, or null when the name is empty, absolute, or leads
    /// outside (through ".."). Symbolic links are not followed: the test is on the written path.
    /// </summary>
    public string? TryResolveFile(string? relativeName)
    {
        if (string.IsNullOrWhiteSpace(relativeName) || Path.IsPathRooted(relativeName) || relativeName.Contains('\0')) return null;
        string full;
        try
        {
            full = Path.GetFullPath(Path.Combine(FullPath, relativeName));
        }
        catch (ArgumentException)
        {
            return null;
        }
        return full.StartsWith(_prefix, StringComparison.Ordinal) && full.Length > _prefix.Length ? full : null;
    }

    /// <summary>As <see cref="TryResolveFile"/>, but a refused name throws.</summary>
    public string ResolveFile(string relativeName)
        => TryResolveFile(relativeName)
           ?? throw new ArgumentException($"'{relativeName}' does not name a file inside the data folder {FullPath}", nameof(relativeName));
}
