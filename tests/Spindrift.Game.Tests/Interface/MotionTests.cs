/*
 * Checks the sliding of panels on and off the screen and the geometry of a fan of items. Panel
 * gives the slide tests a stage with a panel resting at y -300 and a 0.4 s animator, and the test
 * that takes the stage disposes it. The fan test needs no stage, since Place works out angle and
 * scale from numbers alone.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Motion;

namespace Spindrift.Game.Tests.Interface;

public sealed class MotionTests
{
    private static (InterfaceStage, Node, UIMovementAnimator) Panel()
    {
        var stage = new InterfaceStage();
        var (node, slide) = stage.Run(() =>
        {
            var panel = new Node("Panel") { SizeDelta = new Vector2(400, 200), Position = new Vector3(0, -300, 0) };
            stage.Canvas.Add(panel);
            var made = panel.AddComponent(
                new UIMovementAnimator { direction = Direction.Down, animationDuration = 0.4f }
            );
            return (panel, made);
        });
        stage.Frames(1);
        return (stage, node, slide);
    }

    [Fact]
    public void A_panel_slides_in_to_where_it_rests_and_out_to_inactive_at_its_rest()
    {
        var (stage, panel, slide) = Panel();
        using var _ = stage;
        var entered = 0;

        stage.Run(() => slide.StartUIMovement(UIAnimationType.EnterScreen, () => entered++));
        // The panel jumps to its starting point within the call, before a frame is stepped, so it
        // is not seen at rest first.
        Assert.True(panel.Position.Y < -900);
        stage.Seconds(0.5);
        // A finished move turns animationType round, which is why the StartUIMovement call without
        // arguments below slides the panel out.
        Assert.Equal((1, -300f, UIAnimationType.ExitScreen), (entered, panel.Position.Y, slide.animationType));

        stage.Run(() => slide.StartUIMovement());
        stage.Seconds(0.5);

        Assert.False(panel.ActiveSelf);
        // The panel ends inactive but back at its resting place, so the next entry still knows
        // where to stop.
        Assert.Equal(-300f, panel.Position.Y);
        Assert.Equal(UIAnimationType.EnterScreen, slide.animationType);
    }

    [Fact]
    public void A_new_move_interrupts_the_old_one_whose_callback_never_runs()
    {
        var (stage, panel, slide) = Panel();
        using var _ = stage;
        var calls = new List<string>();

        stage.Run(() => slide.StartUIMovement(UIAnimationType.EnterScreen, () => calls.Add("first")));
        stage.Frames(5);
        // The first move is 5 frames into its 24. The second must still end at -300, not at the
        // point where it cut in.
        stage.Run(() => slide.StartUIMovement(UIAnimationType.EnterScreen, () => calls.Add("second")));
        stage.Seconds(0.6);

        Assert.Equal(["second"], calls);
        Assert.Equal(-300f, panel.Position.Y);
    }

    [Theory]
    [InlineData(1, new[] { 90f }, new[] { 1f })]
    [InlineData(2, new[] { 95f, 85f }, new[] { 1f, 1f })]
    [InlineData(3, new[] { 100f, 80f, 90f }, new[] { 0.9f, 0.9f, 1f })]
    public void A_fan_spreads_its_items_outwards_and_keeps_the_last_upright(int count, float[] angles, float[] scales)
    {
        var fan = new FanLayout
        {
            Space = 10,
            ReductionScale = 0.1f,
            MinScale = 0.5f,
            FallOff = 1,
        };

        // With three items the middle index is 3 / 2 = 1. The outer two lie 10 degrees either side
        // of 90 and shrink by 0.1 to 0.9, while the last stays at 90 and full size. The 0.5
        // minimum is not reached.
        var placed = Enumerable.Range(0, count).Select(i => fan.Place(count, count / 2, i)).ToList();

        Assert.Equal(angles, placed.Select(p => p.Angle));
        Assert.Equal(scales, placed.Select(p => MathF.Round(p.Scale, 3)));
    }
}
