using Spindrift.Engine;

namespace Spindrift.Game.App.Startup;

/// <summary>The game's entry: registers its scenes on a host and opens the first.</summary>
public static class GameBoot
{
    public static void Start(Host host, GameLaunch launch)
    {
        host.Slots.Set(launch);
        host.Enter(() =>
        {
            Services.ServicesSetup.Start(host, launch);
            SceneSetup.SceneCatalog.Register(host.Scenes);
            host.Scenes.LoadAsync(SceneSetup.SceneCatalog.Splash);
        });
    }
}
