/*
 * Persists a counter as one stored integer; adding one through Value is a read followed by a
 * separate write.
 */
namespace Brightline.Game.State;

/// <summary>Interstitial advertisements closed after showing.</summary>
public static class InterstitialShowTimes
{
    public const string KEY = "InterstitialShowTimes";
    public const int defaultValue = 0;

    public static int Value
    {
        get => Prefs.Store.GetInt(KEY, defaultValue);
        set => Prefs.Store.SetInt(KEY, value);
    }
}
