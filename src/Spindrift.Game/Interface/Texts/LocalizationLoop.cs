using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Interface.Texts;

/// <summary>A label that shows its texts in turn, at random, none twice before all have been shown.</summary>
public sealed class LocalizationLoop : Component
{
    private readonly List<string> _shown = [];

    public required IReadOnlyList<string> Keys { get; init; }

    public required float WaitingTime { get; init; }

    protected override void Start()
    {
        if (Node.GetComponent<Label>() is { } label && Keys.Count > 0)
            StartRoutine(Loop(label));
    }

    private IEnumerable<Wait> Loop(Label label)
    {
        while (true)
        {
            var left = Keys.Where(k => !_shown.Contains(k)).ToList();
            if (left.Count == 0)
            {
                _shown.Clear();
                continue;
            }
            var key = left[Host.Random.Next(left.Count)];
            label.Text = Localization.GetText(key);
            _shown.Add(key);
            if (_shown.Count >= Keys.Count)
                _shown.Clear();
            yield return Wait.Seconds(WaitingTime);
        }
    }
}
