using System.Collections;
using System.Globalization;
using Brightline.Game.Puzzle;
using Brightline.Game.RemoteConfig;
using Brightline.Game.Shell;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Reactive;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Album;

/// <summary>
/// The day album: opens and closes its panel, sets up every cell the grid creates (title, picture,
/// lock) and tells the stage flow which unlocked day was chosen. Cell index i stands for level i + 1;
/// the days cleared and the next one can be chosen.
/// </summary>
public sealed class StageListManager : Behaviour
{
    public const string ThumbnailFolder = "thumbs";

    public InfiniteVerticalGridScroll? _stageList;

    /// <summary>The panel behind the grid: its backdrop, card and close button.</summary>
    public Panel? _stageBg;

    public Button? _stageListOpenBtn;
    public Button? _stageListCloseBtn;

    /// <summary>The stage a level plays (the stage flow's mapping), for the cell's picture; none shows no picture.</summary>
    [NonSerialized] public Func<int, int>? StageIdFromLevel;

    [NonSerialized] private readonly EventStream<int> _clickOneSbj = new();
    [NonSerialized] private RemoteConfigDataStore? _remote;
    [NonSerialized] private Action? _onFetched;

    /// <summary>The chosen cell's index (0-based), once per tap on an unlocked cell.</summary>
    public Observable<int> OnClickOne => _clickOneSbj;

    public bool IsOpen => _stageBg.IsAlive() ? _stageBg.IsOpen : _stageList.IsAlive() && _stageList.GameObject.ActiveInHierarchy;

    protected override void Start()
    {
        StartCoroutine(SetMaxCount());
        if (_stageList.IsAlive())
        {
            _stageList.OnCreatedNewItem += _SetView;
            var items = _stageList.CurrentItems();
            for (int k = 0; k < items.Count; k++) _SetView(k, items[k]);
        }
        _stageListOpenBtn?.OnClick.Subscribe(_ => SetActive(true)).AddTo(this);
        _stageListCloseBtn?.OnClick.Subscribe(_ => SetActive(false)).AddTo(this);
        // Escape closes the panel through the panel stack; the grid goes with it.
        _stageBg?.Closed.Subscribe(_ => SetActive(false)).AddTo(this);

        _remote = RemoteConfigDataStore.Instance;
        if (_remote is not null)
        {
            _onFetched = () => { if (this.IsAlive()) StartCoroutine(SetMaxCount()); };
            _remote.OnFetched += _onFetched;
        }
    }

    protected override void OnDestroy()
    {
        // The store outlives the scene.
        if (_remote is not null && _onFetched is not null) _remote.OnFetched -= _onFetched;
        _clickOneSbj.Dispose();
    }

    private IEnumerator SetMaxCount()
    {
        yield return null;
        int count = StageFlowRemote.StageIdList.Count;
        if (_stageList.IsAlive()) _stageList.MaxCount = count;
        Debug.Log("_stageList.MaxCount: " + count.ToString(CultureInfo.InvariantCulture));
    }

    private void _SetView(int index, Transform item)
    {
        var cell = item.GameObject.GetComponent<GridItem>();
        if (cell is null) return;
        cell.Index = index;
        cell.SetTitle(GlobalConfig.DAY(index + 1));
        // Locked first: a locked day's picture is then neither loaded nor decoded ahead.
        cell.SetLockState(ClearedStageLevel.Value < index);
        cell.SetThumbnail(ThumbnailPath(index + 1));
        cell.OnClick.Subscribe(_ =>
        {
            SetActive(false);
            _clickOneSbj.OnNext(index);
        }).AddTo(cell);
    }

    private void _ChangeState(Transform item)
    {
        var cell = item.GameObject.GetComponent<GridItem>();
        if (cell is not null) cell.SetLockState(ClearedStageLevel.Value < cell.Index);
    }

    /// <summary>Shows or hides the panel; on showing, cells made earlier take up the levels cleared since.</summary>
    public void SetActive(bool isActive)
    {
        if (_stageBg.IsAlive())
        {
            if (isActive) _stageBg.Open();
            else _stageBg.Close();
        }
        if (_stageList.IsAlive())
        {
            _stageList.GameObject.SetActive(isActive);
            if (isActive)
            {
                var items = _stageList.CurrentItems();
                for (int i = 0; i < items.Count; i++) _ChangeState(items[i]);
            }
        }
    }

    private string ThumbnailPath(int level)
    {
        if (StageIdFromLevel is null) return "";
        int id = StageIdFromLevel(level);
        return ThumbnailFolder + "/" + id.ToString("D3", CultureInfo.InvariantCulture);
    }
}
