/*
 * Handles two separate ways of asking for a rating that share one saved flag. Show checks the
 * flag, sets it and runs the store's review flow as a coroutine, without opening the star panel.
 * The star panel is wired in Start: a tap on a star sets the rate and refreshes the colours and
 * the submit button, and submit saves the flag, hides the panel, reports the rating and opens the
 * mail or the store page. A rate of 0 means that no star has been chosen.
 */
using System.Collections;
using System.Text;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Reactive;
using Brightline.Platform.Services;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Engagement;

/// <summary>
/// Asks once for a store rating through the store's review flow, and carries a star panel of its
/// own: four or five stars lead to the store page, fewer to a support mail with the device's details.
/// </summary>
public sealed class RatingPanel : Behaviour
{
    public const string ALREADY_RATED_KEY = "ALREADY_RATED";
    public const string MailSubject = "Cobalt Harbor";
    public const string Version = "0.0.7";

    public GameObject? _panel;
    public List<Button> _stars = [];
    public Color activeStarColor = Color.White;
    public Color deactiveStarColor = new(1f, 1f, 1f, 0.3f);
    public Button? _notNowBtn;
    public Button? _submitBtn;
    public TextLabel? _submitText;
    public Color activeSubmitColor = Color.White;
    public Color deactiveSubmitColor = new(1f, 1f, 1f, 0.45f);
    public string andURL = "";
    public string iOSURL = "";
    public string supportMail = "";
    public int rate;

    /// <summary>Invoked first on submit, when set.</summary>
    [NonSerialized] public Action? OnSubmitted;

    /// <summary>Report the rating to the two analytics senders; set by the scene builder.</summary>
    [NonSerialized] public Action<int>? PostEventOnRating;
    [NonSerialized] public Action<int, int>? PostEventOnRatingWithLevel;

    /// <summary>
    /// Kept so that a repeated Start can drop the earlier subscriptions instead of handling each
    /// tap twice.
    /// </summary>
    private readonly List<IDisposable> _starTaps = [];

    /// <summary>True once the player was asked (or rated); absent reads as not asked.</summary>
    public static bool AlreadyAsked => Prefs.Store.GetInt(ALREADY_RATED_KEY, -1) == 1;

    protected override void Start()
    {
        rate = 0;
        SetStarsRating();
        SetSubmiBtnActivated();
        foreach (var tap in _starTaps) tap.Dispose();
        _starTaps.Clear();
        for (int i = 0; i < _stars.Count; i++)
        {
            // Each handler needs its own copy: a captured loop variable is shared, so every star
            // would report the value it had after the loop.
            int index = i;
            if (_stars[i].IsAlive()) _starTaps.Add(_stars[i].OnClick.Subscribe(_ => UpdateRating(index)).AddTo(this));
        }
        SetSubmiBtnActivated();
        _notNowBtn?.OnClick.Subscribe(_ => Hide()).AddTo(this);
        _submitBtn?.OnClick.Subscribe(_ => OnSubmit()).AddTo(this);
    }

    /// <summary>Asks for a review once per installation; the asked state is saved at once, whatever the store does.</summary>
    public void Show()
    {
        if (AlreadyAsked) return;
        StartCoroutine(ShowReviewRoutine());
        Prefs.Store.SetInt(ALREADY_RATED_KEY, 1);
    }

    public void Hide()
    {
        // Does not touch the saved flag, so dismissing with the not-now button does not count as
        // having been asked.
        if (_panel.IsAlive()) _panel.SetActive(false);
    }

    public void UpdateRating(int index)
    {
        // The index is zero-based: the fourth star has index 3 and gives rate 4.
        rate = index + 1;
        SetStarsRating();
        SetSubmiBtnActivated();
    }

    /// <summary>
    /// Changes only the number; the star colours and the submit button keep their state until they
    /// are refreshed.
    /// </summary>
    public void SetRate(int index) => rate = index + 1;

    public int GetRate(int index) => index + 1;

    public void SetStarsRating()
    {
        for (int i = 0; i < _stars.Count; i++)
        {
            // Lights every star up to the chosen one: rate 3 lights indexes 0, 1 and 2.
            if (_stars[i].IsAlive() && _stars[i].TargetGraphic is { } star)
                star.Color = i + 1 <= rate ? activeStarColor : deactiveStarColor;
        }
    }

    public void SetSubmiBtnActivated()
    {
        if (_submitBtn.IsAlive()) _submitBtn.Interactable = rate > 0;
        if (_submitText.IsAlive()) _submitText.Color = rate > 0 ? activeSubmitColor : deactiveSubmitColor;
    }

    public void OnSubmit()
    {
        OnSubmitted?.Invoke();
        // Uses the same flag as Show, so a submitted rating also prevents a later review request.
        Prefs.Store.SetInt(ALREADY_RATED_KEY, 1);
        Hide();
        PostEventOnRating?.Invoke(rate);
        // The level is read at the moment of submitting, not when the panel appeared.
        PostEventOnRatingWithLevel?.Invoke(rate, ClearedStageLevel.Value);
        if (rate < 4) OpenMailer();
        else LinkToStorePage();
    }

    public void LinkToStorePage() => Open(andURL);

    public void OpenMailer() => Open(MailLink());

    /// <summary>The support mail: the subject and a body with the device's details, percent-encoded.</summary>
    public string MailLink()
    {
        // Without device information the mail is still built, with empty model and system lines
        // and English as the language.
        var device = Engine.Services.TryGet<IDeviceInfo>(out var info) ? info : null;
        string nl = Environment.NewLine;
        var body = new StringBuilder()
            .Append(nl).Append(nl).Append("-----------------------------").Append(nl).Append(nl)
            .Append("Device   : ").Append(device?.DeviceModel ?? "").Append(nl)
            .Append("OS       : ").Append(device?.OperatingSystem ?? "").Append(nl)
            .Append("Ver      : ").Append(Version).Append(nl)
            .Append("Language : ").Append((device?.SystemLanguage ?? SystemLanguage.English).ToString()).Append(nl)
            .ToString();
        // Subject and body are escaped so that spaces, colons and line breaks survive inside the
        // link; the address is inserted unchanged.
        return "mailto:" + supportMail + "?subject=" + Uri.EscapeDataString(MailSubject) + "&body=" + Uri.EscapeDataString(body);
    }

    /// <summary>
    /// Polls each task once per frame instead of blocking on it. A failed step ends the routine
    /// with a warning, and the saved flag stays set.
    /// </summary>
    public IEnumerator ShowReviewRoutine()
    {
        Debug.Log("Store review: start");
        if (!Engine.Services.TryGet<IStoreReview>(out var review))
        {
            Debug.LogWarning("Store review: there is no store review service");
            yield break;
        }
        var request = review.RequestReviewFlowAsync();
        while (!request.IsCompleted) yield return null;
        // Result is read only after successful completion, since it would throw otherwise. A
        // cancelled task has no exception, hence the fixed text.
        var result = request.IsCompletedSuccessfully ? request.Result : ReviewRequestResult.Failure(request.Exception?.GetBaseException().Message ?? "cancelled");
        if (!result.IsSuccess)
        {
            Debug.LogWarning($"Store review: the request step failed ({result.Error})");
            yield break;
        }
        var launch = review.LaunchReviewFlowAsync(result.Info!);
        while (!launch.IsCompleted) yield return null;
        // A completed launch returns its own error text, with null meaning success; a faulted or
        // cancelled one always yields some text, so it cannot pass for success.
        string? error = launch.IsCompletedSuccessfully ? launch.Result : launch.Exception?.GetBaseException().Message ?? "cancelled";
        if (error is not null) Debug.LogWarning($"Store review: the launch failed ({error})");
        else Debug.Log("Store review: end");
    }

    private void Open(string url) => Shell.ExternalAddress.Open(Engine, url, "Rating");
}
