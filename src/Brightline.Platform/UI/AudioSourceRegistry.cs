namespace Brightline.Platform.UI;

/// <summary>The enabled audio sources of an engine, for the host's player to follow each frame.</summary>
public sealed class AudioSourceRegistry
{
    private readonly List<AudioSource> _sources = [];

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The engine's registry, registered as a service on first use.</summary>
    public static AudioSourceRegistry For(Engine engine)
    {
        if (engine.Services.TryGet<AudioSourceRegistry>(out var registry)) return registry;
        registry = new AudioSourceRegistry();
        engine.Services.Register(registry);
        return registry;
    }

    internal void Add(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Remove(AudioSource source) => _sources.Remove(source);
}
