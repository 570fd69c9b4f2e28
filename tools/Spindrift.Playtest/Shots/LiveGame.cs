using Spindrift.Testing;
using Spindrift.Testing.Soak;

namespace Spindrift.Playtest.Shots;

/// <summary>The whole game against its own server, for shots of the main screen as a player meets it.</summary>
internal static class LiveGame
{
    /// <summary>A new guest past the consent, on the wheel with its spin button ready.</summary>
    public static SoakGame OnTheWheel(ShotStage stage)
    {
        var world = new World();
        var folder = Directory.CreateTempSubdirectory("spindrift-shot-");
        var game = new SoakGame(world, folder.FullName, seed: 1);
        stage.Show(game.Host, new Owners(game, world, folder));
        foreach (var door in (string[])["Agree", "Guest"])
            Until(game, () => game.Finger.CanTap(door)).Finger.Tap(door);
        return Until(game, () => game.InMainScene && game.Finger.CanTap("Spin"));
    }

    /// <summary>Plays frames until the condition holds, for at most <paramref name="seconds"/> of game time.</summary>
    public static SoakGame Until(SoakGame game, Func<bool> reached, int seconds = 120)
    {
        for (var frame = 0; frame < 60 * seconds && !reached(); frame++)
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
