/*
 * Registers one shared set of scene builders with an engine and looks them up by name.
 */
using Brightline.Platform;

namespace Brightline.Game.Scenes;

/// <summary>Every scene of the game, by name; the host starts on <see cref="StartSceneName"/>.</summary>
public static class GameScenes
{
    public const string StartSceneName = Shell.LoadingSceneBuilder.SceneName;

    /// <summary>
    /// Without GameSceneBuilder here, LoadSceneScript finds its scene unregistered and stops at the
    /// loading screen.
    /// </summary>
    private static readonly SceneBuilder[] s_builders = [new DemoSceneBuilder(), new Shell.LoadingSceneBuilder(), new GameSceneBuilder()];

    public static IReadOnlyList<SceneBuilder> All => s_builders;

    public static void Register(Engine engine)
    {
        foreach (var builder in s_builders) engine.Scenes.Register(builder);
    }

    /// <summary>
    /// Matches case exactly; an unknown name gives null.
    /// </summary>
    public static SceneBuilder? Find(string name)
    {
        foreach (var builder in s_builders)
            if (builder.Name == name) return builder;
        return null;
    }
}
