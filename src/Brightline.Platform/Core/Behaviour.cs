using System.Collections;
using Brightline.Platform.Logging;

namespace Brightline.Platform;

/// <summary>
/// A component with the engine's moments: enable/disable, start, every frame, every fixed step,
/// pause/resume; and with timed routines and delayed calls.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool started;
    internal bool startQueued;
    internal bool registered;
    internal bool isEnabledNow;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Engine.OnBehaviourEnabledChanged(this);
        }
    }

    internal void SetEnabledSilently(bool enabled) => _enabled = enabled;

    /// <summary>Enabled and on an object that is active in a loaded scene.</summary>
    public bool IsActiveAndEnabled => isEnabledNow;

    public GameClock Time => Engine.Clock;

    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }

    /// <summary>True when the game goes to the background (focus lost, minimised), false on return.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    public Routine StartCoroutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine)
    {
        if (routine is not null) Engine.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls the named method of this component after <paramref name="delaySeconds"/> of game time.</summary>
    public void Invoke(string methodName, float delaySeconds) => Engine.Invoker.Schedule(this, methodName, delaySeconds, -1);

    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds)
        => Engine.Invoker.Schedule(this, methodName, delaySeconds, repeatSeconds);

    public void CancelInvoke(string methodName) => Engine.Invoker.Cancel(this, methodName);
    public void CancelInvoke() => Engine.Invoker.Cancel(this, null);
    public bool IsInvoking(string methodName) => Engine.Invoker.IsPending(this, methodName);

    /// <summary>Destroys a scene object or a component at the end of the frame.</summary>
    protected static void Destroy(EngineObject? obj)
    {
        switch (obj)
        {
            case GameObject go: go.Destroy(); break;
            case Component c when c.IsAlive(): c.Destroy(); break;
        }
    }

    protected static void Log(string message) => Debug.Log(message);
}
