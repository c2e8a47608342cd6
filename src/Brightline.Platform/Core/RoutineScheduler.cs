/*
 * Drives enumerators as routines that wait between steps. Step advances a routine until it yields
 * something to wait for and records that wait in the routine; RunDue, RunEndOfFrame or
 * ReleaseWaiters later calls Step again, depending on the kind of wait. Any step can start or stop
 * other routines, so ended ones are only marked done and stay in the list until Compact runs at
 * the end of RunDue, which keeps indexes valid in the loops.
 */
using System.Collections;
using Brightline.Platform.Logging;

namespace Brightline.Platform;

/// <summary>
/// Runs timed routines. A routine runs at once up to its first wait; then it resumes in the
/// routine phase of a later frame, or after drawing for an end-of-frame wait. A routine that waits
/// for another resumes the moment that one ends.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private readonly List<Routine> _routines = [];
    /// <summary>
    /// Routines that wait for the end of the frame gather here, while the second list holds those
    /// being resumed.
    /// </summary>
    private List<Routine> _endOfFrame = [];
    private List<Routine> _endOfFrameRunning = [];

    internal RoutineScheduler(Engine engine) => _engine = engine;

    public int Count => _routines.Count;

    /// <summary>
    /// The first step runs before this returns, so the routine may already be done. For an inactive
    /// owner it is returned as done without running, and a routine that yields it carries on at
    /// once.
    /// </summary>
    internal Routine Start(Behaviour owner, IEnumerator enumerator, Routine? parent = null)
    {
        var routine = new Routine(owner, enumerator, parent);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Debug.LogWarning($"Routine couldn't be started because the scene object '{owner.GameObject.Name}' is inactive");
            routine.IsDone = true;
            return routine;
        }
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        if (routine.IsDone) return;
        // Marked before the children are stopped: each child releases its waiters, and this
        // routine, usually one of them, must not be resumed by that.
        routine.IsDone = true;
        routine.WasStopped = true;
        // Routines yielded directly from this one are part of it.
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && ReferenceEquals(r.Parent, routine)) Stop(r);
        }
        // Stopping counts as ending for those who wait: they resume now, just as after a normal
        // finish.
        ReleaseWaiters(routine);
    }

    internal void StopAll(Behaviour owner)
    {
        // The count is read afresh each time, so routines that a released waiter starts for this
        // owner are stopped too.
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && ReferenceEquals(r.Owner, owner)) Stop(r);
        }
    }

    /// <summary>Resumes routines that are due this frame.</summary>
    internal void RunDue()
    {
        int frame = _engine.Clock.FrameCount;
        long now = _engine.Clock.TimeTicks;
        // Routines added during this pass already had their first step and are left for a later
        // frame.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || frame < r.ResumeFrame) continue;
            // Routines waiting for another routine or for the end of the frame are not due here,
            // whatever their ResumeFrame says; ReleaseWaiters and RunEndOfFrame resume them.
            bool due = r.Kind switch
            {
                Routine.WaitKind.Frame or Routine.WaitKind.Other => true,
                Routine.WaitKind.Time => now >= r.DueTicks,
                Routine.WaitKind.Condition => !SafeKeepWaiting(r),
                _ => false,
            };
            if (due) Step(r);
        }
        Compact();
    }

    /// <summary>
    /// The lists are swapped first, so a routine that yields another end-of-frame wait joins the
    /// other list. It then runs at the next call, and the list being enumerated does not change.
    /// </summary>
    internal void RunEndOfFrame()
    {
        (_endOfFrame, _endOfFrameRunning) = (_endOfFrameRunning, _endOfFrame);
        foreach (var r in _endOfFrameRunning)
            if (!r.IsDone) Step(r);
        _endOfFrameRunning.Clear();
    }

    private bool SafeKeepWaiting(Routine r)
    {
        try
        {
            return r.Condition!.KeepWaiting;
        }
        catch (Exception e)
        {
            _engine.ReportException(e, r.Owner, "routine wait condition");
            Stop(r);
            // Reports "still waiting" so that RunDue does not step the routine just stopped.
            return true;
        }
    }

    /// <summary>
    /// Loops for as long as the yielded wait is already over, so nested or finished routines cost
    /// no extra frame.
    /// </summary>
    private void Step(Routine r)
    {
        while (true)
        {
            bool more;
            try
            {
                more = r.Enumerator.MoveNext();
            }
            catch (Exception e)
            {
                _engine.ReportException(e, r.Owner, "routine");
                // An exception ends the routine as if it had run out: its waiters are released and
                // WasStopped stays false.
                more = false;
            }
            if (r.IsDone) return; // stopped from inside itself
            if (!more)
            {
                r.IsDone = true;
                ReleaseWaiters(r);
                return;
            }

            // The earliest frame for most waits. A routine that yields null in frame 10 gets 11,
            // so RunDue passes over it if it comes up again in frame 10; a wait of zero seconds
            // also lasts until 11.
            int next = _engine.Clock.FrameCount + 1;
            switch (r.Enumerator.Current)
            {
                case null:
                    r.Kind = Routine.WaitKind.Frame;
                    r.ResumeFrame = next;
                    return;
                case WaitForSeconds w:
                    r.Kind = Routine.WaitKind.Time;
                    r.ResumeFrame = next;
                    r.DueTicks = _engine.Clock.TimeTicks + GameClock.SecondsToTicks(w.Seconds);
                    return;
                case WaitForEndOfFrame:
                    r.Kind = Routine.WaitKind.EndOfFrame;
                    _endOfFrame.Add(r);
                    return;
                case CustomYieldInstruction c:
                    r.Kind = Routine.WaitKind.Condition;
                    r.Condition = c;
                    r.ResumeFrame = next;
                    return;
                case Routine other:
                    if (other.IsDone) continue;
                    r.Kind = Routine.WaitKind.None;
                    (other.Waiters ??= []).Add(r);
                    return;
                case IEnumerator nested:
                    // The nested enumerator becomes a routine of the same owner with this one as
                    // Parent, which is how Stop finds it. It takes its first step at once.
                    var child = new Routine(r.Owner, nested, r);
                    _routines.Add(child);
                    Step(child);
                    if (child.IsDone) continue;
                    r.Kind = Routine.WaitKind.None;
                    (child.Waiters ??= []).Add(r);
                    return;
                // Any other yielded value, a number for instance, waits one frame as null does.
                default:
                    r.Kind = Routine.WaitKind.Other;
                    r.ResumeFrame = next;
                    return;
            }
        }
    }

    private void ReleaseWaiters(Routine finished)
    {
        var waiters = finished.Waiters;
        if (waiters is null) return;
        // Detached first, so each waiter is released once. Waiters run here, inside the call that
        // ended the routine, in the order they began to wait.
        finished.Waiters = null;
        foreach (var w in waiters)
            if (!w.IsDone) Step(w);
    }

    private void Compact()
    {
        // Moves the live routines forward in place, keeping their order: with A, C live and B
        // done, [A, B, C] becomes [A, C, C], and the last entry is cut off.
        int write = 0;
        for (int read = 0; read < _routines.Count; read++)
        {
            var r = _routines[read];
            if (!r.IsDone) _routines[write++] = r;
        }
        _routines.RemoveRange(write, _routines.Count - write);
    }
}
