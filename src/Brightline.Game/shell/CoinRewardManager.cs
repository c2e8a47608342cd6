using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Services;

namespace Brightline.Game.Shell;

/// <summary>Pays the one-time reward for the first tap on the settings' social link.</summary>
public sealed class CoinRewardManager : Behaviour
{
    public const int INSTA_RWD = 100;

    public SettingsPanel? _settingsPanel;

    protected override void Start()
    {
        if (!_settingsPanel.IsAlive()) return;
        _settingsPanel.SetInstagramRewardActive(!InstagramFollowButtonTapped.Value);
        var link = _settingsPanel.InstagramLink;
        if (link is not null) link.OnClickLink += OnLinkTapped;
    }

    private void OnLinkTapped()
    {
        if (_settingsPanel.IsAlive()) _settingsPanel.SetInstagramRewardActive(false);
        // The flag and the coins are saved together, so a crash can neither pay twice nor lose the reward.
        Engine.Services.Get<IPreferenceStore>().RunInTransaction(() =>
        {
            if (!InstagramFollowButtonTapped.Value)
            {
                var observer = TotalCoinObserver.Singleton;
                // Held at the largest balance, as every award is: a sum past it would turn negative.
                if (observer is not null) observer.Coin.Value = TotalCoinObserver.AddSaturated(observer.Coin.Value, INSTA_RWD);
                else TotalCoin.Value = TotalCoinObserver.AddSaturated(TotalCoin.Value, INSTA_RWD);
            }
            InstagramFollowButtonTapped.Value = true;
        });
    }
}
