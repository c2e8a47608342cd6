namespace Brightline.Platform;

/// <summary>A set of root objects loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>Loaded scenes run; a scene being built does not run until it is loaded.</summary>
    public bool IsLoaded { get; internal set; }

    internal List<GameObject> Roots => _roots;

    public int RootCount => _roots.Count;
    public GameObject GetRoot(int index) => _roots[index];

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    public override string ToString() => Name;
}
