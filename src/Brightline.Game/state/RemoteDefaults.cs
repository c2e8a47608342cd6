namespace Brightline.Game.State;

/// <summary>
/// Remote values that saved settings fall back on. Each gives the remote setting's built-in
/// default until the remote configuration store replaces it with a reader of its own entry
/// (it does so on creation), so saved values work in scenes that have no such store.
/// </summary>
public static class RemoteDefaults
{
    /// <summary>The remote <c>BgmDefaultON</c>, read at the moment it is needed; its default is false.</summary>
    public static Func<bool> BgmDefaultON { get; set; } = static () => false;
}
