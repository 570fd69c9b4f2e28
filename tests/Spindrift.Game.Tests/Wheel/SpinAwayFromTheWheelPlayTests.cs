using Spindrift.Engine;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Wheel;

/// <summary>
/// The side menu closing over the island slides the whole scene back, the wheel's panel with it, far behind the
/// island: its spin button passes under the finger there, out of sight. A spin started so turned a wheel nobody
/// saw and left the island's swipes off until it was back.
/// </summary>
public sealed class SpinAwayFromTheWheelPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Closing_the_side_menu_on_the_island_leaves_the_hidden_spin_button_inert_and_the_swipe_back_works()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        game.Finger.Tap("Menu");
        game.Until(() => game.Finger.CanTap("MenuIsland"), "the side menu");
        game.Finger.Tap("MenuIsland");
        game.Until(() => game.Finger.CanTap("BuildButton"), "the island");
        game.Frames(60);
        var turns = game.Wire.SentCount("IncrementUserDataWithSpin") + game.Wire.SentCount("ConsumeResourcesSetStatus");

        game.Finger.Tap("Menu");
        game.Frames(40);
        game.Finger.Press(Key.Escape);
        var pressed = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            game.Frames(1);
            if (!game.Finger.CanTap("Spin"))
                continue;
            game.Finger.Tap("Spin");
            pressed++;
        }
        game.Frames(60 * 3);

        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        Assert.False(game.Run(() => game.InMain<Roulette>().isSpinning), $"{pressed} presses turned the hidden wheel");
        Assert.Equal(
            turns,
            game.Wire.SentCount("IncrementUserDataWithSpin") + game.Wire.SentCount("ConsumeResourcesSetStatus")
        );
        game.SwipeScreens(toLeft: false);
        Assert.Equal(BottomGameScreens.Roulette, game.Run(() => navigation.currentBottomGameScreen));
    }

    public void Dispose() => _folder.Dispose();
}
