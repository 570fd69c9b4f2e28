using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Interface.Texts;

/// <summary>
/// Words a label shows that are made in code (a text with an amount or a name put in, a number grouped as the
/// language groups digits): kept as the way to make them, and made again after each language switch. Once anyone
/// else writes the label, the words are theirs and a switch leaves them alone.
/// </summary>
public sealed class LocalizedText : Component
{
    private Func<string>? _words;
    private string? _written;
    private Localization? _service;

    public required Label Label { get; init; }

    /// <summary>Shows the words now, and again in each language switched to while the label still shows them.</summary>
    public void Show(Func<string> words)
    {
        _words = words;
        Write();
        if (_service is null && Localization.Instance is { } service)
        {
            _service = service;
            service.OnLanguageSwitchEvent += Rewrite;
        }
    }

    private void Rewrite()
    {
        if (IsDestroyed)
        {
            Unsubscribe();
            return;
        }
        if (_words is not null && Label.Text == _written)
            Write();
    }

    private void Write() => Label.Text = _written = _words!();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_service is not null)
            _service.OnLanguageSwitchEvent -= Rewrite;
        _service = null;
    }
}
