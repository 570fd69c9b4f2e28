namespace Spindrift.Window;

/// <summary>
/// One frame's work in milliseconds: the game's update (input, components, routines, tweens), its drawing, and
/// handing the drawn frame to the display; and the bytes allocated on the game's thread during it.
/// </summary>
internal readonly record struct FrameWork(double Update, double Draw, double Present, long Allocated)
{
    public double Total => Update + Draw + Present;
}
