using System.Diagnostics;

namespace Brightline.Bench;

/// <summary>Times frames after a warm-up: wall time between frame ends and the process's CPU time over them.</summary>
internal sealed class FrameRecorder(int warmupFrames, int measuredFrames)
{
    private readonly double[] _frameMs = new double[measuredFrames];
    private int _seen;
    private long _last;
    private long _start;
    private TimeSpan _cpuStart;
    private TimeSpan _cpuEnd;
    private long _end;

    public bool Done => _seen > warmupFrames + measuredFrames;

    /// <summary>Frame ends needed: the warm-up, the one that starts the clock, then the measured ones.</summary>
    public int TotalFrames => warmupFrames + 1 + measuredFrames;

    /// <summary>Call once at the end of every frame.</summary>
    public void FrameEnded()
    {
        long now = Stopwatch.GetTimestamp();
        if (_seen == warmupFrames)
        {
            _start = now;
            _cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        }
        else if (_seen > warmupFrames && _seen <= warmupFrames + measuredFrames)
        {
            _frameMs[_seen - warmupFrames - 1] = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
            if (_seen == warmupFrames + measuredFrames)
            {
                _end = now;
                _cpuEnd = Process.GetCurrentProcess().TotalProcessorTime;
            }
        }
        _last = now;
        _seen++;
    }

    public FrameStats Result(string mode)
        => FrameStats.From(mode, _frameMs, _cpuEnd - _cpuStart, Stopwatch.GetElapsedTime(_start, _end).TotalSeconds);
}
