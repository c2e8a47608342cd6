namespace Brightline.Game.State;

/// <summary>The saved coin balance, mirrored from <see cref="TotalCoinObserver"/>.</summary>
public static class TotalCoin
{
    public const string KEY = "TotalCoin";
    public const int defaultValue = 0;

    public static int Value
    {
        get => Prefs.Store.GetInt(KEY, defaultValue);
        set => Prefs.Store.SetInt(KEY, value);
    }
}
