/*
 * Builds a small headless room around a RoomManager and takes the part of its stage hooks. Create
 * seeds the preferences, loads a scene whose builder calls Build, runs one frame and then starts
 * recording activated items. Build makes the widgets and assigns them to the manager's fields
 * before switching it on. When a test asks for a reward, the manager reaches ShowReward here
 * through Hooks and gets its answer immediately.
 */
using System.Numerics;
using Brightline.Game.Puzzle;
using Brightline.Game.Rewards;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Tests.Rewards;

/// <summary>
/// A room of three items; item 1 has its "CrackerPos" 250 right of and 150 above its corner, the others none. The balance
/// and the room level are seeded before the scene starts; a rewarded ad answers with <see cref="AdFails"/>.
/// </summary>
internal sealed class RoomScene : StageFlowHooks
{
    /// <summary>
    /// Create and Build fill these fields, so an instance made with the bare constructor is not
    /// usable.
    /// </summary>
    public HeadlessHost Host = null!;
    public RoomManager Room = null!;
    public TotalCoinObserver Coins = null!;
    public readonly List<int> Activated = [];
    public int RewardRequests;
    public bool AdFails;

    public IPreferenceStore Store => Host.Preferences;

    /// <summary>
    /// The argument of the callback means failure: true reports a failed ad, false lets the grant
    /// go ahead. It is called synchronously, so no frame has to pass before the outcome is visible.
    /// </summary>
    public override void ShowReward(Action<bool> callback)
    {
        RewardRequests++;
        callback(AdFails);
    }

    public static RoomScene Create(int coins, int roomLevel = 0, int cleared = 0, IPreferenceStore? store = null, IEnumerable<VisibleSet>? visibles = null)
    {
        var s = new RoomScene { Host = new HeadlessHost(frameSeconds: 0.02, preferences: store) };
        s.Store.SetInt(TotalCoin.KEY, coins);
        // A level of 0 is not written, which leaves the key absent as on a first launch. With a
        // store passed in, a level it already holds would therefore survive.
        if (roomLevel > 0) s.Store.SetInt(RoomLevel.KEY, roomLevel);
        s.Store.SetInt(ClearedStageLevel.KEY, cleared);
        s.Host.LoadScene(new DelegateSceneBuilder("Room", (_, _) => s.Build(visibles ?? [])));
        s.Host.RunFrame();
        // Subscribed after the first frame, so the list holds activations caused by the test and
        // not those emitted while the saved level is applied.
        s.Room.OnItemActivated.Subscribe(s.Activated.Add);
        return s;
    }

    /// <summary>
    /// With the anchors and pivot at zero, x and y place the lower left corner relative to the
    /// parent's corner, which keeps expected positions simple sums.
    /// </summary>
    private static T At<T>(Transform parent, string name, float x, float y) where T : Component, new()
    {
        var go = new GameObject(name, parent);
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(100, 100));
        return go.AddComponent<T>();
    }

    private void Build(IEnumerable<VisibleSet> visibles)
    {
        Coins = new GameObject("TotalCoinObserver").AddComponent<TotalCoinObserver>();
        var canvas = Canvas.Create("Canvas").Transform;
        var go = new GameObject("Room", canvas);
        // The object stays inactive until its fields are filled, so the manager does not start
        // with missing references. Anything new that it needs at start must be assigned before the
        // SetActive(true) below.
        go.SetActive(false);
        Room = go.AddComponent<RoomManager>();
        Room.Hooks = this;
        Room._roomOpenBtn = At<Button>(canvas, "Open", 0, 0);
        Room._roomPanel = new GameObject("Panel", canvas);
        Room._roomItemsPanel = new GameObject("Items", canvas);
        for (int i = 0; i < 3; i++)
        {
            var item = At<Image>(Room._roomItemsPanel.Transform, "Item" + i, 100 * i, 300);
            if (i == 0) At<Image>(item.Transform, RoomManager.CRACKER_POS, 250, 150);
            Room._roomItems.Add(item);
        }
        Room._visibles.AddRange(visibles);
        Room._buyBtn = At<Button>(canvas, "Buy", 0, 100);
        Room._buyBtnAnim = Room._buyBtn.AddComponent<Animator>();
        Room._buyBtnAnim.AddState(RoomManager.NORMAL, 1f, loop: true);
        Room._rewardBtn = At<Button>(canvas, "Reward", 200, 100);
        Room._needCoinText = At<TextLabel>(canvas, "Price", 0, 200);
        Room._roomTotalCoin = At<TextLabel>(canvas, "Total", 200, 200);
        Room._badge = new GameObject("Badge", canvas);
        // Placed far from the items, so a test can tell that the burst was moved.
        Room._newItemEff = At<ParticleSystem>(canvas, "Burst", 900, 900);
        go.SetActive(true);
    }

    public bool ItemShown(int i) => Room._roomItems[i].GameObject.ActiveSelf;
    public bool RewardShown => Room._rewardBtn!.GameObject.ActiveSelf;
    public bool BadgeShown => Room._badge!.ActiveSelf;
    public string Price => Room._needCoinText!.Text;
    public string Counter => Room._roomTotalCoin!.Text;
}
