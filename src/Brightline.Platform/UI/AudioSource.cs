using Brightline.Platform.Resources;

namespace Brightline.Platform.UI;

/// <summary>
/// A sound player's state: the clip, whether it plays, loops, its volume and mute. The engine makes
/// no sound; the host's player follows what the active sources in <see cref="AudioSourceRegistry"/>
/// say, and calls <see cref="MarkFinished"/> when a clip that does not loop comes to its end.
/// Disabling the source stops it; a source set to play on awake starts on its first frame and
/// whenever it is enabled again.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;
    [NonSerialized] private bool _playing;
    [NonSerialized] private int _playCount;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            if (value is null) _playing = false;
        }
    }

    public bool Mute { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playing (muted or not), from <see cref="Play"/> until <see cref="Stop"/> or the clip's end.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Counts the calls of <see cref="Play"/>, so a player notices a restart of a playing clip.</summary>
    public int PlayCount => _playCount;

    /// <summary>Starts the clip from its beginning; nothing without a clip.</summary>
    public void Play()
    {
        if (_clip is null) return;
        _playing = true;
        _playCount++;
    }

    public void Stop() => _playing = false;

    /// <summary>The host's player tells that a clip that does not loop has played to its end.</summary>
    public void MarkFinished()
    {
        if (!Loop) _playing = false;
    }

    protected internal override void OnEnable()
    {
        AudioSourceRegistry.For(Engine).Add(this);
        if (started && PlayOnAwake) Play();
    }

    protected internal override void Start()
    {
        if (PlayOnAwake && !_playing) Play();
    }

    protected internal override void OnDisable()
    {
        _playing = false;
        AudioSourceRegistry.For(Engine).Remove(this);
    }
}
