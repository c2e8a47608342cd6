using Brightline.Platform.UI;

namespace Brightline.Platform.Services;

/// <summary>
/// The machine's sound output as the host runs it: once a frame it is told the enabled audio
/// sources and makes what is heard match them (playing, looping, volume, mute).
/// </summary>
public interface IAudioPlayer : IDisposable
{
    /// <summary>False when the machine has no audio device; the game then runs silent.</summary>
    bool IsAvailable { get; }

    void Follow(IReadOnlyList<AudioSource> sources);
}
