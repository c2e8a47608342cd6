using Brightline.Platform;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Game.State;

/// <summary>
/// The player's coin balance. Earning and spending set <see cref="Coin"/>; every change is saved
/// to <see cref="TotalCoin"/> at once, so no coin is lost when the game is closed.
/// </summary>
public sealed class TotalCoinObserver : Behaviour
{
    private static TotalCoinObserver? s_singleton;

    /// <summary>The registered observer; none once it is destroyed or belongs to an engine no longer current.</summary>
    public static TotalCoinObserver? Singleton => CurrentEngine.Holds(s_singleton) ? s_singleton : null;

    public ObservableValue<int> Coin { get; } = new();

    public Observable<int> OnChangedCoin => Coin;

    protected override void Awake()
    {
        if (Singleton is not null)
        {
            Destroy(GameObject);
            return;
        }
        s_singleton = this;
        Coin.Value = TotalCoin.Value;
        Coin.Subscribe(static coin => TotalCoin.Value = coin).AddTo(this);
    }
}
