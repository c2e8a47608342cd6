/*
 * Sent just before the first OnDrag, to an object chosen for its IDragHandler.
 */
namespace Brightline.Platform.Events;

public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
