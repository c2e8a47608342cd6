/*
 * Builds the play screen on a headless host with in-memory preferences, and gives tests the
 * gestures and log readers they need. Load fills the preferences and registers the ad and
 * analytics services before it loads the scene, then runs two frames before it picks up the stage
 * manager. The gestures turn into drags and clicks on the host, so they pass through the game's
 * own input handling. The analytics log lives in a temporary folder that Dispose removes, so a
 * scene should be held in a using declaration.
 */
using System.Numerics;
using Brightline.Game.Ads;
using Brightline.Game.Analytics;
using Brightline.Game.Puzzle;
using Brightline.Game.Scenes;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Desktop.Ads;
using Brightline.Platform.Desktop.Analytics;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Ads;

/// <summary>
/// The play screen with the desktop's test ad network and analytics log, as the game runs them,
/// with short ads so that tests stay quick.
/// </summary>
internal sealed class AdScene : IDisposable
{
    /// <summary>
    /// These ids go into the deployment and are also what tests ask the network about, so both
    /// sides must use the same constants.
    /// </summary>
    public const string Interstitial = "test-interstitial";
    public const string Rewarded = "test-rewarded";
    public const string Banner = "test-banner";

    public HeadlessHost Host = null!;
    public StageManager Manager = null!;
    public StageCatalog Catalog = null!;
    public TestAdMediation Network = null!;
    public AnalyticsLog Log = null!;
    public string Folder = "";

    /// <summary>
    /// Shared by the tests that pass no options of their own; a test that needs other values passes
    /// a new object rather than changing this one.
    /// </summary>
    public static readonly TestAdOptions QuickAds = new()
    {
        LoadSeconds = 0.1f,
        InterstitialCloseSeconds = 1f,
        RewardedSeconds = 2f,
    };

    /// <summary>
    /// Play starts on the day after clearedLevel: 4 gives day 5, which the log reports as level=5.
    /// </summary>
    public static AdScene Load(int clearedLevel, TestAdOptions? options = null)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(ClearedStageLevel.KEY, clearedLevel);
        store.SetInt(Brightline.Game.Engagement.GDPRManager.KEY, 0); // the terms were accepted before
        var s = new AdScene { Host = new HeadlessHost(frameSeconds: 1 / 60.0, preferences: store) };
        var engine = s.Host.Engine;
        s.Folder = Directory.CreateTempSubdirectory("brightline-ads-").FullName;
        s.Log = new AnalyticsLog(s.Folder, engine.Log);
        // The fixed seed makes the network's random choices the same on each run.
        s.Network = new TestAdMediation(engine, options ?? QuickAds, new Random(7));
        engine.Services.Register<IAdMediation>(s.Network);
        engine.Services.Register(new AdDeployment("key", new AdUnits(Interstitial, [Rewarded], Banner), new AdUnits()));
        engine.Services.Register<IAnalytics>(new DesktopAnalytics(s.Log));
        engine.Services.Register<IProgressionAnalytics>(new DesktopProgressionAnalytics(s.Log));
        engine.Services.Register(new AnalyticsDeployment("testads", "KEY"));
        s.Host.LoadScene(new GameSceneBuilder());
        s.Host.RunFrames(2);
        s.Catalog = StageCatalog.Load(engine.Resources);
        s.Manager = StageManager.Singleton!;
        return s;
    }

    public RewardIntegrator Integrator => Host.Engine.FindFirstObjectByType<RewardIntegrator>()!;
    public GameObject Mask => Integrator._AdMask!;

    /// <summary>Until both kinds of ad are loaded.</summary>
    public void WaitForAds()
        => Assert.True(Host.RunUntil(() => Network.IsRewardedAdReady(Rewarded) && Network.IsInterstitialReady(Interstitial), 120));

    public void Solve()
    {
        // The stage is found by the id of the image set now in the scene, so this solves whichever
        // day is showing; the drag then follows that stage's own answer line.
        int id = Host.Engine.FindFirstObjectByType<ImageSet>()!.Id;
        var stage = Catalog.Stages.First(st => st.Id == id);
        Host.Drag(Puzzle.GameSceneTests.Along(stage.AnswerLine, 12));
        Host.RunFrame();
    }

    public void WrongStroke()
    {
        // A level stroke across the screen, from x 60 to x 1020 at y 1260, in place of the answer
        // line.
        Host.Drag(Puzzle.GameSceneTests.Along([new Vector2(60, 1260), new Vector2(1020, 1260)], 15));
        Host.RunFrame();
    }

    /// <summary>
    /// The click lands at the button's position plus the offset: a button at (100, 200) with the
    /// defaults is clicked at (160, 260).
    /// </summary>
    public void Press(Component button, float dx = 60, float dy = 60)
        => Host.Click(new Vector2(button.Transform.Position.X + dx, button.Transform.Position.Y + dy));

    public void CloseOpenPanels()
    {
        // Panels are closed from the top down until none is left, which ends only because closing
        // a panel takes it off the stack.
        var stack = Brightline.Game.Shell.PanelStack.Instance;
        while (stack is not null && stack.Top is { } top) top.Close();
    }

    public void PressCloseOnAd() => Press(Network.Overlay!.CloseButton);

    /// <summary>
    /// Before anything is logged there may be no file, which counts as no lines. The log is still
    /// open when tests read it, so an event must have reached the file by then.
    /// </summary>
    public List<string> Lines() => File.Exists(Log.Path) ? [.. File.ReadAllLines(Log.Path)] : [];

    /// <summary>"service event" for every recorded call, with "time" and the parameters left out.</summary>
    public List<string> Events()
    {
        var events = new List<string>();
        foreach (var line in Lines())
        {
            using var doc = System.Text.Json.JsonDocument.Parse(line);
            events.Add(doc.RootElement.GetProperty("service").GetString() + " " + doc.RootElement.GetProperty("event").GetString());
        }
        return events;
    }

    public void Dispose()
    {
        // The log is closed before its folder is deleted, because an open file can block the
        // deletion; an IOException that remains is ignored so that leftovers do not fail a test.
        Log.Dispose();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
