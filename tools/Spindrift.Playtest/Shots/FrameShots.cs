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
            SceneCatalog.Register(stage.Host.Scenes);
            stage.Host.Scenes.LoadAsync(SceneCatalog.Splash, Engine.LoadMode.Additive);
        });
        stage.Seconds(seconds);
    }
}
