namespace Brightline.Platform.Resources;

/// <summary>A sound file of the content folder. The engine never decodes it; the host's player does.</summary>
public sealed class AudioClip : ISharedAsset
{
    public AudioClip(string path, string? filePath = null)
    {
        Path = path;
        FilePath = filePath;
    }

    /// <summary>The content path it was loaded by ("audio/bgm"), without extension.</summary>
    public string Path { get; }

    /// <summary>The file on disk, when it came from the content folder.</summary>
    public string? FilePath { get; }

    public override string ToString() => Path;
}
