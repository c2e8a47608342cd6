/*
 * Drives the album through clicks and keys on a headless host and checks what the cells, the saved
 * progress and the play flow show afterwards. Each test loads a scene with a given number of
 * cleared days, opens the album and only then reads its cells. Cell indices count from 0 while
 * levels and day titles count from 1, so index 6 is level 7, "Day 7". The saved count of cleared
 * days decides which cells are open.
 */
using System.Numerics;
using Brightline.Game.State;
using Brightline.Platform;
using R3;

namespace Brightline.Game.Tests.Album;

/// <summary>The album on the real play screen: its cells, locks, picks and the panel around it.</summary>
[Collection(StaticStateCollection.Name)]
public class StageListTests
{
    [Fact]
    public void Five_stage_ids_give_five_cells_titled_by_day_that_show_their_stage_and_escape_closes_the_album()
    {
        // Ten cleared days exceed the five stages, so no cell is locked and each one must have a
        // picture.
        var s = AlbumScene.Load(cleared: 10, stageIds: [3, 1, 4, 5, 2]);
        Assert.Equal(5, s.Grid.MaxCount);
        s.Open();
        s.Host.RunFrames(10);

        var cells = s.Cells();
        Assert.Equal(["Day 1", "Day 2", "Day 3", "Day 4", "Day 5"], cells.Select(c => c._title!.Text));
        Assert.Equal([0, 1, 2, 3, 4], cells.Select(c => c.Index));
        // Each cell's picture is the stage its level plays.
        Assert.Equal(["thumbs/003", "thumbs/001", "thumbs/004", "thumbs/005", "thumbs/002"], cells.Select(c => c._thumbnail!.Path));
        Assert.All(cells, c => Assert.NotNull(c._thumbnail!.image!.Sprite));

        s.Host.PressKey(Key.Escape);
        Assert.False(s.Album.IsOpen);
        Assert.False(s.Grid.GameObject.ActiveSelf);
        Assert.False(s.Host.Engine.Input.GetKeyDown(Key.Escape)); // the album took it; the game stays
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    public void The_days_cleared_and_the_next_one_are_open_and_the_rest_are_locked(int cleared, int open)
    {
        var s = AlbumScene.Load(cleared: cleared);
        var resources = s.Host.Engine.Resources;
        // Done before the count is read, so decoding these pictures is not charged to opening the
        // album.
        foreach (var path in resources.ListPictures("ui")) resources.LoadTexture(path); // as the loading screen has them
        int decodedBefore = resources.BlockingDecodeCount;
        s.Open();
        var cells = s.Cells();
        // Without at least one cell past the open ones, the loop below would pass without checking
        // a lock.
        Assert.True(cells.Count > open);
        // Opening decoded at most the open days' pictures (some were decoded ahead), none for a locked day.
        Assert.InRange(resources.BlockingDecodeCount - decodedBefore, 0, open);
        foreach (var cell in cells)
        {
            // With three cleared, indices 0 to 3 are open and 4 is the first locked one.
            bool locked = cell.Index >= open;
            Assert.Equal(locked, cell.IsLocked);
            Assert.Equal(!locked, cell._button!.Interactable);
            // A locked day's picture is not even loaded.
            Assert.Equal(!locked, cell._thumbnail!.image!.Sprite is not null);
        }
    }

    [Fact]
    public void Tapping_an_open_cell_closes_the_album_emits_its_index_once_and_plays_that_level_and_a_locked_cell_does_nothing()
    {
        var s = AlbumScene.Load(cleared: 6);
        var picked = new List<int>();
        using var _ = s.Album.OnClickOne.Subscribe(picked.Add);
        s.Open();

        s.Host.Click(s.Cell(7).Transform.WorldBounds.Center); // day 8 is locked with six cleared
        Assert.Empty(picked);
        Assert.True(s.Album.IsOpen);

        s.Host.Click(s.Cell(6).Transform.WorldBounds.Center);
        Assert.Equal([6], picked);
        Assert.False(s.Album.IsOpen);
        Assert.Equal(7, s.Flow.CurrentLevel);
        Assert.Equal("Day 7", s.Flow._dayText!.Text);
        Assert.False(s.Flow.IsSucceeded);
    }

    [Fact]
    public void Replaying_an_earlier_day_keeps_the_saved_progress_and_next_goes_on_from_the_replayed_day()
    {
        var s = AlbumScene.Load(cleared: 5);
        s.Open();
        s.Host.Click(s.Cell(1).Transform.WorldBounds.Center);
        Assert.Equal(2, s.Flow.CurrentLevel);

        s.SolveShownStage();
        // Level 2 was solved again, and that must not pull the saved five down.
        Assert.Equal(5, ClearedStageLevel.Value);
        s.Host.RunSeconds(1.05);
        var next = s.Flow._btnNext!;
        s.Host.Click(next.Transform.WorldBounds.Center);
        // Next leads from replayed level 2 to 3, not to level 6, the first uncleared one. Waiting
        // for the success flag to drop as well makes sure the new stage is in play.
        Assert.True(s.Host.RunUntil(() => s.Flow.CurrentLevel == 3 && !s.Flow.IsSucceeded, 600));
        Assert.Equal(5, ClearedStageLevel.Value);
    }

    [Fact]
    public void A_day_cleared_while_the_album_is_closed_is_open_at_once_when_it_opens_again()
    {
        var s = AlbumScene.Load();
        s.Open();
        Assert.True(s.Cell(1).IsLocked);
        s.Host.Click(s.Album._stageBg!.CloseButton!.Transform.WorldBounds.Center);
        Assert.False(s.Album.IsOpen);

        // Solving level 1 raises the saved count from 0 to 1, which unlocks index 1 and leaves
        // index 2 locked.
        s.SolveShownStage();
        Assert.Equal(1, ClearedStageLevel.Value);
        s.Open();
        Assert.False(s.Cell(1).IsLocked);
        Assert.NotNull(s.Cell(1)._thumbnail!.image!.Sprite);
        Assert.True(s.Cell(2).IsLocked);
    }
}
