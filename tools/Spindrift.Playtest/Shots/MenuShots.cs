namespace Spindrift.Playtest.Shots;

/// <summary>The side menu over the whole main screen: sliding in with the wheel pushed aside, then open and dimming the rest.</summary>
internal static class MenuShots
{
    public static IEnumerable<Shot> All =>
        [new("menu-sliding", s => Opened(s, seconds: 0.25)), new("menu-open", s => Opened(s, seconds: 1))];

    private static void Opened(ShotStage stage, double seconds)
    {
        var game = LiveGame.OnTheWheel(stage);
        LiveGame.Until(game, () => game.Finger.CanTap("Menu"));
        game.Seconds(2);
        game.Finger.Tap("Menu");
        game.Seconds(seconds);
    }
}
