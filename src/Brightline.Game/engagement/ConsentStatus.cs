using Brightline.Platform;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Game.Engagement;

/// <summary>
/// Whether the player has accepted the terms in this run, for the parts of the game that must wait
/// for it (ads, analytics): one per engine, reached through <see cref="For"/>. It turns true when
/// the consent screen finds an earlier acceptance on start or when the player taps OK, and never
/// turns back.
/// </summary>
public sealed class ConsentStatus
{
    private readonly ObservableValue<bool> _accepted = new(false);

    /// <summary>The current state first, then the change to true.</summary>
    public Observable<bool> Accepted => _accepted;

    public bool IsAccepted => _accepted.Value;

    public static ConsentStatus For(Engine engine)
    {
        if (engine.Services.TryGet<ConsentStatus>(out var status)) return status;
        status = new ConsentStatus();
        engine.Services.Register(status);
        return status;
    }

    /// <summary>Runs <paramref name="action"/> now if consent is given, otherwise once when it is; dispose to stop waiting.</summary>
    public IDisposable WhenAccepted(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return _accepted.Where(static accepted => accepted).Take(1).Subscribe(_ => action());
    }

    internal void Accept() => _accepted.Value = true;
}
