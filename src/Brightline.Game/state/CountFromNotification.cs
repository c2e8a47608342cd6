/*
 * Keeps a counter in the current engine's preference store, looked up afresh on each access, with
 * nothing cached here.
 */
namespace Brightline.Game.State;

/// <summary>Launches that came from a notification.</summary>
public static class CountFromNotification
{
    public const string KEY = "CountFromNotification";
    public const int defaultValue = 0;

    public static int Value
    {
        get => Prefs.Store.GetInt(KEY, defaultValue);
        set => Prefs.Store.SetInt(KEY, value);
    }
}
