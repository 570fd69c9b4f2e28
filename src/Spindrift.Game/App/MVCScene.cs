using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>
/// The root of a game scene: registers with the application object when it wakes and stays hidden until
/// started, when it becomes the current scene.
/// </summary>
public class MVCScene : Component
{
    public required Scenes currentScene { get; init; }

    public MVCApplication? application { get; private set; }

    public InGameObjectReferences? inGameObjectReferences { get; init; }

    public MVCModel? model { get; init; }

    public MVCView? view { get; init; }

    public MVCController? controller { get; init; }

    public HUDManager? hudManager { get; protected set; }

    /// <summary>Shows the root, makes it current, finds the HUD manager and wakes the controller.</summary>
    public virtual void StartScene()
    {
        Node.SetActive(true);
        if (application is null)
            return;
        application.curScene = this;
        hudManager = FindHudManager();
        controller?.Node.SetActive(true);
    }

    protected override void Awake()
    {
        application = MVCApplication.instance;
        if (application is not null)
            application.loadedScenes[currentScene] = this;
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (
            application is not null
            && application.loadedScenes.TryGetValue(currentScene, out var registered)
            && registered == this
        )
            application.loadedScenes.Remove(currentScene);
    }

    private HUDManager? FindHudManager()
    {
        foreach (var loaded in Host.Scenes.Loaded)
            if (loaded.FindComponent<HUDManager>(includeInactive: true) is { } found)
                return found;
        return null;
    }
}
