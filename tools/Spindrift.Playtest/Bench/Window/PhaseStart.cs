namespace Spindrift.Playtest.Bench.Window;

/// <summary>A part of the measured run, such as a wheel turning or an attack, and the first of its frames.</summary>
internal sealed record PhaseStart(string Name, int FirstFrame);
