using Brightline.Platform;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Game.State;

/// <summary>
/// The player's coin balance. Earning and spending set <see cref="Coin"/>; every change is saved
/// to <see cref="TotalCoin"/> at once, so no coin is lost when the game is closed.
/// <see cref="Shown"/> is what the counter displays: it follows the balance, except while an award
/// that is already saved is still counting up on screen.
/// </summary>
public sealed class TotalCoinObserver : Behaviour
{
    private static TotalCoinObserver? s_singleton;

    private int _holds;

    /// <summary>The registered observer; none once it is destroyed or belongs to an engine no longer current.</summary>
    public static TotalCoinObserver? Singleton => CurrentEngine.Holds(s_singleton) ? s_singleton : null;

    public ObservableValue<int> Coin { get; } = new();

    public Observable<int> OnChangedCoin => Coin;

    /// <summary>The balance as the coin counter shows it.</summary>
    public ObservableValue<int> Shown { get; } = new();

    /// <summary>Whether an award is counting up on screen, so <see cref="Shown"/> lags the balance.</summary>
    public bool IsShowingAward => _holds > 0;

    protected override void Awake()
    {
        if (Singleton is not null)
        {
            Destroy(GameObject);
            return;
        }
        s_singleton = this;
        Coin.Value = TotalCoin.Value;
        Shown.Value = Coin.Value;
        Coin.Subscribe(coin =>
        {
            TotalCoin.Value = coin;
            if (_holds == 0) Shown.Value = coin;
        }).AddTo(this);
    }

    /// <summary>Keeps <see cref="Shown"/> where it is until the matching <see cref="ReleaseShown"/>.</summary>
    public void HoldShown() => _holds++;

    /// <summary>Moves the display while it is held; the balance itself is not touched.</summary>
    public void ShowStep(int value)
    {
        if (_holds > 0) Shown.Value = value;
    }

    /// <summary>Ends one hold; once none is left the display catches up with the balance.</summary>
    public void ReleaseShown()
    {
        if (_holds > 0) _holds--;
        if (_holds == 0) Shown.Value = Coin.Value;
    }

    /// <summary>
    /// <paramref name="balance"/> plus <paramref name="amount"/>, held to the range of a balance:
    /// an award at the top pays what fits instead of wrapping round to a debt.
    /// </summary>
    public static int AddSaturated(int balance, int amount)
        => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
}
