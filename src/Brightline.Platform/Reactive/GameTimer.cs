/*
 * A timer on game ticks that the provider fires from its own pass. Change sets the due tick and
 * puts the timer on the provider's list.
 */
namespace Brightline.Platform.Reactive;

internal sealed class GameTimer(GameTimeProvider provider, TimerCallback callback, object? state) : ITimer
{
    private long _periodTicks = -1;
    private bool _disposed;

    internal long DueTicks = long.MaxValue;
    internal long Sequence;

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (_disposed) return false;
        _periodTicks = period == Timeout.InfiniteTimeSpan ? -1 : Math.Max(0, period.Ticks);
        if (dueTime == Timeout.InfiniteTimeSpan)
        {
            DueTicks = long.MaxValue;
            provider.Unschedule(this);
            return true;
        }
        DueTicks = provider.Now + Math.Max(0, dueTime.Ticks);
        provider.Schedule(this);
        return true;
    }

    internal void Fire(long now)
    {
        // An earlier callback in the same pass may have disposed or moved this timer.
        if (_disposed || DueTicks > now) return;
        // The next due tick is set before the callback, so a Change made inside it stands. With
        // period 30, due 100 and now 175, it fires for 100, 130 and 160.
        if (_periodTicks > 0) DueTicks += _periodTicks;
        else if (_periodTicks == 0) DueTicks = now + 1;
        else
        {
            DueTicks = long.MaxValue;
            provider.Unschedule(this);
        }
        callback(state);
    }

    public void Dispose()
    {
        _disposed = true;
        provider.Unschedule(this);
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
