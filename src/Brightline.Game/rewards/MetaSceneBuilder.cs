/*
 * Creates the objects for pens, gifts, room and collection in code and hands the finished
 * components to the game flow through its hooks. Build runs once per screen root: it loads the
 * skins, makes the setter, then calls one builder per feature, the collection last because its
 * tiles and button depend on the setter. Components that need many references are added to an
 * inactive object, filled in, and only then switched on. Sibling order decides what covers what,
 * so the order of creation matters.
 */
using System.Numerics;
using Brightline.Game.Puzzle;
using Brightline.Game.Scenes;
using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;
using static Brightline.Game.Scenes.GameSceneBuilder;

namespace Brightline.Game.Rewards;

/// <summary>
/// The play screen's pen skins, gift bar, new-pen panel, room and pen collection, wired to the stage
/// flow's hooks. The round buttons sit at fixed places on the edges of the action zone: the room on
/// the left above the album's slot, the collection on the right below the hint.
/// </summary>
public static class MetaSceneBuilder
{
    public static readonly Rect RoomButtonRect = new(50, 380, 140, 140);
    public static readonly Rect CollectionButtonRect = new(890, 200, 140, 140);
    public const float GiftBarCenterY = 560f;
    /// <summary>
    /// Both panel boxes share the centre (540, 960): 60 + 960 / 2 and 140 + 800 / 2 across, 210 +
    /// 1500 / 2 and 460 + 1000 / 2 up. Changing a size without its origin moves the panel off that
    /// centre.
    /// </summary>
    public static readonly Rect LargePanelBox = new(60, 210, 960, 1500);
    public static readonly Rect GiftPanelBox = new(140, 460, 800, 1000);
    /// <summary>
    /// BuildCollection lays tiles out three to a row with positions sized for three rows, so a
    /// larger number would run into the text and arrows below.
    /// </summary>
    public const int TilesPerPage = 9;

    private static readonly Color TextColor = Color.FromHex("#3B3142");

    /// <summary>
    /// Fills hooks as it goes, and the drawer must already exist, since its pencil image and line
    /// become the targets of the skin setter.
    /// </summary>
    public static void Build(Transform root, PanelStack panels, Font? font, GameFlowHooks hooks, LineDrawer drawer)
    {
        var resources = root.GameObject.Engine.Resources;
        var (skins, errors) = SkinList.Load(resources);
        // Load errors are only logged; the screen is built with whatever skins were returned.
        foreach (var error in errors) Debug.LogError(error);

        var collectionButton = BuildRoundButton(root, "CollectionButton", "ui/button_round_white", CollectionButtonRect);
        var collectionPen = DirectPicture(collectionButton.Transform, "Pen", resources, "skins/pen_0", new Rect(15, 15, 110, 110));

        var setterGo = new GameObject("PenSkins", root);
        // Inactive until its references are set, so the setter does not start half filled.
        setterGo.SetActive(false);
        var setter = setterGo.AddComponent<SkinImageSetter>();
        setter._skinSets = skins;
        setter._targetSkin = drawer._drawPencil?.GameObject.GetComponent<Image>();
        setter._targetLine = drawer._lineRenderer;
        setter._collectionSkinBtnImage = collectionPen;
        // With no skins the setter stays inactive and the hook stays null, yet the setter still
        // goes to BuildCollection, which then makes a single page of tiles.
        if (skins.Count > 0) setterGo.SetActive(true);
        hooks.Skins = skins.Count > 0 ? setter : null;

        hooks.Progress = BuildGiftBar(root, resources);
        hooks.SkinPanel = BuildGiftPanel(panels, resources, font);
        hooks.Room = BuildRoom(root, panels, resources, font, hooks);
        BuildCollection(panels, resources, font, setter, collectionButton);

        // The pen stays above the new buttons, as the finger would be.
        drawer._drawPencil?.SetAsLastSibling();
    }

    /// <summary>
    /// Builds ten segments and a goal picture for PresentProgress. The bar object is left inactive,
    /// so it stays hidden until something else shows it.
    /// </summary>
    private static PresentProgress BuildGiftBar(Transform root, ResourceStore resources)
    {
        const int parts = 10;
        const float spacing = 8f;
        var bar = Origin(new GameObject("GiftBar", root));
        bar.Transform.AnchoredPosition = new Vector2(540, GiftBarCenterY);
        bar.SetActive(false);
        var progress = bar.AddComponent<PresentProgress>();
        progress._colorComplete = Color.FromHex("#7BC67E");
        progress._colorCurrent = Color.FromHex("#FFC145");
        progress._colorNotComplete = Color.FromHex("#E8E5F3");
        progress._partSpacing = spacing;
        for (int i = 0; i < parts; i++)
        {
            bool last = i == parts - 1;
            float w = last ? 84 : 60;
            // Each segment is made at x 0, so its place along the bar is not decided here. The y
            // of -22 with a height of 44 puts its middle on the bar's own line, as -44 with 88
            // does for the goal.
            var segment = Centered(Picture(bar.Transform, "Segment" + i, last ? "ui/gift_segment_last" : "ui/gift_segment", new Rect(0, -22, w, 44)));
            var t = segment.Transform;
            var animator = segment.AddComponent<Animator>();
            var pulse = animator.AddState("Current", 0.9f, loop: true);
            pulse.SpeedParameter = PresentProgress.SPEED;
            // The scale goes from 1 to 1.18 and back within 0.9 s; equal first and last values let
            // the loop repeat without a jump. The transform is declared inside the loop, so each
            // closure scales its own segment.
            pulse.AddFloat(s => t.LocalScale = new Vector3(s, s, 1), (0f, 1f), (0.45f, 1.18f), (0.9f, 1f));
            progress._progressParts.Add(segment);
        }
        progress._goalImage = Centered(Picture(bar.Transform, "Goal", "ui/gift_goal", new Rect(0, -44, 88, 88)));
        return progress;
    }

    /// <summary>
    /// Builds the new-pen panel with an empty picture and an empty name, both handed to
    /// SkinGetPanel. Gift, name and button share the middle of the 800 wide box: 150 + 250, 40 +
    /// 360 and 190 + 210 all give 400.
    /// </summary>
    private static SkinGetPanel BuildGiftPanel(PanelStack stack, ResourceStore resources, Font? font)
    {
        var panel = Panel.Create(stack, "SkinGetPanel", GiftPanelBox);
        var box = panel.Box;
        Picture(box, "Ribbon", "ui/ribbon", new Rect(40, 870, 560, 122));
        var title = Label(box, "Title", font, "New pen!", 58, Color.White, new Rect(110, 908, 420, 68), TextAnchor.MiddleCenter);
        Localize(title, "New pen!", "新笔！");
        var gift = new GameObject("Gift", box);
        Place(gift, new Rect(150, 330, 500, 500));
        var image = gift.AddComponent<Image>();
        image.RaycastTarget = false;

        var get = BuildButton(box, "GetButton", font, "Get", "ui/button_coral", new Rect(190, 60, 420, 140), out var getLabel);
        Localize(getLabel, "Get", "获得");
        get.GameObject.SetActive(true);

        var component = panel.GameObject.AddComponent<SkinGetPanel>();
        component._panel = panel;
        component._getBtn = get;
        component._skinImage = image;
        component._nameText = Label(box, "Name", font, "", 56, TextColor, new Rect(40, 230, 720, 80), TextAnchor.MiddleCenter);
        return component;
    }

    /// <summary>
    /// Builds the room button, its panel and the RoomManager that drives them. The hooks are passed
    /// in before hooks.Room is assigned, so that hook is still unset while this method runs, even
    /// when the manager is switched on at its end.
    /// </summary>
    private static RoomManager BuildRoom(Transform root, PanelStack stack, ResourceStore resources, Font? font, GameFlowHooks hooks)
    {
        var content = RoomContent.Load(resources);
        foreach (var error in content.Errors) Debug.LogError(error);

        var open = BuildRoundButton(root, "RoomButton", "ui/button_round_teal", RoomButtonRect);
        Picture(open.Transform, "Icon", "ui/icon_room", new Rect(22, 26, 96, 96));
        var badge = Picture(open.Transform, "Badge", "ui/badge_alert", new Rect(100, 100, 56, 56)).GameObject;

        var panel = Panel.Create(stack, "RoomPanel", LargePanelBox, "ui/panel_large");
        var box = panel.Box;
        var title = Label(box, "Title", font, "My room", 64, TextColor, new Rect(60, 1370, 700, 90), TextAnchor.MiddleLeft);
        Localize(title, "My room", "我的房间");

        var counter = Picture(box, "CoinCounter", "ui/coin_counter", new Rect(60, 1250, 300, 100));
        Picture(counter.Transform, "CoinIcon", "ui/coin", new Rect(18, 29, 48, 48));
        var total = Label(counter.Transform, "CoinText", font, "0", 54, TextColor, new Rect(76, 22, 204, 62), TextAnchor.MiddleCenter);

        // The room in its own pixels (y up from its bottom-left), shown at nine tenths to fit the card.
        const float scale = 0.9f;
        var items = Origin(new GameObject("RoomItems", box));
        // At nine tenths the 1000 pixel room is 900 wide, so it starts at (960 - 900) / 2 = 30. It
        // spans 320 to 1220 in height, between the buttons, which end at 260, and the coin
        // counter, which starts at 1250.
        items.Transform.AnchoredPosition = new Vector2((LargePanelBox.Width - 1000 * scale) / 2, 320);
        items.Transform.LocalScale = new Vector3(scale, scale, 1);
        Picture(items.Transform, "Room", content.RoomPath, new Rect(0, 0, 1000, 1000));

        // The manager lives under the stack, not in the panel's box, so hiding the panel does not
        // switch it off. It stays inactive until the references at the end of this method are set.
        var room = new GameObject("RoomManager", stack.Transform);
        room.SetActive(false);
        var manager = room.AddComponent<RoomManager>();
        manager.Hooks = hooks;
        foreach (var entry in content.Items)
        {
            // Item pictures are made first, then the bands, then the burst, so each later group is
            // drawn over the earlier ones. Items and bands start hidden, and the manager receives
            // them in content order.
            var image = Picture(items.Transform, "Item" + entry.Level + "_" + entry.Id, entry.Picture, ToRoom(entry.Rect));
            // No field receives this marker, so the shared constant in its name is the handle for
            // finding it.
            var cracker = new GameObject(RoomManager.CRACKER_POS, image.Transform);
            // Turns a room pixel point into an offset from the picture's bottom-left corner, with
            // y flipped. For a rect at (100, 200) sized 50 by 80 and a point at (120, 230), that
            // is (20, 200 + 80 - 230) = (20, 50).
            var local = new Vector2(entry.CrackerPos.X - entry.Rect.X, entry.Rect.Y + entry.Rect.Height - entry.CrackerPos.Y);
            cracker.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, local, Vector2.Zero);
            image.GameObject.SetActive(false);
            manager._roomItems.Add(image);
        }
        foreach (var band in content.Bands)
        {
            var image = Picture(items.Transform, "Band_" + band.Id, band.Picture, ToRoom(band.Rect));
            image.GameObject.SetActive(false);
            manager._visibles.Add(new VisibleSet { StartLevel = band.StartLevel, EndLevel = band.EndLevel, Item = image.GameObject });
        }
        manager._newItemEff = BuildBurst(items.Transform, resources);
        // Decoded when they first show, the room's pictures made its first opening take 40 ms.
        var ahead = open.GameObject.AddComponent<PicturesAhead>();
        // Lists the background, the items and the bands; a new kind of room picture has to be
        // added here too, or it is decoded only when first shown.
        ahead.Paths.Add(content.RoomPath);
        foreach (var entry in content.Items) ahead.Paths.Add(entry.Picture);
        foreach (var band in content.Bands) ahead.Paths.Add(band.Picture);

        var buy = BuildButton(box, "BuyButton", font, "", "ui/button_sun", new Rect(60, 120, 420, 140), out var buyLabel);
        // The button's own label is hidden because a coin and a separate price text take its
        // place; the manager gets that price text.
        buyLabel.GameObject.SetActive(false);
        Picture(buy.Transform, "Coin", "ui/coin", new Rect(80, 40, 64, 64));
        var price = Label(buy.Transform, "PriceText", font, "100", 60, TextColor, new Rect(156, 28, 200, 84), TextAnchor.MiddleLeft);
        buy.GameObject.SetActive(true);
        // The pulse below scales the button, and without a centred pivot it would grow from a
        // corner.
        Centered(buy);
        var buyAnim = buy.GameObject.AddComponent<Animator>();
        var buyTransform = buy.Transform;
        // One beat up to 1.07 and back takes 0.6 s, and the second half of the 1.2 s loop rests at
        // normal size.
        buyAnim.AddState(RoomManager.NORMAL, 1.2f, loop: true)
            .AddFloat(s => buyTransform.LocalScale = new Vector3(s, s, 1), (0f, 1f), (0.3f, 1.07f), (0.6f, 1f), (1.2f, 1f));

        var reward = BuildButton(box, "RewardButton", font, "Free", "ui/button_teal", new Rect(500, 120, 400, 140), out var rewardLabel);
        Localize(rewardLabel, "Free", "免费");
        Picture(reward.Transform, "AdIcon", "ui/icon_ad", new Rect(40, 26, 88, 88));
        ShiftLabel(reward, 50);

        manager._roomOpenBtn = open;
        manager._roomCloseBtn = panel.CloseButton;
        manager._roomPanel = panel.GameObject;
        manager._roomItemsPanel = items;
        manager._buyBtn = buy;
        manager._buyBtnAnim = buyAnim;
        manager._rewardBtn = reward;
        manager._needCoinText = price;
        manager._roomTotalCoin = total;
        manager._badge = badge;
        room.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Builds the pages of tiles and puts the components that run them on one object outside the
    /// panel's box, so the open button keeps working while the panel is closed.
    /// </summary>
    private static void BuildCollection(PanelStack stack, ResourceStore resources, Font? font, SkinImageSetter setter, Button openButton)
    {
        var panel = Panel.Create(stack, "CollectionPanel", LargePanelBox, "ui/panel_large");
        var box = panel.Box;
        var title = Label(box, "Title", font, "My pens", 64, TextColor, new Rect(60, 1370, 700, 90), TextAnchor.MiddleLeft);
        Localize(title, "My pens", "我的笔");

        var go = new GameObject("Collection", stack.Transform);
        go.SetActive(false);
        var genre = go.AddComponent<CollectionGenre>();
        genre.SkinImageSetter = setter;

        // Rounds up to whole pages, with at least one: 9 skins give (9 + 8) / 9 = 1, 10 give 2,
        // and none still give 1.
        int pageCount = Math.Max(1, (setter._skinSets.Count + TilesPerPage - 1) / TilesPerPage);
        var lockSprite = "ui/collection_lock";
        for (int p = 0; p < pageCount; p++)
        {
            var pageGo = Origin(new GameObject("Page" + (p + 1), box));
            var page = pageGo.AddComponent<CollectionPage>();
            for (int i = 0; i < TilesPerPage; i++)
            {
                // The remainder picks the column and the quotient the row, counted downwards: tile
                // 4 is at (90 + 280, 1000 - 280) = (370, 720). The last row starts at 440, above
                // the text at 200 to 270.
                var rect = new Rect(90 + (i % 3) * 280, 1000 - (i / 3) * 280, 220, 220);
                var tile = Place(new GameObject("Tile" + i, pageGo.Transform), rect);
                var icon = tile.AddComponent<Image>();
                var button = tile.AddComponent<Button>();
                button.TargetGraphic = icon;
                // SetSkinActive makes a locked tile's button non-interactable; white as the
                // disabled colour leaves the icon untinted, so the lock picture alone marks it.
                button.DisabledColor = Color.White;
                var item = tile.AddComponent<CollectionItem>();
                item.Button = button;
                item._lockSurface = Picture(tile.Transform, "Lock", lockSprite, new Rect(0, 0, 220, 220)).GameObject;
                // The ring is made after the lock, so it is drawn above it, and it starts disabled
                // until the genre's Init marks the selected tile.
                item.outline = DirectPicture(tile.Transform, "Selected", resources, "ui/collection_selected", new Rect(0, 0, 220, 220));
                item.outline.Enabled = false;
                page._Items.Add(item);
            }
            if (p == pageCount - 1)
            {
                var soon = Label(pageGo.Transform, "ComingSoon", font, "More pens coming soon", 44, TextColor, new Rect(90, 200, 780, 70), TextAnchor.MiddleCenter);
                page._comingSoonTxt = soon.GameObject;
            }
            // With a single page no pager is made, so this line alone decides that the first page
            // shows.
            pageGo.SetActive(p == 0);
            genre.Pages.Add(page);
        }

        if (pageCount > 1)
        {
            var pager = go.AddComponent<CollectionPager>();
            // The pager shares the genre's list rather than a copy, so both work on the same
            // pages.
            pager.Pages = genre.Pages;
            pager.Previous = BuildRoundButton(box, "PreviousPage", "ui/button_round_white", new Rect(90, 60, 140, 140));
            // The same arrow picture serves both directions. It is turned half a circle, and the
            // centred pivot keeps it in place while it turns.
            var back = Centered(Picture(pager.Previous.Transform, "Icon", "ui/icon_next", new Rect(22, 22, 96, 96)));
            back.Transform.LocalRotation = 180f;
            pager.Next = BuildRoundButton(box, "NextPage", "ui/button_round_white", new Rect(730, 60, 140, 140));
            Picture(pager.Next.Transform, "Icon", "ui/icon_next", new Rect(22, 22, 96, 96));
        }

        // Made after the pages so that the stars appear above the tiles; the genre plays it when a
        // page reports an activation.
        var confetti = BuildBurst(box, resources);
        confetti.Transform.AnchoredPosition = new Vector2(LargePanelBox.Width / 2, 760);
        genre.confetti = confetti;

        var manager = go.AddComponent<CollectionManager>();
        manager._skinImageSetter = setter;
        manager._collectionGenre = genre;
        var list = go.AddComponent<CollectionList>();
        list.openBtn = openButton;
        list.closeBtn = panel.CloseButton;
        list.collectionPanel = panel.GameObject;
        // Its List is not set here: its Start looks for a CollectionList on its own object, so the
        // two must stay together.
        go.AddComponent<CollectionButtonShower>().Setter = setter;
        go.AddComponent<CollectionSkinSelected>();
        go.AddComponent<CollectionSkinUnlockedList>();
        // Switched on only now, when all the components above have their references.
        go.SetActive(true);
    }

    /// <summary>Room pixels (top-left origin, y down) to the room's own canvas units (bottom-left origin, y up).</summary>
    private static Rect ToRoom(Rect r) => new(r.X, 1000 - r.Y - r.Height, r.Width, r.Height);

    /// <summary>
    /// Builds a button whose background is loaded by path through ContentPicture and also serves as
    /// the button's target graphic.
    /// </summary>
    private static Button BuildRoundButton(Transform parent, string name, string picture, Rect rect)
    {
        var go = Place(new GameObject(name, parent), rect);
        var background = go.AddComponent<Image>();
        var content = go.AddComponent<ContentPicture>();
        content.image = background;
        content.Path = picture;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = background;
        return button;
    }

    /// <summary>A picture set once, not loaded and freed with its object: its image's enabled flag belongs to its owner.</summary>
    private static Image DirectPicture(Transform parent, string name, ResourceStore resources, string path, Rect rect)
    {
        var image = Place(new GameObject(name, parent), rect).AddComponent<Image>();
        image.RaycastTarget = false;
        image.Sprite = resources.LoadSprite(path);
        return image;
    }

    /// <summary>Moves the pivot to the middle without moving the object, so it scales and turns about its centre.</summary>
    private static T Centered<T>(T component) where T : Component
    {
        var t = component.Transform;
        // Shifting by half the size makes up for the new pivot, which assumes the pivot was at the
        // bottom-left corner. A 60 by 44 picture at (0, -22) ends up at (30, 0) and covers the
        // same area.
        t.AnchoredPosition += t.SizeDelta * 0.5f;
        t.Pivot = new Vector2(0.5f, 0.5f);
        return component;
    }

    /// <summary>
    /// Sets up a burst of 36 stars thrown in all directions, with no steady emission, so nothing
    /// appears until Play is called. A star thrown straight up at 700 under a pull of 900 turns
    /// after about 0.78 s, just inside the shortest lifetime of 0.8 s.
    /// </summary>
    private static ParticleSystem BuildBurst(Transform parent, ResourceStore resources)
    {
        var go = Origin(new GameObject("Burst", parent));
        var burst = go.AddComponent<ParticleSystem>();
        burst.Sprite = resources.LoadSprite("ui/confetti_star");
        burst.BurstOnPlay = 36;
        burst.EmissionRate = 0;
        burst.Duration = 0.1f;
        burst.Direction = 90f;
        burst.SpreadAngle = 360f;
        burst.StartSpeedMin = 300;
        burst.StartSpeedMax = 700;
        burst.Gravity = new Vector2(0, -900);
        burst.LifetimeMin = 0.8f;
        burst.LifetimeMax = 1.3f;
        burst.StartSizeMin = 26;
        burst.StartSizeMax = 40;
        burst.StartColor = Color.White;
        burst.RaycastTarget = false;
        return burst;
    }
}
