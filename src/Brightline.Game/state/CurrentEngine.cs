using Brightline.Platform;

namespace Brightline.Game.State;

/// <summary>
/// Presence test for components held in static fields. Static fields outlive an engine (every
/// test host is a new one), so a component still alive in another engine counts as none here,
/// just as a destroyed one does.
/// </summary>
internal static class CurrentEngine
{
    public static bool Holds(Component? component)
        => component.IsAlive() && Engine.HasCurrent && ReferenceEquals(component.Engine, Engine.Current);
}
