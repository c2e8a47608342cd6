using Brightline.Platform;

namespace Brightline.Game.Puzzle;

/// <summary>The circling finger: its object turns a quarter turn a second while the finger keeps one orientation.</summary>
public sealed class FingerNav : Behaviour
{
    public Transform? finger;
    private Transform? _transform;

    protected override void Start() => _transform = Transform;

    protected override void Update()
    {
        if (_transform is null) return;
        _transform.LocalRotation += -90f * Time.DeltaTime;
        if (finger is not null)
        {
            float parentRotation = finger.Parent?.WorldRotation ?? 0f;
            finger.LocalRotation = 90f - parentRotation;
        }
    }
}
