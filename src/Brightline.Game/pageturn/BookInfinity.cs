using System.Collections;
using System.Numerics;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Resources;
using Brightline.Platform.Services;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.PageTurn;

/// <summary>
/// A book whose right page is a capture of the screen, turned from right to left: the corner moves
/// toward a follow point, the fold is the perpendicular bisector of the corner and its rest place,
/// the front of the page is clipped away beyond the fold (uncovering what lies beneath) and the
/// turned-over back is drawn over the rest with a shadow along the fold. All points are in the book
/// panel's space, whose origin is the middle of the two-page spread (the spine runs through it).
/// </summary>
public sealed class BookInfinity : Behaviour
{
    private const float RadToDeg = 57.29578f;
    private const float StepSeconds = 0.025f;

    private readonly Subject<Unit> _onFlip = new();
    private readonly Subject<Unit> _onFallBack = new();
    private readonly Subject<Unit> _onLifted = new();
    private readonly WaitForSeconds _step = new(StepSeconds);

    /// <summary>The canvas the book is drawn on; its scale is the window's, which book space never needs.</summary>
    public Canvas? canvas;
    public Transform BookPanel = null!;
    public bool interactable = true;
    public bool enableShadowEffect = true;
    public Transform ClippingPlane = null!;
    public Transform NextPageClip = null!;
    public Transform Shadow = null!;
    public BookPage Left = null!, LeftNext = null!, Right = null!, RightNext = null!;

    public float radius1, radius2;
    public Vector3 sb, st, ebr, ebl;
    public Vector3 c, f;
    public bool pageDragging;

    // The capture shown on the left page; released when the next one replaces it.
    private Texture? _capture;
    private Action? _flip, _fallBack;

    /// <summary>Raised when a turn completes.</summary>
    public Observable<Unit> OnFlip => _onFlip;

    /// <summary>Raised when a released page falls back without turning.</summary>
    public Observable<Unit> OnFallBack => _onFallBack;

    /// <summary>Raised once the captured page covers the screen, so what lies beneath may change unseen.</summary>
    public Observable<Unit> OnPageLifted => _onLifted;

    public Vector3 EndBottomRight => ebr;
    public Vector3 EndBottomLeft => ebl;

    /// <summary>The screen texture of the turn under way, for tests and tools.</summary>
    public Texture? Capture => _capture;

    protected override void Start()
    {
        Left.GameObject.SetActive(false);
        Right.GameObject.SetActive(false);
        // World positions are canvas units whatever the window's size, so the canvas's scale does not enter.
        const float s = 1f;
        var size = BookPanel.Size;
        float W = size.X, H = size.Y;
        var P = BookPanel.Position;
        sb = transformPoint(P + new Vector3(0, -s * H / 2, 0));
        float pw = (s * W - 1) / 2;
        ebr = transformPoint(P + new Vector3(pw, -s * H / 2, 0));
        ebl = transformPoint(P + new Vector3(-pw, -s * H / 2, 0));
        st = transformPoint(P + new Vector3(0, s * H / 2, 0));
        radius1 = Vector2.Distance(Flat(sb), Flat(ebr));
        float w = pw / s, h = H;
        radius2 = MathF.Sqrt(w * w + h * h);
        ClippingPlane.SizeDelta = new Vector2(2.5f * w, 2 * w + h);
        Shadow.SizeDelta = new Vector2(w, h + 0.6f * w);
        NextPageClip.SizeDelta = new Vector2(w, h + 0.6f * w);
    }

    protected override void Update()
    {
        // The pointer pulls the corner only while it is held: a mouse is always somewhere.
        if (!pageDragging || !interactable) return;
        var input = Engine.Input;
        if (!input.PointerPressed || !input.PointerPresent) return;
        var p = transformPoint(new Vector3(input.PointerPosition, 0));
        float k = Math.Clamp((float)Engine.Clock.DeltaTime * 10f, 0f, 1f);
        f = new Vector3(f.X + (p.X - f.X) * k, f.Y + (p.Y - f.Y) * k, 0);
        UpdateBookRTLToPoint(f);
    }

    protected override void OnDestroy()
    {
        _capture?.Release();
        _capture = null;
        _onFlip.Dispose();
        _onFallBack.Dispose();
        _onLifted.Dispose();
    }

    /// <summary>A canvas position in book space, z 0.</summary>
    public Vector3 transformPoint(Vector3 screen)
    {
        var local = BookPanel.InverseTransformPoint(new Vector2(screen.X, screen.Y));
        return new Vector3(local, 0);
    }

    private Vector3 ToScreen(Vector3 book) => new(BookPanel.TransformPoint(new Vector2(book.X, book.Y)), 0);

    /// <summary>Captures the screen and starts turning the right page toward <paramref name="point"/>.</summary>
    public IEnumerator DragRightPageToPoint(Vector3 point)
    {
        yield return WaitForEndOfFrame.Instance;
        pageDragging = true;
        f = point;
        TakeCapture();
        yield return WaitForEndOfFrame.Instance;

        NextPageClip.Pivot = new Vector2(0, 0.12f);
        ClippingPlane.Pivot = new Vector2(1, 0.35f);
        Left.GameObject.SetActive(true);
        Left.Page.Pivot = Vector2.Zero;
        Left.Transform.Position = RightNext.Transform.Position;
        Left.Transform.LocalRotation = 0;
        Left.Transform.SetAsFirstSibling();
        Right.GameObject.SetActive(true);
        Right.Transform.Position = RightNext.Transform.Position;
        Right.Transform.LocalRotation = 0;
        LeftNext.Transform.SetAsFirstSibling();
        if (enableShadowEffect) Shadow.GameObject.SetActive(true);
        UpdateBookRTLToPoint(f);
        _onLifted.OnNext(Unit.Default);
    }

    private void TakeCapture()
    {
        Texture? shot = null;
        if (Engine.Services.TryGet<IScreenCapture>(out var capture)) shot = capture.CaptureScreen();
        if (shot is null) Debug.Log("Page turn: no screen capture this frame; the page turns blank");
        var previous = _capture;
        _capture = shot;
        if (Left.Image is RawImage raw)
        {
            raw.Texture = shot;
            raw.UvRect = shot is null ? new Rect(0, 0, 1, 1) : CanvasPart(shot);
            raw.Enabled = shot is not null;
        }
        previous?.Release();
    }

    // The capture holds the whole window; the canvas sits letter-boxed in its middle.
    private Rect CanvasPart(Texture shot)
    {
        float scale = MathF.Min(shot.Width / Canvas.DefaultReferenceResolution.X, shot.Height / Canvas.DefaultReferenceResolution.Y);
        float w = Canvas.DefaultReferenceResolution.X * scale, h = Canvas.DefaultReferenceResolution.Y * scale;
        float x = MathF.Floor((shot.Width - w) / 2f), y = MathF.Floor((shot.Height - h) / 2f);
        return new Rect(x / shot.Width, y / shot.Height, w / shot.Width, h / shot.Height);
    }

    /// <summary>Lays out every page object for the corner pulled to <paramref name="followPoint"/>.</summary>
    public void UpdateBookRTLToPoint(Vector3 followPoint)
    {
        f = followPoint;
        Shadow.SetParent(ClippingPlane, true);
        Shadow.LocalPosition = Vector3.Zero;
        Shadow.LocalRotation = 0;
        Right.Transform.SetParent(ClippingPlane, true);
        Left.Transform.SetParent(BookPanel, true);
        RightNext.Transform.SetParent(BookPanel, true);

        c = Calc_C_Position(followPoint);
        float angle = Calc_T0_T1_Angle(c, ebr, out var t1);
        ClippingPlane.Pivot = new Vector2(1, 0.35f);
        float b = (angle >= -90 ? angle - 180 : angle) + 90;

        SetWorldRotation(ClippingPlane, b);
        ClippingPlane.Position = ToScreen(t1);
        Right.Transform.Position = ToScreen(c);
        SetWorldRotation(Right.Transform, MathF.Atan2(t1.Y - c.Y, t1.X - c.X) * RadToDeg);
        SetWorldRotation(NextPageClip, b);
        NextPageClip.Position = ToScreen(t1);
        RightNext.Transform.SetParent(NextPageClip, true);
        Left.Transform.SetParent(ClippingPlane, true);
        Left.Transform.SetAsFirstSibling();
        Shadow.SetParent(Right.Page, true);
    }

    /// <summary>The corner for a follow point: within one page width of the spine's foot and one diagonal of its top.</summary>
    public Vector3 Calc_C_Position(Vector3 followLocation)
    {
        f = followLocation;
        Vector2 fl = Flat(followLocation), foot = Flat(sb), top = Flat(st);
        Vector2 corner;
        if (Vector2.Distance(fl, foot) < radius1) corner = fl;
        else
        {
            float theta = MathF.Atan2(fl.Y - foot.Y, fl.X - foot.X);
            corner = foot + radius1 * new Vector2(MathF.Cos(theta), MathF.Sin(theta));
        }
        if (Vector2.Distance(corner, top) > radius2)
        {
            float phi = MathF.Atan2(corner.Y - top.Y, corner.X - top.X);
            corner = top + radius2 * new Vector2(MathF.Cos(phi), MathF.Sin(phi));
        }
        return new Vector3(corner, 0);
    }

    /// <summary>The fold's angle in degrees, and <paramref name="t1"/>, where it meets the bottom edge.</summary>
    public float Calc_T0_T1_Angle(Vector3 corner, Vector3 bookCorner, out Vector3 t1)
    {
        var t0 = (corner + bookCorner) / 2;
        float alpha = MathF.Atan2(bookCorner.Y - t0.Y, bookCorner.X - t0.X);
        float t1x = t0.X - (bookCorner.Y - t0.Y) * MathF.Tan(alpha);
        t1 = new Vector3(normalizeT1X(t1x, bookCorner, sb), sb.Y, 0);
        return MathF.Atan2(t1.Y - t0.Y, t1.X - t0.X) * RadToDeg;
    }

    /// <summary>The fold's foot never crosses the spine.</summary>
    public static float normalizeT1X(float t, Vector3 corner, Vector3 sb)
    {
        if (t > sb.X && corner.X < sb.X) return sb.X;
        if (t < sb.X && corner.X > sb.X) return sb.X;
        return t;
    }

    /// <summary>Ends a drag: the page turns on when its corner is nearer the left end, else falls back.</summary>
    public void ReleasePage()
    {
        if (!pageDragging) return;
        pageDragging = false;
        float toLeft = Vector2.Distance(Flat(c), Flat(ebl));
        float toRight = Vector2.Distance(Flat(c), Flat(ebr));
        if (toLeft > toRight) TweenBack();
        else TweenForward();
    }

    public void TweenForward() => StartCoroutine(TweenTo(ebl, 0.15f, _flip ??= Flip));

    public void TweenBack() => StartCoroutine(TweenTo(ebr, 0.15f, _fallBack ??= FallBack));

    public IEnumerator TweenTo(Vector3 to, float duration, Action? onFinish)
    {
        int steps = (int)(duration / StepSeconds);
        var d = steps > 0 ? (to - f) / steps : Vector3.Zero;
        for (int i = 0; i < steps - 1; i++)
        {
            UpdateBookRTLToPoint(f + d);
            yield return _step;
        }
        onFinish?.Invoke();
    }

    public void Flip()
    {
        LeftNext.Transform.SetParent(BookPanel, true);
        Left.Transform.SetParent(BookPanel, true);
        Left.GameObject.SetActive(false);
        Right.GameObject.SetActive(false);
        Right.Transform.SetParent(BookPanel, true);
        RightNext.Transform.SetParent(BookPanel, true);
        Shadow.SetParent(ClippingPlane, true);
        Shadow.GameObject.SetActive(false);
        _onFlip.OnNext(Unit.Default);
    }

    private void FallBack()
    {
        RightNext.Transform.SetParent(BookPanel, true);
        Right.Transform.SetParent(BookPanel, true);
        Shadow.SetParent(ClippingPlane, true);
        Shadow.GameObject.SetActive(false);
        Left.GameObject.SetActive(false);
        Right.GameObject.SetActive(false);
        pageDragging = false;
        _onFallBack.OnNext(Unit.Default);
    }

    private static void SetWorldRotation(Transform t, float degrees)
    {
        float parent = t.Parent?.WorldRotation ?? 0f;
        t.LocalRotation = degrees - parent;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
