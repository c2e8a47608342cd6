namespace Brightline.Tools.Ui;

/// <summary>Nine-slice margins in pixels: the corners keep their size, the middle stretches.</summary>
public sealed record SliceMargins(int Left, int Top, int Right, int Bottom);
