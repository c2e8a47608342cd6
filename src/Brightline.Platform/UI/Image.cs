using System.Numerics;
using Brightline.Platform.Rendering;
using Brightline.Platform.Resources;

namespace Brightline.Platform.UI;

/// <summary>
/// A sprite in the object's rectangle, tinted by the colour; without a sprite, a rectangle of the
/// colour. Filled images show only a share of it, which makes a progress bar's fill. With an alpha
/// threshold the pointer hits only where the sprite is opaque enough.
/// </summary>
public sealed class Image : Graphic, ITextureUser
{
    private Sprite? _sprite;
    private float _fillAmount = 1f;
    private float _alphaThreshold;
    [NonSerialized] private TextureHold _hold;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            HoldTexture();
        }
    }

    /// <summary>Shows the whole sprite at its own aspect inside the rectangle, placed by the pivot.</summary>
    public bool PreserveAspect { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Share of a filled image shown, from the left or bottom edge (0 to 1).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// 0 turns the alpha hit test off; above 0 a hit needs the sprite's alpha at the point to be at
    /// least this much (0 to 1). Outside the drawn part nothing is hit.
    /// </summary>
    public float AlphaHitTestMinimumThreshold
    {
        get => _alphaThreshold;
        set
        {
            _alphaThreshold = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            WantAlphaMask();
        }
    }

    /// <summary>Sizes the rectangle to the sprite's pixels, one canvas unit each.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null) return;
        Transform.Size = new Vector2(_sprite.Width, _sprite.Height);
    }

    protected internal override void Awake() => HoldTexture();

    protected internal override void OnPopulate(MeshBuilder mesh)
    {
        var full = SpriteRect();
        var shown = FilledPart(full);
        if (shown.Width <= 0 || shown.Height <= 0) return;

        var t = Transform;
        var bl = t.TransformPoint(new Vector2(shown.XMin, shown.YMin));
        var tl = t.TransformPoint(new Vector2(shown.XMin, shown.YMax));
        var tr = t.TransformPoint(new Vector2(shown.XMax, shown.YMax));
        var br = t.TransformPoint(new Vector2(shown.XMax, shown.YMin));

        if (_sprite is null)
        {
            mesh.AddQuad(null, bl, tl, tr, br, new Rect(0, 0, 1, 1), DrawColor);
            return;
        }
        var texture = _sprite.Texture;
        var pr = _sprite.PixelRect;
        float u0 = (pr.XMin + (shown.XMin - full.XMin) / full.Width * pr.Width) / texture.Width;
        float u1 = (pr.XMin + (shown.XMax - full.XMin) / full.Width * pr.Width) / texture.Width;
        // Sprite rectangles are y up; texture coordinates run down from the top row.
        float vBottom = 1f - (pr.YMin + (shown.YMin - full.YMin) / full.Height * pr.Height) / texture.Height;
        float vTop = 1f - (pr.YMin + (shown.YMax - full.YMin) / full.Height * pr.Height) / texture.Height;
        mesh.AddQuad(texture, bl, tl, tr, br, new Rect(u0, vTop, u1 - u0, vBottom - vTop), DrawColor);
    }

    public override bool IsRaycastLocationValid(Vector2 worldPoint)
    {
        if (_alphaThreshold <= 0f || _sprite is null) return true;
        var local = Transform.InverseTransformPoint(worldPoint);
        var full = SpriteRect();
        var shown = FilledPart(full);
        if (full.Width <= 0 || full.Height <= 0 || !shown.Contains(local)) return false;
        float fx = Math.Clamp((local.X - full.XMin) / full.Width, 0f, 1f);
        float fy = Math.Clamp((local.Y - full.YMin) / full.Height, 0f, 1f);
        return _sprite.AlphaAt(fx, fy) >= _alphaThreshold;
    }

    /// <summary>Where the whole sprite is drawn, in the object's own space.</summary>
    private Rect SpriteRect()
    {
        var r = Transform.Rect;
        if (!PreserveAspect || _sprite is null || _sprite.Width <= 0 || _sprite.Height <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        float aspect = _sprite.Width / _sprite.Height;
        var pivot = Transform.Pivot;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
    }

    private Rect FilledPart(Rect full)
    {
        if (Type != ImageType.Filled) return full;
        return FillMethod == FillMethod.Horizontal
            ? full with { Width = full.Width * _fillAmount }
            : full with { Height = full.Height * _fillAmount };
    }

    private void HoldTexture()
    {
        if (destroyed) return;
        _hold.Set(_sprite?.Texture);
        WantAlphaMask();
    }

    // The texture may give up its pixels once uploaded; the alpha test needs its alpha kept.
    private void WantAlphaMask()
    {
        if (_alphaThreshold > 0f) _sprite?.Texture.WantAlphaMask();
    }

    void ITextureUser.ReleaseTextures() => _hold.Release();
}
