using System.Globalization;
using System.Numerics;
using Brightline.Game.RemoteConfig;
using Brightline.Platform;
using Brightline.Platform.Resources;
using Brightline.Platform.Logging;
using Brightline.Platform.UI;

namespace Brightline.Game.Rewards;

/// <summary>
/// The gift bar under the caption: one segment per level of the current cycle, the level being
/// played highlighted and pulsing, the last segment the gift. The first cycle is three levels long,
/// every later one <see cref="RemoteConfigDataStore.SkinProgressCount"/> levels.
/// </summary>
public sealed class PresentProgress : Behaviour
{
    public const string SPEED = "Speed";
    public const int DefaultProgressCount = 10;

    public List<Image> _progressParts = [];
    public Color _colorComplete = Color.FromHex("#7BC67E");
    public Color _colorCurrent = Color.FromHex("#FFC145");
    public Color _colorNotComplete = Color.FromHex("#E4DCD3");
    public Image? _goalImage;
    public int currentIndex;
    public int firstPartCount = 3;

    /// <summary>Gap between shown segments; the shown ones and the goal are laid side by side, centred on the bar's origin.</summary>
    public float _partSpacing = 8f;

    [NonSerialized] private List<Animator>? _progressAnimators;
    [NonSerialized] private int _shownCount;
    [NonSerialized] private int _warnedCount = int.MinValue;

    public IReadOnlyList<Animator>? ProgressAnimators => _progressAnimators;

    /// <summary>
    /// The cycle length after the first cycle, held to 1 … number of segments: a remote value out of
    /// that range would leave segments the bar cannot show, or a zero modulus.
    /// </summary>
    public int ProgressCount
    {
        get
        {
            int raw = RemoteConfigDataStore.Instance?.SkinProgressCount.Value ?? DefaultProgressCount;
            int max = Math.Max(1, _progressParts.Count);
            int held = Math.Clamp(raw, 1, max);
            if (held != raw && raw != _warnedCount)
            {
                _warnedCount = raw;
                Debug.LogWarning($"PresentProgress: SkinProgressCount {raw.ToString(CultureInfo.InvariantCulture)} is outside 1 to {max.ToString(CultureInfo.InvariantCulture)}; {held.ToString(CultureInfo.InvariantCulture)} is used");
            }
            return held;
        }
    }

    protected override void Start() => CollectAnimatorsIfNeed();

    public int GetIndexFromLevel(int level, int progressCnt)
        => level <= firstPartCount ? (level - 1) % firstPartCount : (level - firstPartCount - 1) % progressCnt;

    public bool IsPresentPhase(int level)
    {
        if (level <= firstPartCount) return (level - 1) % firstPartCount == firstPartCount - 1;
        int count = ProgressCount;
        return (level - firstPartCount - 1) % count == count - 1;
    }

    /// <summary>Receives the next skin's gift picture; the goal keeps its own gift box.</summary>
    public void SetGoalImage(Sprite? sprite)
    {
    }

    public void SetCurrentPhaseFromLevelBefore(int level)
    {
        int count = ProgressCount;
        currentIndex = GetIndexFromLevel(level, count);
        CollectAnimatorsIfNeed();
        _SetCurrentPhaseFromLevelBeforeUntil3(level, count);
    }

    public void _SetCurrentPhaseFromLevelBeforeUntil3(int level, int progressCnt)
    {
        if (_progressParts.Count == 0) return;
        int count = level <= firstPartCount ? firstPartCount : progressCnt;
        count = Math.Min(count, _progressParts.Count);
        foreach (var part in _progressParts) part.GameObject.SetActive(false);

        float width = _goalImage.IsAlive() ? _goalImage.Transform.SizeDelta.X : -_partSpacing;
        for (int p = 0; p < count; p++) width += _progressParts[ShownPart(p, count)].Transform.SizeDelta.X + _partSpacing;
        float x = -width / 2;
        for (int p = 0; p < count; p++)
        {
            int index = ShownPart(p, count);
            var part = _progressParts[index];
            part.GameObject.SetActive(true);
            var t = part.Transform;
            t.AnchoredPosition = new Vector2(x + t.SizeDelta.X * t.Pivot.X, t.AnchoredPosition.Y);
            x += t.SizeDelta.X + _partSpacing;
            part.Color = p < currentIndex ? _colorComplete : p > currentIndex ? _colorNotComplete : _colorCurrent;
            Restart(_progressAnimators![index], p == currentIndex);
        }
        _shownCount = count;

        if (_goalImage.IsAlive())
        {
            var g = _goalImage.Transform;
            g.AnchoredPosition = new Vector2(x + g.SizeDelta.X * g.Pivot.X, g.AnchoredPosition.Y);
        }
    }

    public void SetCurrentPhaseComplete()
    {
        CollectAnimatorsIfNeed();
        if (_progressParts.Count == 0) return;
        // The last position of a cycle is shown by the last segment, whatever the cycle's length.
        int index = _shownCount > 0 && currentIndex == _shownCount - 1 ? _progressParts.Count - 1 : currentIndex;
        if (index < 0 || index >= _progressParts.Count) return;
        _progressParts[index].Color = _colorComplete;
        for (int k = 0; k < _progressAnimators!.Count; k++) Restart(_progressAnimators[k], k == index);
    }

    /// <summary>The segment at position <paramref name="p"/> of a cycle of <paramref name="count"/>.</summary>
    private int ShownPart(int p, int count) => p == count - 1 ? _progressParts.Count - 1 : p;

    private void CollectAnimatorsIfNeed()
    {
        if (_progressAnimators is not null) return;
        _progressAnimators = new List<Animator>(_progressParts.Count);
        foreach (var part in _progressParts)
        {
            var animator = part.GetComponent<Animator>() ?? part.AddComponent<Animator>();
            animator.SetFloat(SPEED, 0f);
            _progressAnimators.Add(animator);
        }
    }

    private static void Restart(Animator animator, bool current)
    {
        animator.SetFloat(SPEED, current ? 1f : 0f);
        string? state = animator.CurrentStateName ?? animator.DefaultState;
        if (state is not null && animator.HasState(state)) animator.CrossFade(state, 0f);
    }
}
