using Spindrift.Game.Data.Config;
using Spindrift.Game.Interface.Overlay;

namespace Spindrift.Game.App.Startup;

/// <summary>
/// After a login: the remote configuration, the server's configuration document and the main scene, while the
/// loading bar runs from 5 % to 85 %; then the main scene's own start carries it on.
/// </summary>
public static class Loading
{
    private const int Started = 5;
    private const int ConfigurationIn = 55;
    private const int SceneLoadFrom = 60;
    private const int SceneShareFrom = 65;
    private const int SceneShareSpan = 20;

    public static void StartLoading()
    {
        var application = MVCApplication.instance ?? throw new InvalidOperationException("No application object.");
        LoadingOverlay.Running.SetLoadingPercentage(Started);
        RemoteConfigPlugin.Instance.LoadRemoteConfig(() =>
            // No error callback: a failure takes the request sender's path, which restarts at the loading scene.
            MetaDB.GetJson(json => Loaded(application, json), null)
        );
    }

    private static void Loaded(MVCApplication application, string json)
    {
        application.serverJsonManager = new JSONManager(json);
        // While bundles download, the asset manager moves the bar itself.
        if (AssetsManager.instance is { } assets)
            assets.GetVersion(() =>
            {
                application.Host.Preferences.SetString(AssetsManager.ProjectVersionKey, assets.versionRef);
                application.Host.Preferences.Save();
                LoadMainScene(application);
            });
        else
            LoadMainScene(application);
    }

    private static void LoadMainScene(MVCApplication application)
    {
        var overlay = LoadingOverlay.instance;
        overlay?.SetLoadingPercentage(ConfigurationIn);
        overlay?.SetLoadingPercentage(SceneLoadFrom);
        var scenes = application.scenesManager ?? throw new InvalidOperationException("No scenes manager.");
        scenes.LoadScene(
            Scenes.MainScene,
            removePrevious: true,
            () =>
            {
                if (application.loadedScenes.TryGetValue(Scenes.MainScene, out var main))
                    main.StartScene();
            },
            progress => overlay?.SetLoadingPercentage(SceneShareFrom + (int)(SceneShareSpan * progress))
        );
    }
}
