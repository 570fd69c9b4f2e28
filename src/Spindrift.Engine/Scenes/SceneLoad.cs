namespace Spindrift.Engine;

/// <summary>
/// A scene being loaded. Progress runs to 0.9 while the scene is built; it is shown, and reaches 1, only once
/// <see cref="AllowActivation"/> is true.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public event Action<SceneLoad>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Progress = 1;
        Completed?.Invoke(this);
    }
}
