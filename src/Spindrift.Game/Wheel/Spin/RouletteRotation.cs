namespace Spindrift.Game.Wheel.Spin;

public enum RouletteRotation
{
    /// <summary>Turns with sign −1.</summary>
    Clockwise = 0,

    /// <summary>Turns with sign +1.</summary>
    CounterClockwise = 1,
}
