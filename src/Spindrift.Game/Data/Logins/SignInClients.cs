/*
 * Creates the sign-in client on first use and keeps it in the host's slots, so the network plugins
 * share one HttpClient.
 */
using Spindrift.Engine;
using Spindrift.Game.App.Startup;
using Spindrift.Platform.SignIn;

namespace Spindrift.Game.Data.Logins;

/// <summary>The host's one client of the sign-in service, on the server the program named.</summary>
public sealed class SignInClients(SignInClient client)
{
    public SignInClient Client { get; } = client;

    public static SignInClient For(Host host) =>
        host
            .Slots.GetOrAdd(() =>
            {
                // GameLaunch must be in the slots before the first call, because the base address
                // is read only here.
                var launch =
                    host.Slots.Get<GameLaunch>()
                    ?? throw new InvalidOperationException("The game was started without a server address.");
                return new SignInClients(new SignInClient(new HttpClient { BaseAddress = launch.Server }));
            })
            .Client;
}
