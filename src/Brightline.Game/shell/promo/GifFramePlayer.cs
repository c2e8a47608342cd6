/*
 * Plays a GifLoader's decoded frames on a RawImage, one step at most per Update, and turns the
 * object while the loader is still loading.
 */
using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Shell.Promo;

/// <summary>Shows the loader's frames one after another, each for its own time, looping; spins while loading.</summary>
public sealed class GifFramePlayer : Behaviour
{
    public RawImage? m_rawImage;
    public bool m_rotateOnLoading;
    /// <summary>
    /// The clock time at which the next frame is due, not a duration.
    /// </summary>
    public float m_delayTime;
    public int m_gifTextureIndex;

    /// <summary>The loader whose frames are shown; the scene's one when not set.</summary>
    public GifLoader? Loader;

    protected override void Start()
    {
        if (!m_rawImage.IsAlive()) m_rawImage = GetComponent<RawImage>();
    }

    protected override void Update()
    {
        // A destroyed or unset loader falls back to the scene's singleton.
        var loader = Loader.IsAlive() ? Loader : GifLoader.Singleton;
        if (!loader.IsAlive()) return;
        switch (loader.nowState)
        {
            case GifLoader.State.Ready:
                var frames = loader.m_gifTextureList;
                if (!m_rawImage.IsAlive() || frames is not { Count: > 0 }) return;
                if (Engine.Clock.Time < m_delayTime) return;
                m_gifTextureIndex++;
                // With 3 frames, index 2 steps to 3 and wraps to 0; this also catches an index
                // left over from a longer clip.
                if (m_gifTextureIndex >= frames.Count) m_gifTextureIndex = 0;
                var frame = frames[m_gifTextureIndex];
                m_rawImage.Texture = frame.m_texture;
                m_delayTime = (float)Engine.Clock.Time + frame.m_delaySec;
                break;
            case GifLoader.State.Loading when m_rotateOnLoading:
                Transform.LocalRotation += 30f * Engine.Clock.DeltaTime;
                break;
        }
    }
}
