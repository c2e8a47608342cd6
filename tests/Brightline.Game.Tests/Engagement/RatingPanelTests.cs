/*
 * Checks the two ways of asking for a rating: the store's own review flow behind Show, and the
 * star panel whose submit button opens a mail or the store page. Build creates the panel in a
 * headless scene with a fake store, a recording opener and callbacks that write both rating events
 * into one list, so their order can be checked as well. Both ways end with AlreadyAsked set, which
 * keeps Show from requesting a second review.
 */
using Brightline.Game.Engagement;
using Brightline.Game.Shell;
using Brightline.Game.Tests.Shell;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Engagement;

[Collection(StaticStateCollection.Name)]
public class RatingPanelTests
{
    private sealed class Opener : IUrlOpener
    {
        public List<string> Opened { get; } = [];
        public bool OpenUrl(string url) { Opened.Add(url); return true; }
    }

    /// <summary>
    /// Returns completed tasks, so no real waiting is involved. A request error makes the first
    /// step fail, and the launch counter then shows whether the second step was wrongly reached.
    /// </summary>
    private sealed class Store(string? requestError = null) : IStoreReview
    {
        public int Requests, Launches;
        public Task<ReviewRequestResult> RequestReviewFlowAsync()
        {
            Requests++;
            return Task.FromResult(requestError is null ? ReviewRequestResult.Success(new ReviewInfo()) : ReviewRequestResult.Failure(requestError));
        }
        public Task<string?> LaunchReviewFlowAsync(ReviewInfo info) { Launches++; return Task.FromResult<string?>(null); }
    }

    private static (HeadlessHost Host, RatingPanel Rating, Opener Opener, Store Store, List<string> Reports) Build(string? requestError = null)
    {
        var host = new HeadlessHost(frameSeconds: 0.02);
        var opener = new Opener();
        var store = new Store(requestError);
        host.Engine.Services.Register<IUrlOpener>(opener);
        host.Engine.Services.Register<IStoreReview>(store);
        host.Engine.Services.Register<IDeviceInfo>(new FakeDeviceInfo(SystemLanguage.Japanese));
        RatingPanel rating = null!;
        host.LoadScene(new DelegateSceneBuilder("GameScene", (_, _) =>
            rating = RatingPanelBuilder.Build(PanelStack.Create(), null, new RatingLinks("https://store.test/app", "https://store.test/ios", "help@game.test"))));
        host.RunFrames(2);
        var reports = new List<string>();
        // Both callbacks write to the same list, with a prefix that tells them apart, so one
        // comparison covers their values and their order.
        rating.PostEventOnRating = r => reports.Add($"primary {r}");
        rating.PostEventOnRatingWithLevel = (r, level) => reports.Add($"secondary {r} at {level}");
        return (host, rating, opener, store, reports);
    }

    [Fact]
    public void The_review_is_asked_for_once_and_a_failed_request_still_counts_as_asked()
    {
        // Every pass builds a new host and again expects one request, so the asked flag must not
        // carry over from the pass before.
        foreach (var error in new[] { null, "no store" })
        {
            var (host, rating, _, store, _) = Build(error);
            rating.Show();
            Assert.True(RatingPanel.AlreadyAsked);
            host.RunFrames(5);
            // A failed request must stop before the launch step: the expected pair is one request
            // and one launch on success, one request and no launch on failure.
            Assert.Equal((1, error is null ? 1 : 0), (store.Requests, store.Launches));
            Assert.True(host.Log.Contains(error is null ? "Store review: end" : "the request step failed"));
            rating.Show();
            host.RunFrames(5);
            Assert.Equal(1, store.Requests);
        }
    }

    /// <summary>
    /// Taps are star indexes from 0, so tapping index 3 lights four stars. In the last row index 4
    /// lights five and index 0 then lowers the rating to 1, since the latest tap decides. Ratings 1
    /// and 2 lead to the mail, 4 to the store.
    /// </summary>
    [Theory]
    // taps, lit stars, what opens
    [InlineData(new[] { 1 }, 2, "mailto:")]
    [InlineData(new[] { 3 }, 4, "https://store.test/app")]
    [InlineData(new[] { 4, 0 }, 1, "mailto:")]
    public void Stars_light_up_to_the_tapped_one_and_submit_leads_to_the_mail_or_the_store(int[] taps, int lit, string opens)
    {
        var (host, rating, opener, _, reports) = Build();
        // The secondary event reports the cleared level, so a known value of 4 is set before
        // submitting.
        Brightline.Game.State.ClearedStageLevel.Value = 4;
        Assert.False(rating._submitBtn!.Interactable);
        Assert.Equal(rating.deactiveSubmitColor, rating._submitText!.Color);
        // Opens the panel component directly, because Show leads to the store's review flow, and
        // the stars must be on screen to receive clicks.
        rating._panel!.GetComponent<Panel>()!.Open();
        host.RunFrame();
        foreach (var tap in taps)
        {
            var star = rating._stars[tap].Transform.Position;
            host.Click(new System.Numerics.Vector2(star.X, star.Y));
        }
        Assert.Equal(lit, rating.rate);
        Assert.Equal(lit, rating._stars.Count(s => s.TargetGraphic!.Color == rating.activeStarColor));
        Assert.True(rating._submitBtn.Interactable);

        rating.OnSubmit();
        Assert.False(rating._panel.ActiveSelf);
        Assert.StartsWith(opens, Assert.Single(opener.Opened));
        Assert.Equal([$"primary {lit}", $"secondary {lit} at 4"], reports);
        Assert.True(RatingPanel.AlreadyAsked);
    }

    [Fact]
    public void The_support_mail_carries_the_subject_and_the_devices_details_percent_encoded()
    {
        var (_, rating, _, _, _) = Build();
        // The line break is encoded from the running platform's own, %0D%0A on Windows and %0A on
        // Linux, so the expected text holds on both.
        string nl = Uri.EscapeDataString(Environment.NewLine);
        Assert.Equal(
            "mailto:help@game.test?subject=Cobalt%20Harbor&body=" + nl + nl + "-----------------------------" + nl + nl
            + "Device%20%20%20%3A%20Test%20device" + nl + "OS%20%20%20%20%20%20%20%3A%20Test%20OS" + nl
            + "Ver%20%20%20%20%20%20%3A%200.0.7" + nl + "Language%20%3A%20Japanese" + nl,
            rating.MailLink());
    }
}
