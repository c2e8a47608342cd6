using Brightline.Game.Scenes;
using Brightline.Platform;
using Brightline.Platform.Desktop.Window;
using Brightline.Platform.Logging;

namespace Brightline.App;

/// <summary>The composition root: settings, the outside services, the game's scenes, the window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var settings = AppSettings.Load(args, AppContext.BaseDirectory);
        var engine = new Engine(randomSeed: Random.Shared.Next());
        engine.Log.AddSink(new ConsoleLogSink());
        foreach (var problem in settings.Problems) engine.Log.Warning(problem);

        GameScenes.Register(engine);
        if (!engine.Scenes.IsRegistered(settings.StartScene))
        {
            engine.Log.Error($"There is no scene named '{settings.StartScene}'; starting '{GameScenes.StartSceneName}'");
        }
        var start = GameScenes.Find(settings.StartScene) ?? GameScenes.Find(GameScenes.StartSceneName)!;

        var host = new DesktopHost(engine, settings.WindowOptions());
        return host.Run(start);
    }
}
