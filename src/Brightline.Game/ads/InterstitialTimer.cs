using Brightline.Game.RemoteConfig;
using Brightline.Game.State;

namespace Brightline.Game.Ads;

/// <summary>Keeps interstitials at least "InterstitialInterval" seconds of game time apart.</summary>
public sealed class InterstitialTimer : SingletonComponent<InterstitialTimer>
{
    public const float DefaultInterval = 30f;

    public float startedTime;

    /// <summary>Strictly more than the interval must have passed since the timer last started.</summary>
    public bool CanShow => Interval < (float)Time.Time - startedTime;

    public static float Interval => RemoteConfigDataStore.Instance?.InterstitialInterval.Value ?? DefaultInterval;

    public void StartTimer() => startedTime = (float)Time.Time;
}
