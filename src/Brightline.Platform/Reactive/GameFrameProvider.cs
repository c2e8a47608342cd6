using R3;

namespace Brightline.Platform.Reactive;

/// <summary>
/// R3 frame provider driven by the engine's frame loop: frame-based operators (DelayFrame, frame
/// timers) advance once per engine frame. The frame count is the clock's, so the first ticked
/// frame is 1.
/// </summary>
public sealed class GameFrameProvider(GameClock clock) : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _items = [];
    private readonly List<IFrameRunnerWorkItem> _added = [];
    private bool _running;

    public override long GetFrameCount() => clock.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback)
    {
        if (_running) _added.Add(callback);
        else _items.Add(callback);
    }

    public int Count => _items.Count + _added.Count;

    internal void Tick()
    {
        long frame = clock.FrameCount;
        _running = true;
        try
        {
            int write = 0;
            for (int read = 0; read < _items.Count; read++)
            {
                var item = _items[read];
                bool keep;
                try { keep = item.MoveNext(frame); }
                catch (Exception e)
                {
                    Logging.Debug.LogError($"Exception in a frame work item: {e}");
                    keep = false;
                }
                if (keep) _items[write++] = item;
            }
            _items.RemoveRange(write, _items.Count - write);
        }
        finally
        {
            _running = false;
            _items.AddRange(_added);
            _added.Clear();
        }
    }
}
