/*
 * Plays the splash scene from the catalogue and looks at the loaded scenes twice: while the splash
 * is still up, and after it has given way to the loading scene.
 */
using Spindrift.Engine;
using Spindrift.Game.SceneSetup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.App;

public sealed class SplashTests
{
    [Fact]
    public void The_splash_shows_the_loading_scene_once_the_logo_played_and_then_leaves()
    {
        using var host = new BareHost();
        host.Run(() =>
        {
            SceneCatalog.Register(host.Host.Scenes);
            // A bare loading scene with one root and a single step, so the test depends on the
            // splash's timing alone.
            host.Host.Scenes.Register(
                "Loading",
                scene =>
                {
                    scene.Add(new Node("LoadingRoot"));
                    return [1f];
                }
            );
            host.Host.Scenes.LoadAsync(SceneCatalog.Splash, LoadMode.Additive);
        });

        host.Frames(60);
        Assert.Equal(["Test", "Splash"], host.Host.Scenes.Loaded.Select(s => s.Name));
        // By now 150 frames have run in all.
        host.Frames(90);
        Assert.Empty(host.Host.Log.Errors.Select(e => e.Message));
        Assert.Equal(["Test", "Loading"], host.Host.Scenes.Loaded.Select(s => s.Name));
    }
}
