namespace Brightline.Platform.Reactive;

/// <summary>
/// A time provider whose clock is the game clock: timers (R3's Delay and Timer among them) fire in
/// the engine's timer phase once the game time has reached them, timers due at the same instant
/// in creation order.
/// </summary>
public sealed class GameTimeProvider(GameClock clock) : TimeProvider
{
    private static readonly DateTimeOffset s_epoch = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly List<GameTimer> _timers = [];
    private readonly List<GameTimer> _due = [];
    private long _sequence;

    public override DateTimeOffset GetUtcNow() => s_epoch.AddTicks(clock.TimeTicks);
    public override long GetTimestamp() => clock.TimeTicks;
    public override long TimestampFrequency => GameClock.TicksPerSecond;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public int PendingCount
    {
        get { lock (_timers) return _timers.Count; }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new GameTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    internal long Now => clock.TimeTicks;

    internal void Schedule(GameTimer timer)
    {
        lock (_timers)
        {
            timer.Sequence = ++_sequence;
            if (!_timers.Contains(timer)) _timers.Add(timer);
        }
    }

    internal void Unschedule(GameTimer timer)
    {
        lock (_timers) _timers.Remove(timer);
    }

    /// <summary>Fires every timer whose time has come, earliest first.</summary>
    internal void Fire()
    {
        long now = clock.TimeTicks;
        // Timers set while firing with no delay fire in this same pass; the bound guards a timer of period zero.
        for (int round = 0; round < 64; round++)
        {
            _due.Clear();
            lock (_timers)
            {
                foreach (var t in _timers)
                    if (t.DueTicks <= now) _due.Add(t);
            }
            if (_due.Count == 0) return;
            _due.Sort(static (a, b) => a.DueTicks != b.DueTicks ? a.DueTicks.CompareTo(b.DueTicks) : a.Sequence.CompareTo(b.Sequence));
            foreach (var t in _due) t.Fire(now);
        }
    }
}
