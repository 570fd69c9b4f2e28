/*
 * Feeds pointer and key input to an interaction manager and checks two separate results: the
 * events it raises and the screen moves it asks for. The rig joins the manager to a recording
 * navigation, a bare host and a finger that steps the host's frames. A swipe is announced in any
 * case, but moves screens only while gestures are enabled. The last tests cover the back button's
 * order and the blockers that keep touches from the canvases.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.App;

public sealed class InputTests
{
    private sealed class Navigation : ISwipeNavigation
    {
        public List<string> Moves { get; } = [];

        public void GoToLowerScreens(bool logScreen) => Moves.Add("lower");

        public void GoToUpperScreens() => Moves.Add("upper");

        public void LeftSwipe() => Moves.Add("left");

        public void RightSwipe() => Moves.Add("right");
    }

    private sealed class Rig : IDisposable
    {
        public BareHost Host { get; } = new();
        public Navigation Navigation { get; } = new();
        public InteractionManager Manager { get; }
        public List<string> Heard { get; } = [];
        public Finger Finger { get; }

        public Rig()
        {
            Manager = new InteractionManager { navigation = Navigation };
            Manager.OnTouchEvent += () => Heard.Add("tap");
            Manager.OnSwipeEvent += direction => Heard.Add(direction.ToString());
            Manager.OnBackButtonEvent += () => Heard.Add("back");
            Host.Run(() => Host.Scene.Add(new Node("Input").With(Manager)));
            // One frame lets the manager start before any input arrives.
            Host.Frames(1);
            Finger = new Finger(Host.Host, count => Host.Frames(count));
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The limits are a tenth of a 720 by 1280 screen and must be exceeded: 72 across is a tap and
    /// 73 a swipe, 128 along the height is a tap and 129 a swipe. The drag of 144 by 256 passes
    /// both limits by the same share and counts as vertical. A finger moving up leads to the lower
    /// screens, one moving down to the upper ones.
    /// </summary>
    [Theory]
    [InlineData(72, 0, "tap", "")]
    [InlineData(73, 0, "Right", "right")]
    [InlineData(-200, 50, "Left", "left")]
    [InlineData(0, 129, "Up", "lower")]
    [InlineData(0, -128, "tap", "")]
    [InlineData(144, 256, "Up", "lower")]
    [InlineData(10, -300, "Down", "upper")]
    public void A_drag_beyond_a_tenth_of_the_screen_is_a_swipe_and_moves_the_screens(
        float dx,
        float dy,
        string heard,
        string moved
    )
    {
        using var rig = new Rig();
        rig.Host.Run(() => rig.Manager.EnableGestures());
        var from = new Vector2(300, 600);
        rig.Finger.Swipe(from, from + new Vector2(dx, dy));

        Assert.Equal([heard], rig.Heard);
        // An empty expectation means that no move was asked for, not a move with an empty name.
        Assert.Equal(moved == "" ? [] : [moved], rig.Navigation.Moves);
    }

    // A quick flick of the mouse goes down, moves and comes up between two frames.
    [Theory]
    [InlineData(-400, "Left", "left")]
    [InlineData(200, "Right", "right")]
    [InlineData(5, "tap", "")]
    public void A_press_that_begins_and_ends_within_one_frame_still_ends_as_a_swipe_or_a_tap(
        float dx,
        string heard,
        string moved
    )
    {
        using var rig = new Rig();
        rig.Host.Run(() => rig.Manager.EnableGestures());
        var input = rig.Host.Host.Input;
        var from = new Vector2(500, 600);

        // The input is driven directly because the finger steps frames in between, and here none
        // may pass between press and release.
        input.PointerMove(from);
        input.PointerDown(from);
        // The moves grow in thirds: for 200 they lie near 67, 133 and 200 from the start.
        for (var step = 1; step <= 3; step++)
            input.PointerMove(from + new Vector2(dx * step / 3, 0));
        input.PointerUp(from + new Vector2(dx, 0));
        rig.Host.Frames(3);

        Assert.Equal([heard], rig.Heard);
        Assert.Equal(moved == "" ? [] : [moved], rig.Navigation.Moves);
    }

    [Fact]
    public void With_gestures_off_a_swipe_is_still_announced_but_the_screens_stay()
    {
        using var rig = new Rig();
        // Gestures were not enabled in this rig, and 500 across is well beyond the limit, so only
        // the event may come.
        rig.Finger.Swipe(new Vector2(100, 600), new Vector2(600, 600));
        rig.Host.Run(() =>
        {
            // The second swipe checks the same for touches switched back on without gestures.
            rig.Manager.DisableAllTouches();
            rig.Manager.EnableTouchesOnly();
        });
        rig.Finger.Swipe(new Vector2(100, 600), new Vector2(600, 600));

        Assert.Equal(["Right", "Right"], rig.Heard);
        Assert.Empty(rig.Navigation.Moves);
    }

    [Fact]
    public void Back_closes_the_newest_popup_first_even_when_closing_re_registers_the_other()
    {
        using var rig = new Rig();
        var closed = new List<string>();
        Action first = () => closed.Add("first");
        Action second = () =>
        {
            closed.Add("second");
            // A popup that closes removes its own action and re-adds the one below, as popups here do.
            rig.Manager.RemoveBackButtonPriority(first);
            rig.Manager.AddBackButtonPriority(first);
        };
        rig.Host.Run(() =>
        {
            rig.Manager.AddBackButtonPriority(first);
            rig.Manager.AddBackButtonPriority(second);
            // Adding an action that is already listed doesn't make it the newest; otherwise the
            // first Escape would close "first".
            rig.Manager.AddBackButtonPriority(first);
        });

        // The first press closes the second popup, the next one the first. With no popup action
        // left, the third raises the back event, and the fourth is swallowed by the block.
        rig.Finger.Press(Key.Escape);
        rig.Finger.Press(Key.Escape);
        rig.Finger.Press(Key.Escape);
        rig.Host.Run(() => rig.Manager.BlockBackButton = true);
        rig.Finger.Press(Key.Escape);

        Assert.Equal(["second", "first"], closed);
        Assert.Equal(["back"], rig.Heard);
    }

    [Fact]
    public void Blockers_follow_the_switches_and_canvases_stop_hit_testing_while_one_is_up()
    {
        using var rig = new Rig();
        var full = new Node("Blocker");
        var butButtons = new Node("BlockerButButtons");
        var canvas = new Engine.Ui.Canvas();
        rig.Host.Run(() =>
        {
            rig.Host.Scene.Add(full, butButtons, new Node("Hud").With(canvas).With(new GraphicRayCasterIM()));
            rig.Manager.touchBlocker = full;
            rig.Manager.touchBlockerButButtons = butButtons;
        });
        // Lets the ray caster start, so that it follows the manager's switches from here on.
        rig.Host.Frames(1);

        rig.Host.Run(() => rig.Manager.EnableGestures());
        rig.Host.Run(() => rig.Manager.DisableTouchesButButtons());
        // The last value asks whether horizontal gestures are "not disabled", so the expected
        // false means that they are off again, although they were enabled just before.
        Assert.Equal(
            (false, true, false),
            (canvas.HitTesting, butButtons.ActiveSelf, rig.Manager.m_touchState.horizontalGesturesDisabled is false)
        );

        // Saved while the blocker is up, so restoring must raise it again and stop hit testing
        // after everything was enabled in between.
        rig.Host.Run(() => rig.Manager.SavePreviousState());
        rig.Host.Run(() => rig.Manager.EnableAllTouches());
        Assert.Equal((true, false, false), (canvas.HitTesting, full.ActiveSelf, butButtons.ActiveSelf));

        rig.Host.Run(() => rig.Manager.RestorePreviousState());
        Assert.Equal((false, true), (canvas.HitTesting, butButtons.ActiveSelf));
    }
}
