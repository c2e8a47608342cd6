using Brightline.Game.Puzzle;
using Brightline.Platform;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Game.Scenes;

/// <summary>
/// Shows the first authored stage on start and judges strokes against it, logging the verdict:
/// the play screen's stand-in until the stage flow controller runs it.
/// </summary>
public sealed class StagePreview : Behaviour
{
    public ImageSet? view;
    public List<ImageSetModel> models = [];

    protected override void Start()
    {
        if (!view.IsAlive() || models.Count == 0) return;
        view.Init(models[0]);
        view.SetNavigationActiveIfNeed(true);
        LineDrawer.Singleton?.OnDrawEnd.Subscribe(result =>
        {
            bool accepted = StrokeJudge.IsSuccess(view, result);
            Log(accepted ? "stroke accepted" : "stroke rejected");
            if (accepted) view.SetImageAfter();
        }).AddTo(this);
    }
}
