/*
 * Holds saved progress as one integer; the setter overwrites it unchecked, so callers keep the
 * range.
 */
namespace Brightline.Game.State;

/// <summary>Room items obtained so far.</summary>
public static class RoomLevel
{
    public const string KEY = "RoomLevel";
    public const int defaultValue = 0;

    public static int Value
    {
        get => Prefs.Store.GetInt(KEY, defaultValue);
        set => Prefs.Store.SetInt(KEY, value);
    }
}
