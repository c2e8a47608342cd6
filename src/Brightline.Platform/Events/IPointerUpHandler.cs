/*
 * Sent to the press target at release, or earlier when another object takes over the drag.
 */
namespace Brightline.Platform.Events;

public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
