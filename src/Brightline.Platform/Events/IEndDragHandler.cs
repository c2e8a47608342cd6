/*
 * Sent at release, after up and any click, only if a drag had begun.
 */
namespace Brightline.Platform.Events;

public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
