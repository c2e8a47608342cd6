/*
 * Builds the settings panel in a minimal scene on a headless host and drives it by clicks and
 * direct toggles, checking saved choices, music mute, haptics and the one-time link reward. Launch
 * wires the recording services, loads the scene and returns a Screen through which a test acts and
 * reads. Calling Launch again with the same store stands for a restart: the host is new and the
 * store carries the saved values over. Launch also replaces the static
 * RemoteDefaults.BgmDefaultON, which outlives a host, so Restore puts back a function returning
 * false.
 */
using System.Numerics;
using Brightline.Game.Engagement;
using Brightline.Game.Shell;
using Brightline.Game.State;
using Brightline.Game.Tests.Engagement;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;
using Brightline.Platform.UI;

namespace Brightline.Game.Tests.Shell;

[Collection(StaticStateCollection.Name)]
public class SettingsTests
{
    private const string Instagram = "https://www.instagram.com/example/";
    private static readonly Vector2 SettingsButton = SettingsPanelBuilder.ButtonRect.Center;
    /// <summary>
    /// The link and switch rectangles are relative to the panel box, so the box's corner is added
    /// to get a screen point; the settings button's rectangle is used as it is.
    /// </summary>
    private static readonly Vector2 LinkButton = SettingsPanelBuilder.BoxRect.Min + SettingsPanelBuilder.LinkRect.Center;
    private static readonly Vector2 SoundSwitch = SettingsPanelBuilder.BoxRect.Min + SettingsPanelBuilder.SoundSwitchRect.Center;

    /// <summary>
    /// Handles to one launched game. The properties look their values up on each read, so an
    /// assertion after a frame sees the new state.
    /// </summary>
    private sealed class Screen
    {
        public HeadlessHost Host = null!;
        /// <summary>
        /// Set by the scene builder inside Launch, so it is null until the scene has been built.
        /// </summary>
        public SettingsPanel Panel = null!;
        public RecordingUrlOpener Opener = new();
        public RecordingHaptics Haptics = new();
        public AudioSource Music => Host.Engine.FindFirstObjectByType<AudioSource>()!;
        public ToggleMobileUI Sound => Panel.SoundToggle!;
        public ToggleMobileUI Vibration => Panel.VibrationToggle!;
        public float Knob(ToggleMobileUI toggle) => toggle.handle!.AnchoredPosition.X;
        public Color Track(ToggleMobileUI toggle) => toggle.backgroundImage!.Color;
        /// <summary>
        /// Goes through a static singleton and not through Host, so read it before launching
        /// another screen.
        /// </summary>
        public int Coins => TotalCoinObserver.Singleton!.Coin.Value;
    }

    private static Screen Launch(IPreferenceStore store, bool bgmDefaultOn = false)
    {
        // Must be set before the scene is built, because the first start reads it to choose the
        // music state.
        RemoteDefaults.BgmDefaultON = () => bgmDefaultOn;
        var screen = new Screen { Host = new HeadlessHost(frameSeconds: 1 / 60.0, preferences: store) };
        var engine = screen.Host.Engine;
        // The recorders are registered before the scene loads, so that what the scene creates
        // finds them in place of real services.
        engine.Services.Register<IUrlOpener>(screen.Opener);
        engine.Services.Register<IHaptics>(screen.Haptics);
        engine.Services.Register(new ShellSettings("", "", Instagram));
        screen.Host.LoadScene(new DelegateSceneBuilder("Settings", (_, e) =>
        {
            // Coins reads TotalCoinObserver.Singleton, so this small scene has to carry the
            // component itself.
            new GameObject("TotalCoinObserver").AddComponent<TotalCoinObserver>();
            var canvas = Canvas.Create("Canvas");
            screen.Panel = SettingsPanelBuilder.Build(canvas.Transform, PanelStack.Create(), null, e);
        }));
        screen.Host.RunFrames(2);
        return screen;
    }

    private static void Restore() => RemoteDefaults.BgmDefaultON = static () => false;

    /// <summary>
    /// The first launch on an empty store turns the remote default into a saved choice: true gives
    /// unmuted music and the knob at 50, false gives muted music and the knob at -50. The second
    /// launch is handed the opposite default, so taking it again would flip both the saved number
    /// and the mute state.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_start_takes_the_remote_music_default_once_and_shows_it_on_the_switch(bool bgmDefaultOn)
    {
        try
        {
            var store = new MemoryPreferenceStore();
            var first = Launch(store, bgmDefaultOn);
            // The fallback of -1 tells a key that was never written from a saved 0.
            Assert.Equal(SoundActive.ActiveStateNum(bgmDefaultOn), store.GetInt(SoundActive.KEY, -1));
            Assert.Equal(1, store.GetInt(SettingsManager.KEY, -1));
            Assert.Equal(!bgmDefaultOn, first.Music.Mute);
            Assert.True(first.Music.IsPlaying); // muted music keeps playing, so unmuting continues it

            first.Host.Click(SettingsButton);
            first.Host.RunFrames(2);
            Assert.True(first.Panel.GameObject.ActiveSelf);
            Assert.Equal(bgmDefaultOn, first.Sound.Value);
            Assert.Equal(bgmDefaultOn ? ToggleMobileUI.ON_BG_COLOR : ToggleMobileUI.OFF_BG_COLOR, first.Track(first.Sound));
            Assert.Equal(bgmDefaultOn ? 50f : -50f, first.Knob(first.Sound));
            // No vibration choice has been saved here, and an absent one reads as on.
            Assert.True(first.Vibration.Value);

            // A later start leaves the saved choice alone, whatever the remote tuning says by then.
            var second = Launch(store, !bgmDefaultOn);
            Assert.Equal(SoundActive.ActiveStateNum(bgmDefaultOn), store.GetInt(SoundActive.KEY, -1));
            Assert.Equal(!bgmDefaultOn, second.Music.Mute);
        }
        finally
        {
            Restore();
        }
    }

    /// <summary>
    /// Follows the knob and the track colour separately, since the slide ends well before the fade,
    /// then interrupts a running animation with a second tap.
    /// </summary>
    [Fact]
    public void A_tap_slides_the_knob_in_half_the_fade_saves_and_unmutes_and_a_quick_second_tap_finishes_the_first()
    {
        try
        {
            var store = new MemoryPreferenceStore();
            var screen = Launch(store);
            screen.Host.Click(SettingsButton);
            screen.Host.RunFrames(2);
            Assert.True(screen.Music.Mute);

            screen.Host.Click(SoundSwitch); // the frame of the tap
            Assert.True(screen.Sound.Value);
            Assert.False(screen.Music.Mute);
            Assert.Equal(SoundActive.TRUE_NUM, store.GetInt(SoundActive.KEY, -1));
            // The frame of the tap has already moved the knob off -50 but not yet to 50, which
            // shows a slide and not a jump. The value, the mute state and the store do not wait
            // for it.
            Assert.InRange(screen.Knob(screen.Sound), -49f, 49f);

            // After 0.19 s the slide is over but the fade is not; a further 0.18 s, 0.37 s in all,
            // ends the fade too.
            screen.Host.RunSeconds(0.19);
            Assert.Equal(50f, screen.Knob(screen.Sound));
            Assert.NotEqual(ToggleMobileUI.ON_BG_COLOR, screen.Track(screen.Sound)); // still fading
            screen.Host.RunSeconds(0.18);
            Assert.Equal(ToggleMobileUI.ON_BG_COLOR, screen.Track(screen.Sound));

            // Two taps close together: the second starts from where the first would have ended.
            screen.Sound.SwitchToggle();
            screen.Host.RunFrame();
            // The switch was on, so the first tap heads for off and this one, a frame later, heads
            // back to on. The knob therefore jumps to -50 and the track to the off colour before
            // the new animation starts.
            screen.Sound.SwitchToggle();
            Assert.Equal(-50f, screen.Knob(screen.Sound));
            Assert.Equal(ToggleMobileUI.OFF_BG_COLOR, screen.Track(screen.Sound));
            screen.Host.RunSeconds(0.4);
            Assert.True(screen.Sound.Value);
            Assert.Equal(50f, screen.Knob(screen.Sound));
            Assert.Equal(ToggleMobileUI.ON_BG_COLOR, screen.Track(screen.Sound));
            Assert.Equal(SoundActive.TRUE_NUM, store.GetInt(SoundActive.KEY, -1));
            Assert.False(screen.Music.Mute);
        }
        finally
        {
            Restore();
        }
    }

    /// <summary>
    /// No frame runs between a toggle and the next impact, so the new choice must count at once:
    /// the total goes 1 while on, stays 1 while off, and reaches 2 when on again.
    /// </summary>
    [Fact]
    public void Haptic_taps_follow_the_vibration_switch_from_the_next_impact_on()
    {
        var store = new MemoryPreferenceStore();
        var screen = Launch(store);
        var haptics = HapticFeedbackManager.Instance!;
        haptics.Impact();
        Assert.Equal(1, screen.Haptics.Impacts);

        screen.Vibration.SwitchToggle();
        Assert.Equal(VibrationActive.FALSE_NUM, store.GetInt(VibrationActive.KEY, -1));
        haptics.Impact();
        Assert.Equal(1, screen.Haptics.Impacts);

        screen.Vibration.SwitchToggle();
        haptics.Impact();
        Assert.Equal(2, screen.Haptics.Impacts);
    }

    /// <summary>
    /// The first tap opens the link, adds 100 coins and hides the marker. A later tap, in the same
    /// run or after a restart, still opens the link but leaves the coins at 100.
    /// </summary>
    [Fact]
    public void The_link_pays_its_reward_once_across_restarts_saved_with_its_flag_in_one_transaction()
    {
        var store = new TransactionLog();
        var first = Launch(store);
        first.Host.Click(SettingsButton);
        first.Host.RunFrames(2);
        var marker = first.Panel._firstInstagramLinkTapReward!;
        Assert.True(marker.ActiveSelf);

        first.Host.Click(LinkButton);
        first.Host.RunFrame();
        Assert.Equal([Instagram], first.Opener.Opened);
        Assert.Equal(100, first.Coins);
        Assert.False(marker.ActiveSelf);
        Assert.True(InstagramFollowButtonTappedIn(store));
        // Both keys must appear in the same transaction. Saved apart, a stop between the two
        // writes could lose the reward or pay it again.
        Assert.Contains(store.Transactions, t => t.Contains(TotalCoin.KEY) && t.Contains(InstagramFollowButtonTapped.KEY));

        first.Host.Click(LinkButton);
        first.Host.RunFrame();
        Assert.Equal(2, first.Opener.Opened.Count);
        Assert.Equal(100, first.Coins);

        var second = Launch(store);
        Assert.False(second.Panel._firstInstagramLinkTapReward!.ActiveSelf);
        second.Host.Click(SettingsButton);
        second.Host.RunFrames(2);
        second.Host.Click(LinkButton);
        second.Host.RunFrame();
        // Each launch has its own opener, so the count starts from zero here, while the coins come
        // from the shared store.
        Assert.Single(second.Opener.Opened);
        Assert.Equal(100, second.Coins);
    }

    private static bool InstagramFollowButtonTappedIn(IPreferenceStore store)
        => store.GetInt(InstagramFollowButtonTapped.KEY, 0) == InstagramFollowButtonTapped.TRUE_NUM;
}
