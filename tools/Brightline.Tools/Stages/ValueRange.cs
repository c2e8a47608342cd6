namespace Brightline.Tools.Stages;

/// <summary>An inclusive interval of a stroke measure, in canvas units.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public bool Contains(float value) => value >= Min && value <= Max;
}
