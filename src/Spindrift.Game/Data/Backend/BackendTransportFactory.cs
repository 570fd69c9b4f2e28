using Spindrift.Engine;
using Spindrift.Game.App.Startup;
using Spindrift.Platform.Backend;

namespace Spindrift.Game.Data.Backend;

/// <summary>
/// Makes the backend transport of a host: by default the real client of the server the program named. A host
/// may hold another factory in its slots (a test rig that holds, delays or drops answers).
/// </summary>
public sealed class BackendTransportFactory(Func<Host, IBackendTransport> make)
{
    public IBackendTransport Make(Host host) => make(host);

    public static IBackendTransport Default(Host host)
    {
        var launch =
            host.Slots.Get<GameLaunch>()
            ?? throw new InvalidOperationException("The game was started without a server address.");
        return new BackendClient(
            new BackendClientOptions
            {
                ServerUrl = launch.Server,
                Context = host.Context,
                Time = host.Options.Time,
            }
        );
    }

    public static IBackendTransport For(Host host) =>
        host.Slots.Get<BackendTransportFactory>() is { } factory ? factory.Make(host) : Default(host);
}
