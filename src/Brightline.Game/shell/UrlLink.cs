using Brightline.Platform;

namespace Brightline.Game.Shell;

/// <summary>A tappable link: hands its address to the system, then tells whoever listens.</summary>
public sealed class UrlLink : Behaviour
{
    public string _url = "";

    public Action OnClickLink = static () => { };

    public void OnClick()
    {
        ExternalAddress.Open(Engine, _url, "Link");
        OnClickLink();
    }
}
