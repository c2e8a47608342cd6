using Brightline.Platform;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;

namespace Brightline.Game.Puzzle;

/// <summary>Plays a stage's animated picture: content pictures shown one after another, each for its delay of game time.</summary>
public sealed class FrameAnimation : Behaviour
{
    public Image? image;
    public List<string> FramePaths = [];
    public List<float> Delays = [];
    public bool Loop = true;

    [NonSerialized] private Sprite?[] _frames = [];
    [NonSerialized] private int _index;
    [NonSerialized] private double _shownAt;

    protected override void OnEnable()
    {
        _frames = new Sprite?[FramePaths.Count];
        for (int i = 0; i < _frames.Length; i++) _frames[i] = Engine.Resources.LoadSprite(FramePaths[i]);
        _index = 0;
        _shownAt = Time.Time;
        Show();
    }

    protected override void OnDisable()
    {
        if (image.IsAlive()) image.Sprite = null;
        _frames = [];
    }

    protected override void Update()
    {
        if (_frames.Length < 2) return;
        float delay = _index < Delays.Count ? Delays[_index] : 0.1f;
        if (Time.Time - _shownAt < delay) return;
        if (_index + 1 >= _frames.Length && !Loop) return;
        _index = (_index + 1) % _frames.Length;
        _shownAt += delay;
        // After a long stall, start timing afresh rather than racing through frames.
        if (Time.Time - _shownAt > 1.0) _shownAt = Time.Time;
        Show();
    }

    private void Show()
    {
        if (!image.IsAlive() || _frames.Length == 0) return;
        image.Sprite = _frames[_index];
        image.Enabled = image.Sprite is not null; // a frame that failed to load shows nothing, not a blank box
    }
}
