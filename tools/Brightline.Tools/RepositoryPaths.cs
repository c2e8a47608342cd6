namespace Brightline.Tools;

/// <summary>Finds the working tree, so that default paths hold wherever the tool is started inside it.</summary>
public static class RepositoryPaths
{
    public const string MarkerFile = "Brightline.slnx";

    /// <summary>The nearest folder at or above <paramref name="start"/> that holds the solution file, or null.</summary>
    public static string? FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, MarkerFile))) return dir.FullName;
        }
        return null;
    }
}
