namespace Brightline.Game.Puzzle;

/// <summary>Single-bit masks of the layers in <see cref="LayerNo"/>.</summary>
public static class LayerMaskNo
{
    public const int DEFAULT = 1;
    public const int TRANSPARENT_FX = 2;
    public const int IGNORE_RAYCAST = 4;
    public const int WATER = 16;
    public const int UI = 32;
    public const int DRAWABLE = 256;
    public const int CORRECT_AREA = 512;
}
