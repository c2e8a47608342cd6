/*
 * Loads the game scene without a display and checks which objects wait for the player's consent.
 * The consent manager lists them in StopSceneObjects; after a few frames each must be inactive,
 * and accepting the terms must activate them all. The test keeps one reference to that list, so
 * both halves look at the same collection.
 */
using Brightline.Game.Ads;
using Brightline.Game.Analytics;
using Brightline.Game.Engagement;
using Brightline.Game.Scenes;
using Brightline.Game.Tests.Ads;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Engagement;

[Collection(StaticStateCollection.Name)]
public class ConsentHoldsBackServicesTests
{
    [Fact]
    public void The_ad_network_and_the_analytics_start_only_once_the_terms_are_accepted()
    {
        // The preference store starts empty, so no earlier acceptance can release the objects at
        // start.
        var host = new HeadlessHost(frameSeconds: 1 / 60.0, preferences: new MemoryPreferenceStore());
        host.Engine.Services.Register<IAdMediation>(new ScriptedAdMediation());
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(3);
        var consent = host.Engine.FindFirstObjectByType<GDPRManager>()!;
        var held = consent.StopSceneObjects;
        // Single throws unless exactly one held object carries the component, so a service that is
        // missing from the list or held twice fails here.
        Assert.NotNull(held.Single(go => go.GetComponent<MediationAdManager>() is not null));
        Assert.NotNull(held.Single(go => go.GetComponent<AttributionManager>() is not null));
        Assert.NotNull(held.Single(go => go.GetComponent<ProgressionAnalyticsInitializer>() is not null));
        Assert.NotNull(held.Single(go => go.GetComponent<AnalyticsServiceInitializer>() is not null));
        Assert.All(held, go => Assert.False(go.ActiveSelf, go.Name));

        consent.OKOnClick();
        host.RunFrames(2);
        Assert.All(held, go => Assert.True(go.ActiveSelf, go.Name));
    }
}
