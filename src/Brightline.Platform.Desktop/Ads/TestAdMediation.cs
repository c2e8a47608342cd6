/*
 * Simulates an ad network inside the game window, with interstitials, rewarded videos and banners
 * that load, show and close on the engine's clock. Work that has to wait goes through After into
 * _schedule; TestAdDriver calls OnFrame, which runs what is due and then advances the ad on
 * screen. An interstitial or rewarded unit must be loaded before it can be shown, and showing it
 * uses up that load. One full-screen ad is up at a time, tracked by the _showing fields, while
 * banners live apart in _banners and appear once both loaded and made visible.
 */
using System.Collections;
using System.Globalization;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Platform.Desktop.Ads;

/// <summary>
/// The desktop's ad mediation SDK: a test network that loads every ad unit after a latency with a
/// fill rate from the settings, raises its events on the main thread in a later frame, and draws
/// its ads in the window (<see cref="TestAdOverlay"/>). An interstitial can be closed once its close
/// button appears; a rewarded video grants its reward when its countdown ends, and closing it
/// earlier grants nothing. Escape closes an ad as its close button would.
/// </summary>
public sealed class TestAdMediation : IAdMediation
{
    public const int ErrorNoFill = 204;
    public const int ErrorNotReady = -24;
    public const int ErrorAlreadyShowing = -23;

    /// <summary>Seconds before a banner that did not fill asks again, as networks refresh banners.</summary>
    public const float BannerRetrySeconds = 10f;

    public static readonly AdReward TestReward = new("Reward", 1);

    private enum Showing { None, Interstitial, Rewarded }

    private readonly Engine _engine;
    private readonly TestAdOptions _options;
    private readonly Random _random;
    /// <summary>
    /// Due is in clock ticks and Frame is the frame the entry was added in; RunDue needs both to
    /// have passed before it calls Run.
    /// </summary>
    private readonly List<(long Due, int Frame, Action Run)> _schedule = [];
    private readonly List<Action> _dueNow = [];
    private readonly HashSet<string> _readyInterstitials = new(StringComparer.Ordinal);
    private readonly HashSet<string> _readyRewarded = new(StringComparer.Ordinal);
    /// <summary>
    /// Shared by interstitials and rewarded videos, so an id being loaded as one kind is not loaded
    /// as the other until that finishes.
    /// </summary>
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);
    /// <summary>
    /// The values are tuples, so a change is made on a copy and written back under the id; changing
    /// the fetched copy alone would be lost.
    /// </summary>
    private readonly Dictionary<string, (bool Loaded, bool Visible, Color Background)> _banners = new(StringComparer.Ordinal);
    private TestAdDriver? _driver;
    private TestAdOverlay? _overlay;
    private string _sdkKey = "";
    private bool _initialized;
    private Showing _showing;
    private string _showingId = "";
    private long _shownAt;
    /// <summary>
    /// The tick from which TryClose works. It equals _shownAt for a rewarded video, which can
    /// therefore be closed at once.
    /// </summary>
    private long _closableAt;
    private bool _rewardGranted;
    /// <summary>
    /// The whole second last written to the countdown; -1 cannot match a real one, so a new ad's
    /// first text is always written.
    /// </summary>
    private int _shownSecond = -1;

    public TestAdMediation(Engine engine, TestAdOptions options, Random random)
    {
        _engine = engine ?? throw new ArgumentNullException(nameof(engine));
        _options = options ?? throw new ArgumentNullException(nameof(options));
        _random = random ?? throw new ArgumentNullException(nameof(random));
    }

    public event Action? SdkInitialized;
    public event Action<string>? InterstitialLoaded;
    public event Action<string, int>? InterstitialLoadFailed;
    public event Action<string, int>? InterstitialDisplayFailed;
    public event Action<string>? InterstitialHidden;
    public event Action<string>? RewardedAdLoaded;
    public event Action<string, int>? RewardedAdLoadFailed;
    public event Action<string, int>? RewardedAdDisplayFailed;
    public event Action<string>? RewardedAdDisplayed;
    public event Action<string>? RewardedAdClicked;
    public event Action<string>? RewardedAdHidden;
    public event Action<string, AdReward>? RewardedAdReceivedReward;
    public event Action<string>? BannerLoaded;

    /// <summary>The overlay, once the network has drawn anything; for tests and the automation snapshot.</summary>
    public TestAdOverlay? Overlay => _overlay;

    public bool IsShowingAd => _showing != Showing.None;

    public void SetSdkKey(string sdkKey) => _sdkKey = sdkKey ?? "";

    public void InitializeSdk()
    {
        // Comes before the _initialized check, so a repeated call still restores a lost driver
        // although it raises no second event.
        EnsureDriver();
        // The key is a secret of the deployment: its absence is worth a line, its value never is.
        if (string.IsNullOrWhiteSpace(_sdkKey)) _engine.Log.Warning("Test ads: no SDK key is set (Ads:SdkKey); ads are served anyway");
        if (_initialized) return;
        _initialized = true;
        _engine.Log.Info(_options.Mode == TestAdMode.Off ? "Test ads: off, no ad will fill" : "Test ads: serving test advertisements");
        After(0f, () => SdkInitialized?.Invoke());
    }

    /// <summary>
    /// The lambdas read the event when the load ends, so a listener added after this call but
    /// before the result is still told.
    /// </summary>
    public void LoadInterstitial(string adUnitId) => Load(adUnitId, _readyInterstitials,
        id => InterstitialLoaded?.Invoke(id), (id, code) => InterstitialLoadFailed?.Invoke(id, code));

    public bool IsInterstitialReady(string adUnitId) => _readyInterstitials.Contains(adUnitId);

    public void ShowInterstitial(string adUnitId)
    {
        EnsureDriver();
        if (!CanShow(adUnitId, _readyInterstitials, out int code))
        {
            After(0f, () => InterstitialDisplayFailed?.Invoke(adUnitId, code));
            return;
        }
        // Taken out before opening, so one load gives one showing and the next needs a new
        // LoadInterstitial.
        _readyInterstitials.Remove(adUnitId);
        Open(Showing.Interstitial, adUnitId, "Interstitial", _options.InterstitialCloseSeconds);
    }

    public void LoadRewardedAd(string adUnitId) => Load(adUnitId, _readyRewarded,
        id => RewardedAdLoaded?.Invoke(id), (id, code) => RewardedAdLoadFailed?.Invoke(id, code));

    public bool IsRewardedAdReady(string adUnitId) => _readyRewarded.Contains(adUnitId);

    public void ShowRewardedAd(string adUnitId)
    {
        EnsureDriver();
        if (!CanShow(adUnitId, _readyRewarded, out int code))
        {
            After(0f, () => RewardedAdDisplayFailed?.Invoke(adUnitId, code));
            return;
        }
        _readyRewarded.Remove(adUnitId);
        // The player may leave a rewarded video at any time; only the end of it pays.
        Open(Showing.Rewarded, adUnitId, "Rewarded video", 0f);
        // Queued now, and a close can only be queued later; entries due together run in the order
        // they were added, so listeners hear of the display before the hiding.
        After(0f, () => RewardedAdDisplayed?.Invoke(adUnitId));
    }

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        EnsureDriver();
        if (_banners.ContainsKey(adUnitId)) return;
        // The entry must exist before LoadBanner, whose delayed step gives up when it finds none.
        // Black stands until a background is set.
        _banners[adUnitId] = (false, false, Color.Black);
        LoadBanner(adUnitId);
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (!_banners.TryGetValue(adUnitId, out var banner)) return;
        _banners[adUnitId] = banner with { Background = color };
        UpdateBanner(adUnitId);
    }

    public void ShowBanner(string adUnitId)
    {
        if (!_banners.TryGetValue(adUnitId, out var banner)) return;
        _banners[adUnitId] = banner with { Visible = true };
        UpdateBanner(adUnitId);
    }

    /// <summary>Closes the ad on screen as its close button does; nothing while the button is not up yet.</summary>
    public bool TryClose()
    {
        // Compares ticks, not the overlay's button, so Escape and the button obey the same limit.
        if (_showing == Showing.None || _engine.Clock.TimeTicks < _closableAt) return false;
        var closed = _showing;
        // Kept in a local because _showingId is cleared next, while the event is raised in a later
        // frame.
        string id = _showingId;
        _showing = Showing.None;
        _showingId = "";
        _overlay?.Close();
        if (closed == Showing.Interstitial) After(0f, () => InterstitialHidden?.Invoke(id));
        else After(0f, () => RewardedAdHidden?.Invoke(id));
        return true;
    }

    private void OnAdClicked()
    {
        // A desktop has no store page to open for a test ad; the click is only reported.
        if (_showing != Showing.Rewarded) return;
        string id = _showingId;
        After(0f, () => RewardedAdClicked?.Invoke(id));
    }

    internal void OnFrame()
    {
        RunDue();
        if (_showing != Showing.None) UpdateShowing();
    }

    private void Load(string adUnitId, HashSet<string> ready, Action<string> loaded, Action<string, int> failed)
    {
        EnsureDriver();
        // A repeated request during a load raises nothing of its own; the load under way answers
        // for both. An empty id gets no event at all.
        if (string.IsNullOrEmpty(adUnitId) || _loading.Contains(adUnitId)) return;
        // An ad already waiting is reported again without a new latency or a new draw against the
        // fill rate.
        if (ready.Contains(adUnitId))
        {
            After(0f, () => loaded(adUnitId));
            return;
        }
        _loading.Add(adUnitId);
        After(_options.LoadSeconds, () =>
        {
            _loading.Remove(adUnitId);
            if (Fills())
            {
                ready.Add(adUnitId);
                loaded(adUnitId);
            }
            else failed(adUnitId, ErrorNoFill);
        });
    }

    private void LoadBanner(string adUnitId)
    {
        After(_options.LoadSeconds, () =>
        {
            // Read again here rather than captured at the start, so a colour or visibility set
            // during the latency is kept.
            if (!_banners.TryGetValue(adUnitId, out var banner)) return;
            if (!Fills())
            {
                // The retry goes through the load latency again: with LoadSeconds at 1, the draws
                // are 11 seconds apart.
                After(BannerRetrySeconds, () => LoadBanner(adUnitId));
                return;
            }
            _banners[adUnitId] = banner with { Loaded = true };
            UpdateBanner(adUnitId);
            BannerLoaded?.Invoke(adUnitId);
        });
    }

    /// <summary>
    /// NextDouble is at least 0 and below 1, so a rate of 1 fills each time and a rate of 0 never
    /// does.
    /// </summary>
    private bool Fills() => _options.Mode == TestAdMode.Test && _random.NextDouble() < _options.FillRate;

    private bool CanShow(string adUnitId, HashSet<string> ready, out int code)
    {
        // An ad on screen outranks a missing load as the reason. The code means something only
        // when the method returns false.
        code = _showing != Showing.None ? ErrorAlreadyShowing : ErrorNotReady;
        return _showing == Showing.None && ready.Contains(adUnitId);
    }

    private void Open(Showing kind, string adUnitId, string caption, float closeAfterSeconds)
    {
        _showing = kind;
        _showingId = adUnitId;
        _shownAt = _engine.Clock.TimeTicks;
        _closableAt = _shownAt + GameClock.SecondsToTicks(closeAfterSeconds);
        _rewardGranted = false;
        _shownSecond = -1;
        _engine.Log.Info($"Test ads: showing {caption.ToLowerInvariant()} {adUnitId}");
        var overlay = EnsureOverlay();
        overlay.Open(caption);
        overlay.SetCloseShown(closeAfterSeconds <= 0f);
        UpdateShowing();
        _driver?.StartCoroutine(WatchEscape());
    }

    // Routines run before the frame's updates, so the ad takes Escape before any panel below it can.
    private IEnumerator WatchEscape()
    {
        while (_showing != Showing.None)
        {
            // The key is consumed even while closing is not yet allowed, so an early Escape is
            // swallowed and TryClose leaves the ad up.
            if (_engine.Input.ConsumeKeyDown(Key.Escape)) TryClose();
            yield return null;
        }
    }

    private void UpdateShowing()
    {
        var overlay = EnsureOverlay();
        long now = _engine.Clock.TimeTicks;
        double elapsed = (now - _shownAt) / (double)GameClock.TicksPerSecond;
        if (_showing == Showing.Interstitial)
        {
            float wait = _options.InterstitialCloseSeconds;
            if (now >= _closableAt)
            {
                // Makes the switch to the closable state happen once; later frames find the button
                // shown and leave the overlay alone.
                if (!overlay.CloseShown)
                {
                    overlay.SetCloseShown(true);
                    overlay.SetCountdown("");
                    overlay.SetProgress(1f);
                }
                return;
            }
            overlay.SetProgress(wait > 0 ? (float)(elapsed / wait) : 1f);
            ShowSecondsLeft(overlay, "Close in ", wait - elapsed);
            return;
        }

        if (_rewardGranted) return;
        float length = _options.RewardedSeconds;
        if (elapsed >= length)
        {
            // Set before the event is raised, so a listener that throws cannot cause the reward to
            // be given again on the next frame.
            _rewardGranted = true;
            overlay.SetProgress(1f);
            overlay.SetCountdown("Reward granted");
            RewardedAdReceivedReward?.Invoke(_showingId, TestReward);
            return;
        }
        overlay.SetProgress(length > 0 ? (float)(elapsed / length) : 1f);
        ShowSecondsLeft(overlay, "Reward in ", length - elapsed);
    }

    // The text changes once a second, not every frame.
    private void ShowSecondsLeft(TestAdOverlay overlay, string prefix, double secondsLeft)
    {
        // Rounded up, so 4.2 seconds left reads 5 and 0 appears only when no time is left; a
        // negative remainder counts as 0.
        int second = (int)Math.Ceiling(Math.Max(0, secondsLeft));
        if (second == _shownSecond) return;
        _shownSecond = second;
        overlay.SetCountdown(prefix + second.ToString(CultureInfo.InvariantCulture));
    }

    private void UpdateBanner(string adUnitId)
    {
        if (!_banners.TryGetValue(adUnitId, out var banner)) return;
        bool shown = banner.Loaded && banner.Visible;
        // A banner that is not to be seen does not create the overlay, but one that already exists
        // is still told to hide it.
        if (shown || _overlay is not null) EnsureOverlay().SetBanner(shown, banner.Background);
    }

    /// <summary>
    /// The frame number keeps even a zero delay out of the current frame, so a caller gets control
    /// back before the event it caused.
    /// </summary>
    private void After(float seconds, Action run)
        => _schedule.Add((_engine.Clock.TimeTicks + GameClock.SecondsToTicks(seconds), _engine.Clock.FrameCount, run));

    private void RunDue()
    {
        if (_schedule.Count == 0) return;
        long now = _engine.Clock.TimeTicks;
        int frame = _engine.Clock.FrameCount;
        for (int i = 0; i < _schedule.Count; i++)
        {
            var (due, from, run) = _schedule[i];
            if (due > now || from >= frame) continue;
            _dueNow.Add(run);
            _schedule.RemoveAt(i);
            // Removal moves the next entry into this index; stepping back keeps it from being
            // skipped. After index 2 is removed, the old index 3 is looked at as 2.
            i--;
        }
        // Run after collecting: an event's listener may schedule more.
        for (int i = 0; i < _dueNow.Count; i++)
        {
            // Each callback is guarded alone, so one that throws is logged and the rest of the
            // frame's callbacks still run.
            try { _dueNow[i](); }
            catch (Exception e) { _engine.Log.Error($"Test ads: a listener threw {e.GetType().Name}: {e.Message}"); }
        }
        _dueNow.Clear();
    }

    private void EnsureDriver()
    {
        // Checks that the driver is alive, not just assigned, so one that was destroyed is
        // replaced; entries in _schedule belong to this class and outlast it.
        if (_driver.IsAlive()) return;
        var go = new GameObject("TestAds");
        _engine.Scenes.DontDestroyOnLoad(go);
        _driver = go.AddComponent<TestAdDriver>();
        _driver.Network = this;
    }

    private TestAdOverlay EnsureOverlay() => _overlay ??= new TestAdOverlay(_engine, _options.FontPath, () => TryClose(), OnAdClicked);
}
