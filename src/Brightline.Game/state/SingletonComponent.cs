using Brightline.Platform;
using Brightline.Platform.Logging;

namespace Brightline.Game.State;

/// <summary>
/// Base of the service components that others reach by type through <see cref="Instance"/>.
/// A second component of the same type removes its own scene object on creation.
/// Derived classes put their creation step in <see cref="OnAwake"/>: <see cref="Awake"/> is
/// sealed so that the duplicate check cannot be skipped.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>
{
    private static T? _instance;

    /// <summary>
    /// The registered component, searched for when there is none (destroyed, or of an engine that
    /// is no longer the current one); none, with a warning, when the scenes hold no active one.
    /// </summary>
    public static T? Instance
    {
        get
        {
            if (CurrentEngine.Holds(_instance)) return _instance;
            _instance = Engine.Current.FindFirstObjectByType<T>();
            if (_instance is null) Debug.LogWarning($"{typeof(T).FullName}is nothing");
            return _instance;
        }
    }

    protected sealed override void Awake()
    {
        if (CheckInstance()) OnAwake();
    }

    /// <summary>The creation step of the surviving component; a duplicate never runs it.</summary>
    protected virtual void OnAwake()
    {
    }

    /// <summary>Removes this component's scene object if another component is the registered one; true if this one is.</summary>
    protected bool CheckInstance()
    {
        var instance = Instance;
        if (ReferenceEquals(instance, this)) return true;
        // A disabled component is not found by the search; with nothing found it is no duplicate.
        if (instance is null) return false;
        Destroy(GameObject);
        Debug.Log($"{typeof(T).FullName} は既に他のゲームオブジェクトにアタッチされているため、コンポーネントを破棄しました。アタッチされているのは {instance.GameObject.Name} です.");
        return false;
    }
}
