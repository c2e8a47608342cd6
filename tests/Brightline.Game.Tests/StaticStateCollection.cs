namespace Brightline.Game.Tests;

/// <summary>
/// Tests that touch the game's process-wide statics (registered singletons, remote-value seams)
/// run one at a time, so one test's registration never meets another's.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Static game state";
}
