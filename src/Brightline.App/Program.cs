/*
 * Starts the desktop game by building everything in one pass through Main. Settings come first,
 * then the data folder and its lock, then the log file; each of the folder steps can end the run
 * with its own exit code. Next the services are registered with the engine, which the game code
 * looks up by type, and last the content, scenes and window. Order matters throughout: stores need
 * the locked folder, and scenes may ask for services as soon as the host runs.
 */
using Brightline.Game.Ads;
using Brightline.Game.Analytics;
using Brightline.Game.RemoteConfig;
using Brightline.Game.Scenes;
using Brightline.Platform;
using Brightline.Platform.Desktop;
using Brightline.Game.Engagement;
using Brightline.Platform.Desktop.Ads;
using Brightline.Platform.Desktop.Analytics;
using Brightline.Platform.Desktop.Notifications;
using Brightline.Platform.Desktop.StoreReview;
using Brightline.Platform.Desktop.Web;
using Brightline.Platform.Desktop.RemoteConfig;
using Brightline.Platform.Desktop.Window;
using Brightline.Platform.Events;
using Brightline.Platform.Logging;
using Brightline.Platform.Resources;
using Brightline.Platform.Services;

namespace Brightline.App;

/// <summary>The composition root: settings, the outside services, the game's scenes, the window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // A flag without a value, which the settings reader does not take.
        bool listNotifications = Array.IndexOf(args, NotificationList.Flag) >= 0;
        // All occurrences are dropped before AppSettings.Load sees the arguments.
        if (listNotifications) args = Array.FindAll(args, a => a != NotificationList.Flag);
        var settings = AppSettings.Load(args, AppContext.BaseDirectory);
        var windowOptions = settings.WindowOptions();
        var engine = new Engine(randomSeed: Random.Shared.Next());
        // Added before the first step that can fail, so a folder or lock error reaches the console
        // while there is no log file yet.
        engine.Log.AddSink(new ConsoleLogSink());

        // A folder the player cannot use is the player's to fix: one line and a non-zero exit.
        string dataPath;
        try
        {
            // The path may come from the settings or the environment. Only the three listed
            // exception types are turned into exit code 2; others leave Main unhandled.
            dataPath = DataFolder.ResolvePath(settings.DataDir, Environment.GetEnvironmentVariable);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            engine.Log.Error($"Brightline Tales cannot start: {e.Message}");
            return 2;
        }
        var data = DataFolder.TryOpen(dataPath, out var folderProblem);
        if (data is null)
        {
            engine.Log.Error($"Brightline Tales cannot start: {folderProblem}");
            return 2;
        }
        // Held until Main returns. It is the first using declaration, so it is disposed last,
        // after the log file and the stores that work in the folder. Exit code 3 tells this
        // failure from the folder problems, which give 2.
        using var folderLock = DataFolderLock.TryAcquire(data, out var lockProblem);
        if (folderLock is null)
        {
            engine.Log.Error($"Brightline Tales cannot start: {lockProblem}");
            return 3;
        }
        // Opened only under the lock, so a start that fails to get the lock does not open the log
        // file.
        using var logFile = new FileLogSink(data);
        engine.Log.AddSink(logFile);
        var language = settings.Language;
        // Problems found while loading the settings are reported only now, when both console and
        // file sinks are attached.
        foreach (var problem in settings.Problems) engine.Log.Warning(problem);

        // Leaves before any service or window is made, but after the lock, so listing also ends
        // with code 3 when the lock cannot be had.
        if (listNotifications) return NotificationList.Print(data, Console.Out);

        using var preferences = new SqlitePreferenceStore(data);
        engine.Services.Register<IPreferenceStore>(preferences);
        engine.Services.Register<IDeviceInfo>(new DesktopDeviceInfo(language));
        engine.Services.Register<IReachability>(new DesktopReachability());
        engine.Services.Register<IUrlOpener>(new DesktopUrlOpener());
        // Declared before the notifications that use it, so it is disposed after them.
        using var sessionNotifier = FreedesktopNotifier.TryConnect(engine.Log);
        using var notifications = new DesktopNotifications(data, settings.Configuration["Notifications:OpenedFromChannel"], sessionNotifier);
        engine.Services.Register<ILocalNotifications>(notifications);
        engine.Services.Register<IStoreReview>(new DesktopStoreReview(settings.Configuration["StoreReview:Fail"]));
        // Missing settings become empty strings and the rest are trimmed, so readers of these
        // links get no null.
        engine.Services.Register(new RatingLinks(
            settings.Configuration["Links:StorePage"]?.Trim() ?? "",
            settings.Configuration["Links:StorePageIos"]?.Trim() ?? "",
            settings.Configuration["Links:SupportMail"]?.Trim() ?? ""));
        engine.Services.Register(settings.ShellSettings());
        engine.Services.Register<IHaptics>(new DesktopHaptics(engine.Log, settings.HapticsNudge));
        using var remoteConfig = new DesktopRemoteConfig(
            DesktopRemoteConfigOptions.FromSettings(key => settings.Configuration[key], engine.Log.Warning),
            engine.SynchronizationContext, engine.Log, data);
        engine.Services.Register<IRemoteConfig>(remoteConfig);
        engine.Services.Register(new RemoteConfigAddresses(
            settings.Configuration["RemoteConfig:OurNewAppGifURL"]?.Trim() ?? "",
            settings.Configuration["RemoteConfig:OurNewAppStoreURL"]?.Trim() ?? ""));

        var config = settings.Configuration;
        // This registration is what makes MediationAdManager.EnsureCreated build an ad manager;
        // without an IAdMediation it returns null.
        engine.Services.Register<IAdMediation>(new TestAdMediation(engine,
            TestAdOptions.FromSettings(key => config[key], engine.Log.Warning), new Random(Random.Shared.Next())));
        // The first AdUnits fills the Android set, which the ad flow reads, and the second leaves
        // the iOS set empty. SplitIds keeps blanks, so "a,,b" gives three entries and "b" stays at
        // index 2.
        engine.Services.Register(new AdDeployment(config["Ads:SdkKey"]?.Trim() ?? "",
            new AdUnits(config["Ads:InterstitialAdUnitId"]?.Trim(), AdDeployment.SplitIds(config["Ads:RewardedAdUnitIds"]), config["Ads:BannerAdUnitId"]?.Trim()),
            new AdUnits()));
        using var analyticsLog = new AnalyticsLog(data.FullPath, engine.Log);
        engine.Services.Register<IAnalytics>(new DesktopAnalytics(analyticsLog));
        engine.Services.Register<IProgressionAnalytics>(new DesktopProgressionAnalytics(analyticsLog));
        engine.Services.Register<IAttribution>(new DesktopAttribution(analyticsLog, engine.Log));
        engine.Services.Register(new AnalyticsDeployment(config["Analytics:AdNetworkName"]?.Trim() ?? "", config["Attribution:ApiKey"]?.Trim() ?? ""));

        // One content path serves the resource store, the web requests and the default window
        // icon, so it is settled before them.
        var content = FindContent(engine);
        engine.Resources = new ResourceStore(content);
        using var webRequests = new DesktopWebRequests(content);
        engine.Services.Register<IWebRequests>(webRequests);
        engine.Services.Register<IGifDecoder>(new SkiaGifDecoder(engine.Log));
        // An icon named in the settings wins over the one in the content folder.
        if (string.IsNullOrEmpty(windowOptions.IconPath)) windowOptions.IconPath = Path.Combine(content, "ui", "window_icon_64.png");
        EventSystem.Install(engine);

        // Scenes must be registered before Find can look up the configured one by name.
        GameScenes.Register(engine);
        var start = GameScenes.Find(settings.StartScene);
        if (start is null)
        {
            engine.Log.Error($"There is no scene named '{settings.StartScene}'; starting '{GameScenes.StartSceneName}'");
            // The null-forgiving mark relies on GameScenes registering a scene under
            // StartSceneName; keep the two in step.
            start = GameScenes.Find(GameScenes.StartSceneName)!;
        }

        var host = new DesktopHost(engine, windowOptions);
        // The host's result becomes the process exit code; the using declarations above are
        // disposed once Run has returned.
        return host.Run(start);
    }

    // The build copies content/ beside the executable; a build output moved away from it still
    // finds the repository's folder.
    private static string FindContent(Engine engine)
    {
        // Tries the folder beside the executable, then the repository's, then an empty one. A path
        // comes back in each case, so missing content is logged but does not stop the start.
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        var repository = ResourceStore.FindRepositoryContent(AppContext.BaseDirectory);
        if (repository is not null) return repository;
        engine.Log.Error($"No content folder beside {AppContext.BaseDirectory}; the game has no pictures or texts");
        return ResourceStore.EmptyContentFolder();
    }
}
