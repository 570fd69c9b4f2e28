/*
 * Describes one slot in a rig file, unscaled and unmirrored by default.
 */
namespace Spindrift.Engine.Rigs;

internal sealed record SlotFile(
    string Name,
    string Bone,
    string Picture,
    float X = 0,
    float Y = 0,
    float Rotation = 0,
    float Scale = 1,
    bool Mirror = false
);
