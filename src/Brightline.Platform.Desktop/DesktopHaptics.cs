using System.Numerics;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Platform.Desktop;

/// <summary>
/// The desktop's stand-in for a phone's haptic tap: it counts and logs each light impact and, when
/// <see cref="Nudge"/> is set, gives the window's picture a short sideways nudge that the host draws.
/// </summary>
public sealed class DesktopHaptics : IHaptics
{
    public const int NudgeFrames = 6;
    public const float NudgePixels = 4f;

    private readonly Logger _log;
    private int _nudgeLeft;

    public DesktopHaptics(Logger log, bool nudge)
    {
        _log = log;
        Nudge = nudge;
    }

    public bool Nudge { get; }

    public int Impacts { get; private set; }

    public void LightImpact()
    {
        Impacts++;
        _log.Info($"Haptics: light impact {Impacts}");
        if (Nudge) _nudgeLeft = NudgeFrames;
    }

    /// <summary>How far to shift this frame's picture, in window pixels: left and right by turns, then still.</summary>
    public Vector2 NextNudgeOffset()
    {
        if (_nudgeLeft <= 0) return Vector2.Zero;
        _nudgeLeft--;
        return new Vector2(_nudgeLeft % 2 == 0 ? -NudgePixels : NudgePixels, 0);
    }
}
