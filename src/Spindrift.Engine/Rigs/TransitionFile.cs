/*
 * Holds one transition from a rig file, leaving "Any" by default.
 */
namespace Spindrift.Engine.Rigs;

internal sealed record TransitionFile(
    string To,
    string From = "Any",
    string? Trigger = null,
    string? Flag = null,
    bool Value = true
);
