using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Services;

namespace Brightline.Game.Engagement;

/// <summary>The light haptic taps other screens ask for, given only while vibration is on.</summary>
public sealed class HapticFeedbackManager : SingletonComponent<HapticFeedbackManager>
{
    public const string ObjectName = "HapticFeedbackManager";

    protected override void Start()
    {
        // A duplicate is still started once before its removal at the end of the frame.
        if (!ReferenceEquals(Instance, this)) return;
        Engine.Scenes.DontDestroyOnLoad(GameObject);
    }

    public void Impact()
    {
        if (!VibrationActive.Value) return;
        if (Engine.Services.TryGet<IHaptics>(out var haptics)) haptics.LightImpact();
    }

    /// <summary>The one instance, made as a root object of the scene being built when there is none.</summary>
    public static HapticFeedbackManager EnsureCreated(Engine engine)
    {
        // Searched directly: the lookup through Instance warns when there is none, which is the expected case here.
        var existing = engine.FindFirstObjectByType<HapticFeedbackManager>();
        if (existing is not null) return existing;
        return new GameObject(ObjectName).AddComponent<HapticFeedbackManager>();
    }

    /// <summary>A tap through the running manager; nothing, and no warning, in a scene without one.</summary>
    public static void ImpactIfPresent(Engine engine) => engine.FindFirstObjectByType<HapticFeedbackManager>()?.Impact();
}
