using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Engagement;

/// <summary>Takes every address as the desktop opener would, and keeps them in order.</summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return true;
    }
}
