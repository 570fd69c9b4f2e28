/*
 * Checks how the wheel scene moves between the wheel, construction, the upper half and the side
 * menu, and when those moves are refused. Most tests call the navigation object directly and
 * replace its callbacks with counters or lists; one drives the same moves through swipes and the
 * Escape key. Moves are animated, so tests advance the stage by a second or more before reading
 * where they arrived, while refusals are read at once. The game status is set by hand to put the
 * player in a tutorial or a raid.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App.Navigation;
using Spindrift.Testing.Wheel;

namespace Spindrift.Game.Tests.Wheel;

public sealed class NavigationTests
{
    [Fact]
    public void The_back_key_sends_the_wheel_to_the_background_and_brings_construction_back_to_the_wheel()
    {
        using var wheel = new WheelStage();
        var navigation = wheel.Parts.navigation;
        var backgrounded = 0;
        // Replaced by a counter, so the test can tell a back key that leaves the game from one
        // that changes screens.
        navigation.sendToBackground = () => backgrounded++;

        wheel.Run(navigation.BackButton);
        wheel.Run(navigation.LeftSwipe);
        wheel.Seconds(1.2);
        var wheelShownOnConstruction = wheel.Finger.Find("Wheel") is not null;
        wheel.Run(navigation.BackButton);
        wheel.Seconds(1.2);

        // Back was pressed twice, but only the press on the wheel may count; the one on
        // construction has to be spent on the way back.
        Assert.Equal(1, backgrounded);
        Assert.False(wheelShownOnConstruction);
        Assert.Equal(BottomGameScreens.Roulette, navigation.currentBottomGameScreen);
        Assert.True(wheel.Finger.CanTap("Spin"));
    }

    [Theory]
    [InlineData(16000)]
    [InlineData(21000)]
    public void Side_swipes_do_nothing_in_the_build_tutorial_or_during_a_raid(int status)
    {
        using var wheel = new WheelStage();
        var navigation = wheel.Parts.navigation;
        wheel.Application.gameStatus = status;

        // In free play the left swipe leads to construction and the right swipe opens the main
        // menu, so the two checks below cover one swipe each.
        wheel.Run(navigation.LeftSwipe);
        wheel.Run(navigation.RightSwipe);

        Assert.Equal(BottomGameScreens.Roulette, navigation.currentBottomGameScreen);
        Assert.False(navigation.isMainActive);
    }

    [Fact]
    public void Construction_cannot_be_reached_while_the_wheel_turns()
    {
        using var wheel = new WheelStage();
        wheel.NextSpinsLandOn("Gold1");
        // No time passes after the tap, so the wheel is still turning when construction is asked
        // for.
        wheel.Finger.Tap("Spin");

        wheel.Run(wheel.Parts.navigation.GoToConstructHUD);

        Assert.Equal(BottomGameScreens.Roulette, wheel.Parts.navigation.currentBottomGameScreen);
    }

    [Fact]
    public void The_upper_half_is_closed_in_the_tutorial_and_without_its_screen_and_the_back_key_returns_from_it()
    {
        using var wheel = new WheelStage();
        var navigation = wheel.Parts.navigation;
        // Three requests follow: without an upper screen, with one but in the tutorial, and with
        // one in free play. Only the last may succeed, and the section is noted after each because
        // the next request could change it.
        wheel.Run(navigation.GoToUpperScreens);
        var withoutScreen = navigation.currentGameplayScreenSection;
        var screen = new UpperScreen(new Node("WorkersAndMap"));
        wheel.Features.Add<IUpperScreen>(screen);
        wheel.Application.gameStatus = 15000;
        wheel.Run(navigation.GoToUpperScreens);
        var inTutorial = navigation.currentGameplayScreenSection;
        wheel.Application.gameStatus = 20000;

        wheel.Run(navigation.GoToUpperScreens);
        wheel.Seconds(2);
        var upper = navigation.currentGameplayScreenSection;
        wheel.Run(navigation.BackButton);
        // Read before any time passes: the back key is blocked while the return is under way and
        // has to be free again once it is over.
        var blocked = navigation.BackKeyBlocked;
        wheel.Seconds(1.1);

        Assert.Equal(GameplayScreenSection.Lower, withoutScreen);
        Assert.Equal(GameplayScreenSection.Lower, inTutorial);
        Assert.Equal(GameplayScreenSection.Upper, upper);
        // One opening in all shows that the request refused in the tutorial did not start the
        // screen behind the scenes.
        Assert.Equal(1, screen.Opened);
        Assert.False(screen.Node.ActiveSelf);
        Assert.Equal(GameplayScreenSection.Lower, navigation.currentGameplayScreenSection);
        Assert.True(blocked);
        Assert.False(navigation.BackKeyBlocked);
        Assert.True(navigation.TouchesEnabled);
    }

    [Fact]
    public void The_menu_overlay_ignores_a_tap_in_its_first_second_then_closes_the_menu()
    {
        using var wheel = new WheelStage();
        var navigation = wheel.Parts.navigation;
        var limited = new List<bool>();
        // Collects the values passed to the callback: true when the menu opens, false when it
        // closes. Their order shows that the ignored tap did not release the gestures early.
        navigation.horizontalGesturesOnly = limited.Add;

        wheel.Run(navigation.RightSwipe);
        // Six frames are far less than the second during which the overlay ignores taps; the 1.1 s
        // wait further down passes that limit.
        wheel.Frames(6);
        wheel.Run(() => navigation.mainOverlay.Click());
        var stillOpen = navigation.isMainActive;
        wheel.Seconds(1.1);
        wheel.Finger.Tap("MainOverlay");
        wheel.Seconds(0.6);

        Assert.True(stillOpen);
        Assert.False(navigation.isMainActive);
        Assert.Equal([true, false], limited);
        Assert.Equal(0, wheel.Parts.navigation.pnlMain.Position.X, 1);
    }

    [Fact]
    public void Closing_a_menu_during_a_raid_keeps_gestures_horizontal()
    {
        using var wheel = new WheelStage();
        var navigation = wheel.Parts.navigation;
        var limited = new List<bool>();
        navigation.horizontalGesturesOnly = limited.Add;

        wheel.Run(() => navigation.MoveMainMenu(1, instant: true));
        wheel.Application.gameStatus = 21000;
        wheel.Run(() => navigation.ResetLateralMenus(instant: true));

        // The menu was opened before the raid began, hence the true. Closing it would normally
        // send false, but during the raid nothing more may be sent, so the list stays at one
        // entry.
        Assert.Equal([true], limited);
        Assert.False(navigation.isMainActive);
    }

    [Fact]
    public void Swipes_and_the_back_key_reach_screens_and_side_menu_through_the_scenes_input_and_back_on_the_wheel_steps_aside()
    {
        using var wheel = new WheelStage(withInput: true);
        var backgrounded = 0;
        wheel.Host.BackgroundRequested += () => backgrounded++;

        // The finger moves from x 600 to 200, a left swipe to construction; the later one runs the
        // other way and opens the menu. Each Escape then undoes one step, until the third finds
        // nothing to close on the wheel and asks for the background.
        wheel.Finger.Swipe(new Vector2(600, 640), new Vector2(200, 640));
        wheel.Seconds(1.2);
        var swiped = wheel.Parts.navigation.currentBottomGameScreen;
        wheel.Finger.Press(Key.Escape);
        wheel.Seconds(1.2);
        var back = wheel.Parts.navigation.currentBottomGameScreen;
        wheel.Finger.Swipe(new Vector2(200, 640), new Vector2(600, 640));
        wheel.Seconds(1.2);
        var menu = wheel.Parts.navigation.isMainActive;
        wheel.Finger.Press(Key.Escape);
        wheel.Seconds(1.2);
        var menuClosed = !wheel.Parts.navigation.isMainActive;
        wheel.Finger.Press(Key.Escape);

        Assert.Equal((BottomGameScreens.Construction, BottomGameScreens.Roulette), (swiped, back));
        Assert.Equal((true, true), (menu, menuClosed));
        Assert.Equal(1, backgrounded);
        Assert.True(wheel.Finger.CanTap("Spin"));
    }

    /// <summary>An upper half that stands as soon as it opens.</summary>
    private sealed class UpperScreen(Node node) : IUpperScreen
    {
        public Node Node { get; } = node;

        public int Opened { get; private set; }

        /// <summary>
        /// The callback runs inside the call, so the navigation does not have to wait for the
        /// screen, and the count lets a test see how often it was opened.
        /// </summary>
        public void StartIdleScreen(Action? startCB, bool resetStartingScreen)
        {
            Opened++;
            startCB?.Invoke();
        }

        public void MoveNext() { }

        public void MovePrevious() { }
    }
}
