using System.Diagnostics;
using Brightline.Platform.Hosting;
using Brightline.Platform.Resources;

namespace Brightline.Platform.Desktop.Tests.Window;

/// <summary>
/// Launches the built game in a real window on the virtual screen that .ci/run starts, and plays
/// the start scene from outside: draws a stroke with the mouse, finds it in a screenshot, presses
/// the button, reads the automation snapshot, closes the window with Escape.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameWindowTests : IDisposable
{
    // The start scene's objects, as the snapshot names them.
    private const string SurfacePath = "Canvas/DrawingSurface";
    private const string ButtonPath = "Canvas/PressButton";
    private const string StatusPath = "Canvas/Status";
    private const string DayTextPath = "Canvas/DayText";
    private const string NextButtonPath = "Canvas/NextButton";
    private const string StagePicturePath = "Canvas/Stage/ImageBefore";
    /// <summary>
    /// Compared with a tolerance in NearStroke, since pixels in a screenshot need not match it
    /// exactly.
    /// </summary>
    private static readonly (int R, int G, int B) s_strokeColour = (217, 48, 74);

    /// <summary>
    /// Covers start-up: the wait for the window, or the whole run in the test that stops after 40
    /// frames. StepTimeout bounds each single wait after that.
    /// </summary>
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(10);

    // Screenshots and snapshots stay beside the test assembly for a person to look at after a failure;
    // each test names its own files.
    private readonly string _folder = Path.Combine(AppContext.BaseDirectory, "window-test");
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets an empty data
    /// folder and starts without saved progress. Dispose deletes it.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("brightline-window-").FullName;

    /// <summary>
    /// The folder has to exist before Fresh runs, because File.Delete throws when the directory is
    /// missing.
    /// </summary>
    public GameWindowTests() => Directory.CreateDirectory(_folder);

    [SkippableFact]
    public void The_mouse_draws_a_stroke_the_button_answers_and_Escape_closes_the_game()
    {
        SkipWithoutScreen();
        string automation = Fresh("stroke-automation.json");
        using var game = Launch(automation, out var window);
        var snapshot = WaitForSnapshot(automation, s => s.Find(SurfacePath) is not null && s.Find(ButtonPath) is not null, game);
        Assert.False(snapshot.Paused);
        Assert.Equal("Start", snapshot.Scene);
        Assert.Equal(540, snapshot.View.WindowWidth);
        Assert.Equal(960, snapshot.View.WindowHeight);

        // A diagonal across the middle of the surface, so a mirrored or shifted stroke misses it.
        var surface = snapshot.Find(SurfacePath)!.Bounds;
        var path = new List<(float X, float Y)>();
        for (int i = 0; i <= 16; i++)
        {
            // Runs from 0 to 1 inclusive in 17 points, from 20% across and 30% down to 80% across
            // and 70% down. Point 8 is the centre of the surface.
            float t = i / 16f;
            path.Add((surface.X + surface.Width * (0.2f + 0.6f * t), surface.Y + surface.Height * (0.3f + 0.4f * t)));
        }
        var before = window.Screenshot(Fresh("stroke-before.png"));
        // Without this check, a surface that already showed the colour would make the later count
        // meaningless.
        Assert.True(CountStroke(before, path) == 0, "the stroke colour is on the surface before anything was drawn");

        window.Drag(path);
        PpmImage after = window.Screenshot(Fresh("stroke-after.png"));
        var deadline = Stopwatch.StartNew();
        // The frame after the release may not be on screen yet.
        while (CountStroke(after, path) < path.Count * 0.8 && deadline.Elapsed < StepTimeout)
        {
            Thread.Sleep(100);
            after = window.Screenshot(Fresh("stroke-after.png"));
        }
        int hits = CountStroke(after, path);
        // 80% of 17 points is 13.6, so at least 14 must show the colour. The remainder leaves room
        // for a few points the line misses.
        Assert.True(hits >= path.Count * 0.8, $"the stroke colour is at {hits} of {path.Count} points of the dragged path (screenshot: {_folder}/stroke-after.png)");
        // The same diagonal moved down by 15% of the surface's height. It should miss the stroke,
        // which shows that a line was drawn and not a filled area; one chance hit is allowed.
        var offPath = path.Select(p => (p.X, p.Y + surface.Height * 0.15f)).ToList();
        Assert.True(CountStroke(after, offPath) <= 1, "the stroke colour is also away from the dragged path");

        // The text is read before the click, because the game's answer is recognised by the text
        // differing from it.
        var status = WaitForSnapshot(automation, s => s.Find(StatusPath) is not null, game).Find(StatusPath)!;
        var button = snapshot.Find(ButtonPath)!;
        Assert.True(button.Interactable);
        window.Click(button.Bounds.CenterX, button.Bounds.CenterY);
        var changed = WaitForSnapshot(automation, s => s.Find(StatusPath)?.Text != status.Text, game);
        Assert.NotEqual(status.Text, changed.Find(StatusPath)!.Text);

        // Wider than the canvas: bars left and right, and the pointer still lands where the snapshot says.
        window.Resize(1000, 600);
        // The game handles the resize in its own time, so the new layout is read once the snapshot
        // reports the new window size.
        var resized = WaitForSnapshot(automation, s => s.View.WindowWidth == 1000 && s.View.WindowHeight == 600, game);
        Assert.Equal(600f / 1920f, resized.View.Scale, 4);
        // The canvas is 1080 * 0.3125 = 337.5 pixels wide, which leaves 662.5, and half of that
        // without the fraction is 331.
        Assert.Equal(331f, resized.View.OffsetX);
        var wide = window.Screenshot(Fresh("stroke-resized.png"));
        Assert.Equal((1000, 600), (wide.Width, wide.Height));
        // The canvas spans x from 331 to 668.5, so 40 and 960 lie well inside the bars and 500
        // lies on the canvas.
        Assert.True(IsLetterbox(wide, 40, 300) && IsLetterbox(wide, 960, 300), "no letter-box bars beside the canvas after the resize");
        Assert.False(IsLetterbox(wide, 500, 300), "the canvas is not in the middle of the resized window");
        // The bounds from before the resize no longer apply, so the button is looked up again in
        // the new snapshot.
        var moved = resized.Find(ButtonPath)!;
        // The first press has already changed the status, so the second is measured against the
        // text as it stands now.
        string? pressedOnce = resized.Find(StatusPath)!.Text;
        window.Click(moved.Bounds.CenterX, moved.Bounds.CenterY);
        WaitForSnapshot(automation, s => s.Find(StatusPath)?.Text != pressedOnce, game);

        window.Key("Escape");
        Assert.True(game.WaitForExit(StepTimeout), $"the game did not close on Escape\n{game.Output}");
        Assert.True(game.ExitCode == 0, $"the game exited with {game.ExitCode}\n{game.Output}");
    }

    [SkippableFact]
    public void Losing_focus_pauses_the_game_and_getting_it_back_resumes_it()
    {
        SkipWithoutScreen();
        Skip.IfNot(ToolRunner.Exists("xlogo"), "xlogo is not installed; .ci/run installs x11-apps");
        string automation = Fresh("focus-automation.json");
        using var game = Launch(automation, out var window);
        // Establishes that the game runs unpaused first; otherwise the later pause could not be
        // put down to losing the focus.
        WaitForSnapshot(automation, s => s.Scene == "Start" && !s.Paused, game);

        // Another window takes the focus: there is no window manager, so it is handed over directly.
        using var other = BackgroundProcess.Start("xlogo", ["-geometry", "120x120+700+0"]);
        // The window appears some time after the process starts, and it must exist before it can
        // be given the focus.
        var logo = WindowDriver.WaitForWindow("xlogo", StepTimeout);
        Assert.NotNull(logo);
        logo.Focus();
        WaitForSnapshot(automation, s => s.Paused, game);
        window.Focus();
        WaitForSnapshot(automation, s => !s.Paused, game);

        window.Key("Escape");
        Assert.True(game.WaitForExit(StepTimeout), $"the game did not close on Escape\n{game.Output}");
        Assert.Equal(0, game.ExitCode);
    }

    [SkippableFact]
    public void Playing_days_one_and_two_moves_the_day_title_on_saves_the_progress_and_coins_and_day_three_shows_its_own_picture()
    {
        SkipWithoutScreen();
        string automation = Fresh("days-automation.json");
        using var game = Launch(automation, out var window, scene: "GameScene");
        var stages = StageAnswerLines();
        AcceptConsent(automation, window, game);

        for (int day = 1; day <= 2; day++)
        {
            var snapshot = WaitForSnapshot(automation, s => s.Find(DayTextPath)?.Text == $"Day {day}", game);
            Assert.Equal("GameScene", snapshot.Scene);
            var view = snapshot.View;
            // With no remote address the stage order is the default one, which starts 1, 2.
            var line = stages[day];
            var path = new List<(float X, float Y)>();
            for (int i = 1; i < line.Count; i++)
            {
                for (int k = 0; k < 12; k++)
                {
                    var p = System.Numerics.Vector2.Lerp(line[i - 1], line[i], k / 12f);
                    path.Add((view.OffsetX + p.X * view.Scale, view.OffsetY + (view.CanvasHeight - p.Y) * view.Scale));
                }
            }
            var end = line[^1];
            path.Add((view.OffsetX + end.X * view.Scale, view.OffsetY + (view.CanvasHeight - end.Y) * view.Scale));
            window.Drag(path);

            var solved = WaitForSnapshot(automation, s => s.Find(NextButtonPath) is { Interactable: true }, game);
            window.Screenshot(Fresh($"day{day}-solved.png"));
            var next = solved.Find(NextButtonPath)!.Bounds;
            window.Click(next.X + next.Width * 0.3f, next.CenterY);
            WaitForSnapshot(automation, s => s.Find(DayTextPath)?.Text == $"Day {day + 1}", game);
            Assert.Equal(day, ReadSaved("ClearedLevel"));
            Assert.Equal(10 * day, ReadSaved("TotalCoin"));
        }
        // Day three's pictures go into the textures day one's gave back: what shows is day three's
        // picture, not a level left over from day one (a wrong one differs by about a fifth).
        var day3 = WaitForSnapshot(automation, s => s.Find(StagePicturePath)?.Picture is not null, game).Find(StagePicturePath)!;
        double difference = 1;
        for (var clock = Stopwatch.StartNew(); difference > 0.04 && clock.Elapsed < StepTimeout; Thread.Sleep(500))
            difference = MeanDifference(window.Screenshot(Fresh("day3.png")), day3.Bounds, day3.Picture!); // the page may still be turning
        Assert.True(difference <= 0.04, $"day three's stage differs from {day3.Picture} by {difference:P1} on screen");

        window.Key("Escape");
        Assert.True(game.WaitForExit(StepTimeout), $"the game did not close on Escape\n{game.Output}");
        Assert.Equal(0, game.ExitCode);
    }

    // A fresh data folder is a first launch: the consent screen covers the stage until OK. The first
    // frames load the stage's pictures and can swallow a click, so OK is pressed until it goes.
    private static void AcceptConsent(string automation, WindowDriver window, GameProcess game)
    {
        const string ok = "PanelCanvas/ConsentPanel/Box/OKButton";
        var snapshot = WaitForSnapshot(automation, s => s.Find(ok) is not null, game);
        for (int attempt = 0; attempt < 5 && snapshot.Find(ok) is { } button; attempt++)
        {
            window.Click(button.Bounds.CenterX, button.Bounds.CenterY);
            Thread.Sleep(1000);
            snapshot = WaitForSnapshot(automation, static _ => true, game);
        }
        Assert.Null(snapshot.Find(ok));
    }

    /// <summary>
    /// How far the screen's pixels inside <paramref name="bounds"/> are from the content picture
    /// shrunk to that size (each screen pixel against the average of its block of picture pixels,
    /// over the paper it is drawn on): 0 the same, 1 as far apart as colours go.
    /// </summary>
    private static double MeanDifference(PpmImage shot, AutomationSnapshotRect bounds, string picture)
    {
        string content = ResourceStore.FindRepositoryContent(AppContext.BaseDirectory)!;
        var pixels = PngDecoder.DecodePixels(File.ReadAllBytes(Path.Combine(content, picture + ".png")), picture, out int width, out int height);
        int x0 = (int)MathF.Round(bounds.X), y0 = (int)MathF.Round(bounds.Y);
        int w = (int)bounds.Width, h = (int)bounds.Height;
        double sum = 0;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int px0 = x * width / w, px1 = Math.Max(px0 + 1, (x + 1) * width / w);
                int py0 = y * height / h, py1 = Math.Max(py0 + 1, (y + 1) * height / h);
                double r = 0, g = 0, b = 0;
                int n = 0;
                for (int py = py0; py < py1; py++)
                {
                    for (int px = px0; px < px1; px++, n++)
                    {
                        int i = (py * width + px) * 4;
                        double a = pixels[i + 3] / 255.0;
                        r += pixels[i] * a + 0xFF * (1 - a);
                        g += pixels[i + 1] * a + 0xF4 * (1 - a);
                        b += pixels[i + 2] * a + 0xE6 * (1 - a);
                    }
                }
                var (sr, sg, sb) = shot[x0 + x, y0 + y];
                sum += Math.Abs(sr - r / n) + Math.Abs(sg - g / n) + Math.Abs(sb - b / n);
            }
        }
        return sum / (3.0 * 255 * w * h);
    }

    /// <summary>Each stage's answer line in canvas units, from the content the game ships.</summary>
    private static Dictionary<int, List<System.Numerics.Vector2>> StageAnswerLines()
    {
        string content = ResourceStore.FindRepositoryContent(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException("the repository's content folder is not found from the test assembly");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(content, "stages", "stages.json")));
        var lines = new Dictionary<int, List<System.Numerics.Vector2>>();
        foreach (var stage in doc.RootElement.GetProperty("stages").EnumerateArray())
        {
            var points = new List<System.Numerics.Vector2>();
            // A point is stored as an array, x first and y second. Their order is kept, as it is
            // the order in which the line is drawn.
            foreach (var p in stage.GetProperty("answerLine").EnumerateArray())
                points.Add(new System.Numerics.Vector2(p[0].GetSingle(), p[1].GetSingle()));
            // Keyed by the stage's id and not by its place in the file. If an id occurred twice,
            // the later stage would win.
            lines[stage.GetProperty("id").GetInt32()] = points;
        }
        return lines;
    }

    /// <summary>A saved integer as a player could read it with sqlite3, while the game runs.</summary>
    private int ReadSaved(string key)
    {
        // Read-only mode fails on a missing database instead of creating an empty one. Without
        // pooling, disposing the connection closes the file, so it does not stand in the way of
        // deleting the data folder.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder { DataSource = Path.Combine(_dataFolder, "prefs.db"), Mode = Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // A key without a row gives null, which Convert turns into 0, so a value that was not
        // saved shows up as a failed comparison in the test.
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    [SkippableFact]
    public void The_game_captures_its_own_frame_and_stops_after_the_frames_it_was_given()
    {
        // The display is enough here: the game takes the picture itself, so the X tools that
        // SkipWithoutScreen asks for are not needed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (DISPLAY is unset); .ci/run starts Xvfb for this test");
        string automation = Fresh("capture-automation.json");
        string shot = Fresh("capture.png");
        using var game = GameProcess.Start([
            "--scene", "Start",
            "--data-dir", _dataFolder, "--automation", automation,
            "--screenshot", shot, "--screenshot-frame", "20", "--frames", "40",
        ]);
        Assert.True(game.WaitForExit(StartTimeout), $"the game did not stop after 40 frames\n{game.Output}");
        Assert.True(game.ExitCode == 0, $"the game exited with {game.ExitCode}\n{game.Output}");

        // The game has exited, so the file is final and can be read without polling.
        var snapshot = AutomationSnapshot.FromJson(File.ReadAllText(automation));
        var frame = PngDecoder.Decode(File.ReadAllBytes(shot));
        Assert.Equal((540, 960), (frame.Width, frame.Height));
        // Top row first: the white surface is low in the window, the green button high up.
        var surface = snapshot.Find(SurfacePath)!.Bounds;
        var button = snapshot.Find(ButtonPath)!.Bounds;
        // Ten pixels in from the left and bottom edges. A capture stored upside down would have
        // something else at this place.
        Assert.Equal((255, 255, 255), Pixel(frame, surface.X + 10, surface.Bottom - 10));
        var (r, g, b) = Pixel(frame, button.X + 10, button.CenterY);
        Assert.True(g > r + 30 && g > b + 20, $"expected the button's green at its place in the capture, found ({r}, {g}, {b})");
    }

    private static (int R, int G, int B) Pixel(Texture texture, float x, float y)
    {
        // Four bytes a pixel, row after row; the fourth byte is ignored. In a texture 540 wide,
        // the point (3, 2) starts at (2 * 540 + 3) * 4 = 4332. Fractions of a pixel are cut off.
        int i = ((int)y * texture.Width + (int)x) * 4;
        return (texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2]);
    }

    /// <summary>A file in the test's folder with what an earlier run left there removed.</summary>
    private string Fresh(string name)
    {
        string path = Path.Combine(_folder, name);
        // A snapshot left by an earlier run could meet a condition in WaitForSnapshot before the
        // new game has written anything. Deleting a file that does not exist does nothing.
        File.Delete(path);
        return path;
    }

    private static void SkipWithoutScreen()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (DISPLAY is unset); .ci/run starts Xvfb for this test");
        foreach (var tool in new[] { "xdotool", "xwd", WindowDriver.Convert })
            Skip.IfNot(ToolRunner.Exists(tool), $"{tool} is not installed; .ci/run installs xdotool, x11-apps and imagemagick");
    }

    /// <summary>
    /// Returns with the window found; the caller owns the process and disposes it. The window is
    /// placed at the screen's top left corner.
    /// </summary>
    private GameProcess Launch(string automation, out WindowDriver window, string scene = "Start")
    {
        var game = GameProcess.Start([
            "--scene", scene,
            "--data-dir", _dataFolder,
            "--automation", automation,
            "--window-x", "0", "--window-y", "0",
        ]);
        var found = WindowDriver.WaitForWindow("Brightline Tales", StartTimeout);
        if (found is null)
        {
            string output = game.Output;
            // The caller has not received the process yet and its using cannot end it, so it is
            // disposed here. The output is taken first, for the message.
            game.Dispose();
            Assert.Fail($"the game's window did not appear\n{output}");
        }
        window = found;
        return game;
    }

    private static bool IsLetterbox(PpmImage image, int x, int y)
    {
        var (r, g, b) = image[x, y];
        // Accepts anything close to black, not one exact colour.
        return r < 40 && g < 40 && b < 45;
    }

    /// <summary>
    /// Counts points, not pixels: a point adds at most one, however many pixels around it match.
    /// </summary>
    private static int CountStroke(PpmImage image, IReadOnlyList<(float X, float Y)> points)
    {
        int count = 0;
        foreach (var (x, y) in points)
            if (NearStroke(image, (int)MathF.Round(x), (int)MathF.Round(y))) count++;
        return count;
    }

    // The line is several pixels wide; allow for a pixel of rounding either way.
    private static bool NearStroke(PpmImage image, int cx, int cy)
    {
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
        {
            int x = cx + dx, y = cy + dy;
            // Neighbours outside the picture are passed over, since the indexer does not check x
            // and y. A point wholly outside counts as no stroke.
            if (x < 0 || y < 0 || x >= image.Width || y >= image.Height) continue;
            var (r, g, b) = image[x, y];
            // All three channels must be within 40, so red from 177, green 8 to 88 and blue 34 to
            // 114. White fails on green and blue.
            if (Math.Abs(r - s_strokeColour.R) <= 40 && Math.Abs(g - s_strokeColour.G) <= 40 && Math.Abs(b - s_strokeColour.B) <= 40)
                return true;
        }
        return false;
    }

    private static AutomationSnapshot WaitForSnapshot(string file, Func<AutomationSnapshot, bool> condition, GameProcess game)
        => SnapshotWait.For(file, condition, game, StepTimeout);

    public void Dispose()
    {
        // The game is gone by now, because the test's using disposed it. A file still held leaves
        // the folder behind without failing the test.
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }
}
