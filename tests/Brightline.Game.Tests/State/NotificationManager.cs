using Brightline.Game.State;

namespace Brightline.Game.Tests.State;

/// <summary>A service type that no scene in the tests carries.</summary>
public sealed class NotificationManager : SingletonComponent<NotificationManager>
{
}
