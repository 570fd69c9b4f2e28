/*
 * Holds one state from a rig file, looping by default.
 */
namespace Spindrift.Engine.Rigs;

internal sealed record StateFile(string Clip, bool Loop = true, string? Next = null);
