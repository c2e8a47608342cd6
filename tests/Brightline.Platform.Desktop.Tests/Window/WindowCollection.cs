namespace Brightline.Platform.Desktop.Tests.Window;

/// <summary>
/// Window tests share one screen with no window manager: a new window takes the focus from the
/// others, which pauses them. So they run one at a time, and apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
