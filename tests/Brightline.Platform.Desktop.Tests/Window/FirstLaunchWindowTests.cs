/*
 * Plays the built game from outside through its window and checks it by the automation snapshot,
 * the integers in prefs.db, screenshots and recorded sound. Launch starts the game and finds its
 * window, and WaitFor polls the snapshot file until a condition holds. PressUntil and Tap click at
 * positions taken from a snapshot and repeat until the snapshot or the saved value answers, so a
 * control must have been waited for before it is tapped. Launches within one test share a
 * temporary data folder, which carries the choices over the restart.
 */
using System.Diagnostics;
using Brightline.Platform.Hosting;

namespace Brightline.Platform.Desktop.Tests.Window;

/// <summary>
/// A first launch in a real window: the loading screen, the consent screen once, the settings panel
/// whose choices survive a restart, and the music heard through a sound server when one can run.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FirstLaunchWindowTests : IDisposable
{
    /// <summary>
    /// The tests take a screen as open when its control is found in the snapshot under this path,
    /// and as closed when it is not.
    /// </summary>
    private const string OkPath = "PanelCanvas/ConsentPanel/Box/OKButton";
    private const string SettingsButtonPath = "Canvas/SettingsButton";
    private const string SoundSwitchPath = "PanelCanvas/SettingsPanel/Box/SoundSwitch";
    private const string VibrationSwitchPath = "PanelCanvas/SettingsPanel/Box/VibrationSwitch";

    /// <summary>
    /// The long limit is for the window to appear after a start; the short one bounds a single wait
    /// for a snapshot or for the game's exit.
    /// </summary>
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(15);

    private readonly string _folder = Path.Combine(AppContext.BaseDirectory, "window-test");
    /// <summary>
    /// xUnit builds a new instance for each test, so each test begins with an empty data folder and
    /// therefore meets the consent screen.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("brightline-first-launch-").FullName;
    private readonly string _soundFolder = Directory.CreateTempSubdirectory("brightline-sound-").FullName;

    public FirstLaunchWindowTests() => Directory.CreateDirectory(_folder);

    [SkippableFact]
    public void The_game_opens_on_loading_asks_consent_once_and_keeps_music_and_vibration_off_after_a_restart()
    {
        SkipWithoutScreen();
        string automation = Fresh("first-launch-automation.json");
        using (var game = Launch(automation, out var window))
        {
            WaitFor(automation, s => s.Scene == "Loading", game);
            window.Screenshot(Fresh("first-launch-loading.png"));
            var consent = WaitFor(automation, s => s.Find(OkPath) is not null, game);
            Assert.Equal("GameScene", consent.Scene);
            window.Screenshot(Fresh("first-launch-consent.png"));
            var play = PressUntil(window, automation, OkPath, s => s.Find(OkPath) is null, game);
            // ReadSaved gives -1 for a key with no row, so 0 here proves that pressing OK wrote
            // the value.
            Assert.Equal(0, ReadSaved("GDPR_OK"));

            var settings = PressUntil(window, automation, SettingsButtonPath, s => s.Find(SoundSwitchPath) is not null, game);
            // Music starts off for a new player (the built-in remote default); on, then off again.
            Tap(window, settings, SoundSwitchPath, "SoundActive", 1, game);
            Tap(window, settings, SoundSwitchPath, "SoundActive", 0, game);
            Tap(window, settings, VibrationSwitchPath, "VibrationActive", 0, game);
            Thread.Sleep(500);
            window.Screenshot(Fresh("first-launch-settings.png"));

            window.Key("Escape"); // closes the panel
            // The panel must be seen gone before the second Escape, because the same key closes
            // either the panel or the game.
            WaitFor(automation, s => s.Find(SoundSwitchPath) is null, game);
            window.Key("Escape"); // closes the game
            Assert.True(game.WaitForExit(StepTimeout), $"the game did not close on Escape\n{game.Output}");
        }

        // The second launch uses the same data folder, so the consent answer and both switches
        // come from what the first one saved.
        using (var game = Launch(automation, out var window))
        {
            var play = WaitFor(automation, s => s.Scene == "GameScene" && s.Find(SettingsButtonPath) is not null, game);
            // The snapshot of the frame that built the scene still shows the screen its manager hides on start.
            WaitFor(automation, s => s.Scene == "GameScene" && s.Find(OkPath) is null, game);
            Thread.Sleep(1000);
            // After a second's pause a new snapshot is read, so a consent screen that only
            // appeared later would also be caught.
            Assert.Null(WaitFor(automation, s => s.Scene == "GameScene", game).Find(OkPath));
            var settings = PressUntil(window, automation, SettingsButtonPath, s => s.Find(VibrationSwitchPath) is not null, game);
            Thread.Sleep(300);
            var shot = window.Screenshot(Fresh("restart-settings.png"));
            foreach (var path in new[] { SoundSwitchPath, VibrationSwitchPath })
            {
                // The knob rests on the left, so the track's right part shows its colour: grey, not green.
                var track = settings.Find(path)!.Bounds;
                // Samples one pixel at 78% of the track's width, halfway down: a track at X 100
                // that is 200 wide is read at x = 256.
                var (r, g, b) = shot[(int)(track.X + track.Width * 0.78f), (int)track.CenterY];
                // Grey means the neighbouring channels differ by less than 20 and red is above
                // 180: (200, 205, 198) passes, while a green such as (80, 200, 100) fails on the
                // first difference.
                Assert.True(Math.Abs(r - g) < 20 && Math.Abs(g - b) < 20 && r > 180, $"{path} shows ({r}, {g}, {b}), not the off grey");
            }
            Assert.Equal(0, ReadSaved("SoundActive"));
            Assert.Equal(0, ReadSaved("VibrationActive"));
        }
    }

    [SkippableFact]
    public void The_music_is_heard_when_on_and_silent_when_muted()
    {
        SkipWithoutScreen();
        foreach (var tool in new[] { "pulseaudio", "parec" })
            Skip.IfNot(ToolRunner.Exists(tool), $"{tool} is not installed (Debian: pulseaudio pulseaudio-utils), so no sound server can run here");
        string socket = Path.Combine(_soundFolder, "native");
        string config = Path.Combine(_soundFolder, "default.pa");
        File.WriteAllLines(config, [
            "load-module module-null-sink sink_name=nullsink rate=44100 channels=2",
            $"load-module module-native-protocol-unix socket={socket} auth-anonymous=1",
            "set-default-sink nullsink",
        ]);
        // Only the sound server gets these variables; they keep its own files inside the temporary
        // folder instead of the user's home.
        var home = new Dictionary<string, string> { ["HOME"] = _soundFolder, ["XDG_RUNTIME_DIR"] = _soundFolder };
        // The server loads nothing but the configuration written above, stays in the foreground so
        // that Dispose can kill it, and does not quit while no client is connected. It is declared
        // before the game, so it is disposed after it.
        using var server = BackgroundProcess.Start("pulseaudio",
            ["-n", "-F", config, "--daemonize=no", "--exit-idle-time=-1", "--disallow-exit", "--use-pid-file=no"], home);
        // The socket file is the sign that the server is ready; the loop also ends when the server
        // exits or ten seconds pass, and the check below then skips the test instead of failing
        // it.
        var clock = Stopwatch.StartNew();
        while (!File.Exists(socket) && !server.HasExited && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(100);
        Skip.IfNot(File.Exists(socket), "the pulseaudio sound server did not start here, so the music cannot be recorded");
        // The game and the recorder both get this address, so what is recorded is what the game
        // plays to this server.
        var pulse = new Dictionary<string, string> { ["PULSE_SERVER"] = "unix:" + socket };

        string automation = Fresh("music-automation.json");
        using var game = Launch(automation, out var window, pulse, "--scene", "GameScene");
        WaitFor(automation, s => s.Find(OkPath) is not null, game);
        PressUntil(window, automation, OkPath, s => s.Find(OkPath) is null, game);
        var settings = PressUntil(window, automation, SettingsButtonPath, s => s.Find(SoundSwitchPath) is not null, game);
        // Without a device the silence checks would hold for the wrong reason, so this is ruled
        // out before anything is measured.
        Assert.DoesNotContain("No audio device", game.Output);

        // A second more than the half second measured: on a busy machine the recorder takes a while to start.
        double mutedAtStart = Rms(Record(pulse, TimeSpan.FromSeconds(4.5)), skipSeconds: 2.5);
        Tap(window, settings, SoundSwitchPath, "SoundActive", 1, game);
        Thread.Sleep(300);
        // Skipping the first half second leaves at most two seconds to measure, less the time the
        // recorder took to start.
        double on = Rms(Record(pulse, TimeSpan.FromSeconds(2.5)), skipSeconds: 0.5);
        Tap(window, settings, SoundSwitchPath, "SoundActive", 0, game);
        Thread.Sleep(300);
        double muted = Rms(Record(pulse, TimeSpan.FromSeconds(2.5)), skipSeconds: 0.5);

        // RMS is a share of full scale: 0.02 is about 655 of 32768 and 0.001 about 33, so the gap
        // between the limits separates music from silence clearly.
        Assert.True(on > 0.02, $"the music is not heard when on (RMS {on:0.0000})");
        Assert.True(muted < 0.001, $"the music is heard while muted (RMS {muted:0.0000})");
        Assert.True(mutedAtStart < 0.001, $"the music is heard before it was switched on (RMS {mutedAtStart:0.0000})");
    }

    /// <summary>What the null sink plays for a while, as 16-bit stereo samples at 44100 Hz.</summary>
    private static byte[] Record(Dictionary<string, string> pulse, TimeSpan length)
    {
        var start = new ProcessStartInfo("parec") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // The monitor source carries whatever is played into the null sink. Format, rate and
        // channel count must match the arithmetic in Rms.
        foreach (var a in new[] { "--latency-msec=20", "-d", "nullsink.monitor", "--format=s16le", "--rate=44100", "--channels=2" })
            start.ArgumentList.Add(a);
        foreach (var (name, value) in pulse) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        using var buffer = new MemoryStream();
        // Copying runs while this thread sleeps, so the recorder's pipe is emptied all the time
        // and does not fill up and block it.
        var copy = process.StandardOutput.BaseStream.CopyToAsync(buffer);
        // The length includes the recorder's start, so the result is usually shorter: 2.5 s gives
        // at most about 441,000 bytes.
        Thread.Sleep(length);
        process.Kill();
        process.WaitForExit(5000);
        // Killing the recorder closes its output, which ends the copy; waiting for that gets the
        // last bytes into the buffer before it is read.
        copy.Wait(5000);
        return buffer.ToArray();
    }

    private static double Rms(byte[] pcm, double skipSeconds)
    {
        // Four bytes make one stereo frame. Rounding to whole frames before multiplying keeps the
        // start on a frame boundary: 0.5 s is 22050 frames, or byte 88200.
        int first = (int)(skipSeconds * 44100) * 4;
        double sum = 0;
        long n = 0;
        // Both channels are summed together, two bytes per sample; a single odd byte left by the
        // kill is ignored.
        for (int i = first; i + 1 < pcm.Length; i += 2, n++)
        {
            double v = BitConverter.ToInt16(pcm, i) / 32768.0;
            sum += v * v;
        }
        // Samples of both channels are counted, so 44100 of them are half a second of sound. The
        // check also keeps an empty recording from reaching the division.
        Assert.True(n > 44100, $"the recording holds only {n} samples after the first {skipSeconds} s");
        return Math.Sqrt(sum / n);
    }

    // A switch tap that fell into one slow frame is not seen and changes nothing, so it is repeated;
    // one that was seen saves at once.
    private void Tap(WindowDriver window, AutomationSnapshot snapshot, string path, string key, int expected, GameProcess game)
    {
        // Up to four presses, each given three seconds to show in the saved value. A press flips
        // the switch, so another is sent only while the expected value has not been saved. The
        // snapshot is reused throughout, which requires the panel to stay open and in place.
        for (int attempt = 0; attempt < 4; attempt++)
        {
            Press(window, snapshot, path);
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(3))
            {
                if (ReadSaved(key) == expected) return;
                Assert.False(game.HasExited, $"the game exited early\n{game.Output}");
                Thread.Sleep(50);
            }
        }
        Assert.Fail($"{path} did not save {key} = {expected}\n{game.Output}");
    }

    private static void Press(WindowDriver window, AutomationSnapshot snapshot, string path)
    {
        var item = snapshot.Find(path) ?? throw new InvalidOperationException($"{path} is not on screen");
        window.Click(item.Bounds.CenterX, item.Bounds.CenterY);
    }

    // The first frames of the play screen load its pictures and can outlast a click, which then
    // falls into one frame and is not seen; a press is repeated until the screen answers.
    private static AutomationSnapshot PressUntil(WindowDriver window, string automation, string path, Func<AutomationSnapshot, bool> answered, GameProcess game)
    {
        for (int attempt = 0; ; attempt++)
        {
            // Waits for either the control or the answer, since an earlier press may have worked
            // late and removed the control; in that case it is not pressed again.
            var snapshot = WaitFor(automation, s => s.Find(path) is not null || answered(s), game);
            if (answered(snapshot)) return snapshot;
            // Attempts 0 to 4 press; reaching 5 means that five presses went unanswered.
            Assert.True(attempt < 5, $"{path} did not answer five presses\n{game.Output}");
            Press(window, snapshot, path);
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(1.5))
            {
                // Accepts whatever snapshot can be read now, so the answer is tested here under
                // the shorter limit of 1.5 seconds.
                var now = WaitFor(automation, static _ => true, game);
                if (answered(now)) return now;
                Thread.Sleep(100);
            }
        }
    }

    private GameProcess Launch(string automation, out WindowDriver window, IReadOnlyDictionary<string, string>? environment = null, params string[] extra)
    {
        // A snapshot left by the previous launch would satisfy WaitFor before the new game had
        // written its own.
        File.Delete(automation);
        var game = GameProcess.Start(["--data-dir", _dataFolder, "--automation", automation, "--window-x", "0", "--window-y", "0", .. extra], environment);
        var found = WindowDriver.WaitForWindow("Brightline Tales", StartTimeout);
        if (found is null)
        {
            // The output is read before the process is disposed, so the failure can show it. On
            // success the caller owns the game and must dispose it.
            string output = game.Output;
            game.Dispose();
            Assert.Fail($"the game's window did not appear\n{output}");
        }
        window = found;
        return game;
    }

    private static AutomationSnapshot WaitFor(string file, Func<AutomationSnapshot, bool> condition, GameProcess game)
    {
        AutomationSnapshot? last = null;
        WaitUntil(() =>
        {
            if (!File.Exists(file)) return false;
            try
            {
                last = AutomationSnapshot.FromJson(File.ReadAllText(file));
                return condition(last);
            }
            catch (IOException)
            {
                return false; // replaced while being opened
            }
        }, game, () => $"the automation snapshot never showed what was expected; last: {last?.ToJson() ?? "(none)"}");
        // Not null here: WaitUntil returns only after the condition held, and that is tested on a
        // snapshot just stored.
        return last!;
    }

    private static void WaitUntil(Func<bool> condition, GameProcess game, string failure) => WaitUntil(condition, game, () => failure);

    private static void WaitUntil(Func<bool> condition, GameProcess game, Func<string> failure)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StepTimeout)
        {
            // The condition is tested before the exit check, so a game that met it and then closed
            // still counts. The failure text is built only on timeout, which lets it include the
            // last snapshot seen.
            if (condition()) return;
            Assert.False(game.HasExited, $"the game exited early\n{game.Output}");
            Thread.Sleep(50);
        }
        Assert.Fail($"{failure()}\n{game.Output}");
    }

    private int ReadSaved(string key)
    {
        // Read-only access keeps the test from changing the running game's database, and without
        // pooling the file is released when the connection is disposed.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder { DataSource = Path.Combine(_dataFolder, "prefs.db"), Mode = Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // A missing row becomes -1, which is distinct from the saved 0 and 1.
        return command.ExecuteScalar() is { } value ? Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture) : -1;
    }

    private string Fresh(string name)
    {
        string path = Path.Combine(_folder, name);
        // Deleting a missing file does nothing; removing an old one ensures that a later read
        // finds only this run's result.
        File.Delete(path);
        return path;
    }

    private static void SkipWithoutScreen()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (DISPLAY is unset); .ci/run starts Xvfb for this test");
        foreach (var tool in new[] { "xdotool", "xwd", WindowDriver.Convert })
            Skip.IfNot(ToolRunner.Exists(tool), $"{tool} is not installed; .ci/run installs xdotool, x11-apps and imagemagick");
    }

    public void Dispose()
    {
        foreach (var folder in new[] { _dataFolder, _soundFolder })
        {
            // A folder that cannot be deleted is left behind, so that cleanup does not fail a
            // test.
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
