using Raylib_cs;

namespace Brightline.Platform.Desktop.Rendering;

/// <summary>The graphics card's copy of an engine texture, kept in the texture's host slot.</summary>
internal sealed class GpuTexture(Texture2D handle, int version)
{
    public Texture2D Handle { get; set; } = handle;

    /// <summary>The texture's version when its pixels were last uploaded.</summary>
    public int Version { get; set; } = version;
}
