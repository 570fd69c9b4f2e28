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

    /// <summary>Makes the root current, finds the HUD manager, shows the root and wakes the controller.</summary>
    public virtual void StartScene()
    {
        // Current before shown, so receivers that wake with the scene find its controller to register with.
        if (application is not null)
        {
            application.curScene = this;
            hudManager = FindHudManager();
        }
        Node.SetActive(true);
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
