using Brightline.Platform;
using Brightline.Platform.Events;

namespace Brightline.Game.Puzzle;

/// <summary>
/// On a button that opens something whose pictures load only when it shows (a panel of
/// <see cref="ContentPicture"/>s): the pointer coming over the button, or pressing it, starts
/// decoding them on other threads, so that the frame that opens it finds them ready instead of
/// decoding them itself. Pictures already loaded are left as they are.
/// </summary>
public sealed class PicturesAhead : Behaviour, IPointerEnterHandler, IPointerDownHandler
{
    public List<string> Paths = [];

    [NonSerialized] private bool _asked;

    public void OnPointerEnter(PointerEventData eventData) => Ask();

    public void OnPointerDown(PointerEventData eventData) => Ask();

    private void Ask()
    {
        if (_asked) return;
        _asked = true;
        foreach (var path in Paths) Engine.Resources.Prefetch(path);
    }
}
