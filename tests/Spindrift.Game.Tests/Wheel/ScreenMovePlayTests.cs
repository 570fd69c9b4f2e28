/*
 * Swipes a guest's game to the building screen and back and reads the X of the sky's panned node
 * after each move. Sixty frames follow each swipe, giving the pan time to play out before it is
 * read.
 */
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Screen;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Wheel;

/// <summary>The moves between the wheel and the building screen, played with swipes in the whole game.</summary>
public sealed class ScreenMovePlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Back_from_the_building_screen_the_sky_pans_home()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var sky = game.Run(() => game.InMain<SkyMotion>());

        game.SwipeScreens(toLeft: true);
        game.Frames(60);
        // Read while still away, because the swipe back moves this same node home before the
        // assertions run.
        var panned = game.Run(() => sky.panned.Position.X);
        game.SwipeScreens(toLeft: false);
        game.Frames(60);

        Assert.True(panned < -100, $"the sky panned to {panned} on the building screen");
        Assert.Equal(
            BottomGameScreens.Roulette,
            game.Run(() => game.InMain<ScreenNavigationHandler>().currentBottomGameScreen)
        );
        Assert.Equal(0, game.Run(() => sky.panned.Position.X), 1);
    }

    public void Dispose() => _folder.Dispose();
}
