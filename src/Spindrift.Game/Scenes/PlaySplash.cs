using Spindrift.Engine;
using Spindrift.Game.App;

namespace Spindrift.Game.SceneSetup;

/// <summary>
/// Loads the loading scene behind the logo with its activation held back, lets the logo play out, then shows the
/// loading scene and unloads the splash.
/// </summary>
internal sealed class PlaySplash : Component
{
    /// <summary>The logo's pop and turn, in seconds.</summary>
    public const float LogoSeconds = 1.9f;

    private const float ReadyProgress = 0.9f;

    protected override void Start() => StartRoutine(HandOver());

    private IEnumerable<Wait> HandOver()
    {
        var loadingName = Scenes.Loading.ToString();
        if (!Host.Scenes.IsRegistered(loadingName))
        {
            Host.Log.Warn("splash", "No loading scene is registered; the splash stays.");
            yield break;
        }
        var loading = Host.Scenes.LoadAsync(loadingName, LoadMode.Additive);
        loading.AllowActivation = false;
        yield return Wait.Seconds(LogoSeconds);
        while (loading.Progress < ReadyProgress)
            yield return Wait.Frame;
        loading.AllowActivation = true;
        yield return Wait.Until(() => loading.IsDone);
        if (Node.Scene is { } splash)
            Host.Scenes.Unload(splash);
    }
}
