/*
 * Sent to the objects the pointer left, deepest first, before any enter events.
 */
namespace Brightline.Platform.Events;

public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
