using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Interface;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.SceneSetup;

/// <summary>
/// The loading scene: the persistent services made once per running game, the application object, and the login
/// with its account panel over the full-screen loading screen.
/// </summary>
internal static class LoadingScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        // Behind the splash: a server still starting holds the build, not the logo.
        while (!GameBoot.IsConnected(scene.Host))
            yield return 0;
        MakeServices(scene.Host);
        var instantiator = new PersistencesInstantiator { application = ApplicationObject };
        var root = new Node("LoadingRoot").With(new MVCScene { currentScene = Scenes.Loading });
        var parts = LoginScene.Build();
        var login = new AccountLogin { parts = parts, instantiator = instantiator };
        // The login wakes the application object before the scene root registers with it.
        scene.Add(
            new Node("PersistencesInstantiator").With(instantiator),
            new Node("AccountLogin").With(login),
            root,
            parts.Canvas
        );
        yield return 1;
    }

    private static void MakeServices(Host host)
    {
        var server = host.Slots.Get<GameLaunch>()?.Server ?? throw new InvalidOperationException("No server.");
        InterfaceShell.Start(
            host,
            new HttpTextSource(new HttpClient(), server, BuildSettings.CallbackKey, BuildSettings.TextSecret)
        );
        var overlay = LoadingOverlay.Create(host);
        overlay.ShowingError = () => host.Slots.Get<GamesparksPlugin>()?.ShowingError == true;
        var connection = host.Slots.Get<ConnectionOverlay>() ?? new ConnectionOverlay(overlay);
        host.Slots.Set(connection);
        host.Slots.Set<IConnectionOverlay>(connection);
        if (AssetsManager.instance is { } bundles)
            bundles.startLoading ??= Loading.StartLoading;
    }

    private static Node ApplicationObject() =>
        new Node("MVCApplication").With(new MVCApplication()).With(new ScenesManager());
}
