namespace Spindrift.Window;

/// <summary>
/// One frame's work in milliseconds: the game's update (input, components, routines, tweens), its drawing, and
/// handing the drawn frame to the display; the bytes allocated on the game's thread during it; and the processor
/// time the whole process spent meanwhile, on all its threads (the software rasteriser's among them), which swings
/// far less with the machine's load than the frame's span does.
/// </summary>
internal readonly record struct FrameWork(double Update, double Draw, double Present, long Allocated, double Cpu)
{
    public double Total => Update + Draw + Present;
}
