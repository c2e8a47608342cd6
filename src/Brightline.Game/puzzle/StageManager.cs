/*
 * Drives one day after another: Init sets the day up, OnDrawEnd judges strokes, Succeed celebrates
 * and saves, and ShowNextBtn offers the way on a second later. NextStage then pays the coins
 * through Pay, and AfterCoins leads by way of a possible ad and page turn to SetUpNextDay, which
 * calls Init again. The level being played sits in _currentLevel, which moves on at the success
 * and not at Next. The saved PendingStageAward bridges the gap between success and payment, so
 * that an interrupted day is still paid by a later Init.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brightline.Game.Shell;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Reactive;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Puzzle;

/// <summary>
/// Runs the loop of play: picks the stage for the level, judges each stroke, celebrates and saves
/// progress, offers the next buttons, pays the coins and moves on to the next day.
/// </summary>
public sealed class StageManager : Behaviour
{
    /// <summary>
    /// Wrong strokes needed before the hint button shakes; the second and each later one shake it.
    /// </summary>
    public const int HINT_ANIM_WC = 2;
    public const int stageAddCoin = 10;

    public ImageSet? _targetImageSet;
    public List<ImageSetModel> _imageSetModels = [];
    public TextLabel? _dayText;
    public List<ParticleSystem> _crackers = [];
    public float correctRateBorder = 0.8f;
    public Button? _btnNext;
    public Button? _btnNextAds;
    public Image? nextAdsDiamondImage;
    public HintBtn? _btnHint;
    public int stageId;
    public bool stageDebug;
    /// <summary>
    /// The rating panel is asked for when the highest cleared level equals this exactly.
    /// </summary>
    public int rateLevel = 4;
    public GameObject? _hintBtnHead;
    public Rewards.DiamondAnimator? _dAnim;
    public TextLabel? _totalCoinText;
    public TextLabel? _addCoinText;
    /// <summary>
    /// Where Next goes when the ad button is shown beside it; nextLevelAdsButtonPosDefault is its
    /// place when alone.
    /// </summary>
    public Vector2 nextLevelAdsButtonPos;
    public Vector2 nextLevelAdsButtonPosDefault;

    /// <summary>The rest of the game, as far as the loop of play reaches it.</summary>
    [NonSerialized] public IStageFlowHooks Hooks = new StageFlowHooks();

    /// <summary>
    /// Filled once in Start from _imageSetModels, so the list must be complete by then; models
    /// added later are not found by id.
    /// </summary>
    [NonSerialized] private Dictionary<int, ImageSetModel> _imageSetModelDic = [];
    [NonSerialized] private int _wrongCount;
    [NonSerialized] private bool isSucceeded;
    [NonSerialized] private int _currentLevel;
    [NonSerialized] private Routine? _hintDelayRoutine;
    /// <summary>
    /// True from an accepted Next until its coins have landed; blocks a second payment meanwhile.
    /// </summary>
    [NonSerialized] private bool _advancing;

    /// <summary>Coins the 10-times button pays after its rewarded ad.</summary>
    public const int adsAddCoin = 100;

    /// <summary>
    /// Not cleared when the manager is destroyed, so readers must test IsAlive and not just null.
    /// </summary>
    public static StageManager? Singleton { get; private set; }

    public List<ImageSetModel> ImageSetModelList
    {
        get => _imageSetModels;
        set => _imageSetModels = value;
    }

    public ImageSet? CurrentImageSet => _targetImageSet;

    /// <summary>
    /// Null when stageId has no authored model.
    /// </summary>
    public ImageSetModel? CurrentImageSetModel => _imageSetModelDic.TryGetValue(stageId, out var m) ? m : null;

    public int CurrentLevel => _currentLevel;
    public int WrongCount => _wrongCount;
    public bool IsSucceeded => isSucceeded;

    protected override void Awake()
    {
        // A second manager in the same engine removes itself, while one left from another engine
        // is simply replaced.
        if (Singleton.IsAlive() && Singleton.Engine == Engine)
        {
            GameObject.Destroy();
            return;
        }
        Singleton = this;
        // Both readers look up Singleton at each call, so once the manager is destroyed they fall
        // back to false and 0.8 instead of touching a dead object.
        StageFlowSeam.StageDebug = () => Singleton.IsAlive() && Singleton.stageDebug;
        StageFlowSeam.CorrectRateBorder = () => Singleton.IsAlive() ? Singleton.correctRateBorder : 0.8f;
    }

    protected override void Start()
    {
        stageDebug = false;
        // Must be read before ShowNextBtn can move the button to its other place.
        if (_btnNext is not null) nextLevelAdsButtonPosDefault = _btnNext.Transform.AnchoredPosition;

        var coins = TotalCoinObserver.Singleton;
        if (coins is not null)
        {
            // The counter shows the displayed balance, which an award counts up after it is saved.
            coins.Shown.Subscribe(c => SetCoinText(c)).AddTo(this);
            SetCoinText(coins.Shown.Value);
        }

        // The album counts from 0 and levels from 1, so a click on item 0 opens level 1.
        Hooks.AlbumClicks?.Subscribe(i => Init(i + 1)).AddTo(this);

        _imageSetModelDic = new Dictionary<int, ImageSetModel>();
        // Add throws if two models share an id. The index must be ready before Init, which looks
        // stages up in it.
        foreach (var model in _imageSetModels) _imageSetModelDic.Add(model.Id, model);

        SetActive(_btnHint, false);

        Hooks.ShowBanner();
        Hooks.StartInterstitialTimer();

        _btnNext?.OnClick.Subscribe(_ => NextStage(false)).AddTo(this);
        _btnNextAds?.OnClick.Subscribe(_ => Hooks.ShowReward(_ => NextStage(true))).AddTo(this);
        _btnHint?.OnClickAsObservable().Subscribe(_ => OnHintClicked()).AddTo(this);

        // Play resumes at the day after the highest one cleared.
        _currentLevel = ClearedStageLevel.Value + 1;
        Init(_currentLevel);
        Hooks.ShowRoomButtonIfNeed();

        // Comes after Init, so no stroke is judged before the first day is set up.
        LineDrawer.Singleton?.OnDrawEnd.Subscribe(OnDrawEnd).AddTo(this);
    }

    public void Init(int currentLevel)
    {
        // A day picked from the album within the second after a success must not get that success's buttons.
        CancelInvoke(nameof(ShowNextBtn));
        Hooks.SetNotificationIsAd(false);
        if (_addCoinText is not null) _addCoinText.Text = "+ " + stageAddCoin.ToString(CultureInfo.InvariantCulture);
        // Keeps album picks and saved values in range: 0 becomes 1, and the top is one past the
        // largest level that can be cleared.
        _currentLevel = Math.Clamp(currentLevel, 1, ClearedStageLevel.MaxValue + 1);
        isSucceeded = false;
        _advancing = false;
        if (_hintBtnHead.IsAlive()) _hintBtnHead.SetActive(_currentLevel == 4);

        _wrongCount = 0;
        SetActive(_btnNext, false);
        SetActive(_btnNextAds, false);
        SetActive(_btnHint, true);
        _btnHint?.ResetAnimation();

        // In debug mode stageId stays as it was set by hand, whatever the level.
        if (!stageDebug) stageId = GetStageIdFromLevel(_currentLevel);
        SetDayText(_currentLevel);

        if (_targetImageSet.IsAlive() && CurrentImageSetModel is { } model)
        {
            _targetImageSet.Init(model);
            // Must follow the view's Init, which hides the old guide and takes over the new
            // model's. The guide shows on the first pass through the stages: with 30 models, level
            // 30 has it and level 31 does not.
            _targetImageSet.SetNavigationActiveIfNeed(_imageSetModels.Count >= _currentLevel);
        }

        foreach (var cracker in _crackers)
        {
            if (!cracker.IsAlive()) continue;
            // Stop ends the emission and Clear removes particles still in the air from the last
            // success.
            cracker.Stop();
            cracker.Clear();
        }
        SetActive(_targetImageSet, true);

        // A delay started for the previous day would otherwise shake the button too early in this
        // one.
        if (_hintDelayRoutine is not null) StopCoroutine(_hintDelayRoutine);
        _hintDelayRoutine = null;
        float delay = StageFlowRemote.HintAnimationDelay;
        // A delay of zero or less turns the timed shake off; wrong strokes can still cause one.
        if (delay > 0) _hintDelayRoutine = StartCoroutine(_HintAnimDelay(delay));

        if (Hooks.IsUnlockCompleted()) Hooks.HideProgress();
        else
        {
            Hooks.SetCurrentPhaseFromLevelBefore(_currentLevel);
            Hooks.ShowNextGiftGoal();
        }

        PayPendingAwardIfNeed();
    }

    /// <summary>
    /// A day cleared but never left through Next (the game was closed or killed, or another day was
    /// picked) still owes its coins: they are paid, with the burst, as the next day begins.
    /// </summary>
    private void PayPendingAwardIfNeed()
    {
        int owed = PendingStageAward.Value;
        // The usual case after Next, since Pay deletes the debt.
        if (owed == 0) return;
        // A saved value out of range is cut to the plain award: 500 pays 10, and -5 pays 0 but
        // still goes through Pay, which deletes the bad entry.
        if (owed < 0 || owed > adsAddCoin)
        {
            Debug.LogWarning($"Saved {PendingStageAward.KEY} {owed} is not an award of 1 to {adsAddCoin} coins; {Math.Clamp(owed, 0, stageAddCoin)} paid");
            owed = Math.Clamp(owed, 0, stageAddCoin);
        }
        if (_dAnim.IsAlive()) _dAnim.ResetStartPos();
        // The result is ignored because no advance waits for this burst. A debt of 10 flies as 1
        // move, one of 100 as 10.
        Pay(owed, owed >= adsAddCoin ? 10 : 1);
    }

    /// <summary>
    /// Saves the award and the cleared debt in one transaction, then lets the burst display it.
    /// True when coins fly and the animation's end will follow.
    /// </summary>
    private bool Pay(int amount, int moveNum)
    {
        var coins = TotalCoinObserver.Singleton;
        int prev = coins?.Coin.Value ?? TotalCoin.Value;
        int next = TotalCoinObserver.AddSaturated(prev, amount);
        // Near the limit just the remaining room is paid: with 4 below int.MaxValue, an award of
        // 10 adds 4.
        if (next - prev < amount) Debug.LogWarning($"The coin balance is at its largest ({int.MaxValue}); {next - prev} of {amount} coins paid");

        coins?.HoldShown();
        try
        {
            // Apart, a stop between the two writes could pay the award twice or lose it.
            Prefs.Store.RunInTransaction(() =>
            {
                if (coins is not null) coins.Coin.Value = next;
                else TotalCoin.Value = next;
                Prefs.Store.DeleteKey(PendingStageAward.KEY);
            });
            // With nothing added there is nothing to fly, and the caller must arrange the ending
            // itself.
            if (next > prev && _dAnim.IsAlive())
            {
                _dAnim.PlayAnimation(prev, next, moveNum);
                return true;
            }
            return false;
        }
        finally
        {
            // In a finally, so the displayed balance is released even if the save throws.
            coins?.ReleaseShown();
        }
    }

    public int GetStageIdFromLevel(int level)
    {
        // Levels start at 1; anything lower would index before the list.
        if (level < 1) level = 1;
        var list = StageFlowRemote.StageIdList;
        // The list repeats: with 30 ids, level 31 takes index 0 again.
        int id = list[(level - 1) % list.Count];
        if (_imageSetModelDic.ContainsKey(id)) return id;
        // An id with no authored model falls back to the authored list by the same wrap-around,
        // which needs at least one model.
        return _imageSetModels[(level - 1) % _imageSetModels.Count].Id;
    }

    public void SetDayText(int level)
    {
        if (_dayText is not null) _dayText.Text = GlobalConfig.DAY(level);
    }

    public bool IsSuccess(ImageSet imageSet, LineDrawer.DrawResult result)
        => StrokeJudge.IsSuccess(imageSet, result, correctRateBorder);

    private void OnDrawEnd(LineDrawer.DrawResult result)
    {
        // After a success further strokes count neither as wrong nor as a second win.
        if (isSucceeded || !_targetImageSet.IsAlive()) return;
        if (IsSuccess(_targetImageSet, result))
        {
            Succeed(_targetImageSet);
            isSucceeded = true;
            // Raised after Succeed, which needs the level just cleared. From here on _currentLevel
            // is the next day, which SetUpNextDay relies on.
            _currentLevel++;
            return;
        }
        _wrongCount++;
        if (_wrongCount >= HINT_ANIM_WC) _btnHint?.Shake();
        // Nothing waits for this ad, so its callback is empty and the same day goes on.
        if (ClearedStageLevel.Value >= StageFlowRemote.InterstitialFirstShow) Hooks.ShowInterstitial(static () => { });
    }

    public void Succeed(ImageSet imageSet)
    {
        SetActive(_btnHint, false);
        imageSet.SetImageAfter();
        Hooks.SetCurrentPhaseComplete();
        foreach (var cracker in _crackers)
            if (cracker.IsAlive()) cracker.Play();
        Hooks.PostLevelEnd(_currentLevel, imageSet.GameObject.Name, stageId);
        // The level, the skin it may win and the coins Next will pay are saved together.
        Prefs.Store.RunInTransaction(() =>
        {
            // Replaying an earlier day neither lowers the saved level nor offers a skin again.
            if (ClearedStageLevel.Value < _currentLevel)
            {
                ClearedStageLevel.Value = _currentLevel;
                ShowSkinGetPanelIfNeed(ClearedStageLevel.Value);
            }
            // Written for replays too. The debt is the plain award; if the ad button is used, Pay
            // gives 100 and deletes this 10.
            PendingStageAward.Value = stageAddCoin;
        });
        Hooks.HapticImpact();
        // The next day's pictures decode on another thread while this one is celebrated.
        if (_imageSetModelDic.TryGetValue(GetStageIdFromLevel(_currentLevel + 1), out var next)) imageSet.Prefetch(next);
        // Init cancels this call by name if another day is opened first.
        Invoke(nameof(ShowNextBtn), 1.0f);
    }

    public void ShowSkinGetPanelIfNeed(int level)
    {
        if (Hooks.IsPresentPhase(level) && !Hooks.IsUnlockCompleted()) Hooks.GiveNextSkin();
    }

    public void ShowNextBtn()
    {
        int cleared = ClearedStageLevel.Value;
        if (cleared == rateLevel) Hooks.ShowRatingPanel();
        SetActive(_btnNext, true);
        int firstShow = StageFlowRemote.Clear10xAdsFirstShow;
        // -1 switches the ad button off. With the default of 3, two cleared levels show Next alone
        // and three show both.
        if (firstShow == -1 || cleared < firstShow)
        {
            if (_btnNext is not null) _btnNext.Transform.AnchoredPosition = nextLevelAdsButtonPosDefault;
        }
        else
        {
            SetActive(_btnNextAds, true);
            if (_btnNext is not null) _btnNext.Transform.AnchoredPosition = nextLevelAdsButtonPos;
        }
    }

    public void NextStage(bool isAd)
    {
        // One advance per cleared day: a reward that calls back late, or twice, pays nothing more.
        if (_advancing || !isSucceeded)
        {
            Debug.LogWarning($"Next ignored: {(_advancing ? "the day is already being left" : "the day is not cleared")}");
            return;
        }
        // Set before any payment starts, so a repeated call is turned away above.
        _advancing = true;
        SetInteractable(false);
        int amount, moveNum;
        if (isAd)
        {
            // Coins fly from the diamond on the ad button; the other branch resets the start,
            // which an earlier ad payout may have moved.
            if (_dAnim.IsAlive() && nextAdsDiamondImage.IsAlive()) _dAnim.startPos = nextAdsDiamondImage.Transform.Position;
            amount = adsAddCoin;
            moveNum = 10;
        }
        else
        {
            if (_dAnim.IsAlive()) _dAnim.ResetStartPos();
            amount = stageAddCoin;
            moveNum = 1;
        }

        if (Pay(amount, moveNum))
        {
            // Pay returns true just when _dAnim is alive. Take(1) ends the subscription after this
            // burst, or later bursts would run AfterCoins again.
            _dAnim!.OnAnimEnd.Take(1).DelaySeconds(0.2f).Subscribe(_ => AfterCoins()).AddTo(this);
        }
        else
        {
            // Without the animation (or with no room left in the balance) the end comes a frame later.
            StartCoroutine(AfterCoinsNextFrame());
        }
    }

    private IEnumerator AfterCoinsNextFrame()
    {
        yield return null;
        // Same pause as after the animation.
        yield return new WaitForSeconds(0.2f);
        AfterCoins();
    }

    private void AfterCoins()
    {
        _advancing = false;
        SetInteractable(true);
        ShowInterstitialIfNeed();
    }

    public void ShowInterstitialIfNeed()
    {
        // With the default of 4, three cleared levels turn the page at once and four ask for an ad
        // first.
        if (ClearedStageLevel.Value < StageFlowRemote.InterstitialFirstShow)
        {
            Hooks.TurnPage(SetUpNextDay);
            return;
        }
        // The page turns in the ad's callback, so the next day is not set up until the ad reports
        // back.
        Hooks.ShowInterstitial(() => Hooks.TurnPage(SetUpNextDay));
    }

    private void SetUpNextDay()
    {
        Init(_currentLevel);
        Hooks.ShowRoomButtonIfNeed();
    }

    private void OnHintClicked()
    {
        // Hints are free through level 4; from level 5 they come after a rewarded ad.
        if (_currentLevel > 4)
        {
            Hooks.ShowReward(_ => GrantHint());
            return;
        }
        GrantHint();
    }

    private void GrantHint()
    {
        _targetImageSet?.ShowAnswerLine();
        // One hint a day: the button stays hidden until Init shows it again.
        SetActive(_btnHint, false);
    }

    public IEnumerator _HintAnimDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        _btnHint?.Shake();
    }

    private void SetCoinText(int coins)
    {
        if (_totalCoinText is not null) _totalCoinText.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    private void SetInteractable(bool interactable)
    {
        if (_btnNext is not null) _btnNext.Interactable = interactable;
        if (_btnNextAds is not null) _btnNextAds.Interactable = interactable;
    }

    private static void SetActive(Component? c, bool active)
    {
        if (c.IsAlive()) c.GameObject.SetActive(active);
    }
}
