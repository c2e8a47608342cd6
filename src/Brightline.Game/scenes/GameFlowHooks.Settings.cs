/*
 * Forwards haptic impacts to the manager singleton, if one exists.
 */
using Brightline.Game.Engagement;

namespace Brightline.Game.Scenes;

public sealed partial class GameFlowHooks
{
    public override void HapticImpact() => HapticFeedbackManager.Instance?.Impact();
}
