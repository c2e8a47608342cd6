namespace Brightline.Platform.Tests.Tweening;

/// <summary>Stands in for a scene object that a tween is tied to.</summary>
internal sealed class TweenTarget : EngineObject
{
    public override string Name { get; set; } = "tween target";

    public void Destroy() => destroyed = true;
}
