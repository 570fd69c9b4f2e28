/*
 * Swipes a live game from the wheel to the island, or there and back, and stops a given time after
 * the last swipe. The shots share Moved and differ only in direction and in that time: 0.4 seconds
 * for halfway, 1.5 for the end.
 */
using System.Numerics;

namespace Spindrift.Playtest.Shots;

/// <summary>The moves between the wheel and the island in the whole game, caught halfway and at their end.</summary>
internal static class MoveShots
{
    private static readonly Vector2 Left = new(160, 640);
    private static readonly Vector2 Right = new(560, 640);

    public static IEnumerable<Shot> All =>
        [
            new("move-to-island-halfway", s => Moved(s, toIsland: true, seconds: 0.4)),
            new("move-to-island", s => Moved(s, toIsland: true, seconds: 1.5)),
            new("move-to-wheel-halfway", s => Moved(s, toIsland: false, seconds: 0.4)),
            new("move-to-wheel", s => Moved(s, toIsland: false, seconds: 1.5)),
        ];

    private static void Moved(ShotStage stage, bool toIsland, double seconds)
    {
        var game = LiveGame.OnTheWheel(stage);
        game.Seconds(2);
        game.Finger.Swipe(Right, Left);
        if (!toIsland)
        {
            // The swipe back must start from a finished move, so it waits for the island's button
            // and one second more.
            LiveGame.Until(game, () => game.Finger.CanTap("BuildButton"));
            game.Seconds(1);
            game.Finger.Swipe(Left, Right);
        }
        game.Seconds(seconds);
    }
}
