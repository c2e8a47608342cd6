using Brightline.Game.State;
using Brightline.Platform.Services;

namespace Brightline.Game.Analytics;

/// <summary>Connects to the install-attribution service on start and on every return to the game.</summary>
public sealed class AttributionManager : SingletonComponent<AttributionManager>
{
    public const string ObjectName = "AttributionManager";

    /// <summary>The service's key, a deployment setting; never logged.</summary>
    [NonSerialized] public string API_KEY = "";

    protected override void Start()
    {
        AttributionConnect();
        Engine.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) AttributionConnect();
    }

    public void AttributionConnect()
    {
        if (!Engine.Services.TryGet<IAttribution>(out var service)) return;
        service.GetInstance(API_KEY).Connect();
    }
}
