using Brightline.Game.State;

namespace Brightline.Game.Tests.State;

/// <summary>A service for the duplicate tests; counts the creation steps that reach it.</summary>
public sealed class TestService : SingletonComponent<TestService>
{
    public int Awakened { get; private set; }

    protected override void OnAwake() => Awakened++;
}
