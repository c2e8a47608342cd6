using Brightline.Game.RemoteConfig;
using Brightline.Platform;

namespace Brightline.Game.Shell;

/// <summary>
/// Shows the settings' "More games" button only while the remote values allow the promotion. Read
/// each time the panel opens: while the scene is being built the remote store cannot be found yet,
/// and a fetch may change the value later.
/// </summary>
public sealed class MoreGamesVisibility : Behaviour
{
    public GameObject? Button;

    protected override void OnEnable()
    {
        if (Button.IsAlive()) Button.SetActive(RemoteConfigDataStore.Instance?.IsOurNewAppClipVisible.Value ?? true);
    }
}
