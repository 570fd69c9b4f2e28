using Spindrift.Engine;

namespace Spindrift.Game.App.Startup;

/// <summary>
/// The game's entry: registers its scenes on a host and opens the first. The splash needs no server, so a program
/// whose server is still starting opens the game first and connects it once the address is known; the loading
/// scene waits for that.
/// </summary>
public static class GameBoot
{
    public static void Start(Host host, GameLaunch launch)
    {
        Connect(host, launch);
        Open(host);
    }

    /// <summary>Registers the scenes and shows the splash; the loading scene is built once <see cref="Connect"/> ran.</summary>
    public static void Open(Host host) =>
        host.Enter(() =>
        {
            SceneSetup.SceneCatalog.Register(host.Scenes);
            host.Scenes.LoadAsync(SceneSetup.SceneCatalog.Splash);
        });

    /// <summary>Hands the game its server and puts up the services that live for the whole run.</summary>
    public static void Connect(Host host, GameLaunch launch) =>
        host.Enter(() =>
        {
            host.Slots.Set(launch);
            Services.ServicesSetup.Start(host, launch);
        });

    /// <summary>Whether <see cref="Connect"/> has run on this host.</summary>
    public static bool IsConnected(Host host) => host.Slots.Get<GameLaunch>() is not null;
}
