using System.Collections;

namespace Brightline.Platform;

/// <summary>Handle of a running timed routine; yield it to wait for the routine to end.</summary>
public sealed class Routine
{
    internal enum WaitKind { None, Frame, Time, EndOfFrame, Condition, Other }

    internal readonly Behaviour Owner;
    internal readonly IEnumerator Enumerator;
    internal readonly Routine? Parent;
    internal WaitKind Kind;
    internal int ResumeFrame;
    internal long DueTicks;
    internal CustomYieldInstruction? Condition;
    internal List<Routine>? Waiters;

    internal Routine(Behaviour owner, IEnumerator enumerator, Routine? parent)
    {
        Owner = owner;
        Enumerator = enumerator;
        Parent = parent;
    }

    /// <summary>The routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    public bool WasStopped { get; internal set; }
}
