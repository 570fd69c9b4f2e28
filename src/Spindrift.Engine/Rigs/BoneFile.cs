/*
 * Carries a bone's file values; absent ones mean no offset or turn, and unit scale.
 */
namespace Spindrift.Engine.Rigs;

internal sealed record BoneFile(
    string Name,
    string? Parent = null,
    float X = 0,
    float Y = 0,
    float Rotation = 0,
    float Scale = 1,
    float ScaleX = 1,
    float ScaleY = 1
);
