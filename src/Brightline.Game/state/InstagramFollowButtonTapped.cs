namespace Brightline.Game.State;

/// <summary>Whether the social-link reward has been paid.</summary>
public static class InstagramFollowButtonTapped
{
    public const string KEY = "InstagramFollowButtonTapped";
    public const bool defaultValue = false;
    public const int TRUE_NUM = 1;
    public const int FALSE_NUM = 0;

    public static bool Value
    {
        get => isActive(Prefs.Store.GetInt(KEY, ActiveStateNum(defaultValue)));
        set => Prefs.Store.SetInt(KEY, ActiveStateNum(value));
    }

    public static int ActiveStateNum(bool isActive) => isActive ? TRUE_NUM : FALSE_NUM;

    // Only 1 is true: a damaged or foreign number reads as off rather than on.
    public static bool isActive(int number) => number == TRUE_NUM;
}
