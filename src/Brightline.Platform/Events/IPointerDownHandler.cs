/*
 * Sent at the press; the object that receives it becomes PointerPress.
 */
namespace Brightline.Platform.Events;

public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
