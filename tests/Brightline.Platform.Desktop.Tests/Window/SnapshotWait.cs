/*
 * Polls a snapshot file about every 50 ms until the caller's condition accepts its parsed content,
 * and fails the test if the game process exits or the timeout passes first.
 */
using System.Diagnostics;
using Brightline.Platform.Hosting;

namespace Brightline.Platform.Desktop.Tests.Window;

/// <summary>Reads the game's automation snapshot until it shows what a window test waits for.</summary>
internal static class SnapshotWait
{
    public static AutomationSnapshot For(string file, Func<AutomationSnapshot, bool> condition, GameProcess game, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        // Kept across rounds so the timeout message can show the last snapshot that parsed, even
        // though the condition turned it down.
        AutomationSnapshot? last = null;
        while (clock.Elapsed < timeout)
        {
            Assert.False(game.HasExited, $"the game exited early\n{game.Output}");
            if (File.Exists(file))
            {
                // Only an IOException leads to another round; anything else thrown by the parsing
                // or the condition ends the wait.
                try
                {
                    last = AutomationSnapshot.FromJson(File.ReadAllText(file));
                    if (condition(last)) return last;
                }
                catch (IOException)
                {
                    // Replaced while being opened; read it again.
                }
            }
            Thread.Sleep(50);
        }
        Assert.Fail($"the automation snapshot never showed what was expected; last: {last?.ToJson() ?? "(none)"}\n{game.Output}");
        return null!;
    }
}
