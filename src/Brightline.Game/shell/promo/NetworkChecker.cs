using Brightline.Platform;
using Brightline.Platform.Services;

namespace Brightline.Game.Shell.Promo;

/// <summary>
/// Shows the offline warning when the internet goes out of reach and hides it when it comes back,
/// checked every fixed step. The player may close the warning; it comes again only after the
/// connection came back and was lost once more, so a machine without a network can still play.
/// </summary>
public sealed class NetworkChecker : Behaviour
{
    public Panel? _worningPanel;

    private bool _wasReachable = true;

    protected override void FixedUpdate()
    {
        if (!Engine.Services.TryGet<IReachability>(out var reachability) || !_worningPanel.IsAlive()) return;
        bool reachable = reachability.Reachability != NetworkReachability.NotReachable;
        if (reachable == _wasReachable) return;
        _wasReachable = reachable;
        if (reachable) _worningPanel.Close();
        else _worningPanel.Open();
    }
}
