namespace Brightline.Platform.Desktop.Tests.Window;

/// <summary>
/// Window tests that find the game's window by its title run by themselves, so that no other
/// test's game window shares the screen with theirs.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Game window alone on the screen";
}
