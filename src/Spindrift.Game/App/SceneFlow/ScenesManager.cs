using Spindrift.Engine;
using Spindrift.Game.Interface.Overlay;

namespace Spindrift.Game.App;

/// <summary>
/// Loads and unloads the game's scenes by their <see cref="Scenes"/> value, reports progress and owns the loading
/// overlay. It lives beside the application object and survives scene loads with it.
/// </summary>
public sealed class ScenesManager : MVCElement
{
    private const float OverlayDismissDelay = 0.5f;

    public Scenes currentScene { get; private set; }

    public Scenes nextScene { get; private set; }

    public Scenes prevScene { get; private set; }

    /// <summary>The running game's loading overlay, read at each use.</summary>
    public static LoadingOverlay? loadingOverlay => LoadingOverlay.instance;

    public void LoadScene(
        Scenes next,
        bool removePrevious,
        Action? sceneLoaded = null,
        Action<float>? percentageCB = null
    )
    {
        prevScene = currentScene;
        nextScene = next;
        var loading = LoadRoutine(next, sceneLoaded, percentageCB);
        StartRoutine(removePrevious ? LoadAndRemove(loading) : loading);
    }

    public void UnloadScene(Scenes scene)
    {
        if (Host.Scenes.Find(scene.ToString()) is { } loaded)
            Host.Scenes.Unload(loaded);
    }

    public void RemoveLoading() => Invoke(() => loadingOverlay?.DismissFullScreenLoading(), OverlayDismissDelay);

    public void SetCurrentScene(string sceneName)
    {
        if (Enum.TryParse<Scenes>(sceneName, out var parsed) && Enum.IsDefined(parsed))
            currentScene = parsed;
    }

    public static Scenes GetCurrentSceneEnum(string sceneName) =>
        Enum.TryParse<Scenes>(sceneName, out var parsed) ? parsed : default;

    protected override void OnEnable() => Host.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => Host.Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene) => SetCurrentScene(scene.Name);

    private IEnumerable<Wait> LoadRoutine(Scenes next, Action? sceneLoaded, Action<float>? percentageCB)
    {
        var load = Host.Scenes.LoadAsync(next.ToString(), LoadMode.Additive);
        while (!load.IsDone)
        {
            percentageCB?.Invoke(load.Progress);
            yield return Wait.Frame;
        }
        sceneLoaded?.Invoke();
    }

    private IEnumerable<Wait> LoadAndRemove(IEnumerable<Wait> loading)
    {
        yield return Wait.For(StartRoutine(loading));
        var loaded = Host.Scenes.Loaded;
        // The scene just loaded is last; kept nodes live in the persistent scene, which is not in the list.
        foreach (var other in loaded.Take(loaded.Count - 1).ToArray())
            Host.Scenes.Unload(other);
    }
}
