using System.Collections;
using System.Numerics;
using Brightline.Platform;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Game.PageTurn;

/// <summary>
/// Turns the book's right page by itself: the corner starts low at the right, rises over the spine
/// along a parabola in <see cref="AnimationFramesCount"/> timed steps and is released near the left.
/// </summary>
public sealed class StageFlip : Behaviour
{
    public BookInfinity? ControledBook;
    public float PageFlipTime = 1f;
    public int AnimationFramesCount = 40;
    public bool isFlipping;

    private WaitForSeconds? _step;
    private float _stepSeconds = -1;

    protected override void Start()
    {
        if (!ControledBook.IsAlive()) ControledBook = GetComponent<BookInfinity>();
        if (!ControledBook.IsAlive()) return;
        ControledBook.OnFlip.Subscribe(_ => PageFlipped()).AddTo(this);
        // A hand that pulled the page back ends the turn too; the driver is free again.
        ControledBook.OnFallBack.Subscribe(_ => PageFlipped()).AddTo(this);
    }

    /// <summary>Starts one flip unless one is running.</summary>
    public void FlipRightPage()
    {
        if (isFlipping || !ControledBook.IsAlive()) return;
        isFlipping = true;
        var book = ControledBook;
        int n = Math.Max(1, AnimationFramesCount);
        float xc = (book.ebr.X + book.ebl.X) / 2;
        float xl = (book.ebr.X - book.ebl.X) / 2 * 0.9f;
        float h = MathF.Abs(book.ebr.Y) * 0.9f;
        float stepTime = PageFlipTime / n;
        float dx = 2 * xl / n;
        StartCoroutine(FlipRTL(xc, xl, h, stepTime, dx));
    }

    public void PageFlipped() => isFlipping = false;

    private IEnumerator FlipRTL(float xc, float xl, float h, float stepTime, float dx)
    {
        var book = ControledBook!;
        if (_step is null || _stepSeconds != stepTime)
        {
            _step = new WaitForSeconds(stepTime);
            _stepSeconds = stepTime;
        }
        float x = xc + xl;
        yield return book.DragRightPageToPoint(new Vector3(x, Y(x, xc, xl, h), 0));
        for (int i = 0; i < AnimationFramesCount; i++)
        {
            book.UpdateBookRTLToPoint(new Vector3(x, Y(x, xc, xl, h), 0));
            yield return _step;
            x -= dx;
        }
        book.ReleasePage();
    }

    private static float Y(float x, float xc, float xl, float h) => (x - xc) * ((x - xc) * (-h / (xl * xl)));
}
