using Spindrift.Engine;

namespace Spindrift.Game.SceneSetup;

// The folder is Scenes; the namespace is not, because `Scenes` is the enumeration of the game's scenes.

/// <summary>The game's scenes by name, and the builders that put each together.</summary>
public static class SceneCatalog
{
    public const string Splash = "Splash";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Splash, SplashScene.Build);
        scenes.Register(nameof(App.Scenes.Loading), LoadingScene.Build);
        scenes.Register(nameof(App.Scenes.MainScene), MainScene.Build);
    }
}
