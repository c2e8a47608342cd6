using Brightline.Platform.Rendering;
using Brightline.Platform.Resources;

namespace Brightline.Platform.UI;

/// <summary>A texture (or the part of it in <see cref="UvRect"/>) stretched over the rectangle; a decoded animation frame, say.</summary>
public sealed class RawImage : Graphic, ITextureUser
{
    private Texture? _texture;
    [NonSerialized] private TextureHold _hold;

    public Texture? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            HoldTexture();
        }
    }

    /// <summary>The part of the texture shown, as fractions of its size with y up; the whole texture by default.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Awake() => HoldTexture();

    protected internal override void OnPopulate(MeshBuilder mesh)
    {
        var r = Transform.Rect;
        if (r.Width == 0 || r.Height == 0) return;
        WorldCorners(out var bl, out var tl, out var tr, out var br);
        var uv = UvRect;
        // Flip to texture coordinates, which run down from the top row.
        mesh.AddQuad(_texture, bl, tl, tr, br, new Rect(uv.X, 1f - uv.YMax, uv.Width, uv.Height), DrawColor);
    }

    private void HoldTexture()
    {
        if (destroyed) return;
        _hold.Set(_texture);
    }

    void ITextureUser.ReleaseTextures() => _hold.Release();
}
