/*
 * Holds one platform's ad unit ids and answers whether each is configured; a null or empty id
 * counts as absent.
 */
namespace Brightline.Game.Ads;

/// <summary>The ad unit ids of one platform: one interstitial, rewarded ones addressed by index, one banner.</summary>
[Serializable]
public sealed class AdUnits
{
    public string? _interstitial;
    public List<string?> _rewards;
    public string? _banner;

    public AdUnits() => _rewards = [];

    public AdUnits(string? interstitial, List<string?>? rewards, string? banner)
    {
        _interstitial = interstitial;
        // A missing list becomes an empty one, so callers can read Rewards.Count without a null
        // check.
        _rewards = rewards ?? [];
        _banner = banner;
    }

    public string? Interstitial => _interstitial;
    public List<string?> Rewards => _rewards;
    public string? Banner => _banner;

    public bool HasInterstitial => !string.IsNullOrEmpty(_interstitial);
    public bool HasBanner => !string.IsNullOrEmpty(_banner);

    /// <summary>
    /// Range is tested before the entry: with ids "a", "", "b", index 2 is present, while 1, 3 and
    /// -1 are not.
    /// </summary>
    public bool HasRewared(int index)
        => _rewards is not null && index >= 0 && index < _rewards.Count && !string.IsNullOrEmpty(_rewards[index]);

    public string? Rewarded(int index) => HasRewared(index) ? _rewards[index] : null;
}
