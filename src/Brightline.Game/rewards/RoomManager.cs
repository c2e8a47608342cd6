/*
 * Runs the room's shop around one saved number, RoomLevel: the count of items owned, and so the
 * index of the next one. Start draws the room from that number and subscribes to the coin balance
 * and the buttons; later coin changes refresh the badge, the price and the rolling counter. Buy
 * and RequestReward both raise RoomLevel first and then call ActivateNewRoomItem, which shows the
 * item and announces it. Separately, Awake decides whether the open button appears, waiting for
 * the remote config if it has not been fetched.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brightline.Game.Puzzle;
using Brightline.Game.RemoteConfig;
using Brightline.Game.Shell;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Reactive;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Rewards;

/// <summary>
/// The room the coins decorate: items bought strictly in order, the n-th for 100 × n coins, or the
/// next one granted for a rewarded ad when it cannot be afforded. A badge on the open button says
/// the next item is affordable; the room's own counter rolls to each new balance.
/// </summary>
public sealed class RoomManager : Behaviour
{
    public const string CRACKER_POS = "CrackerPos";
    public const string NORMAL = "Normal";
    public const int PricePerLevel = 100;
    public const float CoinRollSeconds = 1.0f;

    public Button? _roomOpenBtn;
    public Button? _roomCloseBtn;
    public GameObject? _roomPanel;
    public GameObject? _roomItemsPanel;
    public List<Image> _roomItems = [];
    public List<VisibleSet> _visibles = [];
    public Button? _buyBtn;
    public Animator? _buyBtnAnim;
    public Button? _rewardBtn;
    public TextLabel? _needCoinText;
    public TextLabel? _roomTotalCoin;
    public GameObject? _badge;
    public ParticleSystem? _newItemEff;

    /// <summary>The rewarded ad behind the reward button.</summary>
    [NonSerialized] public IStageFlowHooks Hooks = new StageFlowHooks();

    [NonSerialized] private readonly EventStream<Unit> _closeBtnClicked = new();
    [NonSerialized] private readonly EventStream<int> _itemActivated = new();
    [NonSerialized] private RemoteConfigDataStore? _fetchedStore;

    public Observable<Unit> OnCloseBtnClicked => _closeBtnClicked;

    /// <summary>The new room level each time an item is placed, bought or granted: for the purchase report.</summary>
    public Observable<int> OnItemActivated => _itemActivated;

    public int ItemCount => _roomItems.Count;

    /// <summary>
    /// Takes the level of the item to be bought, not the level owned: with two items owned the next
    /// level is 3 and the price 300.
    /// </summary>
    public static int CalcNeedCoin(int nextLevel) => nextLevel * PricePerLevel;

    /// <summary>
    /// Prefers the observed balance and falls back to the stored one when no observer exists.
    /// </summary>
    private static int Balance => TotalCoinObserver.Singleton?.Coin.Value ?? TotalCoin.Value;

    public bool CanBuy() => Balance >= CalcNeedCoin(RoomLevel.Value + 1) && RoomLevel.Value < ItemCount;

    /// <summary>
    /// Compares the threshold with the stage after the last cleared one: at the default of 10, the
    /// room opens once nine stages are cleared.
    /// </summary>
    private static bool IsOpenable()
    {
        float firstShow = RemoteConfigDataStore.Instance?.RoomBtnFirstShow.Value ?? 10f;
        return firstShow <= ClearedStageLevel.Value + 1f;
    }

    public void ShowOpenBtnIfneed()
    {
        if (!_roomOpenBtn.IsAlive()) return;
        _roomOpenBtn.GameObject.SetActive(false);
        if (IsOpenable()) _roomOpenBtn.GameObject.SetActive(true);
    }

    public void Open()
    {
        if (IsOpenable()) ShowPanels(true);
    }

    public void Close() => ShowPanels(false);

    protected override void Awake()
    {
        var store = RemoteConfigDataStore.Instance;
        if (store is null) return;
        if (store.IsAlreadyFetched) ShowOpenBtnIfneed();
        else
        {
            // The instance is kept so that OnDestroy unsubscribes from the same store this
            // subscribed to.
            _fetchedStore = store;
            store.OnFetched += OnRemoteFetched;
        }
    }

    private void OnRemoteFetched() => Invoke(nameof(ShowOpenBtnIfneed), 0.05f);

    protected override void OnDestroy()
    {
        if (_fetchedStore is not null) _fetchedStore.OnFetched -= OnRemoteFetched;
        _closeBtnClicked.Dispose();
        _itemActivated.Dispose();
    }

    protected override void Start()
    {
        int level = RoomLevel.Value;
        if (_roomTotalCoin is not null) _roomTotalCoin.Text = Balance.ToString(CultureInfo.InvariantCulture);
        SetBuyBtnState(level + 1);
        SetRewardState();
        SetActive(_badge, CanBuy());

        var coins = TotalCoinObserver.Singleton;
        // Pairwise emits once it has two values and supplies the old balance, from which the
        // counter rolls to the new one.
        coins?.Coin.Pairwise().Subscribe(pair =>
        {
            SetActive(_badge, pair.Current >= CalcNeedCoin(RoomLevel.Value + 1) && RoomLevel.Value < ItemCount);
            SetBuyBtnState(RoomLevel.Value + 1);
            SetRewardState();
            StartCoroutine(AnimateCoinCount(pair.Previous, pair.Current, CoinRollSeconds));
        }).AddTo(this);

        _roomOpenBtn?.OnClick.Subscribe(_ => ShowPanels(true)).AddTo(this);
        // Only the button reports a close; calling Close hides the panels without an event.
        _roomCloseBtn?.OnClick.Subscribe(_ =>
        {
            ShowPanels(false);
            _closeBtnClicked.OnNext(Unit.Default);
        }).AddTo(this);
        _buyBtn?.OnClick.Subscribe(_ => Buy()).AddTo(this);
        _rewardBtn?.OnClick.Subscribe(_ => RequestReward()).AddTo(this);

        // Item i is level i + 1, so a level of 2 shows indexes 0 and 1.
        for (int i = 0; i < _roomItems.Count; i++) SetActive(_roomItems[i], i < level);
        ApplyVisibles(level);
    }

    /// <summary>
    /// Expects the level owned plus one. When all of five items are owned, nextLevel is 6 and the
    /// button is disabled whatever the balance.
    /// </summary>
    public void SetBuyBtnState(int nextLevel)
    {
        int price = CalcNeedCoin(nextLevel);
        if (_needCoinText is not null) _needCoinText.Text = price.ToString(CultureInfo.InvariantCulture);
        bool interactable = Balance >= price && ItemCount >= nextLevel;
        if (_buyBtn is not null) _buyBtn.Interactable = interactable;
        if (!_buyBtnAnim.IsAlive()) return;
        if (interactable) _buyBtnAnim.Speed = 1f;
        else
        {
            // The state is set before the speed drops to 0, so the button rests in NORMAL instead
            // of freezing wherever its animation had got to.
            _buyBtnAnim.Play(NORMAL, 0f);
            _buyBtnAnim.Speed = 0f;
        }
    }

    public void SetRewardState()
    {
        int pattern = RemoteConfigDataStore.Instance?.RoomRewardBtnPattern.Value ?? 1;
        int level = RoomLevel.Value;
        // The ad is offered only while an item is left and the balance falls short of its price,
        // so never together with an affordable purchase. A pattern of 0 turns it off.
        SetActive(_rewardBtn, pattern != 0 && Balance < CalcNeedCoin(level + 1) && level < ItemCount);
    }

    public void Buy()
    {
        int level = RoomLevel.Value;
        // Price and balance are taken before the level rises; working the price out afterwards
        // would charge for the following item. With level 2 and 350 coins, the price is 300 and 50
        // coins remain.
        int price = CalcNeedCoin(level + 1);
        int balance = Balance;
        if (balance < price || level >= ItemCount) return;
        // The item and its price are saved together: a crash can neither charge twice nor lose the item.
        Prefs.Store.RunInTransaction(() =>
        {
            // The level is written before the coins because the coin subscription in Start reads
            // RoomLevel to set the badge and the next price.
            RoomLevel.Value = level + 1;
            var coins = TotalCoinObserver.Singleton;
            if (coins is not null) coins.Coin.Value = balance - price;
            else TotalCoin.Value = balance - price;
        });
        ActivateNewRoomItem(RoomLevel.Value);
        SetRewardState();
    }

    public void RequestReward()
    {
        if (RoomLevel.Value >= ItemCount) return;
        Hooks.ShowReward(failed =>
        {
            // The answer arrives later, when this object may be gone or the level may have
            // changed, so both are checked again and the level is read afresh.
            if (failed || !this.IsAlive()) return;
            int level = RoomLevel.Value;
            if (level >= ItemCount) return;
            RoomLevel.Value = level + 1;
            ActivateNewRoomItem(RoomLevel.Value);
            // A granted item changes no coins, so the subscription in Start does not run and the
            // next price has to be set here.
            SetBuyBtnState(RoomLevel.Value + 1);
            SetRewardState();
        });
    }

    /// <summary>
    /// The level counts from 1; a value outside the list returns without showing or announcing
    /// anything. RoomLevel must already be raised, since the visible sets are chosen from it and
    /// not from the argument.
    /// </summary>
    public void ActivateNewRoomItem(int level)
    {
        if (level < 1 || level > _roomItems.Count) return;
        var item = _roomItems[level - 1];
        SetActive(item, true);
        ApplyVisibles(RoomLevel.Value);

        // The effect plays at the item's own position unless a direct child is named CRACKER_POS;
        // with several such children the last one wins.
        var at = item.Transform.Position;
        var t = item.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.Name == CRACKER_POS) at = t.GetChild(i).Position;
        if (_newItemEff.IsAlive())
        {
            _newItemEff.Transform.Position = at;
            _newItemEff.Play();
        }
        _itemActivated.OnNext(level);
    }

    public IEnumerator AnimateCoinCount(int prev, int next, float duration)
    {
        double start = Time.Time;
        yield return null;
        while (true)
        {
            float elapsed = (float)(Time.Time - start);
            // A duration of zero or less goes straight to the end value instead of dividing by it.
            // Rolling from 100 to 50 shows 75 at half time.
            float f = duration > 0 ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
            if (_roomTotalCoin is not null)
                _roomTotalCoin.Text = ((int)(prev + (next - prev) * f)).ToString(CultureInfo.InvariantCulture);
            // Checked after the text is written, so the last pass, where f is 1, still reaches the
            // label.
            if (elapsed >= duration) yield break;
            yield return null;
        }
    }

    private void ApplyVisibles(int level)
    {
        foreach (var v in _visibles)
            if (v.Item.IsAlive()) v.Item.SetActive(v.IsShownAt(level));
    }

    private void ShowPanels(bool show)
    {
        if (_roomItemsPanel.IsAlive()) _roomItemsPanel.SetActive(show);
        if (!_roomPanel.IsAlive()) return;
        // A panel with a Panel component is opened and closed through it; only one without is
        // switched on and off directly.
        var panel = _roomPanel.GetComponent<Panel>();
        if (panel is null) _roomPanel.SetActive(show);
        else if (show) panel.Open();
        else panel.Close();
    }

    private static void SetActive(Component? c, bool active)
    {
        if (c.IsAlive()) c.GameObject.SetActive(active);
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (go.IsAlive()) go.SetActive(active);
    }
}
