namespace Brightline.Platform.Desktop.Tests.Window;

/// <summary>
/// Tests that open the game's window run one after another: they find the window by its title and
/// drive the one pointer of the screen, so two at once would steer each other's game.
/// </summary>
[CollectionDefinition(Name)]
public sealed class GameWindowCollection
{
    public const string Name = "Game window";
}
