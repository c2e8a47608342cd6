/*
 * Checks the analytics senders end to end: a call on a sender passes through the desktop services
 * into a log file, which is read back and compared as plain text. Both services write to the same
 * log, so the expected lists also fix the order of events between the two senders. The constructor
 * builds a fresh folder, log and scene for each test case, and Dispose removes the folder, so no
 * case sees another's events.
 */
using System.Text.Json;
using Brightline.Game.Analytics;
using Brightline.Platform;
using Brightline.Platform.Desktop.Analytics;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Analytics;

/// <summary>The two senders' event names, parameters and formats, read back from the desktop's analytics log.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class AnalyticsSenderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brightline-analytics-").FullName;
    private readonly HeadlessHost _host = new(frameSeconds: 0.1);
    private readonly AnalyticsLog _log;
    private readonly EventAnalyticsSender _events;
    private readonly ProgressionAnalyticsSender _progression;

    /// <summary>
    /// The services and deployment values are registered before the scene creates the senders, so
    /// they are in place from the components' first moment. The extra frame lets the new components
    /// start before a test posts anything.
    /// </summary>
    public AnalyticsSenderTests()
    {
        _log = new AnalyticsLog(_folder, _host.Engine.Log);
        _host.Engine.Services.Register<IAnalytics>(new DesktopAnalytics(_log));
        _host.Engine.Services.Register<IProgressionAnalytics>(new DesktopProgressionAnalytics(_log));
        _host.Engine.Services.Register(new AnalyticsDeployment("testads", "KEY"));
        // Locals carry the components out of the scene callback, because C# does not let a lambda
        // assign readonly fields, even inside a constructor.
        EventAnalyticsSender events = null!;
        ProgressionAnalyticsSender progression = null!;
        _host.LoadScene(new DelegateSceneBuilder("Analytics", (_, _) =>
        {
            events = new GameObject("EventAnalyticsSender").AddComponent<EventAnalyticsSender>();
            progression = new GameObject("ProgressionAnalyticsSender").AddComponent<ProgressionAnalyticsSender>();
        }));
        _host.RunFrame();
        _events = events;
        _progression = progression;
    }

    public void Dispose()
    {
        // The log is closed first so that its file can be deleted. A folder that still cannot be
        // removed is left behind rather than failing the test.
        _log.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>Each recorded call as "service event k=v k=v", parameters in their order.</summary>
    private List<string> Recorded()
    {
        var calls = new List<string>();
        foreach (var line in File.ReadAllLines(_log.Path))
        {
            var root = JsonDocument.Parse(line).RootElement;
            var text = root.GetProperty("service").GetString() + " " + root.GetProperty("event").GetString();
            // Strings lose their quotes and other values keep their raw JSON, so the number 4 and
            // the string "4" both read as "=4".
            foreach (var p in root.GetProperty("params").EnumerateObject())
                text += " " + p.Name + "=" + (p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : p.Value.GetRawText());
            calls.Add(text);
        }
        return calls;
    }

    [Theory]
    [InlineData(10, 3, "analytics level_10")]
    [InlineData(11, 3, null)]
    [InlineData(125, 3, null)]    // stage 3 at level 125: Level_125 and Id_003
    [InlineData(5, 40, "analytics level_5")]
    public void A_cleared_level_sends_level_end_the_conversion_event_when_due_and_the_two_progression_events(int level, int stageId, string? conversion)
    {
        _events.PostLevelEnd(level, "Stage", stageId);
        _progression.PostLevelEnd(level, "Stage", stageId);
        // The conversion event uses the plain number and the progression names pad it to three
        // digits: level 5 gives "level_5" but "Level_005". The event sender's lines come first
        // because it is called first.
        var expected = new List<string> { $"analytics level_end level={level} stage_id={stageId} stage_name=Stage" };
        if (conversion is not null) expected.Add(conversion);
        expected.Add($"progression progression status=Complete progression01=Level_{level:000} progression02=Level_Progress");
        expected.Add($"progression progression status=Complete progression01=Id_{stageId:000} progression02=Stage_Id_Progress");
        Assert.Equal(expected, Recorded());
        // The closing brace is left out of the search, so further fields after the stage name
        // would still match.
        Assert.True(_host.Log.Contains($"level_end: {{level: {level}, stage_id: {stageId}, stage_name: Stage"));
    }

    [Fact]
    public void A_rating_sends_the_star_event_the_rating_event_and_the_design_event_with_the_level_in_three_digits()
    {
        _events.PostEventOnRating(4);
        _progression.PostEventOnRating(4, 12);
        Assert.Equal(["analytics rating_4", "analytics rating star=4", "progression design event=Rating:Level_012 value=4"], Recorded());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void A_return_from_a_notification_is_reported_only_up_to_the_tenth(int times, bool sent)
    {
        _events.PostEventOnReturnFromPush(times);
        // With nothing sent the log file may not exist, and reading it would throw, so a missing
        // file counts as an empty list.
        Assert.Equal(sent ? [$"analytics from_push_{times}"] : [], File.Exists(_log.Path) ? Recorded() : []);
    }

    [Fact]
    public void Ad_counts_and_room_items_are_named_by_their_number_and_an_interstitial_is_one_ad_event_of_thirty_seconds()
    {
        _events.PostEventOnINSTShownIfNeed(1);
        _progression.PostEventOnINSTShownIfNeed(1);
        _events.PostEventOnINSTShownIfNeed(100);
        _events.PostEventOnRWDShownIfNeed(7);
        _events.PostEventOnBuyRoomItem(3);
        // Only the count of 1 went to both senders, hence the single ad line. Its empty placement
        // prints as nothing after the equals sign, and "testads" comes from the deployment
        // registered in the constructor.
        Assert.Equal([
            "analytics inst_times_1",
            "progression ad action=Show type=Interstitial sdk=testads placement= duration=30",
            "analytics inst_times_100",
            "analytics rwd_times_7",
            "analytics buy_room_item_3",
        ], Recorded());
    }
}
