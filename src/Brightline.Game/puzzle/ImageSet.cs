using System.Collections;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.UI;

namespace Brightline.Game.Puzzle;

/// <summary>The stage view: shows the current stage unsolved or solved, its captions, guide, answer line and animated pictures.</summary>
public sealed class ImageSet : Behaviour
{
    public const string GIFS_DIRECTORY_PATH = PathGenerator.GIFS_DIRECTORY_PATH;
    public const string GIF_BEFORE_FOOT = PathGenerator.GIF_BEFORE_FOOT;
    public const string GIF_AFTER_FOOT = PathGenerator.GIF_AFTER_FOOT;
    public const string MAIN_SPRITES_DIRECTORY_PATH = PathGenerator.MAIN_SPRITES_DIRECTORY_PATH;
    public const string MAIN_SPRITE_BEFORE_FOOT = PathGenerator.MAIN_SPRITE_BEFORE_FOOT;
    public const string MAIN_SPRITE_AFTER_FOOT = PathGenerator.MAIN_SPRITE_AFTER_FOOT;

    /// <summary>An inclusive range of floats; shared by reference between a stage's record and the view.</summary>
    [Serializable]
    public sealed class RangeFloat
    {
        public float Max;
        public float Min;

        public RangeFloat()
        {
        }

        public RangeFloat(float min, float max)
        {
            Min = min;
            Max = max;
        }

        /// <summary>
        /// Both ends count: 2 to 5 accepts 2 and 5. A range made without arguments is 0 to 0 and
        /// accepts only 0.
        /// </summary>
        public bool IsInner(float targetValue) => targetValue >= Min && targetValue <= Max;

        public override string ToString() => FormattableString.Invariant($"[{Min}, {Max}]");
    }

    public int Id;
    public Image? imgBefore;
    public Image? imgAfter;
    public GameObject? telopBefore;
    public GameObject? telopAfter;
    public LineRenderer? _answerLine;
    public GameObject? _navigation;
    public Transform? _gifParent;
    public RangeFloat DistanceRange = new();
    public RangeFloat WidthRange = new();
    public RangeFloat HeightRange = new();
    public Image? _successArea;
    public GameObject? _gifAniBefore;
    public GameObject? _gifAniAfter;
    public bool _isCleared;

    public bool IsCleared => _isCleared;

    // The pictures of the day shown and of any asked for ahead since, to let go at the next day.
    [NonSerialized] private readonly List<string> _dayPictures = [];

    // Remote switches that arrived while the view was hidden; applied when it shows again.
    [NonSerialized] private bool _remoteUpdateWaiting;

    protected override void Awake() => StageFlowSeam.RemoteFetched += OnRemoteFetched;

    // The notice outlives scenes; a destroyed view must not be called.
    protected override void OnDestroy() => StageFlowSeam.RemoteFetched -= OnRemoteFetched;

    public string GetPathOfMainSpritesBefore(int id) => PathGenerator.GetPathOfMainSpritesBefore(id);
    public string GetPathOfMainSpritesAfter(int id) => PathGenerator.GetPathOfMainSpritesAfter(id);
    public string GetPathOfGifBefore(int id) => PathGenerator.GetPathOfGifBefore(id);
    public string GetPathOfGifAfter(int id) => PathGenerator.GetPathOfGifAfter(id);

    public void Init(ImageSetModel model)
    {
        ClearCurrent();

        if (model.AnswerArea.IsAlive()) model.AnswerArea.Color = model.AnswerArea.Color.WithAlpha(0f);

        Id = model.Id;
        var resources = Engine.Resources;
        if (imgBefore.IsAlive()) imgBefore.Sprite = resources.LoadSprite(GetPathOfMainSpritesBefore(Id));
        if (imgAfter.IsAlive()) imgAfter.Sprite = resources.LoadSprite(GetPathOfMainSpritesAfter(Id));

        telopBefore = model.TelopBefore;
        telopAfter = model.TelopAfter;
        _answerLine = model.AnswerLine;
        _successArea = model.AnswerArea;
        _navigation = model.Nav;
        DistanceRange = model.DistanceRange;
        WidthRange = model.WidthRange;
        HeightRange = model.HeightRange;

        Debug.Log("path: " + GetPathOfGifBefore(Id));

        _gifAniBefore = CreateGif(GetPathOfGifBefore(Id));
        _gifAniAfter = CreateGif(GetPathOfGifAfter(Id));

        SetActive(_successArea, true);
        SetActive(imgBefore, true);
        SetActive(telopBefore, true);
        SetActive(imgAfter, false);
        SetActive(telopAfter, false);

        if (_gifAniBefore.IsAlive()) _gifAniBefore.SetActive(StageFlowSeam.IsGifAniBeforeActive() || StageFlowSeam.StageDebug());
        if (_gifAniAfter.IsAlive()) _gifAniAfter.SetActive(false);
        // The pictures of the day before, and those decoded ahead for a day that did not come (a
        // pick from the album), are let go, or a long session would keep every day it showed.
        var current = new List<string>();
        AddDayPictures(current, Id, _successArea.IsAlive() ? _successArea.GameObject : null, telopBefore, telopAfter);
        foreach (var path in _dayPictures)
        {
            if (current.Contains(path)) continue;
            resources.CancelPrefetch(path);
            resources.UnloadIfUnused(path);
        }
        _dayPictures.Clear();
        _dayPictures.AddRange(current);
        // What the success will show decodes now, on another thread, and goes up to the card in
        // spare frame time, so the success frame finds it ready.
        PrefetchPicture(telopAfter);
    }

    /// <summary>
    /// Starts decoding the pictures <see cref="Init"/> will show for <paramref name="model"/>, so the
    /// day's first frame does not decode them itself.
    /// </summary>
    public void Prefetch(ImageSetModel model)
    {
        // Both animations are made, and so load their frames, when the day is set up; its success
        // caption is asked for then.
        var paths = new List<string>();
        var area = model.AnswerArea.IsAlive() ? model.AnswerArea : null;
        AddDayPictures(paths, model.Id, area?.GameObject, model.TelopBefore, null);
        // The answer area is hit-tested by its alpha, which it keeps from the start.
        string? areaPath = area is { AlphaHitTestMinimumThreshold: > 0 } ? area.GameObject.GetComponent<ContentPicture>()?.Path : null;
        foreach (var path in paths) Engine.Resources.Prefetch(path, alphaHitTested: path == areaPath);
        _dayPictures.AddRange(paths);
    }

    /// <summary>Every picture the day shows: its two pictures, answer area, captions and both animations' frames.</summary>
    private void AddDayPictures(List<string> into, int id, GameObject? area, GameObject? before, GameObject? after)
    {
        into.Add(GetPathOfMainSpritesBefore(id));
        into.Add(GetPathOfMainSpritesAfter(id));
        foreach (var go in (ReadOnlySpan<GameObject?>)[area, before, after])
            if (go.IsAlive() && go.GetComponent<ContentPicture>() is { Path.Length: > 0 } picture) into.Add(picture.Path);
        foreach (var template in (ReadOnlySpan<string>)[GetPathOfGifBefore(id), GetPathOfGifAfter(id)])
            if (Engine.Resources.LoadTemplate(template)?.GetComponent<FrameAnimation>() is { } animation) into.AddRange(animation.FramePaths);
    }

    private void PrefetchPicture(GameObject? go)
    {
        if (go.IsAlive() && go.GetComponent<ContentPicture>() is { Path.Length: > 0 } picture) Engine.Resources.Prefetch(picture.Path);
    }

    /// <summary>
    /// Leaves the answer area as it is; ClearCurrent hides it when the next stage is set up.
    /// </summary>
    public void SetImageAfter()
    {
        _isCleared = true;
        SetActive(imgBefore, false);
        SetActive(imgAfter, true);
        SetActive(telopBefore, false);
        SetActive(telopAfter, true);
        SetActive(_answerLine, false);
        SetActive(_navigation, false);
        if (_gifAniBefore.IsAlive()) _gifAniBefore.SetActive(false);
        if (_gifAniAfter.IsAlive()) _gifAniAfter.SetActive(StageFlowSeam.IsGifAniAfterActive() || StageFlowSeam.StageDebug());
    }

    public void ShowAnswerLine() => SetActive(_answerLine, true);

    public void SetNavigationActiveIfNeed(bool isActive) => SetActive(_navigation, isActive);

    /// <summary>
    /// The reverse of Init: it hands back the same references, ranges included. The animated
    /// pictures are left out because they belong to this view and not to the stage.
    /// </summary>
    public ImageSetModel GetModel() => new()
    {
        Id = Id,
        TelopBefore = telopBefore,
        TelopAfter = telopAfter,
        AnswerArea = _successArea,
        AnswerLine = _answerLine,
        Nav = _navigation,
        DistanceRange = DistanceRange,
        WidthRange = WidthRange,
        HeightRange = HeightRange,
    };

    public void ClearCurrent()
    {
        _isCleared = false;
        SetActive(_navigation, false);
        SetActive(telopBefore, false);
        SetActive(telopAfter, false);
        SetActive(_answerLine, false);
        SetActive(_successArea, false);
        // Destroyed and not just hidden, since CreateGif makes new instances for each Init and old
        // ones would pile up under the parent.
        if (_gifAniBefore.IsAlive()) _gifAniBefore.Destroy();
        if (_gifAniAfter.IsAlive()) _gifAniAfter.Destroy();
        _gifAniBefore = null;
        _gifAniAfter = null;
    }

    /// <summary>
    /// Waits one frame and only then reads the flags and _isCleared, so a stage solved in between
    /// gets its solved picture. The two conditions need opposite values of _isCleared, so at most
    /// one picture is switched on.
    /// </summary>
    public IEnumerator SetGifAnim()
    {
        yield return null;
        if (_gifAniBefore.IsAlive()) _gifAniBefore.SetActive(StageFlowSeam.IsGifAniBeforeActive() && !_isCleared);
        if (_gifAniAfter.IsAlive()) _gifAniAfter.SetActive(StageFlowSeam.IsGifAniAfterActive() && _isCleared);
    }

    private void OnRemoteFetched()
    {
        if (!this.IsAlive()) return;
        if (!GameObject.ActiveInHierarchy || !Enabled)
        {
            _remoteUpdateWaiting = true;
            return;
        }
        StartCoroutine(SetGifAnim());
    }

    protected override void OnEnable()
    {
        if (!_remoteUpdateWaiting) return;
        _remoteUpdateWaiting = false;
        StartCoroutine(SetGifAnim());
    }

    /// <summary>
    /// Gives null when the path has no template, so a stage may lack either animated picture;
    /// callers test with IsAlive. Without a _gifParent the instance goes under this object.
    /// </summary>
    private GameObject? CreateGif(string path)
    {
        var template = Engine.Resources.LoadTemplate(path);
        if (template is null) return null;
        return Engine.Instantiate(template, _gifParent ?? Transform);
    }

    /// <summary>
    /// A null or destroyed object is passed over, which lets a stage leave out a caption, line or
    /// guide.
    /// </summary>
    private static void SetActive(GameObject? go, bool active)
    {
        if (go.IsAlive()) go.SetActive(active);
    }

    /// <summary>
    /// Switches the component's whole object, children included, not just the component.
    /// </summary>
    private static void SetActive(Component? c, bool active)
    {
        if (c.IsAlive()) c.GameObject.SetActive(active);
    }
}
