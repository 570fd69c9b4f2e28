using System.Globalization;

namespace Spindrift.Playtest.Bench;

/// <summary>The measured figures, in the order measured, and the notes that explain them.</summary>
internal sealed class BenchFigures
{
    private readonly List<(string Key, double Value)> figures = [];

    public void Add(string key, double value) => figures.Add((key, value));

    public void Note(string line) => Console.WriteLine(line);

    /// <summary>The closing line: "bench" and each figure as key=value.</summary>
    public string Line() =>
        string.Join(
            ' ',
            figures
                .Select(f => string.Create(CultureInfo.InvariantCulture, $"{f.Key}={f.Value:0.###}"))
                .Prepend("bench")
        );
}
