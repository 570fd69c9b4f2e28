/*
 * Sets the label's size from its font key when enabled and after each language switch, holding the
 * subscription only while the component is enabled.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Widgets;

/// <summary>Keeps a label at the size of its font key, also after a language switch.</summary>
public sealed class FontChanger : Component
{
    /// <summary>
    /// Kept so that OnDisable unsubscribes from the same service that OnEnable subscribed to.
    /// </summary>
    private Localization? _service;

    public required FontKey fontKey { get; init; }

    public bool ignoreSize { get; init; }

    protected override void OnEnable()
    {
        _service = Localization.Instance;
        if (_service is not null)
            _service.OnLanguageSwitchEvent += ChangeFont;
        ChangeFont();
    }

    protected override void OnDisable()
    {
        if (_service is not null)
            _service.OnLanguageSwitchEvent -= ChangeFont;
    }

    public void ChangeFont()
    {
        if (ignoreSize || Node.GetComponent<Label>() is not { } label || Localization.Instance is not { } service)
            return;
        // Only the size changes; the rest of the style is carried over.
        label.Style = label.Style with { Size = service.GetFont(fontKey).Size };
    }
}
