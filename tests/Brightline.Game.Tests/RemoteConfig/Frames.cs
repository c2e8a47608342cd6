using Brightline.Platform.Hosting;

namespace Brightline.Game.Tests.RemoteConfig;

/// <summary>
/// Frame loops for work that runs on other threads (the dependency check's continuation, real I/O):
/// between frames it gives that work a few milliseconds to post back to the main thread. Bounded by
/// frames, so a fetch that never ends fails the test instead of hanging it.
/// </summary>
internal static class Frames
{
    public static bool RunUntil(HeadlessHost host, Func<bool> condition, int maxFrames = 2000)
    {
        var context = host.Engine.SynchronizationContext;
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            host.RunFrame();
            SpinWait.SpinUntil(() => context.PendingCount > 0, 5);
        }
        return condition();
    }
}
