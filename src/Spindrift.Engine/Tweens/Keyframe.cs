namespace Spindrift.Engine;

/// <summary>A keyframe on a curve: time, value and the slopes into and out of it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InSlope = 0, float OutSlope = 0);
