/*
 * Makes its object the drag target at a press, then hears each movement of the drag.
 */
namespace Brightline.Platform.Events;

public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
