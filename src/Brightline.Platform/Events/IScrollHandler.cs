namespace Brightline.Platform.Events;

/// <summary>Receives the mouse wheel while the pointer is over the object or one of its children.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
