using Brightline.Platform.Logging;

namespace Brightline.Platform.UI;

/// <summary>
/// Plays named states of property tracks on game time: one state at a time, looping or holding its
/// last frame, at <see cref="Speed"/> times the state's own speed (and its speed parameter, if it
/// names one). Float parameters are set by name. States are built by code for each animator, since
/// their tracks are bound to the objects they move; a clone starts without states.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);
    private string? _defaultState;
    private float _speed = 1f;
    [NonSerialized] private AnimatorState? _current;
    [NonSerialized] private float _time;
    [NonSerialized] private int _loops;
    [NonSerialized] private bool _holding;

    /// <summary>Multiplies the speed of every state; 0 pauses.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) ? 0f : value;
    }

    /// <summary>The state played on start when nothing was played before; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => _defaultState;
        set => _defaultState = value;
    }

    public AnimatorState? CurrentState => _current;
    public string? CurrentStateName => _current?.Name;

    /// <summary>Progress through the current state: 0 at its start, 1 at its end; loops add their count (2.5 is halfway through the third run).</summary>
    public float NormalizedTime
    {
        get
        {
            if (_current is null) return 0f;
            if (_current.Length <= 0f) return 1f;
            return _loops + _time / _current.Length;
        }
    }

    public bool IsInState(string name) => _current is not null && _current.Name == name;

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Adds a state and returns it, for adding tracks.</summary>
    public AnimatorState AddState(string name, float length, bool loop = false)
    {
        var state = new AnimatorState(name, length, loop);
        AddState(state);
        return state;
    }

    public void AddState(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        _states[state.Name] = state;
        _defaultState ??= state.Name;
    }

    /// <summary>
    /// Switches to the state, <paramref name="normalizedTime"/> of the way through it (0 is its start),
    /// and sets its tracks at once. Playing the current state restarts it. An unknown name logs a
    /// warning and changes nothing.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (stateName is null || !_states.TryGetValue(stateName, out var state))
        {
            Debug.LogWarning($"Animator on '{Name}' has no state '{stateName}'");
            return;
        }
        if (float.IsNaN(normalizedTime) || float.IsInfinity(normalizedTime)) normalizedTime = 0f;
        _current = state;
        _holding = false;
        if (state.Loop)
        {
            _loops = (int)MathF.Floor(normalizedTime);
            _time = (normalizedTime - _loops) * state.Length;
        }
        else
        {
            _loops = 0;
            _time = Math.Clamp(normalizedTime, 0f, 1f) * state.Length;
        }
        Apply();
    }

    /// <summary>Switches to the state. Cross-fades are not blended: any duration switches at once, as a zero-length one does.</summary>
    public void CrossFade(string stateName, float duration, float normalizedTime = 0f) => Play(stateName, normalizedTime);

    public void SetFloat(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _parameters[name] = value;
    }

    /// <summary>The parameter's value; 0 for one never set.</summary>
    public float GetFloat(string name) => name is not null && _parameters.TryGetValue(name, out var v) ? v : 0f;

    protected internal override void Start()
    {
        if (_current is null && _defaultState is not null && _states.ContainsKey(_defaultState)) Play(_defaultState);
    }

    protected internal override void Update() => Advance(Time.DeltaTime);

    /// <summary>Moves the current state on by <paramref name="seconds"/> of game time at the current speed.</summary>
    internal void Advance(float seconds)
    {
        var state = _current;
        if (state is null || _holding) return;
        float rate = _speed * state.Speed;
        // A speed parameter that was never set leaves the speed as it is.
        if (state.SpeedParameter is { } p && _parameters.TryGetValue(p, out var factor)) rate *= factor;
        if (rate == 0f) return;

        float length = state.Length;
        if (length <= 0f)
        {
            _time = 0f;
        }
        else if (state.Loop)
        {
            _time += seconds * rate;
            if (_time >= length || _time < 0f)
            {
                int wraps = (int)MathF.Floor(_time / length);
                _time -= wraps * length;
                _loops += wraps;
                if (_time >= length) _time = 0f;
            }
        }
        else
        {
            _time = Math.Clamp(_time + seconds * rate, 0f, length);
        }
        Apply();
    }

    private void Apply()
    {
        var state = _current!;
        state.Evaluate(_time);
        if (!state.Loop && _time >= state.Length) _holding = true;
    }
}
