/*
 * Sent to the hit object and its newly entered parents, deepest first.
 */
namespace Brightline.Platform.Events;

public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
