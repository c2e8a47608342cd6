/*
 * Keeps a list of delayed calls, timed in ticks of the engine's clock, and makes them by
 * reflection. Schedule resolves the name to a parameterless method and appends an entry; RunDue
 * calls those whose time has come. Cancel only marks entries and RunDue removes them after its
 * loop, so an invoked method may schedule or cancel without shifting the indexes being walked.
 */
using System.Reflection;
using Brightline.Platform.Logging;

namespace Brightline.Platform;

/// <summary>Calls methods by name after a delay of game time, as the scene's authored events do.</summary>
public sealed class Invoker
{
    private sealed class Entry
    {
        public required Behaviour Owner;
        public required string Name;
        public required MethodInfo Method;
        public long DueTicks;
        public long RepeatTicks;
        public bool Cancelled;
    }

    /// <summary>
    /// Misses are stored as null, so an unknown name is searched for once per type. The table is
    /// static, hence the lock in FindMethod.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> s_methods = [];
    private readonly Engine _engine;
    private readonly List<Entry> _entries = [];

    internal Invoker(Engine engine) => _engine = engine;

    internal void Schedule(Behaviour owner, string methodName, float delaySeconds, float repeatSeconds)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method is null)
        {
            Debug.LogError($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        _entries.Add(new Entry
        {
            Owner = owner,
            Name = methodName,
            Method = method,
            DueTicks = _engine.Clock.TimeTicks + GameClock.SecondsToTicks(Math.Max(0, delaySeconds)),
            RepeatTicks = repeatSeconds > 0 ? GameClock.SecondsToTicks(repeatSeconds) : -1,
        });
    }

    internal void Cancel(Behaviour owner, string? methodName)
    {
        foreach (var e in _entries)
            if (ReferenceEquals(e.Owner, owner) && (methodName is null || e.Name == methodName)) e.Cancelled = true;
    }

    internal bool IsPending(Behaviour owner, string methodName)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && e.Name == methodName) return true;
        return false;
    }

    internal void RunDue()
    {
        long now = _engine.Clock.TimeTicks;
        // Entries added by the methods called below lie past this count and wait for the next
        // pass, even with no delay.
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || now < e.DueTicks) continue;
            // An owner that is inactive when the call falls due loses it for good, repeats
            // included; it is not postponed.
            if (!e.Owner.IsAlive() || !e.Owner.GameObject.ActiveInHierarchy) { e.Cancelled = true; continue; }
            // Settled before the call, so the method can cancel its own repeat. Repeats count from
            // the previous due time: due at 100 with a repeat of 30, a pass at 175 makes one call
            // and leaves 130 for the next pass.
            if (e.RepeatTicks > 0) e.DueTicks += e.RepeatTicks;
            else e.Cancelled = true;
            try
            {
                e.Method.Invoke(e.Owner, null);
            }
            catch (TargetInvocationException tie)
            {
                _engine.ReportException(tie.InnerException ?? tie, e.Owner, e.Name);
            }
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        lock (s_methods)
        {
            if (s_methods.TryGetValue((type, name), out var m)) return m;
            m = null;
            // GetMethod on a derived type does not return private methods of its bases, so each
            // level is searched by itself, most derived first.
            for (var t = type; t is not null && m is null; t = t.BaseType)
                m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            s_methods[(type, name)] = m;
            return m;
        }
    }
}
