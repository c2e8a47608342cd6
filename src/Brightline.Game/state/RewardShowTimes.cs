/*
 * Exposes a stored integer as a counter that reads 0 until a first value is saved under KEY.
 */
namespace Brightline.Game.State;

/// <summary>Rewards granted by rewarded advertisements.</summary>
public static class RewardShowTimes
{
    public const string KEY = "RewardShowTimes";
    public const int defaultValue = 0;

    public static int Value
    {
        get => Prefs.Store.GetInt(KEY, defaultValue);
        set => Prefs.Store.SetInt(KEY, value);
    }
}
