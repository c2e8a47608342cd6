using Brightline.Platform;

namespace Brightline.Game.Rewards;

/// <summary>A room picture shown only within a band of room levels; a negative end means no end.</summary>
public sealed class VisibleSet
{
    public int StartLevel;
    public int EndLevel = -1;
    public GameObject? Item;

    public bool IsShownAt(int roomLevel) => roomLevel >= StartLevel && (EndLevel < 0 || roomLevel <= EndLevel);
}
