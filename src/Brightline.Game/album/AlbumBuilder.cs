using System.Numerics;
using Brightline.Game.Puzzle;
using Brightline.Game.Scenes;
using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;

namespace Brightline.Game.Album;

/// <summary>
/// Puts the day album into the play screen: its round button at the bottom left of the actions
/// zone, and its panel with the recycling grid of day cells (three to a row).
/// </summary>
public static class AlbumBuilder
{
    public static readonly Rect OpenButtonRect = new(50, 180, 140, 140);
    public static readonly Rect PanelBox = new(60, 210, 960, 1500);

    /// <summary>The grid's view inside the panel's card; three cells and their spacing to a row.</summary>
    public static readonly Rect ViewRect = new(60, 40, 840, 1300);

    public static readonly Vector2 CellSize = new(240, 240);
    public static readonly Vector2 Spacing = new(40, 40);

    /// <summary>Canvas units the list moves per notch of the mouse wheel: half a row.</summary>
    public const float WheelStep = 140f;

    public static StageListManager Build(Transform playRoot, PanelStack panels, Font? font, GameFlowHooks hooks, StageManager stageManager)
    {
        var open = Place(new GameObject("AlbumButton", playRoot), OpenButtonRect);
        var openImage = open.AddComponent<Image>();
        openImage.Sprite = playRoot.GameObject.Engine.Resources.LoadSprite("ui/button_round_teal");
        var openButton = open.AddComponent<Button>();
        openButton.TargetGraphic = openImage;
        GameSceneBuilder.Picture(open.Transform, "Icon", "ui/icon_album", new Rect(22, 26, 96, 96));
        // Among the play screen's buttons, above the drawing surface and below the pencil.
        open.Transform.SetSiblingIndex(stageManager.Transform.GetSiblingIndex());

        var panel = Panel.Create(panels, "Album", PanelBox, "ui/panel_large");
        var title = GameSceneBuilder.Label(panel.Box, "Title", font, LocalizationText.ALBUM.EN(), 64, GameSceneBuilder.Ink,
            new Rect(60, 1370, 600, 100), TextAnchor.MiddleLeft);
        GameSceneBuilder.Localize(title, LocalizationText.ALBUM.EN(), LocalizationText.ALBUM.CN());

        var grid = BuildGrid(panel.Box, font);

        var manager = new GameObject("StageListManager", playRoot).AddComponent<StageListManager>();
        manager._stageList = grid;
        manager._stageBg = panel;
        manager._stageListOpenBtn = openButton;
        manager._stageListCloseBtn = panel.CloseButton;
        manager.StageIdFromLevel = stageManager.GetStageIdFromLevel;
        hooks.StageList = manager;
        return manager;
    }

    /// <summary>The view, its content with the grid layout, and the one cell template; the panel is still closed, so the grid starts when it first opens.</summary>
    private static InfiniteVerticalGridScroll BuildGrid(Transform box, Font? font)
    {
        var view = Place(new GameObject("Grid", box), ViewRect);
        var hit = view.AddComponent<Image>();
        hit.Color = Color.Clear; // takes drags in the gaps between cells
        view.AddComponent<Mask>().ShowMaskGraphic = false;

        var content = new GameObject("Content", view.Transform);
        content.Transform.SetLayout(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var layout = content.AddComponent<GridLayout>();
        layout.CellSize = CellSize;
        layout.Spacing = Spacing;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.FitContentHeight = true;

        BuildCellTemplate(content.Transform, font);

        var scroll = view.AddComponent<InfiniteVerticalGridScroll>();
        scroll.Content = content.Transform;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.ScrollSensitivity = WheelStep;
        scroll.initOnCreation = true;
        return scroll;
    }

    private static void BuildCellTemplate(Transform content, Font? font)
    {
        var cell = Place(new GameObject("Cell", content), new Rect(0, 0, CellSize.X, CellSize.Y));
        cell.Transform.Pivot = new Vector2(0, 1); // an item's position is its top edge
        var page = cell.AddComponent<Image>();
        var pagePicture = cell.AddComponent<ContentPicture>();
        pagePicture.image = page;
        pagePicture.Path = "ui/album_cell";
        var button = cell.AddComponent<Button>();
        button.TargetGraphic = page;
        button.DisabledColor = Color.White; // the padlock page says it already

        // In the page's window, just inside its outline (the thumbnails are made to fit it).
        var thumbnail = Place(new GameObject("Thumbnail", cell.Transform), new Rect(33, 83, 174, 130));
        var thumbImage = thumbnail.AddComponent<Image>();
        thumbImage.RaycastTarget = false;
        var thumb = thumbnail.AddComponent<AlbumThumbnail>();
        thumb.image = thumbImage;

        var locked = GameSceneBuilder.Picture(cell.Transform, "Lock", "ui/album_cell_locked", new Rect(0, 0, CellSize.X, CellSize.Y));
        var title = GameSceneBuilder.Label(cell.Transform, "Title", font, "", 44, GameSceneBuilder.Ink, new Rect(24, 18, 192, 52), TextAnchor.MiddleCenter);

        var item = cell.AddComponent<GridItem>();
        item._title = title;
        item._lock = locked.GameObject;
        item._button = button;
        item._thumbnail = thumb;
    }

    private static GameObject Place(GameObject go, Rect rect) => GameSceneBuilder.Place(go, rect);
}
