/*
 * Plays the hint button's two animator states by name and exposes its clicks.
 */
using Brightline.Platform;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Puzzle;

/// <summary>The hint button with its shake animation.</summary>
public sealed class HintBtn : Behaviour
{
    public const string NORMAL = "Normal";
    public const string SHAKE = "Shake";

    public Button? _btnHint;
    public Animator? _animator;

    public void Shake() => _animator?.Play(SHAKE);

    public void ResetAnimation() => _animator?.Play(NORMAL);

    /// <summary>
    /// Without a button the stream completes at once with no click, so callers can subscribe
    /// unconditionally.
    /// </summary>
    public Observable<Unit> OnClickAsObservable() => _btnHint is null ? Observable.Empty<Unit>() : _btnHint.OnClickAsObservable();
}
