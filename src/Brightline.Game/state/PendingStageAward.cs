namespace Brightline.Game.State;

/// <summary>
/// The coins a cleared day still owes. Saved together with the level at success and cleared together
/// with the payment, so quitting between the two can neither lose the award nor pay it twice.
/// Saves from before this key owe nothing.
/// </summary>
public static class PendingStageAward
{
    public const string KEY = "PendingStageAward";
    public const int defaultValue = 0;

    public static int Value
    {
        get => Prefs.Store.GetInt(KEY, defaultValue);
        set => Prefs.Store.SetInt(KEY, value);
    }
}
