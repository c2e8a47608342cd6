using Brightline.Game.Puzzle;

namespace Brightline.Game.Scenes;

/// <summary>
/// The stage flow's hooks as the whole game answers them. Each subsystem overrides what it provides
/// in its own part of this class (GameFlowHooks.Ads.cs, GameFlowHooks.Meta.cs, ...), reaching its
/// components through the fields the scene builder sets or their singletons; what no part overrides
/// keeps the behaviour of a game without it.
/// </summary>
public sealed partial class GameFlowHooks : StageFlowHooks
{
}
