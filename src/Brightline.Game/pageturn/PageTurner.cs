using Brightline.Platform;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Game.PageTurn;

/// <summary>
/// Turns the solved day away: the screen is captured, and once the capture covers it the next day
/// is set up beneath, so the turning page uncovers it. Presses are held off while the page moves.
/// </summary>
public sealed class PageTurner : Behaviour
{
    public StageFlip Flip = null!;
    public BookInfinity Book = null!;

    /// <summary>
    /// Covers the canvas from the request until the next day is set up, so the solved day's buttons
    /// cannot be pressed again; the new day can be drawn on while the page still turns away.
    /// </summary>
    public GameObject? Blocker;

    private Action? _setUp;

    public bool IsTurning => Flip.isFlipping;

    protected override void Start()
    {
        Book.OnPageLifted.Subscribe(_ => RunSetUp()).AddTo(this);
        Book.OnFlip.Subscribe(_ => Ended()).AddTo(this);
        Book.OnFallBack.Subscribe(_ => Ended()).AddTo(this);
        Blocker?.SetActive(false);
    }

    /// <summary>Turns the page and calls <paramref name="setUpNextDay"/> beneath it; at once when a turn is running.</summary>
    public void Turn(Action setUpNextDay)
    {
        if (Flip.isFlipping || !Book.IsAlive() || !GameObject.ActiveInHierarchy)
        {
            setUpNextDay();
            return;
        }
        _setUp = setUpNextDay;
        Blocker?.SetActive(true);
        Flip.FlipRightPage();
    }

    private void RunSetUp()
    {
        var setUp = _setUp;
        _setUp = null;
        setUp?.Invoke();
        Blocker?.SetActive(false);
    }

    private void Ended()
    {
        // Whatever happened to the page, the next day must be there.
        RunSetUp();
    }

    protected override void OnDisable() => RunSetUp();
}
