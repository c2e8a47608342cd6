namespace Brightline.Game.Puzzle;

/// <summary>An authoring helper kept with the stage paths; the game itself never calls it.</summary>
public static class DirectoryUtils
{
    /// <summary>Creates the directory when it is missing and describes it; gives nothing when it exists.</summary>
    public static DirectoryInfo? SafeCreateDirectory(string path)
    {
        if (Directory.Exists(path)) return null;
        return Directory.CreateDirectory(path);
    }
}
