namespace Brightline.Platform;

/// <summary>A scene loading in the background. Held back, it stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoadOperation
{
    internal readonly SceneBuilder Builder;
    internal IEnumerator<float>? Steps;
    internal bool Prepared;

    internal SceneLoadOperation(SceneBuilder builder, bool allowSceneActivation)
    {
        Builder = builder;
        AllowSceneActivation = allowSceneActivation;
    }

    public string SceneName => Builder.Name;

    /// <summary>0 to 0.9 while loading, 1 once the scene is active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; }

    /// <summary>Raised once on the main thread when the scene has become active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
