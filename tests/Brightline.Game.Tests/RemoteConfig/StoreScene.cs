using Brightline.Game.RemoteConfig;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.RemoteConfig;

/// <summary>
/// A headless game with the remote configuration store on its survivor object and the given
/// service, if any. Disposing destroys the store, which gives the seams back their defaults.
/// </summary>
internal sealed class StoreScene : IDisposable
{
    private StoreScene(HeadlessHost host, RemoteConfigDataStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }
    public RemoteConfigDataStore Store { get; }
    public int Fetched { get; private set; }

    public static StoreScene Create(Func<HeadlessHost, IRemoteConfig?> service, RemoteConfigAddresses? addresses = null)
    {
        var host = new HeadlessHost(frameSeconds: 0.02);
        if (service(host) is { } remote) host.Engine.Services.Register(remote);
        if (addresses is not null) host.Engine.Services.Register(addresses);
        RemoteConfigDataStore? store = null;
        host.LoadScene(new DelegateSceneBuilder("GameScene", (_, engine) => store = RemoteConfigDataStore.EnsureCreated(engine)));
        var scene = new StoreScene(host, store!);
        scene.Store.OnFetched += () => scene.Fetched++;
        return scene;
    }

    public void Dispose()
    {
        if (Store.IsAlive())
        {
            Store.GameObject.Destroy();
            Host.RunFrame();
        }
    }
}
