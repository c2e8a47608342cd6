namespace Brightline.Platform;

/// <summary>A piece of behaviour or data attached to a scene object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");
    public Transform Transform => GameObject.Transform;
    public Engine Engine => GameObject.Engine;

    public override string Name
    {
        get => _gameObject?.Name ?? GetType().Name;
        set { if (_gameObject is not null) _gameObject.Name = value; }
    }

    internal bool awoken;

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Called once, when the object is first active in a loaded scene.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called when the component is destroyed, if it was ever awake.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => Engine.Destroy(this);
}
