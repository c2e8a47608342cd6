namespace Brightline.Platform.Desktop.Tests;

public class CommandLineCheckTests
{
    private static readonly Dictionary<string, string> s_switches = new()
    {
        ["--data-dir"] = "DataDir",
        ["--width"] = "Window:Width",
        ["--frames"] = "Frames",
    };

    private static readonly string[] s_known = ["Window", "Window:Width", "Window:Height", "RemoteConfig:Url", "Frames"];

    public static TheoryData<string[], string[], string[]> Lines => new()
    {
        // arguments, kept for the settings, problems reported
        { ["--data-dir", "/tmp/a", "--width", "600"], ["--data-dir", "/tmp/a", "--width", "600"], [] },
        { ["--width", "-5"], ["--width", "-5"], [] },
        { ["--Window:Height=700", "--remoteconfig:url", "x.json"], ["--Window:Height=700", "--remoteconfig:url", "x.json"], [] },
        { ["--wdth", "600", "--frames", "3"], ["--frames", "3"], ["Option '--wdth' is not understood and is ignored"] },
        { ["-x"], [], ["Option '-x' is not understood and is ignored"] },
        { ["--Window:Colour=red"], [], ["Option '--Window:Colour' is not understood and is ignored"] },
        { ["stray"], [], ["Argument 'stray' is not understood and is ignored"] },
        { ["--width"], [], ["Option '--width' has no value and is ignored"] },
        { ["--width", "--frames", "2"], ["--frames", "2"], ["Option '--width' has no value and is ignored"] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Only_known_options_with_values_reach_the_settings_and_the_rest_is_reported(string[] args, string[] kept, string[] problems)
    {
        var found = new List<string>();
        Assert.Equal(kept, CommandLineCheck.Understood(args, s_switches, s_known, found));
        Assert.Equal(problems, found);
    }

    [Theory]
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    [InlineData(100000, 100000, 1280, 1024, 1024, 1024)]
    [InlineData(540, 2000, 1280, 1024, 276, 1024)]
    [InlineData(5000, 500, 1280, 1024, 1280, 128)]
    [InlineData(100000, 100000, 0, 0, 2048, 2048)] // screen unknown
    [InlineData(0, -5, 1280, 1024, 1, 1)]
    public void The_window_is_held_to_the_screen_keeping_its_shape(int width, int height, int screenWidth, int screenHeight, int expectedWidth, int expectedHeight)
    {
        Assert.Equal((expectedWidth, expectedHeight), Brightline.Platform.Desktop.Window.DesktopHost.FitWindow(width, height, screenWidth, screenHeight));
    }
}
