namespace Brightline.Platform.Desktop.Ads;

/// <summary>Gives the test ad network its frames: due events, the overlay's countdown, Escape while an ad is up.</summary>
public sealed class TestAdDriver : Behaviour
{
    [NonSerialized] public TestAdMediation? Network;

    protected internal override void Update() => Network?.OnFrame();
}
