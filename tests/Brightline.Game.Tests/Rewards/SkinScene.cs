/*
 * Builds a headless scene in which a SkinImageSetter dresses a drawer and a CollectionManager
 * shows the pens as tappable tiles. Create lets the caller seed the preferences, loads the scene
 * through Build and runs one frame, after which the fields are ready for a test. Build wires the
 * setter first, then the tile pages, and last the manager that links the two. Tap drives the
 * collection through real pointer input instead of calling its methods.
 */
using System.Numerics;
using Brightline.Game.Rewards;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;
using Brightline.Platform.UI;

namespace Brightline.Game.Tests.Rewards;

/// <summary>
/// Three pen skins, ids 1, 2 and 3, with the real pictures of the first three pens; the drawer's pen
/// image and line, the collection button's pen, and a collection of six tiles on two pages of three,
/// tile i at (100 + 250 i, 1000) on page 1 and at (100 + 250 (i - 3), 600) on page 2.
/// </summary>
internal sealed class SkinScene
{
    /// <summary>
    /// The setter takes its preference keys from fields, so the tests give it keys of their own.
    /// </summary>
    public const string StatesKey = "TestPenStates";
    public const string SelectedKey = "TestPenSelected";

    public HeadlessHost Host = null!;
    public SkinImageSetter Setter = null!;
    public Image Pen = null!;
    public Image ButtonPen = null!;
    public LineRenderer Line = null!;
    public CollectionGenre Genre = null!;
    public List<CollectionItem> Tiles = [];

    public IPreferenceStore Store => Host.Preferences;

    /// <summary>
    /// The seed runs before the scene is loaded, so the setter finds the values when it starts.
    /// Seeding after Create would come too late for that first read.
    /// </summary>
    public static SkinScene Create(Action<IPreferenceStore>? seed = null)
    {
        var s = new SkinScene();
        s.Host = new HeadlessHost(frameSeconds: 0.02);
        seed?.Invoke(s.Host.Preferences);
        s.Host.LoadScene(new DelegateSceneBuilder("Skins", (_, engine) => s.Build(engine)));
        s.Host.RunFrame();
        return s;
    }

    /// <summary>
    /// Ids count from 1 and picture numbers from 0, so pen 2 uses pen_1, icon_1 and gift_1. The
    /// resource store may be null, which allows the list to be made without a host. The widths 18,
    /// 24 and 12 differ, so a test can tell which pen was applied to the line.
    /// </summary>
    public static List<SkinImageSet> ThreeSkins(Platform.Resources.ResourceStore? resources) =>
    [
        Skin(1, 0, "#3B3142", 18, resources),
        Skin(2, 1, "#FF6F61", 24, resources),
        Skin(3, 2, "#457281", 12, resources),
    ];

    private static SkinImageSet Skin(int id, int picture, string color, float width, Platform.Resources.ResourceStore? resources) => new()
    {
        Id = id,
        NameEN = "pen " + id,
        ApplyedPath = "skins/pen_" + picture,
        CollectionIconPath = "skins/icon_" + picture,
        GiftPageSpritePath = "skins/gift_" + picture,
        LineColor = Color.FromHex(color),
        LineWidth = width,
        Resources = resources,
    };

    private void Build(Engine engine)
    {
        var canvas = Canvas.Create("Canvas").Transform;
        Pen = new GameObject("Pen", canvas).AddComponent<Image>();
        ButtonPen = new GameObject("ButtonPen", canvas).AddComponent<Image>();
        Line = new GameObject("Line", canvas).AddComponent<LineRenderer>();

        var go = new GameObject("PenSkins", canvas);
        // Kept inactive while the keys, skins and targets are assigned, so the setter does not
        // load its state with half of them missing.
        go.SetActive(false);
        Setter = go.AddComponent<SkinImageSetter>();
        Setter._unlockStatePrefsKey = StatesKey;
        Setter._selectedIndexPrefsKey = SelectedKey;
        Setter._skinSets = ThreeSkins(engine.Resources);
        Setter._targetSkin = Pen;
        Setter._collectionSkinBtnImage = ButtonPen;
        Setter._targetLine = Line;
        go.SetActive(true);

        var collection = new GameObject("Collection", canvas);
        Genre = collection.AddComponent<CollectionGenre>();
        for (int p = 0; p < 2; p++)
        {
            var pageGo = new GameObject("Page" + p, canvas);
            // Each page has its corner at the origin and no size, so a tile's local position is
            // also its position on the canvas. The second tile of page 2, for example, lies at
            // (350, 600).
            pageGo.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            var page = pageGo.AddComponent<CollectionPage>();
            for (int i = 0; i < 3; i++)
            {
                var tile = new GameObject("Tile" + i, pageGo.Transform);
                tile.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100 + 250 * i, p == 0 ? 1000 : 600), new Vector2(200, 200));
                var icon = tile.AddComponent<Image>();
                var button = tile.AddComponent<Button>();
                button.TargetGraphic = icon;
                var item = tile.AddComponent<CollectionItem>();
                item.ItemId = 100 + 3 * p + i; // authored ids that match no skin
                item.Button = button;
                var lockGo = new GameObject("Lock", tile.Transform);
                item._lockSurface = lockGo;
                var ring = new GameObject("Ring", tile.Transform).AddComponent<Image>();
                // The ring lies over the tile, so it must not catch the pointer, or a tap would
                // hit it instead of the button.
                ring.RaycastTarget = false;
                item.outline = ring;
                page._Items.Add(item);
                Tiles.Add(item);
            }
            Genre.Pages.Add(page);
        }
        // Added after the pages are complete. Its object is already active, so its references are
        // in place only after these assignments, before the first frame runs.
        var manager = collection.AddComponent<CollectionManager>();
        manager._skinImageSetter = Setter;
        manager._collectionGenre = Genre;
    }

    /// <summary>
    /// The index counts across both pages, 0 to 2 on the first and 3 to 5 on the second. Tiles are
    /// 200 wide and high, so adding 100 hits the centre: tile 3 at (100, 600) is clicked at (200,
    /// 700). The extra frame lets the effects of the click settle.
    /// </summary>
    public void Tap(int tile)
    {
        var t = Tiles[tile].Transform;
        Host.Click(new Vector2(t.Position.X + 100, t.Position.Y + 100));
        Host.RunFrame();
    }
}
