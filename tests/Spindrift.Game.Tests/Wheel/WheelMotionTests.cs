/*
 * Checks the wheel's geometry and the motion of a spin without a stage. Run steps a WheelMotion at
 * a fixed frame time, tells it to land once that is allowed, and returns the angle of each frame;
 * the tests then judge the last angle, the steps between frames and the length.
 */
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Tests.Wheel;

public sealed class WheelMotionTests
{
    private const int Slices = 10;
    private static readonly RoulettePreset Preset = new();

    [Fact]
    public void Slices_span_the_face_clockwise_from_the_top()
    {
        // Ten slices take 36 degrees each, counted down from 360: slice 0 spans 324 to 360 with
        // its middle at 342, and slice 9 spans 0 to 36 with its middle at 18.
        Assert.Equal(new SliceAngles(324, 360), WheelGeometry.Angles(0, Slices));
        Assert.Equal(342, WheelGeometry.Angles(0, Slices).middleOfSliceAngle);
        Assert.Equal(18, WheelGeometry.Angles(9, Slices).middleOfSliceAngle);
        for (var i = 0; i < Slices; i++)
            Assert.Equal(i, WheelGeometry.SliceUnderPointer(WheelGeometry.RestAngle(i, Slices), Slices));
    }

    public static TheoryData<int, double, int, double> Landings()
    {
        // Three frame rates, two directions and three slices make 18 cases, each slice with its
        // own start angle (slice 9 starts at 236.5); the one added below starts at exactly 0.
        var data = new TheoryData<int, double, int, double>();
        foreach (var fps in new[] { 30, 60, 144 })
        foreach (var sign in new[] { -1, 1 })
        foreach (var slice in new[] { 0, 3, 9 })
            data.Add(slice, 137.5 + slice * 11, sign, 1.0 / fps);
        data.Add(5, 0, -1, 1.0 / 30);
        return data;
    }

    [Theory]
    [MemberData(nameof(Landings))]
    public void The_picked_slice_ends_under_the_pointer_without_a_jump(int slice, double start, int sign, double dt)
    {
        var motion = new WheelMotion(Preset, start, sign);
        var angles = Run(motion, dt, landAfter: 0.3, slice);

        Assert.Equal(slice, WheelGeometry.SliceUnderPointer(angles[^1], Slices));
        Assert.Equal(WheelGeometry.RestAngle(slice, Slices), WheelGeometry.Wrap(angles[^1]), 3);
        // The most a frame may turn at top speed, with 2 percent and 0.01 degrees to spare. A jump
        // where the spin passes into its landing would exceed it.
        var fastest = Preset.maxSpeed * dt * 1.02 + 0.01;
        for (var i = 1; i < angles.Count; i++)
            Assert.InRange(Math.Abs(angles[i] - angles[i - 1]), 0, fastest);
    }

    [Theory]
    [InlineData(1.0 / 30)]
    [InlineData(1.0 / 144)]
    public void A_prompt_answer_makes_a_spin_of_under_four_and_a_half_seconds(double dt)
    {
        var motion = new WheelMotion(Preset, 0, -1);

        var angles = Run(motion, dt, landAfter: 0, slice: 7);

        var seconds = angles.Count * dt;
        Assert.InRange(seconds, 4.0, 4.5);
        var woundBack = motion.AngleAt(Preset.windBackTime);
        Assert.True(
            Math.Abs(motion.AngleAt(Preset.spinUpEnds) - woundBack) >= 2 * 360 - 0.01,
            "Under two turns of spin-up."
        );
        var landing = motion.EndsAt!.Value - Preset.spinUpEnds;
        // Landing starts on a frame, so it can begin up to one frame after the spin-up ends.
        Assert.InRange(landing, Preset.decelerationTimeToComplete, Preset.decelerationTimeToComplete + dt);
    }

    [Fact]
    public void The_wheel_winds_back_then_overshoots_by_three_degrees_and_settles()
    {
        var motion = new WheelMotion(Preset, 100, -1);
        var angles = Run(motion, 1.0 / 240, landAfter: 0, slice: 2);

        // With sign -1 the angle falls as the wheel turns, so the wind-back is the highest angle
        // and the overshoot lies below the final one.
        Assert.Equal(100 + Preset.windBackDegrees, angles.Max(), 1);
        var final = angles[^1];
        Assert.Equal(final - Preset.overshootDegrees, angles.Min(), 1);
    }

    /// <summary>Frames of a spin whose answer comes <paramref name="landAfter"/> s after the spin-up could end.</summary>
    private static List<double> Run(WheelMotion motion, double dt, double landAfter, int slice)
    {
        var angles = new List<double>();
        var permitted = Preset.spinUpEnds + landAfter;
        for (var time = dt; ; time += dt)
        {
            // Land is called once, on the first permitted frame where CanLand agrees; IsLanding
            // keeps later frames from landing again.
            if (!motion.IsLanding && time >= permitted && motion.CanLand(time))
                motion.Land(time, WheelGeometry.RestAngle(slice, Slices));
            // Added before the finish check, so the last entry is the angle at which the wheel
            // rests.
            angles.Add(motion.AngleAt(time));
            if (motion.IsFinished(time))
                break;
            Assert.True(angles.Count < 10_000, "The spin never ends.");
        }
        return angles;
    }
}
