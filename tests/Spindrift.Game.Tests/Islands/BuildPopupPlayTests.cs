/*
 * Checks in a full guest game that the open build popup keeps input from the screens behind it: a
 * swipe must not change the screen and one back press must close just the popup.
 */
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Islands;

/// <summary>The build popup in the whole game, where swipes and the back key also reach the screens behind it.</summary>
public sealed class BuildPopupPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void The_screens_hold_still_under_the_build_popup_and_the_back_key_closes_the_popup_alone()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        game.SwipeScreens(toLeft: true);
        game.Finger.Tap("BuildButton");
        game.Frames(60);
        Assert.Equal("BuildingPopup", game.Run(FlowManager.CurrentOpenedScreen));

        // Without the popup this swipe would lead back to the wheel.
        game.SwipeScreens(toLeft: false);
        Assert.True(game.Finger.CanTap("CloseBuild"), "a swipe moved the screens away under the popup");

        game.Finger.Press(Key.Escape);
        game.Frames(60);
        Assert.False(game.Finger.CanTap("CloseBuild"), "the back key left the popup open");
        Assert.True(game.Finger.CanTap("BuildButton"), "the same back press also left the building screen");
        // Had the key press reached both layers, the flow would have left the building screen too.
        Assert.Equal("Building", game.Run(FlowManager.CurrentOpenedScreen));

        // The block on swipes must end with the popup.
        game.SwipeScreens(toLeft: false);
        Assert.True(game.Finger.CanTap("Spin"), "swipes stayed off after the popup closed");
    }

    public void Dispose() => _folder.Dispose();
}
