using Spindrift.Window;

namespace Spindrift.Playtest.Bench.Window;

/// <summary>The measured frames of every run, gathered by the part of the run they belong to; parts of one name together.</summary>
internal sealed class FramesByPart
{
    /// <summary>The frames on the resting wheel before the main run, of which the allocation figure is the mean.</summary>
    public const string RestingWheel = "resting wheel";

    private readonly Dictionary<string, List<FrameWork>> _parts = [];

    public void Add(string name, IEnumerable<FrameWork> frames)
    {
        if (!_parts.TryGetValue(name, out var kept))
            _parts[name] = kept = [];
        kept.AddRange(frames);
    }

    /// <summary>Cuts a run's frames at the starts of its parts.</summary>
    public void Add(WindowFigures run)
    {
        for (var i = 0; i < run.Phases.Count; i++)
        {
            var first = run.Phases[i].FirstFrame;
            var end = i + 1 < run.Phases.Count ? run.Phases[i + 1].FirstFrame : run.Frames.Count;
            Add(run.Phases[i].Name, run.Frames.Take(new Range(first, end)));
        }
    }

    public IEnumerable<(string Name, List<FrameWork> Frames)> All =>
        _parts.Where(p => p.Value.Count > 0).Select(p => (p.Key, p.Value));

    /// <summary>The figures' name for a part: "big win" gives "big_win".</summary>
    public static string Key(string name) => name.Replace(' ', '_');

    public static string Breakdown(string name, List<FrameWork> frames)
    {
        double P50(Func<FrameWork, double> of) => Percentile([.. frames.Select(of)], 50);
        return $"  {name}: {frames.Count} frames, p50 {P50(f => f.Total):F2} ms (update {P50(f => f.Update):F2}, draw {P50(f => f.Draw):F2}, present {P50(f => f.Present):F2}), p99 {Percentile([.. frames.Select(f => f.Total)], 99):F2} ms, processor {P50(f => f.Cpu):F2} ms";
    }

    public static double Percentile(List<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(percent / 100.0 * sorted.Count) - 1)];
    }
}
