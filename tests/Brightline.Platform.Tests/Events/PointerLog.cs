/*
 * Records the pointer events that reach a game object, so that a test can compare their order and
 * contents. Each handler goes through one helper, which adds a tagged line to a journal and a
 * tuple to the component's own list. Tests attach it through the static factory, and several
 * objects may share one journal.
 */
using Brightline.Platform.Events;

namespace Brightline.Platform.Tests.Events;

/// <summary>Receives every pointer event and writes "tag:event" into a shared journal, keeping what each event said.</summary>
internal sealed class PointerLog : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal = [];
    public List<(string Event, RaycastResult Raycast, System.Numerics.Vector2 Position, System.Numerics.Vector2 Delta, System.Numerics.Vector2 PressPosition)> Seen = [];
    public string Tag = "log";
    public bool ThrowOnDown;

    private void Note(string e, PointerEventData d)
    {
        Journal.Add($"{Tag}:{e}");
        // The vectors are copied as values, so an entry keeps them even if d changes later.
        Seen.Add((e, d.PointerCurrentRaycast, d.Position, d.Delta, d.PressPosition));
    }

    public void OnPointerEnter(PointerEventData d) => Note("enter", d);
    public void OnPointerExit(PointerEventData d) => Note("exit", d);

    public void OnPointerDown(PointerEventData d)
    {
        // Throws before Note, so a failed press leaves no entry in Journal or Seen.
        if (ThrowOnDown) throw new InvalidOperationException("down failed");
        Note("down", d);
    }

    public void OnPointerUp(PointerEventData d) => Note("up", d);
    public void OnPointerClick(PointerEventData d) => Note("click", d);
    public void OnInitializePotentialDrag(PointerEventData d) => Note("potential", d);
    public void OnBeginDrag(PointerEventData d) => Note("begin", d);
    public void OnDrag(PointerEventData d) => Note("drag", d);
    public void OnEndDrag(PointerEventData d) => Note("end", d);

    public static PointerLog On(GameObject go, string tag, List<string> journal)
    {
        var log = go.AddComponent<PointerLog>();
        log.Tag = tag;
        // Replaces the component's own list: logs given the same list interleave in it, while Seen
        // stays separate.
        log.Journal = journal;
        return log;
    }
}
