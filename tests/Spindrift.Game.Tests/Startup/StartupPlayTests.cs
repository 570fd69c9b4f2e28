using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

public sealed class StartupPlayTests
{
    [Fact]
    public void A_first_start_shows_the_panel_and_a_guest_reaches_the_main_screen_and_the_next_start_goes_straight_there()
    {
        using var world = new World();
        var folder = Directory.CreateTempSubdirectory("spindrift-device").FullName;
        string firstId;
        using (var first = new GameStart(world, folder))
        {
            first.Until(() => first.Finger.CanTap("Guest"), "the account panel");
            first.Finger.Tap("Guest");
            first.Until(() => first.AtMainScreen, "the main screen");
            firstId = first.PlayerId;
        }
        using var second = new GameStart(world, folder);
        second.Until(() => second.AtMainScreen || second.Finger.CanTap("Guest"), "the main screen");
        Assert.False(second.Finger.CanTap("Guest"));
        Assert.Equal(firstId, second.PlayerId);
    }
}
