using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Services;
using Brightline.Platform.UI;

namespace Brightline.Game.Shell;

/// <summary>
/// Applies the saved music and vibration settings to the music and the switches, saves each change,
/// and gives a new player the music setting of the remote tuning once.
/// </summary>
public sealed class SettingsManager : Behaviour
{
    public const string KEY = "AlreadyDefaultBgmOnSet";

    public SettingsPanel? _settingsPanel;
    public AudioSource? _bgm;

    protected override void Start()
    {
        var store = Engine.Services.Get<IPreferenceStore>();
        if (store.GetInt(KEY, -1) == -1)
        {
            store.RunInTransaction(() =>
            {
                SoundActive.Value = RemoteDefaults.BgmDefaultON();
                store.SetInt(KEY, 1);
            });
        }

        bool sound = SoundActive.Value;
        if (_bgm.IsAlive()) _bgm.Mute = !sound;

        var soundToggle = _settingsPanel.IsAlive() ? _settingsPanel.SoundToggle : null;
        var vibrationToggle = _settingsPanel.IsAlive() ? _settingsPanel.VibrationToggle : null;
        soundToggle?.SetValue(sound);
        vibrationToggle?.SetValue(VibrationActive.Value);

        if (soundToggle is not null)
        {
            soundToggle.OnValueChanged += value =>
            {
                if (_bgm.IsAlive()) _bgm.Mute = !value;
                SoundActive.Value = value;
            };
        }
        if (vibrationToggle is not null) vibrationToggle.OnValueChanged += static value => VibrationActive.Value = value;
    }
}
