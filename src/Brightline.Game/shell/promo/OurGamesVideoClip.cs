using Brightline.Game.RemoteConfig;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;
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
        string url = RemoteConfigDataStore.Instance?.OurNewAppStoreURL.Value ?? "";
        if (url.Length == 0)
        {
            Debug.LogWarning("Our new app: no store page address is set");
            return;
        }
        if (!Engine.Services.TryGet<IUrlOpener>(out var opener) || !opener.OpenUrl(url))
            Debug.LogWarning("Our new app: the store page could not be opened");
    }
}
