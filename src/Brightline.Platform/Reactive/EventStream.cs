using R3;

namespace Brightline.Platform.Reactive;

/// <summary>
/// A hot stream of events: subscribers get only what is emitted after they subscribe,
/// synchronously and in subscription order. Expose it as an <see cref="Observable{T}"/>.
/// </summary>
public class EventStream<T> : Subject<T>
{
}

/// <summary>A stream of happenings that carry no value.</summary>
public sealed class EventStream : EventStream<Unit>
{
    public void OnNext() => OnNext(Unit.Default);
}
