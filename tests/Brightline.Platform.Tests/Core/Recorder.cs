/*
 * Turns lifecycle calls into text entries of the form tag.moment@frame, which tests compare as
 * lists. A test sets Tag and Journal right after AddComponent; where the component wakes inside
 * that call, Awake and OnEnable still go to its own initial list under the tag "r".
 */
using System.Collections;
using Brightline.Platform;

namespace Brightline.Platform.Tests.Core;

/// <summary>Writes each moment it receives, with the frame number, into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Journal = [];
    public string Tag = "r";

    private string At(string moment) => $"{Tag}.{moment}@{Engine.Clock.FrameCount}";

    protected internal override void Awake() => Journal.Add(At("Awake"));
    protected internal override void OnEnable() => Journal.Add(At("OnEnable"));
    protected internal override void Start() => Journal.Add(At("Start"));
    protected internal override void Update() => Journal.Add(At("Update"));
    protected internal override void FixedUpdate() => Journal.Add(At("FixedUpdate"));
    protected internal override void OnDisable() => Journal.Add(At("OnDisable"));
    protected internal override void OnDestroy() => Journal.Add(At("OnDestroy"));
    protected internal override void OnApplicationPause(bool paused) => Journal.Add(At(paused ? "Pause" : "Resume"));

    public IEnumerator Run(IEnumerator inner) => inner;

    /// <summary>
    /// Target for delayed calls, which find it by its method name.
    /// </summary>
    public void Ping() => Journal.Add(At("Ping"));
}
