namespace Brightline.Game.State;

/// <summary>Music on or off. When nothing is saved yet it follows the remote <c>BgmDefaultON</c>, not <see cref="defaultValue"/>.</summary>
public static class SoundActive
{
    public const string KEY = "SoundActive";
    public const bool defaultValue = true;
    public const int TRUE_NUM = 1;
    public const int FALSE_NUM = 0;

    public static bool Value
    {
        get => isActive(Prefs.Store.GetInt(KEY, ActiveStateNum(RemoteDefaults.BgmDefaultON())));
        set => Prefs.Store.SetInt(KEY, ActiveStateNum(value));
    }

    public static int ActiveStateNum(bool isActive) => isActive ? TRUE_NUM : FALSE_NUM;

    // Only 1 is true: a damaged or foreign number reads as off rather than on.
    public static bool isActive(int number) => number == TRUE_NUM;
}
