using Brightline.Platform.Hosting;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.Events;

/// <summary>A headless host with one scene built by the given action on a fresh canvas.</summary>
internal static class EventScene
{
    public static HeadlessHost Load(Action<Transform> build)
    {
        var host = new HeadlessHost(frameSeconds: 0.02);
        host.LoadScene(new DelegateSceneBuilder("Events", (_, _) => build(Canvas.Create("Canvas").Transform)));
        return host;
    }
}
