using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Platform.Desktop.Analytics;

/// <summary>
/// The install-attribution service on the desktop: each connect is recorded in the analytics log.
/// The API key is a secret of the deployment: it is neither logged nor recorded.
/// </summary>
public sealed class DesktopAttribution(AnalyticsLog log, Logger gameLog) : IAttribution
{
    private bool _warned;

    public IAttributionClient GetInstance(string apiKey)
    {
        if (string.IsNullOrWhiteSpace(apiKey) && !_warned)
        {
            _warned = true;
            gameLog.Warning("Attribution: no API key is set (Attribution:ApiKey); connects are recorded without one");
        }
        return new DesktopAttributionClient(log, !string.IsNullOrWhiteSpace(apiKey));
    }
}
