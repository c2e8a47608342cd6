using Brightline.Platform;
using Brightline.Platform.Services;

namespace Brightline.Game.State;

/// <summary>The one way the game reaches the engine's preference store.</summary>
internal static class Prefs
{
    public static IPreferenceStore Store => Engine.Current.Services.Get<IPreferenceStore>();
}
