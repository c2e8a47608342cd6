/*
 * Hands out the attribution client bound to a given API key.
 */
namespace Brightline.Platform.Services;

/// <summary>The install-attribution service.</summary>
public interface IAttribution
{
    IAttributionClient GetInstance(string apiKey);
}
