using System.Collections.Concurrent;

namespace Brightline.Platform.Desktop.Tests.RemoteConfig;

/// <summary>A main-thread context that runs posted work only when the test pumps it, as the frame loop does.</summary>
internal sealed class QueuedContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public int Pending => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public int Pump()
    {
        int ran = 0;
        while (_queue.TryDequeue(out var item))
        {
            item.Callback(item.State);
            ran++;
        }
        return ran;
    }

    /// <summary>Waits, bounded, until something has been posted.</summary>
    public bool WaitForPost(int milliseconds = 10_000) => SpinWait.SpinUntil(() => !_queue.IsEmpty, milliseconds);
}
