using Brightline.Game.Scenes;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Desktop;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;
using Xunit.Abstractions;

namespace Brightline.Game.Tests.Reliability;

/// <summary>
/// The monkey over the real play screen and every panel it opens (consent, album, room, collection,
/// pens, rating, settings, the ads' overlays), from a new player and from one far along with coins to spend.
/// BRIGHTLINE_MONKEY_EVENTS sets the events of each run (the soak's 100,000), BRIGHTLINE_MONKEY_SEED
/// replays one seed.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class MonkeyTests(ITestOutputHelper output)
{
    /// <summary>Where a run starts: the scene and what the player has saved. A new screen's scene is one more line.</summary>
    public static TheoryData<string, int> Starts()
    {
        var data = new TheoryData<string, int>();
        foreach (int seed in Monkey.Seeds(11)) data.Add("new player", seed);
        foreach (int seed in Monkey.Seeds(23)) data.Add("day 40, 5000 coins, saved in SQLite", seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void Random_presses_drags_wheel_and_Escape_keep_every_promise(string start, int seed)
    {
        using var folder = new TempDataFolder();
        IPreferenceStore store = start.Contains("SQLite", StringComparison.Ordinal)
            ? new SqlitePreferenceStore(Path.Combine(folder.Path, SqlitePreferenceStore.FileName))
            : new MemoryPreferenceStore();
        try
        {
            if (start.StartsWith("day 40", StringComparison.Ordinal))
            {
                store.SetInt(ClearedStageLevel.KEY, 40);
                store.SetInt(TotalCoin.KEY, 5000);
                // The terms were accepted on an earlier launch; a new player meets the consent screen first.
                store.SetInt(Brightline.Game.Engagement.GDPRManager.KEY, 0);
            }
            var host = new HeadlessHost(frameSeconds: 1 / 60.0, randomSeed: seed, preferences: store);
            host.LoadScene(new GameSceneBuilder());
            host.RunFrames(2);

            var monkey = new Monkey(host, seed);
            monkey.Run(Monkey.Events(5000));
            output.WriteLine($"{start}, seed {seed}: {monkey.Figures}");
        }
        finally
        {
            (store as IDisposable)?.Dispose();
        }
    }

    private sealed class TempDataFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("brightline-monkey-").FullName;

        public void Dispose()
        {
            try { Directory.Delete(Path, recursive: true); }
            catch (IOException) { }
        }
    }
}
