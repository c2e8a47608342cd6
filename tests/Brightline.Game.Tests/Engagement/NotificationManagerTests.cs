/*
 * Checks the reminders that are scheduled when the game goes to the background and withdrawn when
 * it returns. Start builds a scene with the remote settings store and the manager, over a
 * recording service and a fake device language; tests then call Pause and Resume on the host and
 * read the recorder's lists. Remote values shape the hours, the choice of texts and the lead time.
 * A launch from a notification is decided by the intent's channel and kept in a counter.
 */
using Brightline.Game.Engagement;
using Brightline.Game.RemoteConfig;
using Brightline.Game.State;
using Brightline.Game.Tests.Shell;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Engagement;

[Collection(StaticStateCollection.Name)]
public class NotificationManagerTests
{
    private sealed record Game(HeadlessHost Host, NotificationManager Manager, RecordingNotifications Service, RemoteConfigDataStore Store);

    /// <summary>
    /// The intent has to be in the service before the scene runs, because the manager already looks
    /// at it on start. The remote callback comes after two frames, so its values reach a manager
    /// that has started and must be picked up at the next Pause.
    /// </summary>
    private static Game Start(SystemLanguage language = SystemLanguage.English, NotificationIntent? intent = null, Action<RemoteConfigDataStore>? remote = null, bool forDebug = false)
    {
        var host = new HeadlessHost(frameSeconds: 0.02);
        var service = new RecordingNotifications { Intent = intent };
        host.Engine.Services.Register<ILocalNotifications>(service);
        host.Engine.Services.Register<IDeviceInfo>(new FakeDeviceInfo(language));
        RemoteConfigDataStore store = null!;
        NotificationManager manager = null!;
        host.LoadScene(new DelegateSceneBuilder("GameScene", (_, engine) =>
        {
            store = RemoteConfigDataStore.EnsureCreated(engine);
            manager = new GameObject("NotificationManager").AddComponent<NotificationManager>();
            manager.forDebug = forDebug;
        }));
        host.RunFrames(2);
        remote?.Invoke(store);
        return new Game(host, manager, service, store);
    }

    /// <summary>
    /// Formats a delay with whole hours that may pass 24: 167 hours and 54 minutes gives 167h54.
    /// The Hours property would not do, since it starts again at 0 after each day.
    /// </summary>
    private static string Delay(LocalNotification n) => $"{(int)n.FireAfter.TotalHours}h{n.FireAfter.Minutes:00}";

    [Fact]
    public void Going_to_the_background_schedules_the_default_week_and_coming_back_withdraws_everything()
    {
        var g = Start();
        var channel = Assert.Single(g.Service.Channels);
        Assert.Equal(new NotificationChannel("regularly", "regularly push", "Notification is pushed regularly", NotificationImportance.High), channel);

        g.Host.Pause();
        // Each delay lies 6 minutes before a round hour: 12 hours become 11h54 and 168 hours, a
        // full week, become 167h54.
        Assert.Equal(["11h54", "23h54", "47h54", "71h54", "95h54", "119h54", "143h54", "167h54"], g.Service.Scheduled.Select(s => Delay(s.Notification)));
        Assert.All(g.Service.Scheduled, s =>
        {
            Assert.Equal("regularly", s.Channel);
            Assert.Equal(("icon_s", "icon_l", 1), (s.Notification.SmallIcon, s.Notification.LargeIcon, s.Notification.Number));
        });
        Assert.Equal("【Many people have difficulty in drawing this picture\u2757\uFE0F😫】", g.Service.Scheduled[0].Notification.Title);
        Assert.Equal("Can you make her happy\u2753\u2764\uFE0F", g.Service.Scheduled[0].Notification.Text);
        Assert.Equal("Take a look❗️", g.Service.Scheduled[7].Notification.Text);

        // Background twice without coming back: still exactly one series.
        g.Host.Pause();
        Assert.Equal(8, g.Service.Scheduled.Count);

        // The recorder does not deliver anything by itself, so the test moves a notification into
        // the displayed list to prove that Resume clears the tray as well as the schedule.
        g.Service.Displayed.Add(g.Service.Scheduled[0].Notification);
        g.Host.Resume();
        Assert.Empty(g.Service.Scheduled);
        Assert.Empty(g.Service.Displayed);
    }

    /// <summary>
    /// The Korean row expects the same title as the English default, which pins English as the
    /// fallback.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, "【だれもこの絵が描けない❗️😫】")]
    [InlineData(SystemLanguage.Chinese, "【很多人都难以完成这幅画❗️😫】")]
    [InlineData(SystemLanguage.Korean, "【Many people have difficulty in drawing this picture❗️😫】")]
    public void The_texts_follow_the_device_language(SystemLanguage language, string firstTitle)
    {
        var g = Start(language);
        g.Host.Pause();
        Assert.Equal(firstTitle, g.Service.Scheduled[0].Notification.Title);
    }

    [Fact]
    public void While_an_ad_has_the_screen_neither_going_away_nor_coming_back_changes_anything()
    {
        var g = Start();
        g.Host.Pause();
        g.Manager._IsAd = true;
        g.Host.Resume();
        Assert.Equal(8, g.Service.Scheduled.Count);
        // Empties the list directly and not through the service, so the cancel counter is
        // untouched. The 1 checked below is then the cancel from the first Pause alone, and
        // neither the Resume nor the Pause during the ad added another.
        g.Service.Scheduled.Clear();
        g.Host.Pause();
        Assert.Empty(g.Service.Scheduled);
        Assert.Equal(1, g.Service.ScheduledCancels);
    }

    /// <summary>
    /// The decrease is in minutes and the texts repeat in order when there are more hours than
    /// numbers. In the second row 12, 24 and 48 hours less 60 minutes give 11, 23 and 47 hours,
    /// while texts 3 and 5 are used as 3, 5, 3. In the third row the ninth and tenth hours start
    /// over with texts 1 and 2.
    /// </summary>
    [Theory]
    // hours, text numbers, decrease, expected delays, expected text numbers
    [InlineData(new[] { 12, 24 }, new[] { 3, 5 }, 0, "12h00 24h00", "3 5")]
    [InlineData(new[] { 12, 24, 48 }, new[] { 3, 5 }, 60, "11h00 23h00 47h00", "3 5 3")]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, 6, "0h54 1h54 2h54 3h54 4h54 5h54 6h54 7h54 8h54 9h54", "1 2 3 4 5 6 7 8 1 2")]
    [InlineData(new[] { 12, 24 }, new[] { 0, 99 }, 6, "", "")] // numbers naming no text are skipped
    public void Remote_hours_texts_and_decrease_shape_the_series(int[] hours, int[] numbers, int decrease, string delays, string texts)
    {
        var g = Start(remote: s =>
        {
            s.PushHourList.Value = hours;
            s.PushTextNumberList.Value = numbers;
            s.PushTimeDecreasing.Value = decrease;
        });
        g.Host.Pause();
        Assert.Equal(delays, string.Join(" ", g.Service.Scheduled.Select(s => Delay(s.Notification))));
        // Turns each scheduled title back into its text number, which counts from 1 while the list
        // index counts from 0. This works only while the titles in the list differ from one
        // another.
        var titles = g.Manager._contents.Select(c => c.Title).ToList();
        Assert.Equal(texts, string.Join(" ", g.Service.Scheduled.Select(s => titles.IndexOf(s.Notification.Title) + 1)));
    }

    [Fact]
    public void Ten_hours_grow_the_texts_to_sixteen_at_the_next_background()
    {
        // More hours than the eight texts do not enlarge the first series; the list doubles only
        // at the second Pause, so the test has to go to the background twice.
        var g = Start(remote: s => s.PushHourList.Value = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10]);
        g.Host.Pause();
        Assert.Equal(8, g.Manager._contents.Count);
        g.Host.Resume();
        g.Host.Pause();
        Assert.Equal(16, g.Manager._contents.Count);
    }

    [Fact]
    public void Debug_timing_counts_seconds()
    {
        var g = Start(forDebug: true);
        g.Host.Pause();
        // From first to last the series spans 156 seconds, just as the normal one spans 156 hours
        // between 11h54 and 167h54, so an hour has become a second.
        Assert.Equal(TimeSpan.FromSeconds(5), g.Service.Scheduled[0].Notification.FireAfter);
        Assert.Equal(TimeSpan.FromSeconds(161), g.Service.Scheduled[^1].Notification.FireAfter);
    }

    [Theory]
    [InlineData("regularly", true, 1)]
    [InlineData("other", false, 0)]
    [InlineData(null, false, 0)]
    public void A_launch_from_one_of_the_games_notifications_is_counted_and_reported(string? channel, bool counted, int count)
    {
        // A null channel stands for an ordinary launch with no intent at all, as opposed to an
        // intent from a foreign channel.
        var intent = channel is null ? null : new NotificationIntent(1, channel, new LocalNotification("t", "b", TimeSpan.Zero));
        var reported = new List<int>();
        var g = Start(intent: intent);
        g.Manager.PostEventOnReturnFromPush = reported.Add;
        Assert.Equal(count, CountFromNotification.Value); // counted once on start
        Assert.Equal(counted, g.Manager.SendEventOnOpenFromNotificationIfNeed());
        // The start has already counted the launch once, and the explicit call counts it again,
        // hence 2. The callback was attached only after the start, so it receives a single report
        // carrying the new total.
        Assert.Equal(counted ? 2 : 0, CountFromNotification.Value);
        Assert.Equal(counted ? [2] : [], reported);
    }
}
