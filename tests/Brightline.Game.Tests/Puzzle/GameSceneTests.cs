using System.Numerics;
using Brightline.Game.Engagement;
using Brightline.Game.Puzzle;
using Brightline.Game.Scenes;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Puzzle;

/// <summary>The play screen run headless: the real scene, the real content, a fixed clock.</summary>
[Collection(StaticStateCollection.Name)]
public class GameSceneTests
{
    private static (HeadlessHost Host, StageManager Manager, StageCatalog Catalog) Load(IPreferenceStore? store = null)
    {
        store ??= new MemoryPreferenceStore();
        store.SetInt(GDPRManager.KEY, 0); // a player who has accepted the terms before
        var host = new HeadlessHost(frameSeconds: 1 / 60.0, preferences: store);
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(2);
        var catalog = StageCatalog.Load(host.Engine.Resources);
        Assert.Empty(catalog.Errors);
        return (host, StageManager.Singleton!, catalog);
    }

    /// <summary>Points along the line every few units, as a mouse gives them.</summary>
    internal static List<Vector2> Along(IReadOnlyList<Vector2> line, float step)
    {
        var points = new List<Vector2> { line[0] };
        for (int i = 1; i < line.Count; i++)
        {
            var a = line[i - 1];
            var b = line[i];
            int n = Math.Max(1, (int)(Vector2.Distance(a, b) / step));
            for (int k = 1; k <= n; k++) points.Add(Vector2.Lerp(a, b, k / (float)n));
        }
        return points;
    }

    private static StageRecord Shown(HeadlessHost host, StageCatalog catalog)
    {
        int id = host.Engine.FindFirstObjectByType<ImageSet>()!.Id;
        return catalog.Stages.First(s => s.Id == id);
    }

    private static void Solve(HeadlessHost host, StageCatalog catalog)
    {
        host.Drag(Along(Shown(host, catalog).AnswerLine, 12));
        host.RunFrame();
    }

    [Fact]
    public void A_first_run_starts_at_day_one_and_its_answer_line_solves_it_and_saves_progress()
    {
        var (host, manager, catalog) = Load();
        var view = manager.CurrentImageSet!;
        Assert.Equal(1, manager.CurrentLevel);
        Assert.Equal(1, view.Id);
        Assert.Equal("Day 1", manager._dayText!.Text);
        Assert.NotNull(view.imgBefore!.Sprite);
        Assert.Equal(0, ClearedStageLevel.Value);

        Solve(host, catalog);
        Assert.True(view.IsCleared);
        Assert.True(manager.IsSucceeded);
        Assert.Equal(1, ClearedStageLevel.Value);
        Assert.False(manager._btnHint!.GameObject.ActiveSelf);
        Assert.All(manager._crackers, c => Assert.True(c.IsPlaying));
        Assert.False(manager._btnNext!.GameObject.ActiveSelf); // one second later
        host.RunSeconds(1.05);
        Assert.True(manager._btnNext.GameObject.ActiveSelf);
        Assert.False(manager._btnNextAds!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Next_pays_ten_coins_with_the_award_and_then_day_two_begins()
    {
        var (host, manager, catalog) = Load();
        Solve(host, catalog);
        host.RunSeconds(1.05);
        var next = manager._btnNext!;
        host.Click(new Vector2(next.Transform.Position.X + 200, next.Transform.Position.Y + 70));
        Assert.False(next.Interactable);
        Assert.True(host.RunUntil(() => manager.CurrentLevel == 2 && !manager.IsSucceeded, 600));
        Assert.Equal(10, TotalCoin.Value);
        Assert.Equal("10", manager._totalCoinText!.Text);
        Assert.Equal("Day 2", manager._dayText!.Text);
        Assert.False(next.GameObject.ActiveSelf);
        Assert.True(next.Interactable);
    }

    [Fact]
    public void A_tap_and_a_line_across_the_picture_are_wrong_and_the_second_shakes_the_hint()
    {
        var (host, manager, catalog) = Load();
        var first = Shown(host, catalog);
        host.Click(first.AnswerLine[0]);
        host.RunFrame();
        Assert.Equal(1, manager.WrongCount);
        Assert.Equal(HintBtn.NORMAL, manager._btnHint!._animator!.CurrentStateName);
        host.Drag(Along([new Vector2(60, 1260), new Vector2(1020, 1260)], 15));
        host.RunFrame();
        Assert.Equal(2, manager.WrongCount);
        Assert.Equal(HintBtn.SHAKE, manager._btnHint._animator.CurrentStateName);
        Assert.False(manager.CurrentImageSet!.IsCleared);
    }

    [Theory]
    [InlineData(2, false)]   // clearing level 2: the next button alone, at its own place
    [InlineData(3, true)]    // clearing level 3: the 10-times button too, and the next button moves
    public void The_ten_times_button_shows_from_its_first_level(int level, bool shown)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(ClearedStageLevel.KEY, level - 1);
        var (host, manager, catalog) = Load(store);
        Assert.Equal(level, manager.CurrentLevel);
        Solve(host, catalog);
        host.RunSeconds(1.05);
        Assert.Equal(shown, manager._btnNextAds!.GameObject.ActiveSelf);
        Assert.Equal(shown ? GameSceneBuilder.NextButtonPositionWithAds : GameSceneBuilder.NextButtonPosition,
            manager._btnNext!.Transform.AnchoredPosition);
    }

    [Fact]
    public void The_ten_times_button_pays_a_hundred_coins()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(ClearedStageLevel.KEY, 5);
        var (host, manager, catalog) = Load(store);
        Solve(host, catalog);
        host.RunSeconds(1.05);
        var ads = manager._btnNextAds!;
        host.Click(new Vector2(ads.Transform.Position.X + 300, ads.Transform.Position.Y + 70));
        Assert.True(host.RunUntil(() => manager.CurrentLevel == 7 && !manager.IsSucceeded, 600));
        Assert.Equal(100, TotalCoin.Value);
    }

    [Fact]
    public void Replaying_a_cleared_day_changes_no_saved_progress()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(ClearedStageLevel.KEY, 5);
        var (host, manager, catalog) = Load(store);
        manager.Init(2);
        Assert.Equal(2, manager.CurrentLevel);
        Solve(host, catalog);
        Assert.True(manager.IsSucceeded);
        Assert.Equal(5, ClearedStageLevel.Value);
    }

    [Fact]
    public void Closing_and_reopening_continues_after_the_highest_day_cleared_with_the_coins_kept()
    {
        var store = new MemoryPreferenceStore();
        var (host, manager, catalog) = Load(store);
        Solve(host, catalog);
        host.RunSeconds(1.05);
        var next = manager._btnNext!;
        host.Click(new Vector2(next.Transform.Position.X + 200, next.Transform.Position.Y + 70));
        host.RunUntil(() => manager.CurrentLevel == 2 && !manager.IsSucceeded, 600);

        var (_, reopened, _) = Load(store);
        Assert.Equal(2, reopened.CurrentLevel);
        Assert.Equal("10", reopened._totalCoinText!.Text);
    }

    private sealed class RecordingHooks : StageFlowHooks
    {
        public int Rewards;
        public override void ShowReward(Action<bool> callback)
        {
            Rewards++;
            callback(true); // ads unavailable: the hint is still granted
        }
    }

    [Theory]
    [InlineData(4, 0)]   // free through day 4
    [InlineData(5, 1)]   // from day 5 after a rewarded ad
    public void The_hint_shows_the_answer_line_free_through_day_four_and_after_an_ad_from_day_five(int level, int rewards)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(ClearedStageLevel.KEY, level - 1);
        var (host, manager, _) = Load(store);
        var hooks = new RecordingHooks();
        manager.Hooks = hooks;
        Assert.Equal(level, manager.CurrentLevel);
        Assert.Equal(level == 4, manager._hintBtnHead!.ActiveSelf);
        var hint = manager._btnHint!.Transform;
        host.Click(new Vector2(hint.Position.X + 80, hint.Position.Y + 80));
        Assert.Equal(rewards, hooks.Rewards);
        Assert.True(manager.CurrentImageSet!._answerLine!.GameObject.ActiveSelf);
        Assert.False(manager._btnHint.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hint_button_shakes_by_itself_after_the_remote_delay()
    {
        var (host, manager, _) = Load();
        Assert.Equal(HintBtn.NORMAL, manager._btnHint!._animator!.CurrentStateName);
        host.RunSeconds(3.05);
        Assert.Equal(HintBtn.SHAKE, manager._btnHint._animator.CurrentStateName);
    }
}
