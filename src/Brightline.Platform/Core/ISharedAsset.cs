namespace Brightline.Platform;

/// <summary>Marks loaded assets (pictures, fonts, textures): clones share them rather than copy them.</summary>
public interface ISharedAsset
{
}
