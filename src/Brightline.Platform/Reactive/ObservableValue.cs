using R3;

namespace Brightline.Platform.Reactive;

/// <summary>
/// A value with change notification: a new subscriber first gets the current value; setting an
/// equal value notifies nobody; each real change notifies every subscriber synchronously.
/// Change it through <see cref="ReactiveProperty{T}.Value"/>.
/// </summary>
public class ObservableValue<T> : ReactiveProperty<T>
{
    public ObservableValue() : base(default!)
    {
    }

    public ObservableValue(T value) : base(value)
    {
    }
}
