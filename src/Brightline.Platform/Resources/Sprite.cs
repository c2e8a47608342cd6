namespace Brightline.Platform.Resources;

/// <summary>A picture to show on an image: a texture and the part of it (in pixels, y up) to show.</summary>
public sealed class Sprite : ISharedAsset
{
    public Sprite(Texture texture) : this(texture, new Rect(0, 0, texture.Width, texture.Height))
    {
    }

    public Sprite(Texture texture, Rect pixelRect, string? name = null)
    {
        Texture = texture;
        PixelRect = pixelRect;
        Name = name ?? texture.Name;
    }

    public Texture Texture { get; }
    public Rect PixelRect { get; }
    public string Name { get; }
    public float Width => PixelRect.Width;
    public float Height => PixelRect.Height;

    /// <summary>Alpha at a point of the sprite given as fractions (0 to 1) of its rectangle, y up.</summary>
    public float AlphaAt(float fx, float fy)
    {
        float u = (PixelRect.X + fx * PixelRect.Width) / Texture.Width;
        float v = (PixelRect.Y + fy * PixelRect.Height) / Texture.Height;
        return Texture.AlphaAt(u, v);
    }
}
