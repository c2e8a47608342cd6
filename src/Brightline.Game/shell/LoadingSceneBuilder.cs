using Brightline.Game.Engagement;
using Brightline.Game.Scenes;
using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Shell;

/// <summary>
/// The scene the game opens in: the loading picture with its paced bar. The services that outlive
/// scenes start here, so the remote tuning is fetched while the bar fills.
/// </summary>
public sealed class LoadingSceneBuilder : SceneBuilder
{
    public const string SceneName = "Loading";

    public static readonly Rect BarRect = new(160, 230, 760, 80);
    // The fill sits 12, 10 from the track's top-left corner.
    public static readonly Rect FillRect = new(12, 80 - 10 - 52, 736, 52);

    public override string Name => SceneName;

    public override void Build(Scene scene, Engine engine)
    {
        RemoteConfig.RemoteConfigDataStore.EnsureCreated(engine);
        HapticFeedbackManager.EnsureCreated(engine);

        var canvas = Canvas.Create("Canvas");
        var root = canvas.Transform;
        var background = GameSceneBuilder.Picture(root, "Background", "loading/background", new Rect(0, 0, 1080, 1920));
        background.Color = Color.White;

        var track = GameSceneBuilder.Picture(root, "ProgressBar", "loading/bar_track", BarRect);
        var fill = GameSceneBuilder.Picture(track.Transform, "Fill", "loading/bar_fill", FillRect);
        var bar = track.GameObject.AddComponent<ProgressBar>();
        bar.Fill = fill;

        var script = new GameObject("LoadSceneScript", root).AddComponent<LoadSceneScript>();
        script._progressBar = bar;
        script._firstGameSceneName = GameSceneBuilder.SceneName;

        // The title and the heroine first, the bar a moment later.
        var steps = new GameObject("ActiveStepByStep", root).AddComponent<ActiveStepByStep>();
        steps.activeObjects.Add(new ActiveObjects { delayTime = 0.2f, Obj = [track.GameObject] });
    }
}
