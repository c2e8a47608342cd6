/*
 * Checks the remote configuration store from its defaults to its destruction: how server texts are
 * parsed and applied, when the fetched event is raised, how the dependency check is retried and
 * what the static seams answer. Most tests call Create, which puts a ScriptedRemoteConfig in as
 * the service, then run frames until the fetch has settled and read the store. Server values
 * belong in Create's script, before any frames are run by the test, because the store fetches only
 * once. The scene and the service are kept in fields, so Dispose can tear the scene down.
 */
using Brightline.Game.Puzzle;
using Brightline.Game.RemoteConfig;
using Brightline.Game.Scenes;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.RemoteConfig;

/// <summary>
/// xUnit does not run tests of one collection in parallel. These tests need that, because the
/// store's Instance and the seams are static and shared by the whole process.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class RemoteConfigDataStoreTests : IDisposable
{
    /// <summary>
    /// The order in which the store must read its nineteen keys, with the single values first and
    /// the four lists last. It is compared with the service's recorded reads, so a key skipped or
    /// read twice fails as well.
    /// </summary>
    private static readonly string[] s_applyOrder =
    [
        "InterstitialFirstShow", "InterstitialInterval", "RoomBtnFirstShow", "PushTimeDecreasing", "IsGifAniBeforeActive",
        "IsGifAniAfterActive", "IsOurNewAppClipVisible", "HintAnimationDelay", "OurNewAppStoreURL", "OurNewAppGifURL",
        "OurNewAppName", "BgmDefaultON", "SkinProgressCount", "RoomRewardBtnPattern", "Clear10xAdsFirstShow",
        "ConversionPlayTimes", "StageIdList", "PushTextNumberList", "PushHourList",
    ];

    private StoreScene? _scene;
    /// <summary>
    /// Set inside Create's callback, so it stays null in a test that builds its scene another way.
    /// </summary>
    private ScriptedRemoteConfig? _remote;

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so the scene is torn
    /// down even when an assertion has thrown.
    /// </summary>
    public void Dispose() => _scene?.Dispose();

    private StoreScene Create(Action<ScriptedRemoteConfig>? script = null, RemoteConfigAddresses? addresses = null)
    {
        // The service needs the host's synchronization context, so it can only be built in this
        // callback. The script runs on it before it is handed over.
        _scene = StoreScene.Create(host =>
        {
            _remote = new ScriptedRemoteConfig(host.Engine.SynchronizationContext);
            script?.Invoke(_remote);
            return _remote;
        }, addresses);
        return _scene;
    }

    /// <summary>Runs until the fetch's last step on the main thread has run, and a few frames more.</summary>
    private void RunFetch(StoreScene s)
    {
        // A successful fetch is over only when the store has also raised its flag. After a failed
        // or pending one the flag stays down, so the continuation alone ends the wait. Running out
        // of frames returns false and fails the test.
        Assert.True(Frames.RunUntil(s.Host, () => _remote!.ContinuationsRun > 0 && (s.Store.IsAlreadyFetched || _remote.FetchOutcome != RemoteFetchStatus.Success)));
        s.Host.RunFrames(5);
    }

    /// <summary>
    /// Leaves out the store and GIF URLs, whose defaults depend on the addresses given to Create.
    /// </summary>
    private static void AssertDefaults(RemoteConfigDataStore store)
    {
        Assert.Equal(4, store.InterstitialFirstShow.Value);
        Assert.Equal(30f, store.InterstitialInterval.Value);
        Assert.Equal(10f, store.RoomBtnFirstShow.Value);
        Assert.Equal([5, 10, 20, 30], store.ConversionPlayTimes.Value);
        Assert.Equal(RemoteConfigDataStore.DefaultStageIdList(), store.StageIdList.Value);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], store.PushTextNumberList.Value);
        Assert.Equal([12, 24, 48, 72, 96, 120, 144, 168], store.PushHourList.Value);
        Assert.Equal(6, store.PushTimeDecreasing.Value);
        Assert.True(store.IsGifAniBeforeActive.Value);
        Assert.False(store.IsGifAniAfterActive.Value);
        Assert.Equal("Brightline Tales", store.OurNewAppName.Value);
        Assert.True(store.IsOurNewAppClipVisible.Value);
        Assert.Equal(3f, store.HintAnimationDelay.Value);
        Assert.False(store.BgmDefaultON.Value);
        Assert.Equal(10, store.SkinProgressCount.Value);
        Assert.Equal(1, store.RoomRewardBtnPattern.Value);
        Assert.Equal(3, store.Clear10xAdsFirstShow.Value);
    }

    [Fact]
    public void Every_entry_holds_its_default_and_is_keyed_by_its_field_name()
    {
        var s = Create();
        AssertDefaults(s.Store);
        Assert.False(s.Store.IsAlreadyFetched);
        Assert.Equal("", s.Store.OurNewAppGifURL.Value);
        // The name doubles as the key looked up on the server, so a renamed entry would no longer
        // find its value.
        Assert.Equal("StageIdList", s.Store.StageIdList.PropertyName);
        Assert.Equal("Clear10xAdsFirstShow", s.Store.Clear10xAdsFirstShow.PropertyName);
    }

    [Fact]
    public void The_default_stage_order_holds_every_stage_once_with_eight_held_back_to_the_end()
    {
        var ids = RemoteConfigDataStore.DefaultStageIdList();
        Assert.Equal(200, ids.Count);
        // Sorting and comparing with 1 to 200 proves that each stage occurs exactly once; the
        // count alone would miss a duplicate that hides a gap.
        Assert.Equal(Enumerable.Range(1, 200), ids.Order());
        Assert.Equal([1, 2, 3, 4, 5, 6, 8, 9, 11, 12, 16], ids.Take(11));
        Assert.Equal([200, 7, 10, 13, 14, 15, 24, 29, 44], ids.TakeLast(9));
        // Levels 1, 7, 192 and 193 play stages 1, 8, 200 and 7.
        Assert.Equal((1, 8, 200, 7), (ids[0], ids[6], ids[191], ids[192]));
    }

    [Fact]
    public void All_nineteen_defaults_are_registered_typed_with_lists_as_comma_joined_text_then_fetched_uncached()
    {
        var s = Create(addresses: new RemoteConfigAddresses("https://gif.example/clip.gif", "https://store.example/app"));
        // Stops as soon as the fetch has been asked for, because the defaults must already be
        // registered by then.
        Assert.True(Frames.RunUntil(s.Host, () => _remote!.Fetches > 0));

        var expected = new Dictionary<string, object>
        {
            ["InterstitialFirstShow"] = 4,
            ["InterstitialInterval"] = 30f,
            ["RoomBtnFirstShow"] = 10f,
            ["ConversionPlayTimes"] = "5,10,20,30",
            ["StageIdList"] = RemoteConfigDataStore.JoinList(RemoteConfigDataStore.DefaultStageIdList()),
            ["PushTextNumberList"] = "1,2,3,4,5,6,7,8",
            ["PushHourList"] = "12,24,48,72,96,120,144,168",
            ["PushTimeDecreasing"] = 6,
            ["IsGifAniBeforeActive"] = true,
            ["IsGifAniAfterActive"] = false,
            ["OurNewAppGifURL"] = "https://gif.example/clip.gif",
            ["OurNewAppStoreURL"] = "https://store.example/app",
            ["OurNewAppName"] = "Brightline Tales",
            ["IsOurNewAppClipVisible"] = true,
            ["HintAnimationDelay"] = 3f,
            ["BgmDefaultON"] = false,
            ["SkinProgressCount"] = 10,
            ["RoomRewardBtnPattern"] = 1,
            ["Clear10xAdsFirstShow"] = 3,
        };
        var registered = _remote!.Defaults!;
        Assert.Equal(expected.Keys.Order(), registered.Keys.Order());
        foreach (var (key, value) in expected)
        {
            // IsType wants the exact type, so a whole number registered as a float or as text
            // fails here. The integer 4 and the float 30 must keep their own types.
            Assert.IsType(value.GetType(), registered[key]);
            Assert.Equal(value, registered[key]);
        }
        var stageText = (string)registered["StageIdList"];
        Assert.StartsWith("1,2,3,4,5,6,8,9,11,12,16,", stageText);
        Assert.EndsWith(",200,7,10,13,14,15,24,29,44", stageText);
        Assert.Equal(TimeSpan.Zero, _remote.CacheExpiration);
    }

    /// <summary>
    /// Commas and semicolons both separate. In "3;5,,x,2.5,9" the empty piece, the x and the
    /// fraction are dropped, leaving 3, 5 and 9. A number one past either end of the int range is
    /// dropped and not clamped, and exponents and hexadecimal are not accepted.
    /// </summary>
    [Theory]
    [InlineData("3;5,,x,2.5,9", new[] { 3, 5, 9 })]
    [InlineData("42", new[] { 42 })]
    [InlineData("-1,0", new[] { -1, 0 })]
    [InlineData(" 12 ; 4", new[] { 12, 4 })]
    [InlineData("2147483648,1,-2147483649", new[] { 1 })]
    [InlineData("1e3,0x10,7", new[] { 7 })]
    [InlineData("abc", null)]
    [InlineData("", null)]
    [InlineData(",;, ;", null)]
    [InlineData("2.5", null)]
    public void A_list_text_keeps_its_whole_numbers_in_order_or_else_the_previous_list(string text, int[]? expected)
    {
        IReadOnlyList<int> previous = [100, 200];
        var parsed = RemoteConfigDataStore.ParseList(text, previous);
        // Same demands the very list that was passed in and not an equal copy; its 100 and 200
        // occur in no row, so a kept list cannot be mistaken for a parsed one.
        if (expected is null) Assert.Same(previous, parsed);
        else Assert.Equal(expected, parsed);
    }

    /// <summary>
    /// Rounding down would turn -7.9 into -8; dropping the fraction gives -7. Unlike a list item, a
    /// number too large for an int is held at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("7.9", 7)]
    [InlineData("-7.9", -7)]
    [InlineData("-1", -1)]
    [InlineData("0.5", 0)]
    [InlineData("12", 12)]
    [InlineData("1e12", int.MaxValue)]
    public void An_integer_entry_takes_the_server_number_truncated_toward_zero(string server, int expected)
    {
        var s = Create(r =>
        {
            r.Server["InterstitialFirstShow"] = server;
            r.Server["Clear10xAdsFirstShow"] = server;
        });
        RunFetch(s);
        Assert.Equal(expected, s.Store.InterstitialFirstShow.Value);
        Assert.Equal(expected, s.Store.Clear10xAdsFirstShow.Value);
    }

    /// <summary>
    /// The last two columns are the words of the log line: the kind that was wanted and the default
    /// as it is printed, so 30f appears as 30. NaN is refused although it can be parsed as a float.
    /// </summary>
    [Theory]
    [InlineData("InterstitialFirstShow", "abc", "a number", "4")]
    [InlineData("InterstitialFirstShow", "", "a number", "4")]
    [InlineData("HintAnimationDelay", "NaN", "a number", "3")]
    [InlineData("InterstitialInterval", "soon", "a number", "30")]
    [InlineData("IsGifAniBeforeActive", "maybe", "true or false", "true")]
    [InlineData("Clear10xAdsFirstShow", "[1]", "a number", "3")]
    public void A_value_of_the_wrong_kind_keeps_the_default_and_names_the_key(string key, string server, string expected, string kept)
    {
        var s = Create(r => r.Server[key] = server);
        RunFetch(s);

        // One bad value does not fail the fetch: the flag still goes up, and the check of the
        // other defaults shows that nothing else was disturbed.
        Assert.True(s.Store.IsAlreadyFetched);
        AssertDefaults(s.Store);
        Assert.Contains($"Remote configuration: {key} '{server}' is not {expected}; {kept} is kept", s.Host.Log.Messages);
    }

    [Fact]
    public void Fetched_values_are_applied_in_order_with_unset_keys_on_their_defaults_and_each_list_judged_alone()
    {
        var s = Create(r =>
        {
            r.Server["InterstitialInterval"] = "12.5";
            r.Server["RoomBtnFirstShow"] = "7";
            r.Server["IsGifAniBeforeActive"] = "false";
            r.Server["IsGifAniAfterActive"] = "true";
            r.Server["OurNewAppName"] = "Other Tales";
            r.Server["OurNewAppStoreURL"] = "https://store.example/other";
            r.Server["BgmDefaultON"] = "true";
            // The four lists get different fates in one fetch: this one keeps 3, 5 and 9,
            // ConversionPlayTimes is replaced, and the two push lists hold no number and stay on
            // their defaults.
            r.Server["StageIdList"] = "3;5,,x,2.5,9";
            r.Server["ConversionPlayTimes"] = "1;2";
            r.Server["PushHourList"] = "abc";
            r.Server["PushTextNumberList"] = "";
        });
        RunFetch(s);

        Assert.True(s.Store.IsAlreadyFetched);
        // Only eleven keys are set on the server, yet all nineteen must be read.
        Assert.Equal(s_applyOrder, _remote!.Reads);
        Assert.Equal(12.5f, s.Store.InterstitialInterval.Value);
        Assert.Equal(7f, s.Store.RoomBtnFirstShow.Value);
        Assert.False(s.Store.IsGifAniBeforeActive.Value);
        Assert.True(s.Store.IsGifAniAfterActive.Value);
        Assert.Equal("Other Tales", s.Store.OurNewAppName.Value);
        Assert.Equal("https://store.example/other", s.Store.OurNewAppStoreURL.Value);
        Assert.True(s.Store.BgmDefaultON.Value);
        Assert.Equal([3, 5, 9], s.Store.StageIdList.Value);
        Assert.Equal([1, 2], s.Store.ConversionPlayTimes.Value);
        Assert.Equal([12, 24, 48, 72, 96, 120, 144, 168], s.Store.PushHourList.Value);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], s.Store.PushTextNumberList.Value);
        // Unset on the server: the registered default comes back.
        Assert.Equal(4, s.Store.InterstitialFirstShow.Value);
        Assert.Equal(3f, s.Store.HintAnimationDelay.Value);
        Assert.Equal(10, s.Store.SkinProgressCount.Value);
        Assert.Equal("", s.Store.OurNewAppGifURL.Value);
    }

    [Fact]
    public void OnFetched_is_raised_once_in_a_later_turn_and_never_for_a_listener_added_afterwards()
    {
        var s = Create(r => r.Server["IsGifAniAfterActive"] = "true");
        int seamNotices = 0;
        void OnSeam() => seamNotices++;
        // The event is static, so the handler is taken off in the finally block; otherwise it
        // would stay attached after this test.
        StageFlowSeam.RemoteFetched += OnSeam;
        try
        {
            Assert.True(Frames.RunUntil(s.Host, () => s.Store.IsAlreadyFetched));
            // The flag is already up while no listener has been called yet, which shows that the
            // event comes in a later turn than the values.
            Assert.Equal(0, s.Fetched);

            int late = 0;
            // Added after the flag went up but before the event is raised, and still never called.
            // The listeners are therefore settled by the time the flag can be seen.
            s.Store.OnFetched += () => late++;
            s.Host.RunFrame();
            Assert.Equal(1, s.Fetched);
            Assert.Equal(1, seamNotices);

            // Five more seconds give a repeated check, fetch or event time to show itself.
            s.Host.RunSeconds(5);
            Assert.Equal((1, 1, 0), (s.Fetched, seamNotices, late));
            Assert.Equal(1, _remote!.Fetches);
            Assert.Equal(1, _remote.Checks);
        }
        finally
        {
            StageFlowSeam.RemoteFetched -= OnSeam;
        }
    }

    [Theory]
    [InlineData(RemoteFetchStatus.Failure)]
    [InlineData(RemoteFetchStatus.Pending)]
    public void A_fetch_that_fails_or_stays_pending_leaves_every_default_for_the_run(RemoteFetchStatus outcome)
    {
        var s = Create(r =>
        {
            // The server holds new values on purpose: if the store applied them despite the
            // outcome, 9 and the list 1, 2 would replace the defaults.
            r.FetchOutcome = outcome;
            r.Server["InterstitialFirstShow"] = "9";
            r.Server["StageIdList"] = "1,2";
        });
        RunFetch(s);
        s.Host.RunSeconds(5);

        AssertDefaults(s.Store);
        Assert.False(s.Store.IsAlreadyFetched);
        Assert.Equal(0, s.Fetched);
        Assert.Equal(1, _remote!.Fetches);
        // Ending without a fetch is an ordinary outcome, so nothing above Info may be logged.
        Assert.DoesNotContain(s.Host.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void A_dependency_check_that_cannot_start_is_tried_six_times_in_all_then_the_store_stays_on_defaults()
    {
        var times = new List<double>();
        // Declared before Create so that the check can read the host's clock. The check must not
        // run until Create has returned and s is set.
        StoreScene? s = null;
        s = Create(r => r.Check = () =>
        {
            times.Add(s!.Host.Time);
            // Thrown by the call itself and not through a returned task, which is what makes the
            // store try again. A task that fails later is logged and the fetch goes ahead.
            throw new InvalidOperationException("no services on this device");
        });
        s.Host.RunSeconds(10);

        Assert.Equal(6, times.Count);
        // The first try comes at 0.2 seconds and the others 0.6 apart, so the sixth is due at
        // about 3.2 and the 10 seconds leave ample time for a seventh to appear. The upper slack
        // lets a try wait for the next frame; the 1e-9 allows for rounding.
        Assert.InRange(times[0], 0.2, 0.2 + 0.021);
        for (int i = 1; i < times.Count; i++) Assert.InRange(times[i] - times[i - 1], 0.6 - 1e-9, 0.6 + 0.021);
        var errors = s.Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Equal(6, errors.Count);
        Assert.All(errors, m => Assert.Equal("Checking and fixing the remote configuration service's dependencies failed: no services on this device", m));
        // After the last try the store gives up before the next stage, so neither the defaults nor
        // a fetch ever reach the service.
        Assert.Equal(0, _remote!.Fetches);
        Assert.Null(_remote.Defaults);
        AssertDefaults(s.Store);
    }

    [Theory]
    [InlineData("available", LogLevel.Info, "Remote configuration service's dependencies: Available")]
    [InlineData("missing", LogLevel.Error, "Not all of the remote configuration service's dependencies could be resolved: UnavailableMissing")]
    [InlineData("faulted", LogLevel.Error, "Not all of the remote configuration service's dependencies could be resolved: store unreachable")]
    public void The_dependency_status_is_logged_and_the_defaults_and_fetch_follow_whatever_it_is(string check, LogLevel level, string line)
    {
        var s = Create(r =>
        {
            // The default is 10, so reading 5 at the end proves that the fetch ran and was applied
            // even when the status was bad.
            r.Server["SkinProgressCount"] = "5";
            r.Check = check switch
            {
                "available" => static () => Task.FromResult(DependencyStatus.Available),
                "missing" => static () => Task.FromResult(DependencyStatus.UnavailableMissing),
                _ => static () => Task.FromException<DependencyStatus>(new InvalidOperationException("store unreachable")),
            };
        });
        RunFetch(s);

        Assert.Contains((level, line), s.Host.Log.Entries);
        Assert.NotNull(_remote!.Defaults);
        Assert.Equal(5, s.Store.SkinProgressCount.Value);
        Assert.Equal(1, s.Fetched);
    }

    [Fact]
    public void With_no_service_registered_the_store_says_so_once_and_stays_on_defaults()
    {
        // A null from the callback leaves the engine without a service. The whole log is compared
        // below, so a second notice or any other entry fails the test.
        _scene = StoreScene.Create(_ => null);
        _scene.Host.RunSeconds(5);
        Assert.Equal([(LogLevel.Info, "Remote configuration: no service is registered; using defaults")], _scene.Host.Log.Entries);
        AssertDefaults(_scene.Store);
    }

    [Fact]
    public void The_seams_read_the_store_while_it_lives_and_get_their_defaults_back_when_it_is_destroyed()
    {
        var s = Create(r =>
        {
            r.Server["IsGifAniBeforeActive"] = "false";
            r.Server["IsGifAniAfterActive"] = "true";
            r.Server["BgmDefaultON"] = "true";
        });
        // Before the fetch the seams already give the store's defaults, and the three server
        // values are the opposite of them, so each later change can be seen.
        Assert.True(StageFlowSeam.IsGifAniBeforeActive());
        Assert.False(SoundActive.Value);
        RunFetch(s);

        Assert.False(StageFlowSeam.IsGifAniBeforeActive());
        Assert.True(StageFlowSeam.IsGifAniAfterActive());
        Assert.True(RemoteDefaults.BgmDefaultON());
        // Nothing saved yet: the sound setting follows the remote default.
        Assert.True(SoundActive.Value);

        s.Store.GameObject.Destroy();
        // The seams are checked only after a frame has run, which gives the destruction time to
        // take effect.
        s.Host.RunFrame();
        Assert.True(StageFlowSeam.IsGifAniBeforeActive());
        Assert.False(StageFlowSeam.IsGifAniAfterActive());
        Assert.False(RemoteDefaults.BgmDefaultON());
    }

    [Fact]
    public void A_store_left_alive_in_an_engine_that_no_longer_runs_answers_nothing_through_the_seams()
    {
        var s = Create(r => r.Server["IsGifAniAfterActive"] = "true");
        RunFetch(s);
        Assert.True(StageFlowSeam.IsGifAniAfterActive());

        // The second host becomes the current engine. The first store is still alive with its
        // fetched true, yet the seam must answer with its own default of false.
        var other = new HeadlessHost();
        other.LoadScene(new DelegateSceneBuilder("Other", (_, _) => { }));
        Assert.False(StageFlowSeam.IsGifAniAfterActive());
        // Makes the first engine current again before Dispose tears down the scene that belongs to
        // it.
        s.Host.Engine.MakeCurrent();
    }

    [Fact]
    public void The_store_moves_to_the_survivors_scene_on_start_and_serves_the_next_scene_with_its_fetched_values()
    {
        var s = Create(r => r.Server["SkinProgressCount"] = "20");
        RunFetch(s);
        var host = s.Host;
        // Loading another scene does not destroy what is in the persistent scene, which is how the
        // store outlives the load below.
        Assert.Same(host.Engine.Scenes.PersistentScene, s.Store.GameObject.Scene);

        RemoteConfigDataStore? again = null;
        // EnsureCreated must find the living store and return it, not build a second one that
        // would fetch again.
        host.Engine.Scenes.Register(new DelegateSceneBuilder("Next", (_, engine) => again = RemoteConfigDataStore.EnsureCreated(engine)));
        host.Engine.Scenes.LoadScene("Next");
        host.RunFrames(3);

        Assert.Same(s.Store, again);
        Assert.True(s.Store.IsAlive());
        Assert.Same(s.Store, RemoteConfigDataStore.Instance);
        // 20 came from the server and the default is 10, so this shows that the values were
        // carried over and not reset.
        Assert.Equal(20, RemoteConfigDataStore.Instance!.SkinProgressCount.Value);
        Assert.Equal(1, _remote!.Fetches);
        Assert.DoesNotContain(host.Log.Messages, m => m.Contains("既に", StringComparison.Ordinal));
    }

    [Fact]
    public void The_game_scene_creates_the_store_on_a_survivor_object()
    {
        var host = new HeadlessHost(frameSeconds: 1 / 60.0);
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(2);
        var store = host.Engine.FindFirstObjectByType<RemoteConfigDataStore>();
        try
        {
            Assert.NotNull(store);
            Assert.Same(host.Engine.Scenes.PersistentScene, store.GameObject.Scene);
        }
        finally
        {
            // This test has no StoreScene for Dispose to clean up, so it destroys the store
            // itself, even after a failed assertion. The frame lets the destruction finish, so
            // that the static seams are back on their defaults for the next test.
            store?.GameObject.Destroy();
            host.RunFrame();
        }
    }
}
