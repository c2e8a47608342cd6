namespace Brightline.Game.RemoteConfig;

/// <summary>
/// One server-tunable value: the key it travels under and its current value. Entries are made once
/// by the store and never replaced, so a reader may keep the entry and read <see cref="Value"/> later.
/// </summary>
public sealed class RemoteConfigDataSet<T>
{
    public RemoteConfigDataSet(string propertyName, T value)
    {
        ArgumentException.ThrowIfNullOrEmpty(propertyName);
        PropertyName = propertyName;
        Value = value;
    }

    public string PropertyName { get; }

    /// <summary>Only the store writes it: remote values have one owner.</summary>
    public T Value { get; internal set; }
}
