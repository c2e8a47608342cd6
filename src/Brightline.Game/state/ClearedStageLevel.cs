namespace Brightline.Game.State;

/// <summary>The highest level ever solved; the next level to play is one above it.</summary>
public static class ClearedStageLevel
{
    public const string KEY = "ClearedLevel";
    public const int defaultValue = 0;

    public static int Value
    {
        get => Prefs.Store.GetInt(KEY, defaultValue);
        set => Prefs.Store.SetInt(KEY, value);
    }
}
