using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Reactive;
using Brightline.Platform.Tweening;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Rewards;

/// <summary>
/// The coin award: coins pop out at <see cref="startPos"/>, scatter a little, then fly to the coin
/// counter in waves of <c>moveNum</c>. The balance is credited and saved before the first coin
/// leaves; the first coin of each wave and the last coin count the counter's display up as they
/// land, and the last landing ends the award. Quitting mid-flight therefore loses nothing. Coin
/// sprites are pooled and only cloned when an award needs more than any before it.
/// </summary>
public sealed class DiamondAnimator : Behaviour
{
    public const float SCATTER_DURATION = 0.4f;
    public const float SCATTER_RANGE = 10f;
    public const float FIRST_DEPARTURE = 0.05f;
    public const float WAVE_INTERVAL = 0.04f;
    public const float FLY_DURATION = 0.7f;

    /// <summary>Size of a coin when there is no authored coin icon to clone.</summary>
    public const float STAND_IN_SIZE = 96f;

    /// <summary>The coin icon at the default start point, and the template of the coin sprites.</summary>
    public Transform? From;

    /// <summary>The coin counter's icon, where the coins land.</summary>
    public Transform? Target;

    /// <summary>World position where the next award starts; a caller may set it before playing.</summary>
    public Vector3 startPos;

    private readonly List<Transform?> _diamonds = [];
    private readonly List<CoinFlight?> _flights = [];
    private readonly EventStream _animEndSubject = new();

    [NonSerialized] private int _prevCount;
    [NonSerialized] private int _nextCount;
    [NonSerialized] private int _moveNum = 1;
    [NonSerialized] private int _viewNum;
    [NonSerialized] private TotalCoinObserver? _shownOn;
    [NonSerialized] private Routine? _emptyEnd;

    /// <summary>The sprite pool, in award order; it only grows.</summary>
    public IReadOnlyList<Transform?> Diamonds => _diamonds;

    /// <summary>One event when the last coin of an award has landed.</summary>
    public Observable<Unit> OnAnimEnd => _animEndSubject;

    public bool IsPlaying
    {
        get
        {
            foreach (var flight in _flights)
                if (flight?.Sequence is { IsActive: true }) return true;
            return false;
        }
    }

    protected override void Start() => ResetStartPos();

    public void ResetStartPos()
    {
        if (Alive(From)) startPos = From.Position;
    }

    /// <summary>
    /// Awards <paramref name="nextCount"/> − <paramref name="prevCount"/> coins. A balance still at
    /// <paramref name="prevCount"/> is raised to <paramref name="nextCount"/> (and saved) at once; a
    /// caller that has saved the award already leaves it at <paramref name="nextCount"/>. The counter
    /// then counts up from <paramref name="prevCount"/> as the coins land. An award of no coins (a
    /// balance already at its largest) flies nothing and ends on the next frame.
    /// </summary>
    public void PlayAnimation(int prevCount, int nextCount, int moveNum)
    {
        if (nextCount < prevCount) throw new ArgumentOutOfRangeException(nameof(nextCount), nextCount, "an award cannot lower the balance");
        if (moveNum < 1) throw new ArgumentOutOfRangeException(nameof(moveNum), moveNum, "a wave holds at least one coin");

        // Callers wait for the end, so this only happens by mistake; finishing the award in flight
        // keeps its coins and its one end event.
        if (IsPlaying) CompleteInFlight();
        if (_emptyEnd is not null) EndEmptyAwardNow();

        if (nextCount == prevCount)
        {
            _emptyEnd = StartCoroutine(EndEmptyAward());
            return;
        }
        var observer = TotalCoinObserver.Singleton;
        if (observer is not null)
        {
            // Held first, so the counter never shows the credited total before the coins land.
            observer.HoldShown();
            observer.ShowStep(prevCount);
            _shownOn = observer;
            if (observer.Coin.Value == prevCount) observer.Coin.Value = nextCount;
        }

        _prevCount = prevCount;
        _nextCount = nextCount;
        _moveNum = moveNum;
        _viewNum = nextCount - prevCount;

        while (_diamonds.Count < _viewNum)
        {
            _diamonds.Add(null);
            _flights.Add(null);
        }

        var parent = Transform.Parent ?? Transform;
        for (int i = 0; i < _viewNum; i++)
        {
            var sprite = _diamonds[i];
            if (!Alive(sprite))
            {
                sprite = CloneSprite(parent);
                _diamonds[i] = sprite;
                _flights[i] = new CoinFlight(this, i, sprite);
            }
            sprite.Position = startPos;
            sprite.GameObject.SetActive(true);
        }

        var target = Alive(Target) ? Target.Position : startPos;
        if (!Alive(Target)) Debug.LogWarning("DiamondAnimator has no target; the coins land where they start");

        var tweens = Engine.Tweens;
        for (int i = 0; i < _viewNum; i++)
        {
            var flight = _flights[i]!;
            var scatter = startPos + new Vector3(RandomRange(-SCATTER_RANGE, SCATTER_RANGE), RandomRange(-SCATTER_RANGE, SCATTER_RANGE), 0f);
            flight.Sequence = tweens.Sequence()
                .Append(tweens.To(flight.GetPosition, flight.SetPosition, scatter, SCATTER_DURATION).SetEase(Ease.OutQuad))
                .AppendInterval(FIRST_DEPARTURE + WAVE_INTERVAL * (i / _moveNum))
                .Append(tweens.To(flight.GetPosition, flight.SetPosition, target, FLY_DURATION).SetEase(Ease.OutCubic))
                .AppendCallback(flight.Land)
                .SetTarget(this);
        }
    }

    /// <summary>The balance once coin <paramref name="index"/> of the award has landed.</summary>
    /// <remarks>
    /// lerp(prevCount, nextCount, (index + 1) / viewNum) truncated, with viewNum = nextCount − prevCount,
    /// is exactly prevCount + index + 1. Worked in whole numbers it stays exact; in single-precision
    /// floats it drops a coin at some steps (coin 53 of 100 from 0 shows 52) and above 2^24 misses the
    /// final balance.
    /// </remarks>
    internal static int CountAfter(int prevCount, int nextCount, int index)
        => prevCount + Math.Clamp(index + 1, 0, nextCount - prevCount);

    internal void Land(int index)
    {
        var sprite = index < _diamonds.Count ? _diamonds[index] : null;
        if (Alive(sprite)) sprite.GameObject.SetActive(false);

        bool last = index == _viewNum - 1;
        if (index % _moveNum == 0 || last)
        {
            _shownOn?.ShowStep(CountAfter(_prevCount, _nextCount, index));
            Engagement.HapticFeedbackManager.ImpactIfPresent(Engine);
        }
        if (last)
        {
            var shown = _shownOn;
            _shownOn = null;
            shown?.ReleaseShown();
            _animEndSubject.OnNext();
        }
    }

    private System.Collections.IEnumerator EndEmptyAward()
    {
        yield return null;
        _emptyEnd = null;
        _animEndSubject.OnNext();
    }

    private void EndEmptyAwardNow()
    {
        StopCoroutine(_emptyEnd!);
        _emptyEnd = null;
        _animEndSubject.OnNext();
    }

    protected override void OnDestroy()
    {
        // A display held by a flight that never lands would freeze the counter.
        var shown = _shownOn;
        _shownOn = null;
        shown?.ReleaseShown();
    }

    private void CompleteInFlight()
    {
        foreach (var flight in _flights)
        {
            if (flight?.Sequence is { IsActive: true } sequence) sequence.Complete();
        }
    }

    private Transform CloneSprite(Transform parent)
    {
        GameObject coin;
        if (Alive(From))
        {
            coin = Engine.Instantiate(From.GameObject, parent);
            // Centre anchors keep the icon's size wherever the clone's parent is.
            coin.Transform.SetLayout(new Vector2(0.5f), new Vector2(0.5f), From.Pivot, Vector2.Zero, From.Size);
            if (coin.GetComponent<Image>() is { } image && CoinSprite.LoadFlying(Engine.Resources) is { } flying)
            {
                // The clone keeps this picture, not the one its original loads when shown.
                if (coin.GetComponent<Puzzle.ContentPicture>() is { } picture) picture.Enabled = false;
                image.Sprite = flying;
            }
        }
        else
        {
            coin = new GameObject("Diamond", parent);
            coin.Transform.SizeDelta = new Vector2(STAND_IN_SIZE);
            var image = coin.AddComponent<Image>();
            image.Sprite = CoinSprite.Load(Engine.Resources);
            image.RaycastTarget = false;
        }
        var t = coin.Transform;
        t.LocalRotation = 0f;
        t.LocalRotation = -t.WorldRotation;
        return t;
    }

    private static bool Alive([NotNullWhen(true)] Transform? transform) => transform is not null && transform.GameObject.IsAlive();

    // Both ends included, as the scatter's range is.
    private float RandomRange(float min, float max)
    {
        const int Steps = 1 << 24;
        return min + (max - min) * (Engine.Random.Next(Steps + 1) / (float)Steps);
    }
}
