namespace Brightline.Game.Puzzle;

/// <summary>The layer numbers of the project's layer table.</summary>
public static class LayerNo
{
    public const int DEFAULT = 0;
    public const int TRANSPARENT_FX = 1;
    public const int IGNORE_RAYCAST = 2;
    public const int WATER = 4;
    public const int UI = 5;
    public const int DRAWABLE = 8;
    public const int CORRECT_AREA = 9;
}
