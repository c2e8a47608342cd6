/*
 * Sent to the drag target at the press, before any movement, so it can clear UseDragThreshold.
 */
namespace Brightline.Platform.Events;

public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
