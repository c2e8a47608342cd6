using Brightline.Platform.Logging;
using Brightline.Platform.Services;
using Brightline.Platform.UI;
using Raylib_cs;

namespace Brightline.Platform.Desktop;

/// <summary>
/// Plays the audio sources through raylib's audio device, each as a music stream fed every frame.
/// Without a device it says so once and every call does nothing, so the game runs on, silent.
/// </summary>
public sealed class RaylibAudioPlayer : IAudioPlayer
{
    private sealed class Track
    {
        public Music Music;
        public bool Valid;
        public int PlayCount;
        public bool Playing;
        public int SeenInFollow;
    }

    private readonly Logger _log;
    private readonly Dictionary<AudioSource, Track> _tracks = [];
    private readonly List<AudioSource> _gone = [];
    private int _follow;
    private bool _disposed;

    public RaylibAudioPlayer(Logger log)
    {
        _log = log;
        AlsaErrorSilencer.Silence();
        // raylib's own warning about a missing device would repeat the line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable) _log.Warning("No audio device could be opened: the game runs without sound");
    }

    public bool IsAvailable { get; }

    public void Follow(IReadOnlyList<AudioSource> sources)
    {
        if (!IsAvailable || _disposed) return;
        _follow++;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (source.Clip?.FilePath is not { } file) continue;
            if (!_tracks.TryGetValue(source, out var track))
            {
                if (!source.IsPlaying) continue;
                track = Load(file);
                _tracks[source] = track;
            }
            track.SeenInFollow = _follow;
            if (!track.Valid) continue;
            Drive(source, track);
        }

        // Sources that were disabled or destroyed are no longer listed: their streams end.
        foreach (var (source, track) in _tracks)
            if (track.SeenInFollow != _follow) _gone.Add(source);
        for (int i = 0; i < _gone.Count; i++)
        {
            Unload(_tracks[_gone[i]]);
            _tracks.Remove(_gone[i]);
        }
        _gone.Clear();
    }

    private Track Load(string file)
    {
        var track = new Track { Music = Raylib.LoadMusicStream(file) };
        track.Valid = Raylib.IsMusicValid(track.Music);
        if (!track.Valid) _log.Warning($"Could not open the sound file {file}; it stays silent");
        return track;
    }

    private static void Drive(AudioSource source, Track track)
    {
        if (!source.IsPlaying)
        {
            if (track.Playing) Raylib.StopMusicStream(track.Music);
            track.Playing = false;
            return;
        }
        track.Music.Looping = source.Loop;
        if (!track.Playing || track.PlayCount != source.PlayCount)
        {
            // A new Play starts the clip from its beginning.
            Raylib.StopMusicStream(track.Music);
            Raylib.PlayMusicStream(track.Music);
            track.Playing = true;
            track.PlayCount = source.PlayCount;
        }
        // Muted music keeps its place, as on a phone, so unmuting continues it.
        Raylib.SetMusicVolume(track.Music, source.Mute ? 0f : source.Volume);
        Raylib.UpdateMusicStream(track.Music);
        if (!source.Loop && !Raylib.IsMusicStreamPlaying(track.Music))
        {
            track.Playing = false;
            source.MarkFinished();
        }
    }

    private static void Unload(Track track)
    {
        if (!track.Valid) return;
        Raylib.StopMusicStream(track.Music);
        Raylib.UnloadMusicStream(track.Music);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var track in _tracks.Values) Unload(track);
        _tracks.Clear();
        if (IsAvailable) Raylib.CloseAudioDevice();
    }
}
