using System.Collections.Concurrent;

namespace Brightline.Platform;

/// <summary>
/// The main thread's synchronisation context: work posted from any thread (an awaited task's
/// continuation, a service callback) waits in a queue and runs on the main thread when the
/// engine pumps it, once per frame. Work posted while pumping runs in the next frame.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Action<Exception> _onError;
    private int _mainThreadId;

    internal MainThreadSynchronizationContext(Action<Exception> onError)
    {
        _onError = onError;
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public int PendingCount => _queue.Count;

    internal void BindToCurrentThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (error is not null) throw new InvalidOperationException("Work sent to the main thread failed", error);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the work that was queued before this call.</summary>
    internal void Pump()
    {
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                _onError(e);
            }
        }
    }
}
