using System.Diagnostics;

namespace Spindrift.Window;

/// <summary>
/// The work of each frame the window runs, without its wait for the next one: milliseconds of update, of drawing
/// and of handing the frame to the display, the bytes the game's thread allocated meanwhile, and the process's
/// processor time over the frame.
/// </summary>
internal sealed class FrameRecorder
{
    private readonly List<FrameWork> _frames = [];
    private long _start;
    private long _drawStart;
    private long _drawEnd;
    private long _allocated;
    private TimeSpan _cpu;

    public IReadOnlyList<FrameWork> Frames => _frames;

    /// <summary>While false the frames run but are not kept, e.g. during loading.</summary>
    public bool Recording { get; set; } = true;

    public void Clear() => _frames.Clear();

    internal void BeginFrame()
    {
        _allocated = GC.GetAllocatedBytesForCurrentThread();
        _cpu = Environment.CpuUsage.TotalTime;
        _start = Stopwatch.GetTimestamp();
        _drawStart = _drawEnd = 0;
    }

    internal void BeginDraw() => _drawStart = Stopwatch.GetTimestamp();

    internal void EndDraw() => _drawEnd = Stopwatch.GetTimestamp();

    /// <summary>Closes the frame; <paramref name="presented"/> is when the frame went to the display.</summary>
    internal void EndFrame(long presented)
    {
        var end = Stopwatch.GetTimestamp();
        if (!Recording)
            return;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _allocated;
        var drawing = _drawStart == 0 ? 0 : Milliseconds(_drawStart, _drawEnd);
        var present = _drawEnd == 0 ? 0 : Milliseconds(_drawEnd, presented);
        var total = Milliseconds(_start, end);
        var cpu = (Environment.CpuUsage.TotalTime - _cpu).TotalMilliseconds;
        _frames.Add(new FrameWork(total - drawing - present, drawing, present, bytes, cpu));
    }

    private static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
}
