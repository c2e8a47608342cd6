using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Game.Shell;

/// <summary>
/// Hands an address to the system's opener (a store page, a policy, the support mail). A missing
/// address or a refusal is one warning naming what it was for, never the address itself, which may
/// carry a mail's text or a token.
/// </summary>
public static class ExternalAddress
{
    /// <param name="what">Who asks, as the log line starts ("Rating").</param>
    /// <param name="target">What the address is, for the log line ("the store page").</param>
    public static bool Open(Engine engine, string? url, string what, string target = "the address")
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Debug.LogWarning($"{what}: {target} is not set");
            return false;
        }
        if (engine.Services.TryGet<IUrlOpener>(out var opener) && opener.OpenUrl(url)) return true;
        Debug.LogWarning($"{what}: {target} could not be opened");
        return false;
    }
}
