using Brightline.Platform;

namespace Brightline.Game.Shell;

/// <summary>The settings panel: the music and vibration switches and the social link with its reward marker.</summary>
public sealed class SettingsPanel : Behaviour
{
    public ToggleMobileUI? _soundToggle;
    public ToggleMobileUI? _vibrationToggle;
    public UrlLink? _instagramLink;
    public GameObject? _firstInstagramLinkTapReward;

    public ToggleMobileUI? SoundToggle => _soundToggle;
    public ToggleMobileUI? VibrationToggle => _vibrationToggle;
    public UrlLink? InstagramLink => _instagramLink;

    // Through the panel when there is one, so the panel stack knows what is open.
    public void Show()
    {
        var panel = GetComponent<Panel>();
        if (panel.IsAlive()) panel.Open();
        else GameObject.SetActive(true);
    }

    public void Hide()
    {
        var panel = GetComponent<Panel>();
        if (panel.IsAlive()) panel.Close();
        else GameObject.SetActive(false);
    }

    public void SetInstagramRewardActive(bool isActive)
    {
        if (_firstInstagramLinkTapReward.IsAlive()) _firstInstagramLinkTapReward.SetActive(isActive);
    }
}
