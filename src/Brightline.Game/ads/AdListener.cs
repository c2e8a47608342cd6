namespace Brightline.Game.Ads;

/// <summary>
/// Told of one ad event: the ad unit id and one argument whose kind depends on the event
/// (nothing, an error code, a rewarded index or the reward record).
/// </summary>
public delegate void AdListener(string adUnitId, object? argument);
