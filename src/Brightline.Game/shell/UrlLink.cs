using Brightline.Platform;
using Brightline.Platform.Services;

namespace Brightline.Game.Shell;

/// <summary>A tappable link: hands its address to the system, then tells whoever listens.</summary>
public sealed class UrlLink : Behaviour
{
    public string _url = "";

    public Action OnClickLink = static () => { };

    public void OnClick()
    {
        if (Engine.Services.TryGet<IUrlOpener>(out var opener)) opener.OpenUrl(_url);
        else Log($"UrlLink: no URL opener to open {_url}");
        OnClickLink();
    }
}
