using Spindrift.Game.SceneSetup;

namespace Spindrift.Playtest.Shots;

internal static class FrameShots
{
    public static IEnumerable<Shot> All =>
        [
            new("splash-opening", stage => ShowSplash(stage, seconds: 0.1)),
            new("splash", stage => ShowSplash(stage, seconds: 1.2)),
        ];

    private static void ShowSplash(ShotStage stage, double seconds)
    {
        stage.Run(() =>
        {
            // The splash alone: the loading scene behind it needs a server, which shots do not run.
            stage.Host.Scenes.Register(SceneCatalog.Splash, SplashScene.Build);
            stage.Host.Scenes.LoadAsync(SceneCatalog.Splash, Engine.LoadMode.Additive);
        });
        stage.Seconds(seconds);
    }
}
