using Brightline.Platform.Logging;

namespace Brightline.Game.State;

/// <summary>The highest level ever solved; the next level to play is one above it.</summary>
public static class ClearedStageLevel
{
    public const string KEY = "ClearedLevel";
    public const int defaultValue = 0;

    /// <summary>
    /// The highest level the game keeps. A saved value beyond it (or below 0) can only come from a
    /// damaged or edited save; it is read as the nearest end of the range so the day after it exists.
    /// </summary>
    public const int MaxValue = 999_999;

    private static int s_warnedAbout;

    public static int Value
    {
        get
        {
            int saved = Prefs.Store.GetInt(KEY, defaultValue);
            if (saved is >= 0 and <= MaxValue) return saved;
            int held = Math.Clamp(saved, 0, MaxValue);
            // Read on every stroke and every advance: one warning per bad value is enough.
            if (s_warnedAbout != saved)
            {
                s_warnedAbout = saved;
                Debug.LogWarning($"Saved {KEY} {saved} is outside 0 to {MaxValue}; {held} is used");
            }
            return held;
        }
        set => Prefs.Store.SetInt(KEY, Math.Clamp(value, 0, MaxValue));
    }
}
