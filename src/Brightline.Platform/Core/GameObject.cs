namespace Brightline.Platform;

/// <summary>A scene object: a name, a layer, an active flag, a place in the tree and its components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private List<IDisposable>? _disposables;
    private bool _activeSelf = true;
    private string _name;

    /// <summary>Creates an object at the root of the scene being built, or of the active scene.</summary>
    public GameObject(string name) : this(name, Engine.Current, Engine.Current.Scenes.SceneForNewObjects)
    {
    }

    /// <summary>Creates an object as the last child of <paramref name="parent"/>.</summary>
    public GameObject(string name, Transform parent) : this(name, parent.GameObject.Engine, null)
    {
        Transform.SetParent(parent);
    }

    private GameObject(string name, Engine engine, Scene? scene)
    {
        _name = name;
        Engine = engine;
        Transform = new Transform(this);
        if (scene is not null)
        {
            Scene = scene;
            scene.AddRoot(this);
        }
    }

    /// <summary>Creates an object in no scene, as a template to clone; it never runs.</summary>
    public static GameObject CreateTemplate(string name) => new(name, Engine.Current, null);

    public Engine Engine { get; }
    public Transform Transform { get; }
    public override string Name { get => _name; set => _name = value; }

    /// <summary>Layer number (0 to 31), looked up by name in the engine's layer table.</summary>
    public int Layer { get; set; }

    /// <summary>The scene that owns this object; none for a template.</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, all its parents active, and in a loaded scene.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (destroyed) return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            var root = Transform;
            while (root.Parent is not null) root = root.Parent;
            return root.GameObject.Scene is { IsLoaded: true };
        }
    }

    internal IReadOnlyList<Component> ComponentList => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var was = ActiveInHierarchy;
        _activeSelf = active;
        Engine.OnActivationChanged(this, was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponentInstance(c);
        return c;
    }

    internal void AddComponentInstance(Component c)
    {
        if (destroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        c.Attach(this);
        _components.Add(c);
        Engine.OnComponentAdded(c);
    }

    internal void RemoveComponentInstance(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is { IsLoaded: true }) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            if (!includeInactive && !child.GameObject._activeSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        GetComponents(results);
        foreach (var child in Transform.ChildList)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => Engine.Destroy(this);

    /// <summary>Ends the given subscription (or any disposable) when this object is destroyed.</summary>
    public void AddDisposable(IDisposable disposable)
    {
        if (destroyed) { disposable.Dispose(); return; }
        (_disposables ??= []).Add(disposable);
    }

    internal void DisposeAll()
    {
        if (_disposables is null) return;
        var list = _disposables;
        _disposables = null;
        foreach (var d in list) d.Dispose();
    }

    /// <summary>Path of names from the root, joined by '/'.</summary>
    public string Path
    {
        get
        {
            var parts = new List<string>();
            for (var t = Transform; t is not null; t = t.Parent) parts.Add(t.GameObject.Name);
            parts.Reverse();
            return string.Join('/', parts);
        }
    }

    internal void MoveToScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList) child.GameObject.MoveToScene(scene);
    }

    internal void SetSceneAsRoot(Scene? scene)
    {
        bool wasActive = ActiveInHierarchy;
        Scene?.RemoveRoot(this);
        MoveToScene(scene);
        scene?.AddRoot(this);
        Engine.OnActivationChanged(this, wasActive);
    }

    internal void OnHierarchyChanged(bool wasActive) => Engine.OnActivationChanged(this, wasActive);

    internal void MarkDestroyed() => destroyed = true;

    /// <summary>Sets the flag without the moments, for objects that are not in a loaded scene yet.</summary>
    internal void SetActiveSilently(bool active) => _activeSelf = active;
}
