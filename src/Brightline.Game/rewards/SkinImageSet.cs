using System.Numerics;
using Brightline.Platform;
using Brightline.Platform.Resources;

namespace Brightline.Game.Rewards;

/// <summary>
/// One pen skin: its id (the key of its saved state), its three pictures and the line it draws.
/// Pictures given by path load from the resource store when asked for, so the ten gift pictures
/// are not all held from the start.
/// </summary>
public sealed class SkinImageSet
{
    public int Id;

    /// <summary>English, Japanese and Chinese names.</summary>
    public string NameEN = "";
    public string NameJA = "";
    public string NameCN = "";

    public string ApplyedPath = "";
    public string CollectionIconPath = "";
    public string GiftPageSpritePath = "";

    /// <summary>The pen's tip as a pivot of the pen picture: the point that sits on the pointer.</summary>
    public Vector2 TipPivot = new(0.144f, 0.144f);
    public Color LineColor = Color.FromHex("#3B3142");
    public float LineWidth = 18f;

    public ResourceStore? Resources;

    private Sprite? _applyed;
    private Sprite? _collectionIcon;
    private Sprite? _giftPageSprite;

    /// <summary>The pen picture used while this skin is selected.</summary>
    public Sprite? Applyed { get => _applyed ?? Load(ApplyedPath); set => _applyed = value; }

    public Sprite? CollectionIcon { get => _collectionIcon ?? Load(CollectionIconPath); set => _collectionIcon = value; }

    public Sprite? GiftPageSprite { get => _giftPageSprite ?? Load(GiftPageSpritePath); set => _giftPageSprite = value; }

    /// <summary>Starts decoding the gift picture on another thread, for the frame that will show it.</summary>
    public void PrefetchGiftPage()
    {
        if (_giftPageSprite is null && GiftPageSpritePath.Length > 0) Resources?.Prefetch(GiftPageSpritePath);
    }

    private Sprite? Load(string path) => path.Length == 0 ? null : Resources?.LoadSprite(path);

    public override string ToString() => $"skin {Id} ({NameEN})";
}
