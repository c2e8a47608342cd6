/*
 * Checks how the stage view switches between its unsolved and solved looks, and how the two
 * animated pictures follow their remote switches. The constructor builds a model for stage 5 and
 * registers a template for each clip; the tests hand that model to Init and then read active
 * flags. The switches are static delegates on StageFlowSeam, shared by the whole process, so
 * Dispose sets both again and the class joins the static-state collection. A remote update takes
 * effect on a later frame, so the host has to run before its result is read.
 */
using Brightline.Game.Puzzle;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.UI;

namespace Brightline.Game.Tests.Puzzle;

[Collection(StaticStateCollection.Name)]
public sealed class ImageSetTests : IDisposable
{
    private readonly PuzzleScene _s = PuzzleScene.Create();
    private readonly ImageSetModel _model;

    public ImageSetTests()
    {
        var canvas = _s.View.Transform;
        _model = new ImageSetModel
        {
            Id = 5,
            AnswerArea = _s.Area,
            TelopBefore = new GameObject("telop-before", canvas),
            TelopAfter = new GameObject("telop-after", canvas),
            AnswerLine = new GameObject("answer", canvas).AddComponent<LineRenderer>(),
            Nav = new GameObject("nav", canvas),
            DistanceRange = new ImageSet.RangeFloat(1, 2),
        };
        // Answer lines and guides are authored hidden; the view shows them on demand.
        _model.AnswerLine.GameObject.SetActive(false);
        _model.Nav.SetActive(false);
        // The key holds the stage id padded to three digits, so Id 5 is found as
        // "gifanimation/005_Before". An id without a template, such as 987 below, gets no clip.
        foreach (var suffix in new[] { "_Before", "_After" })
            _s.Host.Engine.Resources.RegisterTemplate("gifanimation/005" + suffix, _ => GameObject.CreateTemplate("gif" + suffix));
    }

    public void Dispose()
    {
        StageFlowSeam.IsGifAniBeforeActive = static () => true;
        StageFlowSeam.IsGifAniAfterActive = static () => false;
    }

    /// <summary>
    /// Looks the clip up by its template's name among the view's children; if Init made none, this
    /// throws instead of returning null.
    /// </summary>
    private GameObject Gif(string suffix) => _s.View.Transform.Find("gif" + suffix)!.GameObject;

    [Fact]
    public void Init_shows_the_unsolved_stage_and_solving_switches_to_the_solved_one()
    {
        _s.View.Init(_model);
        Assert.Equal(5, _s.View.Id);
        Assert.Same(_model.DistanceRange, _s.View.DistanceRange);
        // Alpha 0 hides the area from the player, yet it stays active and a raycast target, so it
        // can still be hit.
        Assert.Equal(0f, _s.Area.Color.A);
        Assert.True(_s.Area.GameObject.ActiveSelf && _s.Area.RaycastTarget);
        Assert.True(_model.TelopBefore!.ActiveSelf);
        Assert.False(_model.TelopAfter!.ActiveSelf);
        Assert.False(_model.AnswerLine!.GameObject.ActiveSelf);
        Assert.True(Gif("_Before").ActiveSelf);
        Assert.False(Gif("_After").ActiveSelf);
        Assert.True(_s.Host.Log.Contains("path: gifanimation/005_Before"));

        // Both are switched on first, because they start hidden and the checks after SetImageAfter
        // would otherwise pass without it doing anything.
        _s.View.ShowAnswerLine();
        _s.View.SetNavigationActiveIfNeed(true);
        _s.View.SetImageAfter();
        Assert.True(_s.View.IsCleared);
        Assert.False(_s.View.imgBefore!.GameObject.ActiveSelf);
        Assert.True(_s.View.imgAfter!.GameObject.ActiveSelf);
        Assert.False(_model.TelopBefore.ActiveSelf);
        Assert.True(_model.TelopAfter.ActiveSelf);
        Assert.False(_model.AnswerLine.GameObject.ActiveSelf);
        Assert.False(_model.Nav!.ActiveSelf);
        Assert.False(Gif("_Before").ActiveSelf);
        Assert.False(Gif("_After").ActiveSelf); // its remote switch is off by default
        Assert.True(_s.Area.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_missing_picture_sets_none_and_logs_no_error()
    {
        _model.Id = 987;
        _s.View.Init(_model);
        Assert.Null(_s.View.imgBefore!.Sprite);
        Assert.DoesNotContain(_s.Host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Null(_s.View._gifAniBefore);
    }

    [Fact]
    public void Showing_the_same_stage_again_replaces_its_animated_pictures()
    {
        _s.View.Init(_model);
        var first = _s.View._gifAniBefore;
        _s.View.Init(_model);
        // The old clip only has to be gone once a frame has run, not straight after Init.
        _s.Host.RunFrame();
        Assert.False(first.IsAlive());
        Assert.True(_s.View._gifAniBefore.IsAlive());
        Assert.NotSame(first, _s.View._gifAniBefore);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_remote_update_after_solving_shows_only_the_after_picture_when_its_switch_is_on(bool afterActive)
    {
        _s.View.Init(_model);
        _s.View.SetImageAfter();
        // The before switch is on in both cases, so a hidden before clip shows that the solved
        // state outranks the switch.
        StageFlowSeam.IsGifAniBeforeActive = static () => true;
        StageFlowSeam.IsGifAniAfterActive = () => afterActive;
        StageFlowSeam.RaiseRemoteFetched();
        Assert.False(Gif("_After").ActiveSelf); // applied one frame later
        _s.Host.RunFrame();
        Assert.False(Gif("_Before").ActiveSelf);
        Assert.Equal(afterActive, Gif("_After").ActiveSelf);
    }

    [Fact]
    public void A_remote_update_while_the_view_is_hidden_is_applied_when_it_shows_again()
    {
        _s.View.Init(_model);
        _s.Host.RunFrame();
        Assert.True(Gif("_Before").ActiveSelf);
        // The update is raised and a frame passes while the view is inactive; the new switch value
        // must still count once the view returns.
        _s.View.GameObject.SetActive(false);
        StageFlowSeam.IsGifAniBeforeActive = static () => false;
        StageFlowSeam.RaiseRemoteFetched();
        _s.Host.RunFrame();

        _s.View.GameObject.SetActive(true);
        _s.Host.RunFrames(2);
        Assert.False(Gif("_Before").ActiveSelf);
    }
}
