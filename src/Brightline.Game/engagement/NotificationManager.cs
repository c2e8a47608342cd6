/*
 * Schedules local reminders when the game is paused and withdraws them when it resumes. Start
 * loads the texts for the current language, registers the channel and counts a launch that came
 * from a reminder. Each pause then cancels what is there, reads hours, text numbers and the minute
 * offset from the remote settings or the built-in defaults, and sends one notification per hour
 * entry. Text numbers are one-based positions in the loaded texts, so the order in which those are
 * added matters. Without a notification service the scheduling calls do nothing.
 */
using Brightline.Game.RemoteConfig;
using Brightline.Game.Shell;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Game.Engagement;

/// <summary>
/// Reminds the player to come back: going to the background replaces every pending notification
/// with a fresh series (half a day to a week later by default) in the device's language; coming back
/// withdraws them all. While an advertisement has the screen it does neither.
/// </summary>
public sealed class NotificationManager : SingletonComponent<NotificationManager>
{
    public sealed class NotificationContent(string title, string body)
    {
        public string Title { get; } = title;
        public string Body { get; } = body;
    }

    /// <summary>Delays in seconds instead of hours, for trying the series out.</summary>
    public bool forDebug;

    /// <summary>
    /// Registration, sending and the launch check all use this id. After a change to it, a tap on a
    /// reminder sent under the old id is no longer counted.
    /// </summary>
    public string _channelId = "regularly";

    /// <summary>
    /// The settings pick texts by position, so a text moved in one language set must move in the
    /// others too, or the same number means different messages.
    /// </summary>
    public readonly NotificationContent _push1 = new("【Many people have difficulty in drawing this picture❗️😫】", "Can you make her happy❓❤️");
    public readonly NotificationContent _push2 = new("【Let's make her happy❗️😫】", "She need your help💔");
    public readonly NotificationContent _push3 = new("【Can you draw it properly❓🧐】", "Let's make her happy ❗️");
    public readonly NotificationContent _push4 = new("【Have fun drawing and make her happy❗️ 🥳】", "The more I draw, the happier she is❗️😊");
    public readonly NotificationContent _push5 = new("【This must be hard to draw.🤔】", "I want to make her happy...😊");
    public readonly NotificationContent _push6 = new("【Something is missing😫】", "What do you think it is❓");
    public readonly NotificationContent _push7 = new("🔥【Afraid of a challenge❓】", "You have a lot of intelligence🤔");
    public readonly NotificationContent _push8 = new("🎨【Can you make perfect paint❓】", "Take a look❗️");

    public readonly NotificationContent _push1_JP = new("【だれもこの絵が描けない❗️😫】", "あなたは彼女を幸せにできますか❓❤️");
    public readonly NotificationContent _push2_JP = new("【あの子を幸せにしよう❗️😫】", "あなただけが頼りです💔");
    public readonly NotificationContent _push3_JP = new("【あなたにはこの絵が正しく描けますか❓🧐】", "あの子を幸せにしよう❗️");
    public readonly NotificationContent _push4_JP = new("【楽しく絵を描こう❗️ 🥳】", "描けば描くほどあの子が幸せになれる❗️😊");
    public readonly NotificationContent _push5_JP = new("【これ描くの難しい...🤔】", "彼女に幸せになって欲しいのに...😢");
    public readonly NotificationContent _push6_JP = new("【なんか足りない❗️😫】", "何が足りないのかな❓");
    public readonly NotificationContent _push7_JP = new("🔥【挑戦するのが怖い❓】", "賢いあなたならできるはず🤔");
    public readonly NotificationContent _push8_JP = new("🎨【あなたはカンペキに描ける❓】", "刮目せよ❗️");

    public readonly NotificationContent _push1_CN = new("【很多人都难以完成这幅画❗️😫】", "你能让她开心起来吗❓❤️");
    public readonly NotificationContent _push2_CN = new("【让她开心起来吧❗️😫】", "她需要你的帮助💔");
    public readonly NotificationContent _push3_CN = new("【你可以画好吗❓🧐】", "一起努力让她开心吧 ❗️");
    public readonly NotificationContent _push4_CN = new("【画的嗨皮，她才嗨皮❗️ 🥳】", "画的嗨皮，她才嗨皮❗️😊");
    public readonly NotificationContent _push5_CN = new("【这个肯定很难画🤔】", "我想逗她开心..😊");
    public readonly NotificationContent _push6_CN = new("【好像什么东西不见了😫】", "你怎么想❓");
    public readonly NotificationContent _push7_CN = new("🔥【害怕挑战吗❓】", "相信你拥有最聪明的小脑袋瓜🤔");
    public readonly NotificationContent _push8_CN = new("🎨【你能一笔完美吗❓】", "试试看咯❗️");

    public readonly List<NotificationContent> _contents = [];
    /// <summary>
    /// Replaced on each pause that schedules; until then it only serves the comparison with the
    /// number of loaded texts.
    /// </summary>
    public List<int> _timeList = [12, 24, 48, 72, 96, 120, 144, 168];

    /// <summary>An advertisement is showing: pause and resume are ignored.</summary>
    public bool _IsAd;

    /// <summary>Reports a launch from a notification with the new count; set by the scene builder.</summary>
    [NonSerialized] public Action<int>? PostEventOnReturnFromPush;

    private static readonly IReadOnlyList<int> s_defaultHours = [12, 24, 48, 72, 96, 120, 144, 168];
    private static readonly IReadOnlyList<int> s_defaultTextNumbers = [1, 2, 3, 4, 5, 6, 7, 8];

    private ILocalNotifications? Service => Engine.Services.TryGet<ILocalNotifications>(out var s) ? s : null;

    protected override void Start()
    {
        AddLanguageTexts();
        Service?.RegisterChannel(new NotificationChannel(_channelId, "regularly push", "Notification is pushed regularly",
            NotificationImportance.High, CanBypassDoNotDisturb: false, CanShowBadge: false, EnableLights: false,
            EnableVibration: false, LockScreenVisibility: LockScreenVisibility.Private));
        Engine.Scenes.DontDestroyOnLoad(GameObject);
        // A launch from a tapped reminder is counted once, as the game starts.
        SendEventOnOpenFromNotificationIfNeed();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (_IsAd) return;
        // Runs before the pause check because both directions need it: a resume ends here, and a
        // pause must not stack a new series on the old one.
        CancelAllNotification();
        if (!paused) return;

        // Loads the texts if none are there yet (0 is fewer than 8). A longer hour list from an
        // earlier pause also appends another set of eight, which leaves the positions of the first
        // eight unchanged.
        if (_contents.Count < _timeList.Count) AddLanguageTexts();
        var store = RemoteConfigDataStore.Instance;
        // The spread makes a list of its own, so the settings' list is not shared. An empty
        // configured list is kept as it is and schedules nothing; the defaults only replace a
        // missing one.
        _timeList = [.. store?.PushHourList.Value ?? s_defaultHours];
        // Unlike the hours, an empty list of text numbers also falls back to the defaults, which
        // keeps the modulo below from dividing by zero.
        var numbers = store?.PushTextNumberList.Value is { Count: > 0 } list ? list : s_defaultTextNumbers;
        if (store is not null && store.PushTextNumberList.Value.Count == 0)
            Debug.LogWarning("PushTextNumberList is empty; the texts 1 to 8 are used");
        int decreasing = store?.PushTimeDecreasing.Value ?? 6;
        for (int i = 0; i < _timeList.Count; i++)
        {
            // Text numbers are reused in turn when there are more hours than numbers: with numbers
            // 3, 5 and four hours, the texts are 3, 5, 3, 5.
            int n = numbers[i % numbers.Count];
            // A number that names no text is skipped rather than guessed.
            if (n < 1 || n > _contents.Count)
            {
                Debug.LogWarning($"PushTextNumberList names text {n}, which does not exist; that notification is skipped");
                // Only this slot is lost; later entries keep their own hour and text because the
                // index still advances.
                continue;
            }
            var text = _contents[n - 1];
            // Taking off one hour and adding 60 minus the offset lands that many minutes before
            // the full hour: 12 hours with offset 6 gives 11 h 54 min.
            DoNotification(_timeList[i] - 1, 60 - decreasing, text.Title, text.Body);
        }
    }

    public void DoNotification(int afterHour, int afterMinute, string title, string body)
    {
        // In debug mode the same arguments shrink to seconds: 11 and 54 give 11 + 54 - 60 = 5
        // seconds, and the 24 hour entry gives 17.
        var delay = forDebug
            ? TimeSpan.FromSeconds(afterHour + afterMinute - 60)
            : TimeSpan.FromHours(afterHour) + TimeSpan.FromMinutes(afterMinute);
        Service?.SendNotification(new LocalNotification(title, body, delay, "icon_s", "icon_l", 1), _channelId);
    }

    /// <summary>Withdraws the game's notifications: the shown ones, then the scheduled ones.</summary>
    public static void CancelAllNotification()
    {
        // Being static, this has no component to take the engine from, so it uses the current one
        // and returns quietly when there is none.
        if (!Engine.HasCurrent || !Engine.Current.Services.TryGet<ILocalNotifications>(out var service)) return;
        service.CancelAllDisplayedNotifications();
        service.CancelAllScheduledNotifications();
    }

    /// <summary>Counts and reports a launch that came from one of the game's notifications.</summary>
    public bool SendEventOnOpenFromNotificationIfNeed()
    {
        var intent = Service?.GetLastNotificationIntent();
        if (intent is null) return false;
        if (intent.ChannelId != _channelId) return false;
        // The count is raised before reporting, so the first such launch reports 1. The callback
        // must be set before Start runs, otherwise the launch is counted but not reported.
        CountFromNotification.Value = CountFromNotification.Value + 1;
        PostEventOnReturnFromPush?.Invoke(CountFromNotification.Value);
        return true;
    }

    private void AddLanguageTexts()
    {
        // Appends without clearing, and the order here fixes which number names which text.
        if (GlobalConfig.IsLocaleJP())
            _contents.AddRange([_push1_JP, _push2_JP, _push3_JP, _push4_JP, _push5_JP, _push6_JP, _push7_JP, _push8_JP]);
        else if (GlobalConfig.IsLocaleCN())
            _contents.AddRange([_push1_CN, _push2_CN, _push3_CN, _push4_CN, _push5_CN, _push6_CN, _push7_CN, _push8_CN]);
        else
            _contents.AddRange([_push1, _push2, _push3, _push4, _push5, _push6, _push7, _push8]);
    }
}
