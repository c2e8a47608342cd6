/*
 * Keeps its object across scene loads from Awake on, then initialises the secondary analytics
 * service in Start, doing nothing when no such service is registered.
 */
using Brightline.Platform;
using Brightline.Platform.Services;

namespace Brightline.Game.Analytics;

/// <summary>Initialises the secondary analytics service once per run.</summary>
public sealed class ProgressionAnalyticsInitializer : Behaviour
{
    public const string ObjectName = "ProgressionAnalyticsInitializer";

    protected override void Awake() => Engine.Scenes.DontDestroyOnLoad(GameObject);

    protected override void Start()
    {
        if (Engine.Services.TryGet<IProgressionAnalytics>(out var service)) service.Initialize();
    }
}
