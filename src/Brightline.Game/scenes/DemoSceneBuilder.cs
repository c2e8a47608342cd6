using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Scenes;

/// <summary>The start scene until the game's own scenes take its place: a tour of the interface pieces.</summary>
public sealed class DemoSceneBuilder : SceneBuilder
{
    public const string SceneName = "Start";

    public override string Name => SceneName;

    public override void Build(Scene scene, Engine engine)
    {
        Canvas.Create("Canvas");
    }
}
