using System.Numerics;
using Brightline.Game.Album;
using Brightline.Game.Puzzle;
using Brightline.Game.RemoteConfig;
using Brightline.Game.Scenes;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Album;

/// <summary>The play screen with its album, days cleared as given and the stage order set before the album reads it.</summary>
internal sealed class AlbumScene
{
    public HeadlessHost Host = null!;
    public StageListManager Album = null!;
    public InfiniteVerticalGridScroll Grid = null!;
    public StageManager Flow = null!;

    public static AlbumScene Load(int cleared = 0, IReadOnlyList<int>? stageIds = null, int? maxCount = null)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(Brightline.Game.Engagement.GDPRManager.KEY, 0); // a player who has accepted the terms before
        if (cleared > 0) preferences.SetInt(ClearedStageLevel.KEY, cleared);
        var s = new AlbumScene { Host = new HeadlessHost(frameSeconds: 1 / 60.0, preferences: preferences) };
        s.Host.LoadScene(new GameSceneBuilder());
        if (stageIds is not null) RemoteConfigDataStore.Instance!.StageIdList.Value = stageIds;
        s.Flow = StageManager.Singleton!;
        s.Album = ((GameFlowHooks)s.Flow.Hooks).StageList!;
        s.Grid = s.Album._stageList!;
        s.Host.RunFrames(3); // the album reads the stage order one frame after it starts
        if (maxCount is { } n) s.Grid.MaxCount = n;
        return s;
    }

    /// <summary>Draws the shown stage's answer line, which solves it.</summary>
    public void SolveShownStage()
    {
        var catalog = StageCatalog.Load(Host.Engine.Resources);
        int id = Flow.CurrentImageSet!.Id;
        Host.Drag(Puzzle.GameSceneTests.Along(catalog.Stages.First(r => r.Id == id).AnswerLine, 12));
        Host.RunFrame();
        Assert.True(Flow.IsSucceeded);
    }

    public void Open()
    {
        Host.Click(AlbumBuilder.OpenButtonRect.Center);
        Host.RunFrame();
        Assert.True(Album.IsOpen);
    }

    /// <summary>The view's middle in canvas units.</summary>
    public Vector2 ViewCentre => Grid.Transform.WorldBounds.Center;

    public List<GridItem> Cells()
    {
        var cells = new List<GridItem>();
        foreach (var t in Grid.CurrentItems()) cells.Add(t.GameObject.GetComponent<GridItem>()!);
        return cells;
    }

    public GridItem Cell(int index) => Cells().Single(c => c.Index == index);

    public static float Row => AlbumBuilder.CellSize.Y + AlbumBuilder.Spacing.Y;

    /// <summary>
    /// Where row 0 of the list would sit on screen (its top, canvas units), worked out from every live
    /// cell: its top plus as many rows as it lies below row 0. Null when the cells disagree, which is
    /// what a visible jump or a torn row is.
    /// </summary>
    public float? ListTop()
    {
        float? top = null;
        foreach (var cell in Cells())
        {
            float y = cell.Transform.WorldBounds.YMax + Row * (cell.Index / Grid.HorizontalCount);
            if (top is null) top = y;
            else if (MathF.Abs(top.Value - y) > 0.01f) return null;
        }
        return top;
    }
}
