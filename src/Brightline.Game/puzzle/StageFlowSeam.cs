namespace Brightline.Game.Puzzle;

/// <summary>
/// What the stage view and the stroke judge read from the stage flow controller and the remote
/// configuration store. Each gives its built-in default until those components exist and put a
/// reader of their own in its place.
/// </summary>
public static class StageFlowSeam
{
    /// <summary>The flow controller's developer switch; false in normal play.</summary>
    public static Func<bool> StageDebug { get; set; } = static () => false;

    /// <summary>The least share of samples over the answer area that a stroke needs.</summary>
    public static Func<float> CorrectRateBorder { get; set; } = static () => 0.8f;

    /// <summary>Remote switch for the animated picture before solving; its default is on.</summary>
    public static Func<bool> IsGifAniBeforeActive { get; set; } = static () => true;

    /// <summary>Remote switch for the animated picture after solving; its default is off.</summary>
    public static Func<bool> IsGifAniAfterActive { get; set; } = static () => false;

    /// <summary>Raised when the remote values have been fetched and applied.</summary>
    public static event Action? RemoteFetched;

    public static void RaiseRemoteFetched() => RemoteFetched?.Invoke();
}
