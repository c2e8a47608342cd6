using System.Globalization;
using System.Text;
using Brightline.Game.Puzzle;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Game.RemoteConfig;

/// <summary>
/// Every server-tunable value with its built-in default. Once per run, shortly after start, it
/// registers the defaults with the remote configuration service, fetches, activates, copies the
/// values into its entries and tells <see cref="OnFetched"/> listeners. Until then, and for the
/// whole run when the fetch fails, every entry holds its default. Lives on a survivor object.
/// </summary>
public sealed class RemoteConfigDataStore : SingletonComponent<RemoteConfigDataStore>
{
    public const string ObjectName = "RemoteConfigDataStore";

    private const int reloadCountMAX = 5;
    private const float FirstDelaySeconds = 0.2f;
    private const float RetryDelaySeconds = 0.6f;

    // Shared by the entries and by the seams they stand behind, which fall back on them once the store is gone.
    private const bool IsGifAniBeforeActiveDefault = true;
    private const bool IsGifAniAfterActiveDefault = false;
    private const bool BgmDefaultONDefault = false;

    private static readonly char[] s_listSeparators = [',', ';'];
    private static readonly int[] s_stagesPlayedLast = [7, 10, 13, 14, 15, 24, 29, 44];

    public readonly RemoteConfigDataSet<int> InterstitialFirstShow = new(nameof(InterstitialFirstShow), 4);
    public readonly RemoteConfigDataSet<float> InterstitialInterval = new(nameof(InterstitialInterval), 30f);
    public readonly RemoteConfigDataSet<float> RoomBtnFirstShow = new(nameof(RoomBtnFirstShow), 10f);
    public readonly RemoteConfigDataSet<IReadOnlyList<int>> ConversionPlayTimes = new(nameof(ConversionPlayTimes), [5, 10, 20, 30]);
    public readonly RemoteConfigDataSet<IReadOnlyList<int>> StageIdList = new(nameof(StageIdList), DefaultStageIdList());
    public readonly RemoteConfigDataSet<IReadOnlyList<int>> PushTextNumberList = new(nameof(PushTextNumberList), [1, 2, 3, 4, 5, 6, 7, 8]);
    public readonly RemoteConfigDataSet<IReadOnlyList<int>> PushHourList = new(nameof(PushHourList), [12, 24, 48, 72, 96, 120, 144, 168]);
    public readonly RemoteConfigDataSet<int> PushTimeDecreasing = new(nameof(PushTimeDecreasing), 6);
    public readonly RemoteConfigDataSet<bool> IsGifAniBeforeActive = new(nameof(IsGifAniBeforeActive), IsGifAniBeforeActiveDefault);
    public readonly RemoteConfigDataSet<bool> IsGifAniAfterActive = new(nameof(IsGifAniAfterActive), IsGifAniAfterActiveDefault);
    /// <summary>Defaults to the deployment's <see cref="RemoteConfigAddresses"/>, empty without one.</summary>
    public readonly RemoteConfigDataSet<string> OurNewAppGifURL = new(nameof(OurNewAppGifURL), "");
    /// <summary>Defaults to the deployment's <see cref="RemoteConfigAddresses"/>, empty without one.</summary>
    public readonly RemoteConfigDataSet<string> OurNewAppStoreURL = new(nameof(OurNewAppStoreURL), "");
    public readonly RemoteConfigDataSet<string> OurNewAppName = new(nameof(OurNewAppName), "Brightline Tales");
    public readonly RemoteConfigDataSet<bool> IsOurNewAppClipVisible = new(nameof(IsOurNewAppClipVisible), true);
    public readonly RemoteConfigDataSet<float> HintAnimationDelay = new(nameof(HintAnimationDelay), 3f);
    public readonly RemoteConfigDataSet<bool> BgmDefaultON = new(nameof(BgmDefaultON), BgmDefaultONDefault);
    public readonly RemoteConfigDataSet<int> SkinProgressCount = new(nameof(SkinProgressCount), 10);
    public readonly RemoteConfigDataSet<int> RoomRewardBtnPattern = new(nameof(RoomRewardBtnPattern), 1);
    public readonly RemoteConfigDataSet<int> Clear10xAdsFirstShow = new(nameof(Clear10xAdsFirstShow), 3);

    private SynchronizationContext? _mainContext;
    private Logger? _log;
    private IRemoteConfig? _remote;
    private int reloadCount;
    private bool _isInstance;
    private Func<bool>? _bgmDefaultONReader;
    private Func<bool>? _gifBeforeReader;
    private Func<bool>? _gifAfterReader;

    /// <summary>
    /// Raised once, in a main-thread turn after the fetched values were applied. A listener added
    /// after that is never called: check <see cref="IsAlreadyFetched"/> first.
    /// </summary>
    public event Action? OnFetched;

    public bool IsAlreadyFetched { get; private set; }

    /// <summary>The store of this engine, made on a new root object when there is none yet; call it on the engine's thread.</summary>
    public static RemoteConfigDataStore EnsureCreated(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Searched directly: the lookup through Instance warns when there is none, which is the expected case here.
        var existing = engine.FindFirstObjectByType<RemoteConfigDataStore>();
        if (existing is not null) return existing;
        return new GameObject(ObjectName).AddComponent<RemoteConfigDataStore>();
    }

    protected override void OnAwake()
    {
        _isInstance = true;
        if (Engine.Services.TryGet<RemoteConfigAddresses>(out var addresses))
        {
            OurNewAppGifURL.Value = addresses.OurNewAppGifURL;
            OurNewAppStoreURL.Value = addresses.OurNewAppStoreURL;
        }

        // The readers check the engine: a store left behind by an engine that no longer runs must not answer.
        _bgmDefaultONReader = () => CurrentEngine.Holds(this) ? BgmDefaultON.Value : BgmDefaultONDefault;
        _gifBeforeReader = () => CurrentEngine.Holds(this) ? IsGifAniBeforeActive.Value : IsGifAniBeforeActiveDefault;
        _gifAfterReader = () => CurrentEngine.Holds(this) ? IsGifAniAfterActive.Value : IsGifAniAfterActiveDefault;
        RemoteDefaults.BgmDefaultON = _bgmDefaultONReader;
        StageFlowSeam.IsGifAniBeforeActive = _gifBeforeReader;
        StageFlowSeam.IsGifAniAfterActive = _gifAfterReader;
        OnFetched += StageFlowSeam.RaiseRemoteFetched;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(RemoteDefaults.BgmDefaultON, _bgmDefaultONReader)) RemoteDefaults.BgmDefaultON = static () => BgmDefaultONDefault;
        if (ReferenceEquals(StageFlowSeam.IsGifAniBeforeActive, _gifBeforeReader)) StageFlowSeam.IsGifAniBeforeActive = static () => IsGifAniBeforeActiveDefault;
        if (ReferenceEquals(StageFlowSeam.IsGifAniAfterActive, _gifAfterReader)) StageFlowSeam.IsGifAniAfterActive = static () => IsGifAniAfterActiveDefault;
    }

    protected override void Start()
    {
        // A duplicate is still started once before its removal at the end of the frame.
        if (!_isInstance) return;
        // The engine's own context rather than whatever the thread holds: listeners must run in the frame loop.
        _mainContext = Engine.SynchronizationContext;
        _log = Engine.Log;
        Engine.Scenes.DontDestroyOnLoad(GameObject);
        Invoke(nameof(_Delay), FirstDelaySeconds);
    }

    private void _Delay()
    {
        if (!Engine.Services.TryGet<IRemoteConfig>(out var remote))
        {
            Debug.Log("Remote configuration: no service is registered; using defaults");
            return;
        }
        _remote = remote;
        try
        {
            remote.CheckAndFixDependenciesAsync()
                .ContinueWith(OnDependenciesChecked, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
        catch (Exception e)
        {
            Debug.LogError($"Checking and fixing the remote configuration service's dependencies failed: {e.Message}");
            if (reloadCount < reloadCountMAX)
            {
                Invoke(nameof(_Delay), RetryDelaySeconds);
                reloadCount++;
            }
        }
    }

    // May run on any thread: it only hands the defaults over and starts the fetch.
    private void OnDependenciesChecked(Task<DependencyStatus> check)
    {
        var log = _log!;
        if (!check.IsCompletedSuccessfully)
            log.Error($"Not all of the remote configuration service's dependencies could be resolved: {check.Exception?.GetBaseException().Message ?? "the check was cancelled"}");
        else if (check.Result == DependencyStatus.Available)
            log.Info($"Remote configuration service's dependencies: {check.Result}");
        else
            log.Error($"Not all of the remote configuration service's dependencies could be resolved: {check.Result}");

        try
        {
            SetDefaults();
            FetchValues();
        }
        catch (Exception e)
        {
            log.Error($"Remote configuration: registering the defaults or starting the fetch failed: {e.Message}");
        }
    }

    private void SetDefaults()
    {
        var defaults = new Dictionary<string, object>(19, StringComparer.Ordinal);
        AddScalar(defaults, InterstitialFirstShow);
        AddScalar(defaults, InterstitialInterval);
        AddScalar(defaults, RoomBtnFirstShow);
        AddList(defaults, ConversionPlayTimes);
        AddList(defaults, StageIdList);
        AddList(defaults, PushTextNumberList);
        AddList(defaults, PushHourList);
        AddScalar(defaults, PushTimeDecreasing);
        AddScalar(defaults, IsGifAniBeforeActive);
        AddScalar(defaults, IsGifAniAfterActive);
        AddScalar(defaults, OurNewAppGifURL);
        AddScalar(defaults, OurNewAppStoreURL);
        AddScalar(defaults, OurNewAppName);
        AddScalar(defaults, IsOurNewAppClipVisible);
        AddScalar(defaults, HintAnimationDelay);
        AddScalar(defaults, BgmDefaultON);
        AddScalar(defaults, SkinProgressCount);
        AddScalar(defaults, RoomRewardBtnPattern);
        AddScalar(defaults, Clear10xAdsFirstShow);
        // Not awaited: the fetch goes straight on.
        _ = _remote!.SetDefaultsAsync(defaults);
    }

    private static void AddScalar<T>(Dictionary<string, object> defaults, RemoteConfigDataSet<T> entry) where T : notnull
        => defaults[entry.PropertyName] = entry.Value;

    private static void AddList(Dictionary<string, object> defaults, RemoteConfigDataSet<IReadOnlyList<int>> entry)
        => defaults[entry.PropertyName] = JoinList(entry.Value);

    /// <summary>A list as it travels: decimal numbers joined with "," and no spaces.</summary>
    internal static string JoinList(IReadOnlyList<int> numbers)
    {
        var text = new StringBuilder();
        for (int i = 0; i < numbers.Count; i++)
        {
            if (i > 0) text.Append(',');
            text.Append(numbers[i].ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    private Task FetchValues()
    {
        var remote = _remote!;
        var fetchTask = remote.FetchAsync(TimeSpan.Zero);
        return remote.ContinueOnMainThread(fetchTask, FetchComplete);
    }

    private void FetchComplete(Task fetchTask)
    {
        // The service's status tells, not the task. A failed or pending fetch leaves the defaults for
        // this run; the service has logged why.
        if (!this.IsAlive() || _remote!.LastFetchStatus != RemoteFetchStatus.Success) return;
        _remote.ContinueOnMainThread(_remote.ActivateAsync(), OnActivated);
    }

    private void OnActivated(Task activation)
    {
        if (!this.IsAlive()) return;
        ApplyValues();
        IsAlreadyFetched = true;
        // The listeners of this moment, called in a later turn: whoever comes after the flag is set is not called.
        var listeners = OnFetched;
        if (listeners is not null) _mainContext!.Post(static state => ((Action)state!)(), listeners);
    }

    private void ApplyValues()
    {
        var remote = _remote!;
        ApplyInt(remote, InterstitialFirstShow);
        ApplyFloat(remote, InterstitialInterval);
        ApplyFloat(remote, RoomBtnFirstShow);
        ApplyInt(remote, PushTimeDecreasing);
        ApplyBool(remote, IsGifAniBeforeActive);
        ApplyBool(remote, IsGifAniAfterActive);
        ApplyBool(remote, IsOurNewAppClipVisible);
        ApplyFloat(remote, HintAnimationDelay);
        ApplyString(remote, OurNewAppStoreURL);
        ApplyString(remote, OurNewAppGifURL);
        ApplyString(remote, OurNewAppName);
        ApplyBool(remote, BgmDefaultON);
        ApplyInt(remote, SkinProgressCount);
        ApplyInt(remote, RoomRewardBtnPattern);
        ApplyInt(remote, Clear10xAdsFirstShow);
        ApplyList(remote, ConversionPlayTimes);
        ApplyList(remote, StageIdList);
        ApplyList(remote, PushTextNumberList);
        ApplyList(remote, PushHourList);
    }

    // Each value is read once, as text, and judged here: a value of the wrong kind (a word where a
    // number belongs) keeps the entry's value rather than becoming 0 or false, and says so.
    // The cast truncates toward zero (7.9 gives 7, -7.9 gives -7) and saturates out of range.
    private static void ApplyInt(IRemoteConfig remote, RemoteConfigDataSet<int> entry)
    {
        if (TryNumber(remote, entry.PropertyName, entry.Value, out double number)) entry.Value = (int)number;
    }

    private static void ApplyFloat(IRemoteConfig remote, RemoteConfigDataSet<float> entry)
    {
        if (TryNumber(remote, entry.PropertyName, entry.Value, out double number)) entry.Value = (float)number;
    }

    private static void ApplyBool(IRemoteConfig remote, RemoteConfigDataSet<bool> entry)
    {
        var text = remote.GetString(entry.PropertyName)?.Trim() ?? "";
        if (IsWord(text, "true", "1", "yes", "on")) entry.Value = true;
        else if (IsWord(text, "false", "0", "no", "off")) entry.Value = false;
        else WarnWrongKind(entry.PropertyName, text, "true or false", entry.Value ? "true" : "false");
    }

    private static bool TryNumber<T>(IRemoteConfig remote, string key, T current, out double number) where T : IFormattable
    {
        var text = remote.GetString(key)?.Trim() ?? "";
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && double.IsFinite(number)) return true;
        WarnWrongKind(key, text, "a number", current.ToString(null, CultureInfo.InvariantCulture));
        return false;
    }

    private static bool IsWord(string text, params ReadOnlySpan<string> words)
    {
        foreach (var word in words)
            if (text.Equals(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private static void WarnWrongKind(string key, string text, string expected, string kept)
        => Debug.LogWarning($"Remote configuration: {key} '{text}' is not {expected}; {kept} is kept");

    private static void ApplyString(IRemoteConfig remote, RemoteConfigDataSet<string> entry) => entry.Value = remote.GetString(entry.PropertyName) ?? "";

    private static void ApplyList(IRemoteConfig remote, RemoteConfigDataSet<IReadOnlyList<int>> entry)
        => entry.Value = ParseList(remote.GetString(entry.PropertyName), entry.Value);

    /// <summary>
    /// The whole numbers of a list text split at "," and ";", in order; empty pieces, words and
    /// fractions are dropped. With no number at all the previous list stays.
    /// </summary>
    internal static IReadOnlyList<int> ParseList(string? text, IReadOnlyList<int> previous)
    {
        if (string.IsNullOrEmpty(text)) return previous;
        List<int>? numbers = null;
        foreach (var piece in text.Split(s_listSeparators))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)) (numbers ??= []).Add(number);
        }
        return numbers ?? previous;
    }

    /// <summary>Stage ids 1 to 200 in order, with the eight held back to the end.</summary>
    internal static IReadOnlyList<int> DefaultStageIdList()
    {
        var ids = new List<int>(200);
        for (int id = 1; id <= 200; id++)
        {
            if (Array.IndexOf(s_stagesPlayedLast, id) < 0) ids.Add(id);
        }
        ids.AddRange(s_stagesPlayedLast);
        return ids;
    }
}
