using Brightline.Platform.Services;

namespace Brightline.Platform.Desktop.Analytics;

/// <summary>The attribution service bound to one key; the record says only whether a key was given.</summary>
public sealed class DesktopAttributionClient(AnalyticsLog log, bool hasKey) : IAttributionClient
{
    public const string Service = "attribution";

    public void Connect() => log.Append(Service, "connect", [("has_key", hasKey)]);
}
