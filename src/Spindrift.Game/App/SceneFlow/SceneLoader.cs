namespace Spindrift.Game.App;

/// <summary>A button that asks for a scene after a delay; the delayed step is left empty on purpose.</summary>
public sealed class SceneLoader : MVCElement
{
    public Scenes sceneToLoad { get; init; }

    public float loadDelay { get; init; }

    public bool hasPressed { get; private set; }

    private Engine.Ui.Button? _button;

    protected override void Awake()
    {
        _button = Node.GetComponent<Engine.Ui.Button>();
        if (_button is null)
        {
            Host.Log.Warn("scenes", "SceneLoader script failure!\nButton not found in component: " + Node.Name);
            return;
        }
        _button.Clicked += SceneLoadCommand;
    }

    public void SceneLoadCommand()
    {
        Invoke(DelayedLoad, loadDelay);
        hasPressed = true;
    }

    private static void DelayedLoad() { }
}
