namespace Brightline.Game.RemoteConfig;

/// <summary>
/// Defaults of the remote addresses, which are deployment settings rather than code. The host
/// registers one with the engine's services; without it the addresses default to empty.
/// </summary>
public sealed record RemoteConfigAddresses(string OurNewAppGifURL, string OurNewAppStoreURL);
