/*
 * Checks how a component type is held to one live instance per engine. TwoServices loads a scene
 * with two services, and the tests then look at which object survives, what is logged and what
 * Instance returns. Running a frame before checking lets pending removals take effect. Other cases
 * cover a type with no component, a replacement after destruction, and an instance still alive in
 * an earlier engine.
 */
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Logging;

namespace Brightline.Game.Tests.State;

[Collection(StaticStateCollection.Name)]
public class SingletonComponentTests
{
    /// <summary>
    /// The expected line says that the type is already attached to another game object, so the
    /// component was discarded, and names the object that keeps it.
    /// </summary>
    private static string DuplicateLine(string survivor) =>
        $"Brightline.Game.Tests.State.TestService は既に他のゲームオブジェクトにアタッチされているため、コンポーネントを破棄しました。アタッチされているのは {survivor} です.";

    /// <summary>
    /// No frame has run on return, so callers choose when the duplicate's removal completes. The
    /// null-forgiving returns rely on LoadScene running the builder before it returns.
    /// </summary>
    private static (HeadlessHost Host, TestService First, TestService Second) TwoServices()
    {
        var host = new HeadlessHost();
        TestService? first = null, second = null;
        host.LoadScene(new DelegateSceneBuilder("S", (_, _) =>
        {
            first = new GameObject("first").AddComponent<TestService>();
            second = new GameObject("second").AddComponent<TestService>();
        }));
        return (host, first!, second!);
    }

    [Fact]
    public void A_duplicate_removes_its_own_object_with_one_line_naming_the_survivor()
    {
        var (host, first, second) = TwoServices();
        host.RunFrame();

        Assert.Same(first, TestService.Instance);
        Assert.True(first.GameObject.IsAlive());
        Assert.False(second.GameObject.IsAlive());
        Assert.Equal([DuplicateLine("first")], host.Log.Messages);
        // The creation step of the services runs on the survivor only.
        Assert.Equal((1, 0), (first.Awakened, second.Awakened));
    }

    [Fact]
    public void Instance_of_a_type_with_no_component_warns_with_its_full_name()
    {
        var host = new HeadlessHost();
        host.LoadScene(new DelegateSceneBuilder("S", (_, _) => new GameObject("empty")));

        Assert.Null(NotificationManager.Instance);
        Assert.Equal([(LogLevel.Warning, "Brightline.Game.Tests.State.NotificationManageris nothing")], host.Log.Entries);
    }

    [Fact]
    public void A_destroyed_instance_counts_as_none_and_the_next_one_is_found()
    {
        var (host, first, _) = TwoServices();
        host.RunFrame();
        first.GameObject.Destroy();
        host.RunFrame();
        // Drops the line logged for the duplicate, so the final check for an empty log concerns
        // the third service alone.
        host.Log.Clear();

        var third = new GameObject("third").AddComponent<TestService>();

        Assert.Same(third, TestService.Instance);
        Assert.True(third.GameObject.IsAlive());
        // No frame runs after AddComponent, so the creation step must already have happened by
        // now.
        Assert.Equal(1, third.Awakened);
        Assert.Empty(host.Log.Messages);
    }

    [Fact]
    public void An_instance_left_alive_in_another_engine_is_not_this_engines_instance()
    {
        // The earlier host is never shut down and its service stays alive, yet the new service
        // must not be treated as a duplicate of it.
        var (_, earlier, _) = TwoServices();
        Assert.Same(earlier, TestService.Instance);

        var host = new HeadlessHost();
        TestService? here = null;
        host.LoadScene(new DelegateSceneBuilder("S", (_, _) => here = new GameObject("here").AddComponent<TestService>()));
        host.RunFrame();

        Assert.True(here!.GameObject.IsAlive());
        Assert.Same(here, TestService.Instance);
        Assert.Empty(host.Log.Messages);
    }
}
