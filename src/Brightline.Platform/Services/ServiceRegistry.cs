/*
 * Maps a type to one service object: Register fills the map, and Get builds on TryGet, throwing
 * where TryGet returns false.
 */
namespace Brightline.Platform.Services;

/// <summary>The engine's services by interface: the host registers them, the game asks for them.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>
    /// The key is the type argument, not the object's own class, so register under the interface
    /// callers ask for; registering it again replaces the earlier service.
    /// </summary>
    public void Register<T>(T service) where T : class => _services[typeof(T)] = service;

    public T Get<T>() where T : class
        => TryGet<T>(out var s) ? s : throw new InvalidOperationException($"No {typeof(T).Name} is registered with the engine");

    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? service) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var s))
        {
            service = (T)s;
            return true;
        }
        service = null;
        return false;
    }
}
