namespace Brightline.Platform.Events;

/// <summary>Receives pointer events; the event system delivers each to the first object, from the hit
/// object up through its parents, that has a receiver for it.</summary>
public interface IEventSystemHandler
{
}
