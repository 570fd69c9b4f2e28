using Spindrift.Testing;
using Spindrift.Testing.Soak;

namespace Spindrift.Playtest.Shots;

/// <summary>The side menu over the whole main screen: sliding in with the wheel pushed aside, then open and dimming the rest.</summary>
internal static class MenuShots
{
    public static IEnumerable<Shot> All =>
        [new("menu-sliding", s => Opened(s, seconds: 0.25)), new("menu-open", s => Opened(s, seconds: 1))];

    private static void Opened(ShotStage stage, double seconds)
    {
        var world = new World();
        var folder = Directory.CreateTempSubdirectory("spindrift-shot-");
        var game = new SoakGame(world, folder.FullName, seed: 1);
        stage.Show(game.Host, new Owners(game, world, folder));
        foreach (var door in (string[])["Agree", "Guest"])
            Until(game, () => game.Finger.CanTap(door)).Finger.Tap(door);
        Until(game, () => game.InMainScene && game.Finger.CanTap("Spin") && game.Finger.CanTap("Menu"));
        game.Seconds(2);
        game.Finger.Tap("Menu");
        game.Seconds(seconds);
    }

    private static SoakGame Until(SoakGame game, Func<bool> reached)
    {
        for (var frame = 0; frame < 60 * 120 && !reached(); frame++)
            game.Frames(1);
        return game;
    }

    private sealed class Owners(SoakGame game, World world, DirectoryInfo folder) : IDisposable
    {
        public void Dispose()
        {
            game.Dispose();
            world.Dispose();
            folder.Delete(recursive: true);
        }
    }
}
