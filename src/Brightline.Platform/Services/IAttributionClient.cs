namespace Brightline.Platform.Services;

/// <summary>The attribution service bound to one API key.</summary>
public interface IAttributionClient
{
    /// <summary>Reports this launch or return so that the install can be attributed.</summary>
    void Connect();
}
