using Brightline.Platform;

namespace Brightline.Game.Shell;

/// <summary>One step of <see cref="ActiveStepByStep"/>: the objects it switches on and how long after the previous step.</summary>
public sealed class ActiveObjects
{
    public float delayTime;
    public List<GameObject> Obj = [];
}
