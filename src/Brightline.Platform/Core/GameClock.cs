namespace Brightline.Platform;

/// <summary>
/// The game's time. Only the host advances it, one frame at a time. Time is kept in ticks
/// (100 ns) so that waits at a fixed frame duration resume on exactly predictable frames.
/// </summary>
public sealed class GameClock
{
    public const long TicksPerSecond = TimeSpan.TicksPerSecond;

    /// <summary>Fixed step of the physics-style updates: 0.02 s of game time.</summary>
    public static readonly long FixedStepTicks = SecondsToTicks(0.02);

    public long TimeTicks { get; private set; }
    public long DeltaTicks { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>Game time in seconds since the engine started.</summary>
    public double Time => TimeTicks / (double)TicksPerSecond;

    /// <summary>Duration of the current frame in seconds.</summary>
    public float DeltaTime => (float)(DeltaTicks / (double)TicksPerSecond);

    public float FixedDeltaTime => (float)(FixedStepTicks / (double)TicksPerSecond);

    internal void Advance(long deltaTicks)
    {
        if (deltaTicks < 0) deltaTicks = 0;
        DeltaTicks = deltaTicks;
        TimeTicks += deltaTicks;
        FrameCount++;
    }

    public static long SecondsToTicks(double seconds) => (long)Math.Round(seconds * TicksPerSecond);
}
