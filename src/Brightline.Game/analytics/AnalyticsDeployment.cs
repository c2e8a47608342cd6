namespace Brightline.Game.Analytics;

/// <summary>
/// The deployment's analytics settings: the ad SDK's short name as the secondary service is told it,
/// and the attribution service's API key (never logged). The host registers one with the engine's services.
/// </summary>
public sealed class AnalyticsDeployment(string adNetworkName, string attributionApiKey)
{
    public string AdNetworkName { get; } = adNetworkName ?? "";
    public string AttributionApiKey { get; } = attributionApiKey ?? "";
}
