using System.Collections;
using Brightline.Game.RemoteConfig;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Resources;
using Brightline.Platform.Services;

namespace Brightline.Game.Shell.Promo;

/// <summary>
/// Fetches one animated GIF (from the network, or a file of the game's own read-only content) and
/// keeps its decoded frames for every <see cref="GifFramePlayer"/>.
/// </summary>
public sealed class GifLoader : SingletonComponent<GifLoader>
{
    public enum State
    {
        None = 0,
        Loading = 1,
        Ready = 2,
    }

    /// <summary>A decoded frame: its picture and how long it stays up.</summary>
    public sealed class Frame(Texture? texture, float delaySeconds)
    {
        public Texture? m_texture = texture;
        public float m_delaySec = delaySeconds;
    }

    public bool m_loadOnStart = true;
    public bool m_outputDebugLog;
    public List<Frame>? m_gifTextureList;
    public State nowState = State.None;
    public int loopCount;
    public int width;
    public int height;

    /// <summary>The content folder, where a clip named without "http" is read from; set by the scene builder.</summary>
    [NonSerialized] public string ReadOnlyDataFolder = "";

    public static GifLoader? Singleton => Instance;

    protected override void Start()
    {
        if (!m_loadOnStart) return;
        // Read here, once the remote store has started: while the scene is being built it cannot be
        // found yet. A deployment without a clip address promotes nothing, which is no error to log.
        string url = RemoteConfigDataStore.Instance?.OurNewAppGifURL.Value ?? "";
        if (url.Length > 0) StartCoroutine(SetGifFromUrlRoutine(url));
    }

    protected override void OnDestroy() => Clear();

    public void SetGifFromUrl(string url) => StartCoroutine(SetGifFromUrlRoutine(url));

    public IEnumerator SetGifFromUrlRoutine(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            Debug.LogError("URL is nothing.");
            yield break;
        }
        if (nowState == State.Loading)
        {
            Debug.LogWarning("Already loading.");
            yield break;
        }
        nowState = State.Loading;
        string address = url.StartsWith("http", StringComparison.Ordinal)
            ? url
            : "file:///" + Path.Join(ReadOnlyDataFolder, url).TrimStart('/');

        if (!Engine.Services.TryGet<IWebRequests>(out var web))
        {
            Debug.LogError("File load error.\nthere is no web request service");
            nowState = State.None;
            yield break;
        }
        // Disposed however the routine ends, stopped early included.
        using var cancel = new CancellationTokenSource();
        using var stop = new RoutineStopGuard(cancel);
        var fetch = web.FetchAsync(address, cancel.Token);
        while (!fetch.IsCompleted) yield return null;
        var result = fetch.IsCompletedSuccessfully ? fetch.Result : WebFetchResult.Failure(fetch.Exception?.GetBaseException().Message ?? "cancelled");
        if (!result.IsSuccess)
        {
            Debug.LogError("File load error.\n" + result.Error);
            nowState = State.None;
            yield break;
        }

        Clear();
        nowState = State.Loading;
        if (!Engine.Services.TryGet<IGifDecoder>(out var decoder))
        {
            Debug.LogError("Gif texture get error.");
            nowState = State.None;
            yield break;
        }
        var decode = decoder.DecodeAsync(result.Bytes, m_outputDebugLog, cancel.Token);
        while (!decode.IsCompleted) yield return null;
        var gif = decode.IsCompletedSuccessfully ? decode.Result : null;
        if (gif is null)
        {
            Debug.LogError("Gif texture get error.");
            nowState = State.None;
            yield break;
        }
        var frames = new List<Frame>(gif.Frames.Count);
        for (int i = 0; i < gif.Frames.Count; i++)
            frames.Add(new Frame(new Texture(gif.Width, gif.Height, gif.Frames[i].Rgba, $"gif {i}"), gif.Frames[i].DelaySeconds));
        m_gifTextureList = frames;
        loopCount = gif.LoopCount;
        width = gif.Width;
        height = gif.Height;
        nowState = State.Ready;
    }

    public void Clear()
    {
        if (m_gifTextureList is { } list)
        {
            foreach (var frame in list)
            {
                frame.m_texture?.Release();
                frame.m_texture = null;
            }
            list.Clear();
            m_gifTextureList = null;
        }
        nowState = State.None;
    }

    // Cancels the fetch or the decoding when the routine is stopped before it ends.
    private sealed class RoutineStopGuard(CancellationTokenSource cancel) : IDisposable
    {
        public void Dispose()
        {
            try { cancel.Cancel(); }
            catch (ObjectDisposedException) { }
        }
    }
}
