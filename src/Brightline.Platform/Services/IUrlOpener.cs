namespace Brightline.Platform.Services;

/// <summary>Hands an address to the system (browser, mail program) outside the game.</summary>
public interface IUrlOpener
{
    /// <summary>False when the address was refused or could not be handed over.</summary>
    bool OpenUrl(string url);
}
