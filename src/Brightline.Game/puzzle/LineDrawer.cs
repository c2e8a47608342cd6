/*
 * Collects one pointer stroke as sample points, draws it as a line and measures it. OnPointerDown
 * resets all stroke state, OnDrag extends the line, length and bounding box, and OnPointerUp adds
 * the last point and clears the visible line. One frame later lateOnEnd packs the fields into a
 * DrawResult and sends it to OnDrawEnd. Each sample is also tested against the answer-area layer,
 * so the result tells what share of the stroke lay on the answer.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brightline.Platform;
using Brightline.Platform.Events;
using Brightline.Platform.Logging;
using Brightline.Platform.Reactive;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Puzzle;

/// <summary>
/// The drawing surface: turns one stroke into a visible line while the pointer moves and, one frame
/// after release, into a <see cref="DrawResult"/> on <see cref="OnDrawEnd"/>.
/// </summary>
public sealed class LineDrawer : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    /// <summary>One finished stroke.</summary>
    public sealed class DrawResult
    {
        public int TotalCount;
        public int CorrectCount;
        public float Distance;
        public float RectWidth;
        public float RectHeight;

        /// <summary>
        /// The casts keep the fraction, which integer division would drop: 30 hits in 40 samples
        /// give 0.75. Zero samples would give NaN, not an exception.
        /// </summary>
        public float CorrectRate => (float)CorrectCount / (float)TotalCount;

        public override string ToString()
            => "DrawResult instance: { TotalCount: " + TotalCount.ToString(CultureInfo.InvariantCulture)
               + ", CorrectCount: " + CorrectCount.ToString(CultureInfo.InvariantCulture)
               + ", Distance: " + Distance.ToString(CultureInfo.InvariantCulture)
               + ", RectWidth: " + RectWidth.ToString(CultureInfo.InvariantCulture)
               + ", RectHeight: " + RectHeight.ToString(CultureInfo.InvariantCulture) + " }";
    }

    private const string CorrectAreaLayerName = "CorrectArea";

    public LineRenderer? _lineRenderer;
    public ParticleSystem? _dustEff;
    public Transform? _drawPencil;
    private readonly EventStream<Vector3> _pointerDownSubject = new();
    private readonly EventStream<Vector3> _dragSubject = new();
    private readonly EventStream<Vector3> _pointerUpSubject = new();
    private readonly EventStream<DrawResult> _drawEndSubject = new();
    public readonly List<Vector3> positions = [];
    public int correctCount;
    public float distance;
    /// <summary>
    /// Opposite corners of the stroke's bounding box, in world units; both start at the first point
    /// and only move apart.
    /// </summary>
    public Vector2 leftBottom;
    public Vector2 rightTop;
    public bool isIn;
    private float _selfZ;
    private Transform? _dustTf;
    private readonly List<RaycastResult> _hits = [];

    public static LineDrawer? Singleton { get; private set; }

    public Observable<DrawResult> OnDrawEnd => _drawEndSubject;
    public Observable<Vector3> OnTouchStart => _pointerDownSubject;
    public Observable<Vector3> OnTouchMove => _dragSubject;
    public Observable<Vector3> OnTouchEnd => _pointerUpSubject;

    /// <summary>
    /// Looked up on first use and then kept; while there is no effect it stays null and is tried
    /// again at the next call.
    /// </summary>
    public Transform? DustTf => _dustTf ??= _dustEff?.Transform;

    protected override void Awake()
    {
        // The first live drawer of an engine wins and a second one destroys its own object. A
        // drawer that is dead or belongs to another engine is replaced.
        if (Singleton.IsAlive() && Singleton.Engine == Engine)
        {
            GameObject.Destroy();
            return;
        }
        Singleton = this;
    }

    protected override void Start()
    {
        // Samples made on press and drag take this depth, so the line stays in the drawer's own
        // plane whatever depth the raycast reports.
        _selfZ = Transform.Position.Z;
        SetActivePencilIfNeed(false);
    }

    public void SetActivePencilIfNeed(bool isActive)
    {
        if (_drawPencil is not null && _drawPencil.GameObject.IsAlive()) _drawPencil.GameObject.SetActive(isActive);
    }

    public void SetPencilPositionIfNeed(Vector3 position)
    {
        if (_drawPencil is not null) _drawPencil.Position = position;
    }

    public void ClearPoles()
    {
    }

    // Every movement is a sample, however small, so the stroke starts where the pointer went down.
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnPointerEnter(PointerEventData eventData) => isIn = true;

    /// <summary>
    /// Leaving the surface hides the pencil and dust but does not end the stroke. OnDrag skips
    /// movement while outside, and after re-entry the next sample is joined to the last one by a
    /// straight segment that counts towards the distance.
    /// </summary>
    public void OnPointerExit(PointerEventData eventData)
    {
        isIn = false;
        SetActivePencilIfNeed(false);
        _dustEff?.Stop();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // All measurements restart together; a value left from the last stroke would leak into
        // this one's result.
        positions.Clear();
        correctCount = 0;
        distance = 0;

        var p = eventData.PointerCurrentRaycast.WorldPosition;
        leftBottom = new Vector2(p.X, p.Y);
        rightTop = leftBottom;

        // The press point is itself a sample, so a tap without movement can already score a hit.
        if (IsCorrectHit(eventData)) correctCount++;

        var sample = new Vector3(p.X, p.Y, _selfZ);
        positions.Add(sample);
        if (_lineRenderer.IsAlive())
        {
            _lineRenderer.PositionCount = 1;
            _lineRenderer.SetPosition(0, sample);
        }

        // The pencil follows the event's own position, while the line and dust use the world
        // position of the raycast.
        SetPencilPositionIfNeed(new Vector3(eventData.Position, 0));
        SetActivePencilIfNeed(true);

        if (_dustEff.IsAlive())
        {
            _dustEff.Play();
            if (DustTf is { } dust) dust.Position = new Vector3(p.X, p.Y, _selfZ - 0.01f);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isIn) return;
        var p = eventData.PointerCurrentRaycast.WorldPosition;
        var sample = new Vector3(p.X, p.Y, _selfZ);

        // Must run before the new sample is added, as it measures from the last stored one. Points
        // (0,0), (3,4) and (3,10) give 5 + 6 = 11, with a box 3 wide and 10 high.
        if (positions.Count > 0) distance += Vector3.Distance(positions[^1], sample);
        leftBottom = Vector2.Min(leftBottom, new Vector2(p.X, p.Y));
        rightTop = Vector2.Max(rightTop, new Vector2(p.X, p.Y));

        if (IsCorrectHit(eventData)) correctCount++;

        positions.Add(sample);
        if (_lineRenderer.IsAlive())
        {
            // The count grows first to make a slot, which the next line fills; the line keeps one
            // point for each stored sample.
            _lineRenderer.PositionCount++;
            _lineRenderer.SetPosition(_lineRenderer.PositionCount - 1, sample);
        }

        SetPencilPositionIfNeed(new Vector3(eventData.Position, 0));
        if (DustTf is { } dust) dust.Position = new Vector3(p.X, p.Y, _selfZ - 0.01f);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        SetActivePencilIfNeed(false);
        _dustEff?.Stop();

        // The release point can add a hit and a sample, but distance and box stay as the last drag
        // left them.
        if (IsCorrectHit(eventData)) correctCount++;
        if (isIn) positions.Add(eventData.PointerCurrentRaycast.WorldPosition);

        OnEnd();
    }

    public void OnEnd()
    {
        // Empties only the visible line; positions and the measurements are still needed by
        // MakeResult a frame later.
        if (_lineRenderer.IsAlive()) _lineRenderer.PositionCount = 0;
        StartCoroutine(lateOnEnd());
    }

    /// <summary>
    /// Reads the stroke fields after the one-frame wait, so they must stay untouched between
    /// release and then.
    /// </summary>
    public IEnumerator lateOnEnd()
    {
        yield return null;
        Debug.Log("draw result:" + MakeResult());
        _drawEndSubject.OnNext(MakeResult());
    }

    private DrawResult MakeResult() => new()
    {
        TotalCount = positions.Count,
        CorrectCount = correctCount,
        Distance = distance,
        RectWidth = rightTop.X - leftBottom.X,
        RectHeight = rightTop.Y - leftBottom.Y,
    };

    /// <summary>True when any object under the event's position, across all raycasters, is on the answer-area layer.</summary>
    private bool IsCorrectHit(PointerEventData eventData)
    {
        var events = EventSystem.Current;
        // Without an event system nothing can be hit, so the sample counts as a miss.
        if (events is null) return false;
        int layer = LayerTable.NameToLayer(CorrectAreaLayerName);
        events.RaycastAll(eventData.Position, _hits);
        // Stops at the first match, so overlapping answer areas still add only one hit per sample.
        foreach (var hit in _hits)
            if (hit.IsValid && hit.Layer == layer) return true;
        return false;
    }
}
