/*
 * Picks a random key not yet in _shown, writes its text to the node's label and waits WaitingTime
 * seconds, over and over. _current keeps the key, not the words, so Rewrite can look it up again
 * after a language switch.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Interface.Texts;

/// <summary>
/// A label that shows its texts in turn, at random, none twice before all have been shown; the text on show is
/// written again in a language switched to.
/// </summary>
public sealed class LocalizationLoop : Component
{
    private readonly List<string> _shown = [];
    private Localization? _service;
    private Label? _label;
    private string? _current;

    public required IReadOnlyList<string> Keys { get; init; }

    public required float WaitingTime { get; init; }

    protected override void Start()
    {
        // With no keys, Loop would spin for ever without reaching its yield.
        if (Node.GetComponent<Label>() is not { } label || Keys.Count == 0)
            return;
        _label = label;
        _service = Localization.Instance;
        if (_service is not null)
            _service.OnLanguageSwitchEvent += Rewrite;
        StartRoutine(Loop(label));
    }

    protected override void OnDestroy()
    {
        if (_service is not null)
            _service.OnLanguageSwitchEvent -= Rewrite;
    }

    private void Rewrite()
    {
        if (_label is not null && _current is not null)
            _label.Text = Localization.GetText(_current);
    }

    private IEnumerable<Wait> Loop(Label label)
    {
        while (true)
        {
            var left = Keys.Where(k => !_shown.Contains(k)).ToList();
            // Reached when Keys holds duplicates: with a, a, b only two keys enter _shown, so the
            // count test below never clears it.
            if (left.Count == 0)
            {
                _shown.Clear();
                continue;
            }
            var key = left[Host.Random.Next(left.Count)];
            _current = key;
            label.Text = Localization.GetText(key);
            _shown.Add(key);
            // The key on show is cleared too, so a new round may open with it again.
            if (_shown.Count >= Keys.Count)
                _shown.Clear();
            yield return Wait.Seconds(WaitingTime);
        }
    }
}
