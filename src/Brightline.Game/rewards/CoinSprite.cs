using System.Runtime.CompilerServices;
using Brightline.Platform;
using Brightline.Platform.Resources;

namespace Brightline.Game.Rewards;

/// <summary>
/// The coin picture of the counter, the Next buttons and the award. Until the content has its
/// picture, a golden disc painted here stands in, so the award never flies invisible coins.
/// </summary>
public static class CoinSprite
{
    public const string Path = "ui/coin";

    public static readonly Color Gold = Color.FromHex("#FFC145");
    public static readonly Color Rim = Color.FromHex("#E39B24");
    public static readonly Color Star = Color.FromHex("#FFE29A");

    private const int Size = 96;

    // One stand-in per store, so its texture is uploaded once however many coins show it.
    private static readonly ConditionalWeakTable<ResourceStore, Sprite> s_standIns = [];

    /// <summary>The small coin the award flies, about the size it shows at in the default window.</summary>
    public const string FlyingPath = "ui/coin_small";

    private static readonly ConditionalWeakTable<ResourceStore, StrongBox<Sprite?>> s_flying = [];

    /// <summary>
    /// The award's coin: its own copy of the small coin, drawn without smaller levels. A hundred of
    /// them stack while they scatter, all on one patch of the screen, and sampled through the levels
    /// they cost the frame twice as much; at about its own size the plain picture looks the same.
    /// Null when the content has no small coin.
    /// </summary>
    public static Sprite? LoadFlying(ResourceStore resources)
        => s_flying.GetValue(resources, static r => new StrongBox<Sprite?>(DecodeFlying(r))).Value;

    private static Sprite? DecodeFlying(ResourceStore resources)
    {
        if (resources.LoadData(FlyingPath, ".png") is not { } png) return null;
        try
        {
            var texture = PngDecoder.Decode(png, FlyingPath + " (flying)");
            texture.Mipmapped = false;
            return new Sprite(texture);
        }
        catch (InvalidDataException e)
        {
            Platform.Logging.Debug.LogWarning($"Coins: the small coin cannot be read ({e.Message}); the award flies the large one");
            return null;
        }
    }

    public static Sprite Load(ResourceStore resources)
        => resources.LoadSprite(Path) ?? s_standIns.GetValue(resources, static _ => new Sprite(PaintStandIn()));

    private static Texture PaintStandIn()
    {
        var pixels = new byte[Size * Size * 4];
        for (int row = 0; row < Size; row++)
        for (int col = 0; col < Size; col++)
        {
            // -1 to 1 with y up; the texture's rows run from the top.
            float x = (col + 0.5f) / Size * 2 - 1;
            float y = 1 - (row + 0.5f) / Size * 2;
            float r = MathF.Sqrt(x * x + y * y);
            var c = r > 0.8f ? Rim : InStar(x, y, r) ? Star : Gold;
            int i = (row * Size + col) * 4;
            pixels[i] = c.R8;
            pixels[i + 1] = c.G8;
            pixels[i + 2] = c.B8;
            pixels[i + 3] = (byte)(255 * Math.Clamp(0.5f + (0.98f - r) * Size / 2f, 0f, 1f));
        }
        return new Texture(Size, Size, pixels, "ui/coin (stand-in)");
    }

    private static bool InStar(float x, float y, float r)
    {
        const float Sector = 2 * MathF.PI / 5;
        float angle = MathF.Atan2(y, x) - MathF.PI / 2;
        float within = MathF.Abs(((angle % Sector) + Sector) % Sector - Sector / 2) / (Sector / 2);
        return r < 0.2f + 0.3f * within;
    }
}
