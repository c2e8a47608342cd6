/*
 * Sent at release, after up, when the click handler under the pointer is still the press target.
 */
namespace Brightline.Platform.Events;

public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
