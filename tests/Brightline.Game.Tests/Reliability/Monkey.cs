/*
 * Drives a HeadlessHost with input drawn from one seeded Random and throws at the first broken
 * rule. Run alternates Act, which picks one weighted action, with Check, which compares the saved
 * values and the top panel with what earlier steps left. Each action is noted before it is sent,
 * so Fail can print the last steps and the settings that replay them. The order of draws is part
 * of the replay: adding, removing or moving a call on the Random changes what a given seed does.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using Brightline.Game.Puzzle;
using Brightline.Game.Shell;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Events;
using Brightline.Platform.Hosting;
using Brightline.Platform.Logging;
using Brightline.Platform.UI;

namespace Brightline.Game.Tests.Reliability;

/// <summary>
/// Random presses, drags, clicks, wheel turns and Escape over whatever screen is up, from a seed,
/// with the player's promises checked after every step: nothing logged as an error, the coins
/// never below zero, the cleared level and the room never lower, and the top panel always closable.
/// The same seed replays the same run; a failure names the seed, the step and the last steps taken.
/// </summary>
internal sealed class Monkey
{
    private const int RecentSteps = 24;
    private static readonly Vector2 s_canvas = Canvas.DefaultReferenceResolution;

    private readonly HeadlessHost _host;
    private readonly Random _random;
    private readonly int _seed;
    private readonly ErrorSink _errors = new();
    private readonly List<Button> _buttons = [];
    private readonly List<Panel> _panels = [];
    private readonly List<RaycastResult> _hits = [];
    private readonly Queue<string> _recent = new();
    private readonly StageCatalog _catalog;
    /// <summary>
    /// The levels as of the last check, first read in the constructor. They move up with the
    /// player, so 40, then 42, then 41 fails although 41 is above the start.
    /// </summary>
    private int _clearedLevel;
    private int _roomLevel;
    private int _step;

    /// <summary>
    /// Build it once the player's saved values are in place, because the two levels read here are
    /// the floor for the first Check.
    /// </summary>
    public Monkey(HeadlessHost host, int seed)
    {
        _host = host;
        _seed = seed;
        _random = new Random(seed);
        host.Engine.Log.AddSink(_errors);
        _catalog = StageCatalog.Load(host.Engine.Resources);
        _clearedLevel = ClearedStageLevel.Value;
        _roomLevel = RoomLevel.Value;
    }

    /// <summary>What the run did, for the test's output.</summary>
    public MonkeyFigures Figures { get; } = new();

    /// <summary>How many events a run takes: the suite's count, or BRIGHTLINE_MONKEY_EVENTS in the soak.</summary>
    public static int Events(int suite)
        => int.TryParse(Environment.GetEnvironmentVariable("BRIGHTLINE_MONKEY_EVENTS"), out int n) && n > 0 ? n : suite;

    /// <summary>Seeds to run: the suite's, or the one in BRIGHTLINE_MONKEY_SEED to replay a failure.</summary>
    public static IEnumerable<int> Seeds(params int[] suite)
        => int.TryParse(Environment.GetEnvironmentVariable("BRIGHTLINE_MONKEY_SEED"), out int s) ? [s] : suite;

    /// <summary>
    /// The event, frame and time figures are written after the loop, so a run that fails leaves
    /// them at zero; the other figures grow step by step.
    /// </summary>
    public void Run(int events)
    {
        var clock = Stopwatch.StartNew();
        int startFrame = _host.FrameCount;
        TimeSpan firstQuarterEnd = TimeSpan.Zero, lastQuarterStart = TimeSpan.Zero;
        for (_step = 0; _step < events; _step++)
        {
            // With 5000 events the first mark is taken before step 1250 and the second before step
            // 3750, so each timed quarter covers 1250 steps.
            if (_step == events / 4) firstQuarterEnd = clock.Elapsed;
            if (_step == events - events / 4) lastQuarterStart = clock.Elapsed;
            Act();
            Check();
        }
        Figures.Events = events;
        Figures.Frames = _host.FrameCount - startFrame;
        Figures.Elapsed = clock.Elapsed;
        // A leak or a per-frame cost that grows with time shows as a last quarter far slower than the first.
        Figures.FirstQuarter = firstQuarterEnd;
        Figures.LastQuarter = clock.Elapsed - lastQuarterStart;
    }

    private void Act()
    {
        // The thresholds are running totals of a roll from 0 to 99: 30% button click, 12% click
        // anywhere, 14% drag, 8% solve, 10% wheel, 6% Escape, 3% close all, and the last 17% idle.
        int roll = _random.Next(100);
        if (roll < 30) ClickButton();
        else if (roll < 42) Click(RandomPoint());
        else if (roll < 56) RandomDrag();
        else if (roll < 64) SolveShown();
        else if (roll < 74) Wheel();
        else if (roll < 80) Escape();
        else if (roll < 83) CloseEverything();
        else Idle();
    }

    private Vector2 RandomPoint() => new(_random.NextSingle() * s_canvas.X, _random.NextSingle() * s_canvas.Y);

    private void ClickButton()
    {
        CollectButtons();
        if (_buttons.Count == 0)
        {
            Idle();
            return;
        }
        var button = _buttons[_random.Next(_buttons.Count)];
        // The press lands up to 10 units from the centre on each axis. It is sent to a point and
        // not to the button, so ButtonClicks counts presses aimed at buttons, whatever lies on top
        // there.
        var at = Centre(button.Transform) + new Vector2((_random.NextSingle() - 0.5f) * 20, (_random.NextSingle() - 0.5f) * 20);
        Note($"click {Path(button.GameObject)} at {at.X:0},{at.Y:0}");
        Figures.ButtonClicks++;
        _host.Click(at);
    }

    private void Click(Vector2 at)
    {
        Note($"click {at.X:0},{at.Y:0}");
        _host.Click(at);
    }

    private void RandomDrag()
    {
        var points = new List<Vector2> { RandomPoint() };
        // The count is 2 to 25 with the first point already in the list. Each further point is
        // within 120 units of the last on each axis and may lie up to 50 units outside the canvas,
        // so drags also cross its edge.
        int count = 2 + _random.Next(24);
        for (int i = 1; i < count; i++)
            points.Add(Vector2.Clamp(points[^1] + new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * 240, -Vector2.One * 50, s_canvas + Vector2.One * 50));
        Note($"drag {points.Count} points from {points[0].X:0},{points[0].Y:0}");
        _host.Drag(points);
    }

    // The day's own answer, so the run clears days, earns coins and wins gifts, as a player does.
    private void SolveShown()
    {
        // The stage on screen is found by matching the ImageSet's id with the catalog. With no
        // view or no match the step becomes a random drag and is not counted in Solves.
        var view = _host.Engine.FindFirstObjectByType<ImageSet>();
        var stage = view is null ? null : _catalog.Stages.FirstOrDefault(s => s.Id == view.Id);
        if (stage is null)
        {
            RandomDrag();
            return;
        }
        Note($"solve stage {stage.Id}");
        Figures.Solves++;
        var points = Puzzle.GameSceneTests.Along(stage.AnswerLine, 12);
        _host.Drag(points);
    }

    private void Wheel()
    {
        var at = RandomPoint();
        // Next leaves out its upper bound, so this gives -4 to 4, and a wheel event of zero
        // notches can occur.
        var notches = new Vector2(0, _random.Next(-4, 5));
        Note($"wheel {notches.Y} at {at.X:0},{at.Y:0}");
        _host.Scroll(at, notches);
    }

    private void Escape()
    {
        Note("Escape");
        _host.PressKey(Key.Escape);
    }

    // Every closable panel goes with Escape, one a press; only one the player must answer may stay.
    private void CloseEverything()
    {
        var stack = PanelStack.Instance;
        if (stack is null || !stack.AnyOpen)
        {
            Idle();
            return;
        }
        Note($"close all {stack.OpenCount}");
        Figures.CloseAlls++;
        // The limit is fixed before the first press: 3 open panels get at most 5 presses. That
        // leaves two to spare and still ends the loop when a panel refuses to close.
        for (int i = 0, n = stack.OpenCount + 2; i < n && stack.AnyOpen; i++)
        {
            var top = stack.Top!;
            // Half the time with its close button, as a mouse player does.
            if (top.Closable && top.CloseButton is { } close && _random.Next(2) == 0) _host.Click(Centre(close.Transform));
            else _host.PressKey(Key.Escape);
            _host.RunFrame();
        }
        // The panels are gathered from the scenes and not from the stack, so one that has left the
        // stack but still says it is open is caught too.
        CollectPanels();
        foreach (var panel in _panels)
            if (panel.IsOpen && panel.Closable)
                Fail($"panel {Path(panel.GameObject)} is still open after Escape and its close button");
    }

    private void Idle()
    {
        // Gives 1 to 90 frames, which is at most 1.5 seconds at 60 frames a second.
        int frames = 1 + _random.Next(90);
        Note($"idle {frames}");
        _host.RunFrames(frames);
    }

    private void Check()
    {
        if (_errors.First is { } error) Fail($"an error was logged: {error}");
        int coins = TotalCoin.Value;
        if (coins < 0) Fail($"the saved coins are {coins}");
        if (TotalCoinObserver.Singleton is { } observer && (observer.Coin.Value < 0 || observer.Shown.Value < 0))
            Fail($"the coin balance is {observer.Coin.Value}, shown {observer.Shown.Value}");
        int cleared = ClearedStageLevel.Value;
        if (cleared < _clearedLevel) Fail($"the cleared level fell from {_clearedLevel} to {cleared}");
        _clearedLevel = cleared;
        int room = RoomLevel.Value;
        if (room < _roomLevel) Fail($"the room level fell from {_roomLevel} to {room}");
        _roomLevel = room;
        Figures.HighestCleared = Math.Max(Figures.HighestCleared, cleared);
        Figures.HighestRoom = Math.Max(Figures.HighestRoom, room);
        Figures.MostCoins = Math.Max(Figures.MostCoins, coins);

        // The top panel, when it can be closed, shows a close button that a press reaches.
        if (PanelStack.Instance is { Top: { } top } stack)
        {
            Figures.PanelsSeen.Add(top.GameObject.Name);
            if (top.Closable)
            {
                // A missing, inactive or disabled button is reported first; only a button that
                // could take a press is then tested for something covering it.
                if (top.CloseButton is not { } close || !close.IsActiveAndEnabled || !close.Interactable)
                    Fail($"open panel {Path(top.GameObject)} has no close button to press");
                else if (!Reaches(close))
                    Fail($"the close button of {Path(top.GameObject)} is covered at its centre");
            }
            if (stack.OpenCount > 0) Figures.StepsWithPanel++;
        }
        // The error sink keeps its own first message, so clearing the host's log loses no failure
        // and keeps entries from piling up over a long run.
        _host.Log.Clear();
    }

    /// <summary>
    /// Takes the first raycast hit as the object a press would reach and climbs its parents, so a
    /// label or icon inside the button counts as the button. No hit at all counts as covered.
    /// </summary>
    private bool Reaches(Button button)
    {
        _hits.Clear();
        EventSystem.Current!.RaycastAll(Centre(button.Transform), _hits);
        if (_hits.Count == 0) return false;
        for (var t = _hits[0].GameObject.Transform; t is not null; t = t.Parent)
            if (t == button.Transform) return true;
        return false;
    }

    /// <summary>
    /// Refills the shared list with the buttons that are active and interactable. They are added in
    /// scene and root order, so on a replay the same random index picks the same button.
    /// </summary>
    private void CollectButtons()
    {
        _buttons.Clear();
        var engine = _host.Engine;
        var found = new List<Button>();
        for (int s = 0; s < engine.Scenes.LoadedSceneCount; s++)
        {
            var scene = engine.Scenes.GetLoadedScene(s);
            for (int r = 0; r < scene.RootCount; r++)
            {
                found.Clear();
                scene.GetRoot(r).GetComponentsInChildren(found);
                foreach (var b in found)
                    if (b.IsActiveAndEnabled && b.Interactable) _buttons.Add(b);
            }
        }
    }

    /// <summary>
    /// Inactive objects are searched as well, because the caller judges a panel by IsOpen and not
    /// by whether its object is active.
    /// </summary>
    private void CollectPanels()
    {
        _panels.Clear();
        var engine = _host.Engine;
        var found = new List<Panel>();
        for (int s = 0; s < engine.Scenes.LoadedSceneCount; s++)
        {
            var scene = engine.Scenes.GetLoadedScene(s);
            for (int r = 0; r < scene.RootCount; r++)
            {
                found.Clear();
                scene.GetRoot(r).GetComponentsInChildren(found, includeInactive: true);
                _panels.AddRange(found);
            }
        }
    }

    /// <summary>
    /// WorldBounds gives a corner and a size, so X 100 with width 40 has its centre at 120.
    /// </summary>
    private static Vector2 Centre(Transform t)
    {
        var b = t.WorldBounds;
        return new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2);
    }

    /// <summary>
    /// Names are collected from the object up to its root and then reversed, which gives a path
    /// that reads root first.
    /// </summary>
    private static string Path(GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent) parts.Add(t.GameObject.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }

    /// <summary>
    /// Called before the input is sent, so the step that breaks a rule is the last one printed. The
    /// oldest entry leaves before a new one enters, which holds the queue at RecentSteps.
    /// </summary>
    private void Note(string step)
    {
        if (_recent.Count == RecentSteps) _recent.Dequeue();
        _recent.Enqueue($"{_step}: {step}");
    }

    /// <summary>
    /// Always throws, so nothing after a call to it runs. Steps count from zero, so a failure at
    /// step 17 needs 18 events to be reached again, hence the + 1.
    /// </summary>
    private void Fail(string what)
    {
        var text = new StringBuilder();
        text.AppendLine($"monkey seed {_seed}, step {_step}: {what}");
        text.AppendLine($"replay with BRIGHTLINE_MONKEY_SEED={_seed} BRIGHTLINE_MONKEY_EVENTS={_step + 1}; the last steps:");
        foreach (var s in _recent) text.AppendLine("  " + s);
        throw new Xunit.Sdk.XunitException(text.ToString());
    }

    /// <summary>Keeps the first error logged; the run stops at the step that logged it.</summary>
    private sealed class ErrorSink : ILogSink
    {
        public string? First { get; private set; }

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error && First is null) First = message;
        }
    }
}

internal sealed class MonkeyFigures
{
    public int Events;
    public int Frames;
    public int ButtonClicks;
    public int Solves;
    public int CloseAlls;
    public int StepsWithPanel;
    public int HighestCleared;
    public int HighestRoom;
    public int MostCoins;
    public TimeSpan Elapsed;
    public TimeSpan FirstQuarter;
    public TimeSpan LastQuarter;
    /// <summary>
    /// A set, so a panel seen on many steps is listed once; ordinal order keeps the printed list
    /// the same whatever the machine's culture.
    /// </summary>
    public SortedSet<string> PanelsSeen { get; } = new(StringComparer.Ordinal);

    public override string ToString()
        => $"{Events} events, {Frames} frames in {Elapsed.TotalSeconds:0.0} s (first quarter {FirstQuarter.TotalSeconds:0.00} s, last {LastQuarter.TotalSeconds:0.00} s); " +
           $"{ButtonClicks} button clicks, {Solves} solves, {CloseAlls} close-alls, {StepsWithPanel} steps with a panel open; " +
           $"reached day {HighestCleared}, room {HighestRoom}, {MostCoins} coins; panels: {string.Join(", ", PanelsSeen)}";
}
