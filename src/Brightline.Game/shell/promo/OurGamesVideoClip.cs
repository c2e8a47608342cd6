using Brightline.Game.RemoteConfig;
using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Shell.Promo;

/// <summary>The cross-promotion panel: the promoted app's name, its clip, and a tap that opens its store page.</summary>
public sealed class OurGamesVideoClip : Behaviour
{
    public TextLabel? _appName;
    public GifFramePlayer? _player;

    protected override void Awake()
    {
        if (_appName.IsAlive()) _appName.Text = RemoteConfigDataStore.Instance?.OurNewAppName.Value ?? "";
    }

    public void OpenURL()
    {
        ExternalAddress.Open(Engine, RemoteConfigDataStore.Instance?.OurNewAppStoreURL.Value, "Our new app", "the store page");
    }
}
