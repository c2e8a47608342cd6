namespace Brightline.Platform.Hosting;

/// <summary>A scene put together by a delegate, for tests and small tools.</summary>
public sealed class DelegateSceneBuilder(string name, Action<Scene, Engine> build) : SceneBuilder
{
    public override string Name => name;
    public override void Build(Scene scene, Engine engine) => build(scene, engine);
}
