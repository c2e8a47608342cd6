using System.Numerics;
using Brightline.Platform;
using Brightline.Platform.Tweening;

namespace Brightline.Game.Rewards;

/// <summary>
/// One pooled coin sprite with the delegates its tweens use, made once with the sprite so that an
/// award builds its sequences without new closures.
/// </summary>
internal sealed class CoinFlight
{
    public CoinFlight(DiamondAnimator owner, int index, Transform sprite)
    {
        Sprite = sprite;
        GetPosition = () => sprite.Position;
        SetPosition = position => sprite.Position = position;
        Land = () => owner.Land(index);
    }

    public Transform Sprite { get; }
    public Func<Vector3> GetPosition { get; }
    public Action<Vector3> SetPosition { get; }
    public Action Land { get; }

    /// <summary>The sequence of the award in progress, if any.</summary>
    public Sequence? Sequence { get; set; }
}
