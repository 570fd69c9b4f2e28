namespace Spindrift.Testing.Soak;

/// <summary>The last actions of a soak, each with the game time it was taken at.</summary>
public sealed class SoakTrail(int length = 30)
{
    private readonly Queue<string> _entries = new();

    public void Add(TimeSpan at, string action)
    {
        _entries.Enqueue($"{at:hh\\:mm\\:ss\\.ff} {action}");
        while (_entries.Count > length)
            _entries.Dequeue();
    }

    public IReadOnlyCollection<string> Entries => _entries;
}
