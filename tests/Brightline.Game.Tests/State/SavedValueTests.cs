/*
 * Checks the saved-value classes, whose static Value properties read and write the current
 * engine's preference store under a fixed key. The constructor makes a host over an empty memory
 * store, and xUnit creates the class anew for each case, so nothing carries over between cases.
 * The theories receive names, which IntValue and BoolValue turn into a key, a getter and a setter,
 * so one test body serves several classes. The tests use the store directly to see what was
 * written and to plant values.
 */
using Brightline.Game.State;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.State;

[Collection(StaticStateCollection.Name)]
public class SavedValueTests
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly HeadlessHost _host;

    // The host makes its engine, and so its store, the current one for the saved values.
    public SavedValueTests() => _host = new HeadlessHost(preferences: _store);

    // Name, key, and what a stored -3 reads as: only the cleared level is held to its range.
    public static TheoryData<string, string, int> IntValues => new()
    {
        { nameof(ClearedStageLevel), "ClearedLevel", 0 },
        { nameof(TotalCoin), "TotalCoin", -3 },
        { nameof(RoomLevel), "RoomLevel", -3 },
        { nameof(InterstitialShowTimes), "InterstitialShowTimes", -3 },
        { nameof(RewardShowTimes), "RewardShowTimes", -3 },
        { nameof(CountFromNotification), "CountFromNotification", -3 },
    };

    /// <summary>
    /// The delegates go to the property on each call and hold no value themselves. A name without a
    /// case throws, so a row added to the data needs a case here too.
    /// </summary>
    private static (string Key, Func<int> Get, Action<int> Set) IntValue(string name) => name switch
    {
        nameof(ClearedStageLevel) => (ClearedStageLevel.KEY, () => ClearedStageLevel.Value, v => ClearedStageLevel.Value = v),
        nameof(TotalCoin) => (TotalCoin.KEY, () => TotalCoin.Value, v => TotalCoin.Value = v),
        nameof(RoomLevel) => (RoomLevel.KEY, () => RoomLevel.Value, v => RoomLevel.Value = v),
        nameof(InterstitialShowTimes) => (InterstitialShowTimes.KEY, () => InterstitialShowTimes.Value, v => InterstitialShowTimes.Value = v),
        nameof(RewardShowTimes) => (RewardShowTimes.KEY, () => RewardShowTimes.Value, v => RewardShowTimes.Value = v),
        nameof(CountFromNotification) => (CountFromNotification.KEY, () => CountFromNotification.Value, v => CountFromNotification.Value = v),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(IntValues))]
    public void An_integer_value_reads_0_when_absent_and_goes_to_the_store_on_every_read_and_write(string name, string key, int minusThreeReads)
    {
        var (constKey, get, set) = IntValue(name);
        Assert.Equal(key, constKey);
        Assert.Equal(0, get());
        Assert.False(_store.HasKey(key)); // reading writes nothing

        set(7);
        // The fallback of -99 could not be mistaken for the 7, so this proves that the write
        // reached the store.
        Assert.Equal(7, _store.GetInt(key, -99));

        // Planted past the property after it was set to 7; a getter that remembered its last value
        // would still give 7.
        _store.SetInt(key, -3); // outside the expected range
        Assert.Equal(minusThreeReads, get());
    }

    /// <summary>
    /// Name, key, and what the value reads as while nothing is stored.
    /// </summary>
    public static TheoryData<string, string, bool> BoolValues => new()
    {
        { nameof(VibrationActive), "VibrationActive", true },
        { nameof(InstagramFollowButtonTapped), "InstagramFollowButtonTapped", false },
        { nameof(SoundActive), "SoundActive", false }, // the remote default until the remote store exists
    };

    private static (string Key, Func<bool> Get, Action<bool> Set) BoolValue(string name) => name switch
    {
        nameof(VibrationActive) => (VibrationActive.KEY, () => VibrationActive.Value, v => VibrationActive.Value = v),
        nameof(InstagramFollowButtonTapped) => (InstagramFollowButtonTapped.KEY, () => InstagramFollowButtonTapped.Value, v => InstagramFollowButtonTapped.Value = v),
        nameof(SoundActive) => (SoundActive.KEY, () => SoundActive.Value, v => SoundActive.Value = v),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(BoolValues))]
    public void A_boolean_is_stored_as_1_or_0_and_only_1_reads_true(string name, string key, bool whenAbsent)
    {
        var (constKey, get, set) = BoolValue(name);
        Assert.Equal(key, constKey);
        Assert.Equal(whenAbsent, get());

        set(false);
        Assert.Equal(0, _store.GetInt(key, -99));
        Assert.False(get());
        set(true);
        Assert.Equal(1, _store.GetInt(key, -99));
        Assert.True(get());

        // Other non-zero numbers do not count as true: 2 and -1 read false just as 0 does.
        foreach (int stored in new[] { 2, -1, 0 })
        {
            _store.SetInt(key, stored);
            Assert.False(get());
        }
    }

    /// <summary>
    /// The default is asked for at each read while no choice is saved, and no longer matters once
    /// one is.
    /// </summary>
    [Fact]
    public void SoundActive_with_nothing_saved_follows_the_remote_default_at_the_moment_of_reading()
    {
        // The function is static and shared with other tests, so it is kept here and put back in
        // the finally block.
        var builtIn = RemoteDefaults.BgmDefaultON;
        bool remote = true;
        try
        {
            // The lambda captures the variable and not its value, so assigning remote below
            // changes the default with no new function.
            RemoteDefaults.BgmDefaultON = () => remote;
            Assert.True(SoundActive.Value);
            remote = false;
            Assert.False(SoundActive.Value);

            // Set to the opposite of the choice about to be saved, so a read that still followed
            // the default would give true and fail.
            remote = true;
            SoundActive.Value = false; // a saved choice wins over the remote default
            Assert.False(SoundActive.Value);
        }
        finally
        {
            RemoteDefaults.BgmDefaultON = builtIn;
        }
        // Calls the function kept at the start: the default in place before this test gives false.
        Assert.False(builtIn());
    }
}
