/*
 * Names what a track can key; ClipTrack parses these names ignoring case.
 */
namespace Spindrift.Engine.Rigs;

public enum ClipProperty
{
    Rotation,
    X,
    Y,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
    Attachment,
}
