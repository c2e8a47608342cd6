using System.Numerics;
using Brightline.Platform;
using Brightline.Platform.Events;
using Brightline.Platform.UI;

namespace Brightline.Game.Scenes;

/// <summary>
/// Lets the pointer draw on the object's image: a press starts a new stroke (the old one goes),
/// dragging extends it. The stroke is the scene builder's line renderer.
/// </summary>
public sealed class DrawingSurface : Behaviour, IPointerDownHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
{
    // Closer points add nothing visible and only make the stroke heavier to draw.
    private const float MinStep = 4f;

    private Vector2 _last;

    public LineRenderer? Stroke { get; set; }

    /// <summary>Hidden at the first press.</summary>
    public GameObject? Hint { get; set; }

    public int StrokeCount { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Stroke is null) return;
        Hint?.SetActive(false);
        Stroke.PositionCount = 0;
        AddPoint(eventData.Position, force: true);
        StrokeCount++;
    }

    // The stroke follows the pointer from the first pixel, not from the drag threshold.
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnBeginDrag(PointerEventData eventData) => AddPoint(eventData.Position, force: false);

    public void OnDrag(PointerEventData eventData) => AddPoint(eventData.Position, force: false);

    private void AddPoint(Vector2 position, bool force)
    {
        if (Stroke is null) return;
        if (!force && Vector2.DistanceSquared(position, _last) < MinStep * MinStep) return;
        Stroke.AddPosition(new Vector3(position, 0f));
        _last = position;
    }
}
