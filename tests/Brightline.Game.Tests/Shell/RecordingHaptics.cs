/*
 * Counts requested light impacts in memory, so a test can assert on them.
 */
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Shell;

internal sealed class RecordingHaptics : IHaptics
{
    public int Impacts;

    public void LightImpact() => Impacts++;
}
