using System.Numerics;

namespace Brightline.Platform.Events;

/// <summary>What one pointer event tells its receiver. Positions are canvas units.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; set; }
    public Vector2 Position { get; set; }
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>The wheel's movement this frame, y positive for the wheel turned away from the player.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The top-most hit under the pointer for this event, with its world position.</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The hit under the pointer when it went down.</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The object the pointer is over (the receiver of enter and exit).</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The object that received the pointer down; drag and up go to it.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object receiving the drag.</summary>
    public GameObject? PointerDrag { get; set; }

    public bool Dragging { get; set; }

    /// <summary>
    /// Whether the drag waits for the pointer to travel the event system's drag threshold from the
    /// press. Reset to true at each press; a receiver of the potential drag may turn it off to get
    /// drag events from the first movement.
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    public bool EligibleForClick { get; set; }
    public int ClickCount { get; set; }

    /// <summary>Set by a receiver to stop the event from reaching further receivers (unused by the engine itself).</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
