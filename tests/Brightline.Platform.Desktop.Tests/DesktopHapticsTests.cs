using System.Numerics;
using Brightline.Platform.Logging;

namespace Brightline.Platform.Desktop.Tests;

public class DesktopHapticsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_tap_is_counted_and_logged_and_nudges_the_picture_briefly_only_when_asked(bool nudge)
    {
        var log = new Logger();
        var capture = new CaptureLogSink();
        log.AddSink(capture);
        var haptics = new DesktopHaptics(log, nudge);
        Assert.Equal(Vector2.Zero, haptics.NextNudgeOffset());

        haptics.LightImpact();
        haptics.LightImpact();
        Assert.Equal(2, haptics.Impacts);
        Assert.True(capture.Contains("Haptics: light impact 2"));

        var offsets = new List<float>();
        for (int i = 0; i < DesktopHaptics.NudgeFrames + 3; i++) offsets.Add(haptics.NextNudgeOffset().X);
        if (nudge)
        {
            // Left and right by turns for a few frames, then still; never further than the nudge.
            Assert.All(offsets.Take(DesktopHaptics.NudgeFrames), x => Assert.Equal(DesktopHaptics.NudgePixels, MathF.Abs(x)));
            Assert.Contains(-DesktopHaptics.NudgePixels, offsets);
            Assert.Contains(DesktopHaptics.NudgePixels, offsets);
            Assert.All(offsets.Skip(DesktopHaptics.NudgeFrames), x => Assert.Equal(0f, x));
        }
        else
        {
            Assert.All(offsets, x => Assert.Equal(0f, x));
        }
    }
}
