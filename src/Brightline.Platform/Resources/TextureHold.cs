namespace Brightline.Platform.Resources;

/// <summary>One counted use of a texture, moved from texture to texture as a component changes its picture.</summary>
internal struct TextureHold
{
    private Texture? _held;

    public readonly Texture? Held => _held;

    public void Set(Texture? texture)
    {
        if (ReferenceEquals(texture, _held)) return;
        _held?.RemoveUser();
        _held = texture;
        _held?.AddUser();
    }

    public void Release() => Set(null);
}
