using Spindrift.Window;

namespace Spindrift.Playtest.Bench.Window;

/// <summary>What one window run measured, handed from the measured process to the bench as JSON.</summary>
internal sealed class WindowFigures
{
    public string PlayerId { get; set; } = "";
    public double StartMs { get; set; }
    public List<string> Marks { get; set; } = [];
    public double IdleAllocBytes { get; set; }
    public List<FrameWork> Frames { get; set; } = [];

    /// <summary>Where each part of the measured run starts among <see cref="Frames"/>, in order.</summary>
    public List<PhaseStart> Phases { get; set; } = [];

    /// <summary>The frames on the resting wheel before the run, of which the allocation figure is the mean.</summary>
    public List<FrameWork> IdleFrames { get; set; } = [];
    public int Spins { get; set; }
    public double RssAtHundredMb { get; set; }
    public double RssAtLastMb { get; set; }
    public double PeakRssMb { get; set; }
    public string Surface { get; set; } = "";
    public List<string> Errors { get; set; } = [];

    /// <summary>Where the run found the game stuck, if it did.</summary>
    public string? DeadEnd { get; set; }
}
