/*
 * Carries a clip's length, tracks and events, with empty lists when absent.
 */
namespace Spindrift.Engine.Rigs;

internal sealed record ClipFile
{
    public float Length { get; set; }
    public List<TrackFile> Tracks { get; set; } = [];
    public List<EventFile> Events { get; set; } = [];
}
