/*
 * Pairs an event's name with its time, as a clip's file lists them.
 */
namespace Spindrift.Engine.Rigs;

internal sealed record EventFile(float Time, string Name);
