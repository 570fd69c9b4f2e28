namespace Spindrift.Game.Wheel.Spin;

/// <summary>A slice's span on the wheel's face, in degrees counter-clockwise from the top.</summary>
public readonly record struct SliceAngles(float startAngle, float endAngle)
{
    public float middleOfSliceAngle => (startAngle + endAngle) / 2;

    public float totalAngle => endAngle - startAngle;
}
