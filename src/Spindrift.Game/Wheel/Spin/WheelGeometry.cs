namespace Spindrift.Game.Wheel.Spin;

/// <summary>
/// Where slices lie on the face and how the face must turn to put one under the pointer, which stands at the top.
/// Slice 0 spans [360 − w, 360], slice 1 the next one clockwise, and so on, w = 360 / n. A slice's wedge is drawn
/// turned by its middle angle, so the face at angle A shows the slice whose span holds −A under the pointer.
/// </summary>
public static class WheelGeometry
{
    public const float FullTurn = 360f;

    public static SliceAngles Angles(int index, int count)
    {
        var width = FullTurn / count;
        return new SliceAngles(FullTurn - (index + 1) * width, FullTurn - index * width);
    }

    /// <summary>An angle brought into [0, 360).</summary>
    public static float Wrap(double degrees)
    {
        var wrapped = (float)(((degrees % FullTurn) + FullTurn) % FullTurn);
        return wrapped >= FullTurn ? 0 : wrapped;
    }

    /// <summary>The face angle, in [0, 360), that puts the middle of the slice at <paramref name="index"/> under the pointer.</summary>
    public static float RestAngle(int index, int count) => Wrap(-Angles(index, count).middleOfSliceAngle);

    /// <summary>The slice under the pointer when the face is turned to <paramref name="faceAngle"/>.</summary>
    public static int SliceUnderPointer(double faceAngle, int count)
    {
        var pointer = Wrap(-faceAngle);
        var width = FullTurn / count;
        var index = (int)MathF.Floor((FullTurn - pointer) / width);
        return Math.Clamp(index == count ? 0 : index, 0, count - 1);
    }

    /// <summary>
    /// How far the face must still turn, in degrees, always ahead in the spin's direction (sign −1 clockwise,
    /// +1 counter-clockwise), to go from <paramref name="from"/> to the rest angle of a slice: in [0, 360).
    /// </summary>
    public static float DistanceToRest(double from, float restAngle, int sign) =>
        Wrap(sign > 0 ? restAngle - from : from - restAngle);
}
