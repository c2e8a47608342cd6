/*
 * Plays the real scene through clicks, drags and StageManager calls, and checks what is shown and
 * what is saved. Load builds a host over a preference store, Solve drags along the shown stage's
 * answer line, and a run of just over a second brings up the next buttons, after which a click or
 * NextStage leads to the next day. Passing the same store to Load again acts as closing and
 * reopening the game. StageManager.Singleton, the remote config and the saved values are reached
 * through statics, so the class joins the collection that keeps such tests from running side by
 * side.
 */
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
    /// <summary>
    /// Tests that need a saved state must write it to the store before this call, because the scene
    /// reads it while opening. The two frames let the manager set up its day before it is handed
    /// out. The catalog is parsed from the host's own resources, and an error in any stage record
    /// fails every test that loads through here.
    /// </summary>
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
        // The line needs at least one point, as an empty one throws here. A line of one point
        // comes back as that point alone.
        var points = new List<Vector2> { line[0] };
        for (int i = 1; i < line.Count; i++)
        {
            var a = line[i - 1];
            var b = line[i];
            // Rounding down makes the gaps at least one step wide unless the segment itself is
            // shorter: a length of 100 with step 12 gives n = 8 and gaps of 12.5. The minimum of 1
            // keeps the end of a short segment and avoids dividing by zero when two points
            // coincide.
            int n = Math.Max(1, (int)(Vector2.Distance(a, b) / step));
            // Starts at 1 because the segment's first point is already in the list, as the end of
            // the one before.
            for (int k = 1; k <= n; k++) points.Add(Vector2.Lerp(a, b, k / (float)n));
        }
        return points;
    }

    /// <summary>
    /// Looks up the record by the id of the image set on screen, not by the day number, so it stays
    /// right wherever the two differ. First throws if the catalog has no such id.
    /// </summary>
    private static StageRecord Shown(HeadlessHost host, StageCatalog catalog)
    {
        int id = host.Engine.FindFirstObjectByType<ImageSet>()!.Id;
        return catalog.Stages.First(s => s.Id == id);
    }

    /// <summary>
    /// Draws the recorded answer itself, then runs one more frame so that the stroke has been
    /// judged when the caller checks. It asserts nothing, so callers check IsSucceeded or its
    /// effects.
    /// </summary>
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
        // The buttons come one second after the success. The extra 0.05 s is three frames, so the
        // test does not hang on the exact frame.
        host.RunSeconds(1.05);
        Assert.True(manager._btnNext.GameObject.ActiveSelf);
        Assert.False(manager._btnNextAds!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_day_set_up_within_the_second_after_a_success_does_not_get_its_Next_button()
    {
        var (host, manager, catalog) = Load();
        Solve(host, catalog);
        host.RunSeconds(0.5);
        // The button from the first success would be due half a second from now. The run below
        // goes to 1.5 s after that success, so a wait that outlived Init would show the button and
        // fail the test.
        manager.Init(1); // as a pick from the album does
        host.RunSeconds(1.0);
        Assert.False(manager._btnNext!.GameObject.ActiveSelf);
        Assert.False(manager._btnNextAds!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)] // a player on day 7: the preload finds the day the stage flow opens with
    public void While_the_loading_screen_shows_the_play_screens_pictures_decode_so_its_first_frames_decode_next_to_none(int cleared)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GDPRManager.KEY, 0);
        // The stage flow opens the day after the highest one cleared, so 0 opens day 1 and 6 opens
        // day 7.
        store.SetInt(ClearedStageLevel.KEY, cleared);
        var host = new HeadlessHost(frameSeconds: 1 / 60.0, preferences: store);
        GameScenes.Register(host.Engine);
        var resources = host.Engine.Resources;
        // Turned on by hand, because this test plays the window host's part in the loop below.
        resources.UploadAheadEnabled = true;
        host.LoadScene(GameScenes.Find(Brightline.Game.Shell.LoadingSceneBuilder.SceneName)!);
        host.RunSeconds(0.5); // the loading screen's own pictures, its bar shown a moment later
        // The baseline: decodes that blocked a frame for the loading screen itself are subtracted
        // at the end, leaving only those caused by the play screen.
        int loadingScreen = resources.BlockingDecodeCount;

        // Headless frames take no time; the decoding on other threads does. Each frame takes what
        // has decoded, as the window's host does when it uploads ahead.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!(host.Engine.Scenes.ActiveScene.Name == GameSceneBuilder.SceneName && StageManager.Singleton is { CurrentImageSet: not null })
            && DateTime.UtcNow < deadline)
        {
            host.RunFrames(1);
            while (resources.NextToUploadAhead() is { } picture) picture.HostData = "on the card";
            // Gives the decoding threads real time between frames; without it the headless frames
            // would spin past them.
            Thread.Sleep(1);
        }
        Assert.Equal(GameSceneBuilder.SceneName, host.Engine.Scenes.ActiveScene.Name);
        host.RunFrames(3);

        Assert.Equal(cleared + 1, StageManager.Singleton!.CurrentLevel);
        // Nothing is left to decode in the frames that open the play screen: not the day's pictures,
        // its animations, captions, the buttons (fifty to seventy) or the next pen's gift picture.
        Assert.Equal(0, resources.BlockingDecodeCount - loadingScreen);
    }

    [Fact]
    public void A_success_starts_decoding_the_next_days_pictures_which_the_next_day_then_shows()
    {
        var (host, manager, catalog) = Load();
        var resources = host.Engine.Resources;
        // Taken before the day changes, since afterwards the image set no longer leads to this
        // texture and its release could not be checked.
        var dayOne = manager.CurrentImageSet!.imgBefore!.Sprite!.Texture;
        Solve(host, catalog);
        Assert.True(resources.PrefetchCount >= 3); // before, after, answer area, caption
        host.RunSeconds(1.05);
        manager.NextStage(false);
        Assert.True(host.RunUntil(() => manager.CurrentLevel == 2 && !manager.IsSucceeded, 600));
        // Left on its way: the new day's success caption, and the album's picture of day 1, asked for
        // while the album is closed.
        Assert.InRange(resources.PrefetchCount, 0, 2);
        Assert.True(dayOne.IsReleased); // a long session keeps the day it shows, not every day it showed
        // The same instance means that the day shows the sprite the resource store holds for this
        // path, not a second copy.
        Assert.Same(resources.LoadSprite(PathGenerator.GetPathOfMainSpritesBefore(manager.CurrentImageSet!.Id)), manager.CurrentImageSet.imgBefore!.Sprite);
    }

    [Fact]
    public void Next_pays_ten_coins_with_the_award_and_then_day_two_begins()
    {
        var (host, manager, catalog) = Load();
        Solve(host, catalog);
        host.RunSeconds(1.05);
        var next = manager._btnNext!;
        // The offset from the button's position lands the click inside its area; the other button
        // clicks in this class work the same way.
        host.Click(new Vector2(next.Transform.Position.X + 200, next.Transform.Position.Y + 70));
        // The button is disabled by the click itself, so further clicks during the payment and the
        // page turn do nothing. It is hidden and enabled again by the time day 2 stands, as the
        // last two checks show.
        Assert.False(next.Interactable);
        Assert.True(host.RunUntil(() => manager.CurrentLevel == 2 && !manager.IsSucceeded, 600));
        Assert.Equal(10, TotalCoin.Value);
        Assert.Equal("10", manager._totalCoinText!.Text);
        Assert.Equal("Day 2", manager._dayText!.Text);
        Assert.False(next.GameObject.ActiveSelf);
        Assert.True(next.Interactable);
    }

    [Fact]
    public void Every_label_and_picture_of_the_next_buttons_lies_inside_its_button()
    {
        var (_, manager, _) = Load();
        foreach (var button in new[] { manager._btnNext!, manager._btnNextAds! })
        {
            var outer = WorldRect(button.Transform);
            // Only direct children are compared; anything nested deeper is not measured.
            for (int i = 0; i < button.Transform.ChildCount; i++)
            {
                var child = button.Transform.GetChild(i);
                if (child.GameObject.Name == "Badge") continue; // the x10 badge sits on the corner by design
                var inner = WorldRect(child);
                Assert.True(inner.X >= outer.X - 0.01f && inner.Right <= outer.Right + 0.01f && inner.Y >= outer.Y - 0.01f && inner.Top <= outer.Top + 0.01f,
                    $"{button.GameObject.Name}/{child.GameObject.Name} at {inner} reaches past {outer}");
            }
        }
    }

    /// <summary>
    /// Right and Top are coordinates, not a width and a height. Taking the smallest and largest of
    /// the four corners makes the result independent of their order, and gives the enclosing
    /// upright rectangle if the element is rotated.
    /// </summary>
    private static (float X, float Y, float Right, float Top) WorldRect(Brightline.Platform.Transform t)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        t.GetWorldCorners(corners);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            minX = MathF.Min(minX, c.X); maxX = MathF.Max(maxX, c.X);
            minY = MathF.Min(minY, c.Y); maxY = MathF.Max(maxY, c.Y);
        }
        return (minX, minY, maxX, maxY);
    }

    [Fact]
    public void On_day_four_the_arrow_at_the_hint_stays_clear_of_the_caption()
    {
        var store = new MemoryPreferenceStore();
        // Three days cleared opens day 4, where the arrow at the hint button is showing.
        store.SetInt(ClearedStageLevel.KEY, 3);
        var (host, manager, _) = Load(store);
        Assert.True(manager._hintBtnHead!.ActiveInHierarchy);
        var arrow = WorldRect(manager._hintBtnHead.Transform);
        var captions = host.Engine.FindFirstObjectByType<ImageSet>()!.Transform.Find("Captions")!;
        for (int i = 0; i < captions.ChildCount; i++)
        {
            var caption = captions.GetChild(i);
            // Captions that are not on screen may overlap the arrow's place without harm.
            if (!caption.GameObject.ActiveInHierarchy) continue;
            var c = WorldRect(caption);
            // Two rectangles are clear of each other if they are apart on at least one axis. Edges
            // that just touch count as clear.
            Assert.True(arrow.X >= c.Right || arrow.Right <= c.X || arrow.Y >= c.Top || arrow.Top <= c.Y, $"arrow {arrow} overlaps caption {c}");
        }
    }

    [Fact]
    public void A_tap_and_a_line_across_the_picture_are_wrong_and_the_second_shakes_the_hint()
    {
        var (host, manager, catalog) = Load();
        var first = Shown(host, catalog);
        // A tap is a stroke of a single point: even placed on the start of the answer line, it
        // counts as wrong.
        host.Click(first.AnswerLine[0]);
        host.RunFrame();
        Assert.Equal(1, manager.WrongCount);
        // One wrong stroke leaves the hint still, so the shake after the second one is tied to the
        // count and not to any mistake.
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
        // One level fewer is saved as cleared, so that the scene opens on the level under test.
        store.SetInt(ClearedStageLevel.KEY, level - 1);
        var (host, manager, catalog) = Load(store);
        Assert.Equal(level, manager.CurrentLevel);
        Solve(host, catalog);
        host.RunSeconds(1.05);
        Assert.Equal(shown, manager._btnNextAds!.GameObject.ActiveSelf);
        // The next button has two places, and which one it takes depends on whether the ten-times
        // button stands beside it.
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
        // No recording hooks are set here, so the manager's own hooks have to grant the reward.
        // The hundred coins are ten times the usual ten.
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
        // Opens day 2 although five days are cleared, as a replay does. The saved level is a
        // high-water mark: solving day 2 must not pull it from 5 down to 2.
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

        // A second host over the same store. The day and the coin label can only come from what
        // the first run saved, since the manager and its screen are new.
        var (_, reopened, _) = Load(store);
        Assert.Equal(2, reopened.CurrentLevel);
        Assert.Equal("10", reopened._totalCoinText!.Text);
    }

    /// <summary>
    /// Works only once the button is showing, so callers first solve the day and let the second
    /// after the success pass.
    /// </summary>
    private static void ClickNext(HeadlessHost host, StageManager manager)
    {
        var next = manager._btnNext!;
        host.Click(new Vector2(next.Transform.Position.X + 200, next.Transform.Position.Y + 70));
    }

    [Fact]
    public void A_cleared_day_owes_its_coins_until_next_pays_them_and_the_payment_is_saved_before_any_coin_flies()
    {
        var store = new MemoryPreferenceStore();
        var (host, manager, catalog) = Load(store);
        Solve(host, catalog);
        // Level and award are saved together at success.
        Assert.Equal(1, store.GetInt(ClearedStageLevel.KEY));
        // At success the award is only a debt under its own key; the balance grows when the debt
        // is paid.
        Assert.Equal(StageManager.stageAddCoin, store.GetInt(PendingStageAward.KEY));

        host.RunSeconds(1.05);
        ClickNext(host, manager);
        // Read straight after the click, with no frames run in between: the balance is raised and
        // the debt removed at once, so closing the game during the animation neither loses the
        // coins nor pays them twice.
        Assert.Equal(10, store.GetInt(TotalCoin.KEY));
        Assert.False(store.HasKey(PendingStageAward.KEY));
        Assert.Equal("0", manager._totalCoinText!.Text); // the counter waits for the coins to land

        host.RunSeconds(1.3);
        Assert.True(host.RunUntil(() => manager.CurrentLevel == 2 && !manager.IsSucceeded, 600));
        Assert.Equal("10", manager._totalCoinText.Text);
        // Still 10 after the coins have landed: the animation moves the label and does not pay
        // again.
        Assert.Equal(10, store.GetInt(TotalCoin.KEY));
    }

    [Fact]
    public void Closing_before_next_keeps_the_award_and_the_next_start_pays_it_once_with_the_burst()
    {
        var store = new MemoryPreferenceStore();
        var (host, _, catalog) = Load(store);
        Solve(host, catalog);
        host.RunSeconds(1.05); // the next button shows; the player closes the game instead

        // The first run saved level 1 and a debt of 10. Opening the store again starts on day 2,
        // moves the debt into the balance and plays the burst that the click on next would have
        // played.
        var (again, reopened, _) = Load(store);
        Assert.Equal(2, reopened.CurrentLevel);
        Assert.Equal(10, store.GetInt(TotalCoin.KEY));
        Assert.False(store.HasKey(PendingStageAward.KEY));
        Assert.True(reopened._dAnim!.IsPlaying);
        Assert.True(again.RunUntil(() => !reopened._dAnim.IsPlaying, 300));
        Assert.Equal("10", reopened._totalCoinText!.Text);

        // A third start finds no debt key, so the balance stays at 10 and no burst plays.
        var (_, third, _) = Load(store);
        Assert.Equal(10, store.GetInt(TotalCoin.KEY));
        Assert.False(third._dAnim!.IsPlaying);
    }

    [Fact]
    public void A_save_from_before_the_award_key_owes_nothing()
    {
        // The store has a level and coins but no award key. The missing key must read as no debt,
        // so the 30 coins stay as they are.
        var store = new MemoryPreferenceStore();
        store.SetInt(ClearedStageLevel.KEY, 3);
        store.SetInt(TotalCoin.KEY, 30);
        var (_, manager, _) = Load(store);
        Assert.Equal(4, manager.CurrentLevel);
        Assert.Equal(30, store.GetInt(TotalCoin.KEY));
        Assert.False(manager._dAnim!.IsPlaying);
    }

    /// <summary>
    /// From 2147483640 only 7 of the 10 coins fit below the largest int. A plain int addition would
    /// wrap to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(2147483640, 2147483647)]   // part of the award fits
    [InlineData(2147483647, 2147483647)]   // none fits: nothing flies, the day still advances
    public void Next_at_the_top_of_the_balance_saturates_and_still_moves_on(int saved, int expected)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(TotalCoin.KEY, saved);
        var (host, manager, catalog) = Load(store);
        Solve(host, catalog);
        host.RunSeconds(1.05);
        ClickNext(host, manager);
        Assert.True(host.RunUntil(() => manager.CurrentLevel == 2 && !manager.IsSucceeded, 600));
        Assert.Equal(expected, store.GetInt(TotalCoin.KEY));
        // With no coins to fly, the button must still be enabled again, or the player would be
        // stuck on the next day.
        Assert.True(manager._btnNext!.Interactable);
        Assert.Contains(host.Log.Messages, m => m.Contains("at its largest"));
    }

    /// <summary>
    /// The level shown is the held value plus one: -1 is held to 0 and opens day 1, while the
    /// largest int is held to 999999 and opens day 1000000.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, "Day 1")]
    [InlineData(int.MinValue, 1, "Day 1")]
    [InlineData(int.MaxValue, ClearedStageLevel.MaxValue + 1, "Day 1000000")]
    public void A_saved_level_out_of_range_is_held_to_the_range_with_a_warning(int saved, int level, string title)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(ClearedStageLevel.KEY, saved);
        var (host, manager, catalog) = Load(store);
        Assert.Equal(level, manager.CurrentLevel);
        Assert.Equal(title, manager._dayText!.Text);
        Assert.NotNull(manager.CurrentImageSetModel);
        Assert.Contains(host.Log.Messages, m => m.Contains($"Saved {ClearedStageLevel.KEY} {saved} is outside"));
        // The held level must lead to a stage that can be played and solved, not just to a title.
        Solve(host, catalog);
        Assert.True(manager.IsSucceeded);
    }

    /// <summary>
    /// Stands in for the ad and rating calls of the stage flow and counts them. Callbacks run
    /// inside the call, so no ad ever delays a test.
    /// </summary>
    private sealed class RecordingHooks : StageFlowHooks
    {
        public int Rewards;
        public int Interstitials;
        public int RatingPanels;

        /// <summary>The player closes every rewarded ad before its reward: the callback never comes.</summary>
        public bool WithholdReward;

        public override void ShowReward(Action<bool> callback)
        {
            // Counted before the reward is decided, so a withheld reward still shows up as a
            // request.
            Rewards++;
            if (!WithholdReward) callback(true); // ads unavailable: the reward is still granted
        }

        public override void ShowInterstitial(Action callback)
        {
            Interstitials++;
            // The flow continues from this callback; leaving it out would hold the game as if the
            // ad were still open.
            callback();
        }

        public override void ShowRatingPanel() => RatingPanels++;
    }

    /// <summary>
    /// Replaces the manager's hooks, so it must come after Load, which creates the manager, and
    /// before the action to be counted. The hooks stay in place through a later Init.
    /// </summary>
    private static RecordingHooks Record(StageManager manager)
    {
        var hooks = new RecordingHooks();
        manager.Hooks = hooks;
        return hooks;
    }

    [Fact]
    public void An_ad_closed_without_its_reward_grants_neither_the_hint_nor_the_hundred_coins()
    {
        var store = new MemoryPreferenceStore();
        // Five days cleared opens day 6, where the hint costs an ad and the ten-times button
        // appears, so one run covers both rewards.
        store.SetInt(ClearedStageLevel.KEY, 5);
        var (host, manager, catalog) = Load(store);
        var hooks = Record(manager);
        hooks.WithholdReward = true;

        var hint = manager._btnHint!.Transform;
        host.Click(new Vector2(hint.Position.X + 80, hint.Position.Y + 80));
        Assert.Equal(1, hooks.Rewards);
        Assert.False(manager.CurrentImageSet!._answerLine!.GameObject.ActiveSelf);
        Assert.True(manager._btnHint.GameObject.ActiveSelf);

        Solve(host, catalog);
        host.RunSeconds(1.05);
        var ads = manager._btnNextAds!;
        host.Click(new Vector2(ads.Transform.Position.X + 300, ads.Transform.Position.Y + 70));
        host.RunSeconds(2);
        Assert.Equal(2, hooks.Rewards);
        Assert.Equal(0, store.GetInt(TotalCoin.KEY));
        // The ordinary award is still owed, and both buttons remain usable, so the player can take
        // the ten coins or try the ad again.
        Assert.Equal(StageManager.stageAddCoin, store.GetInt(PendingStageAward.KEY));
        Assert.True(manager.IsSucceeded);
        Assert.True(ads.GameObject.ActiveSelf && ads.Interactable);
        Assert.True(manager._btnNext!.GameObject.ActiveSelf && manager._btnNext.Interactable);
    }

    [Theory]
    [InlineData(3, 4, 1)]   // the first clearing of day 4 offers the rating
    [InlineData(2, 3, 0)]
    [InlineData(9, 4, 0)]   // day 4 replayed from the album later: no offer
    public void The_rating_is_offered_a_second_after_the_first_clearing_of_day_four_only(int cleared, int play, int offers)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(ClearedStageLevel.KEY, cleared);
        var (host, manager, catalog) = Load(store);
        var hooks = Record(manager);
        // In the first two rows this sets up the day that is already open, cleared + 1. In the
        // third it goes back from day 10 to day 4.
        manager.Init(play);
        Solve(host, catalog);
        Assert.Equal(0, hooks.RatingPanels);
        host.RunSeconds(1.05);
        Assert.Equal(offers, hooks.RatingPanels);
    }

    [Theory]
    [InlineData(3, 0)]   // below InterstitialFirstShow (4): no interstitial
    [InlineData(4, 1)]
    public void A_wrong_stroke_asks_for_an_interstitial_once_the_cleared_level_reaches_its_first_show(int cleared, int interstitials)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(ClearedStageLevel.KEY, cleared);
        var (host, manager, catalog) = Load(store);
        var hooks = Record(manager);
        // A tap on the answer's first point is the simplest wrong stroke. With 4 days cleared it
        // happens on day 5 and brings the ad; with 3 cleared, on day 4, it does not.
        host.Click(Shown(host, catalog).AnswerLine[0]);
        host.RunFrame();
        Assert.Equal(1, manager.WrongCount);
        Assert.Equal(interstitials, hooks.Interstitials);
        Assert.False(manager.IsSucceeded);
    }

    [Fact]
    public void With_the_ten_times_first_show_at_minus_one_the_ten_times_button_never_shows()
    {
        var store = new MemoryPreferenceStore();
        // Fifty cleared days are far past the usual first show at level 3, so only the value -1
        // can keep the button away.
        store.SetInt(ClearedStageLevel.KEY, 50);
        var (host, manager, catalog) = Load(store);
        // Set after Load and before the success, because the buttons are chosen when the day is
        // cleared.
        Brightline.Game.RemoteConfig.RemoteConfigDataStore.Instance!.Clear10xAdsFirstShow.Value = -1;
        Solve(host, catalog);
        host.RunSeconds(1.05);
        Assert.False(manager._btnNextAds!.GameObject.ActiveSelf);
        Assert.Equal(GameSceneBuilder.NextButtonPosition, manager._btnNext!.Transform.AnchoredPosition);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_hint_delay_of_zero_or_less_never_shakes_the_hint_by_itself(float delay)
    {
        var (host, manager, _) = Load();
        Brightline.Game.RemoteConfig.RemoteConfigDataStore.Instance!.HintAnimationDelay.Value = delay;
        // Load has already set up the day with the usual delay, so the day is set up again to take
        // the new one. The ten seconds that follow also outlast the usual three, so a wait left
        // over from the first setup would be caught.
        manager.Init(1);
        host.RunSeconds(10);
        Assert.Equal(HintBtn.NORMAL, manager._btnHint!._animator!.CurrentStateName);
    }

    [Theory]
    [InlineData(4, 0)]   // free through day 4
    [InlineData(5, 1)]   // from day 5 after a rewarded ad
    public void The_hint_shows_the_answer_line_free_through_day_four_and_after_an_ad_from_day_five(int level, int rewards)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(ClearedStageLevel.KEY, level - 1);
        var (host, manager, _) = Load(store);
        var hooks = Record(manager);
        Assert.Equal(level, manager.CurrentLevel);
        // Of the two days, only day 4 points the arrow at the button, while the hint is still
        // free.
        Assert.Equal(level == 4, manager._hintBtnHead!.ActiveSelf);
        var hint = manager._btnHint!.Transform;
        host.Click(new Vector2(hint.Position.X + 80, hint.Position.Y + 80));
        Assert.Equal(rewards, hooks.Rewards);
        // Both rows end alike, with the line shown and the button gone; they differ only in the ad
        // asked for on the way.
        Assert.True(manager.CurrentImageSet!._answerLine!.GameObject.ActiveSelf);
        Assert.False(manager._btnHint.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hint_button_shakes_by_itself_after_the_remote_delay()
    {
        var (host, manager, _) = Load();
        Assert.Equal(HintBtn.NORMAL, manager._btnHint!._animator!.CurrentStateName);
        // Three frames past three seconds, with no input at all, so the shake can only come from
        // the delay.
        host.RunSeconds(3.05);
        Assert.Equal(HintBtn.SHAKE, manager._btnHint._animator.CurrentStateName);
    }
}
