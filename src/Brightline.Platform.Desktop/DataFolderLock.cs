using System.Text;

namespace Brightline.Platform.Desktop;

/// <summary>
/// Claims the data folder for one running copy of the game, so two copies never overwrite each
/// other's progress. The claim is an exclusive lock on <c>brightline.lock</c>; the system drops it
/// when the process ends, however it ends, so a killed game never leaves a stale claim.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "brightline.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// The claim on <paramref name="folder"/>, or null with <paramref name="problem"/> saying why
    /// not: another copy holds it, or the folder cannot be written.
    /// </summary>
    public static DataFolderLock? TryAcquire(DataFolder folder, out string problem)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = folder.ResolveFile(FileName);
        FileStream stream;
        try
        {
            var options = new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.ReadWrite,
                // FileShare.None takes an exclusive advisory lock on Unix, refused while another holds it.
                Share = FileShare.None,
            };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            stream = new FileStream(path, options);
        }
        catch (UnauthorizedAccessException e)
        {
            problem = $"the data folder {folder.FullPath} cannot be written ({e.Message})";
            return null;
        }
        catch (IOException e) when (File.Exists(path))
        {
            problem = $"another copy of the game is already running on the data folder {folder.FullPath} ({e.Message})";
            return null;
        }
        catch (IOException e)
        {
            problem = $"the data folder {folder.FullPath} cannot be written ({e.Message})";
            return null;
        }

        try
        {
            // Who holds it, for a person looking at the folder; the lock itself is what counts.
            var pid = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
            stream.SetLength(0);
            stream.Write(pid);
            stream.Flush();
        }
        catch (IOException)
        {
            // A full disk still lets the game run; the lock is held either way.
        }
        problem = "";
        return new DataFolderLock(stream);
    }

    public void Dispose() => _stream.Dispose();
}
