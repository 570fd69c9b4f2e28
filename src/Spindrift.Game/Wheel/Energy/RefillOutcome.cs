namespace Spindrift.Game.Wheel.Energy;

/// <summary>
/// What a refill check decided: the spins gained, the next wave's time (null: unset, the bar is full), whether the
/// server must be told, and the seconds left to the next wave.
/// </summary>
public readonly record struct RefillOutcome(int Gain, DateTime? NextWave, bool MustSend, double SecondsToNext);
