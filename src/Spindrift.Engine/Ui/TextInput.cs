using Spindrift.Engine.Text;

namespace Spindrift.Engine.Ui;

/// <summary>
/// A one-line text field: a tap focuses it, typing goes into it, Backspace deletes, Enter submits, a tap anywhere
/// else lets it go. The label shows the text with a blinking caret; while empty it shows the placeholder, dimmed,
/// focused or not, so that a field focused at once still says what it asks for.
/// </summary>
public sealed class TextInput : Component, IPointerClickHandler
{
    private const float BlinkSeconds = 0.5f;
    private const string Caret = "|";

    /// <summary>Stands in for the caret before a placeholder while it blinks off; about as wide, so the words stay put.</summary>
    private const string CaretGap = " ";

    private static readonly Color Dimmed = Color.White.WithAlpha(0.55f);

    private string _text = "";

    public required Label Display { get; init; }

    /// <summary>Shown, dimmed, while the field is empty; behind the caret when the field is focused.</summary>
    public string Placeholder { get; set; } = "";

    public int MaxLength { get; set; } = 32;

    /// <summary>Hides the characters, as for a passphrase.</summary>
    public bool Secret { get; set; }

    public bool IsFocused => EventSystem.For(Host).Focused == this;

    public string Text
    {
        get => _text;
        set
        {
            var clipped = value.Length > MaxLength ? value[..MaxLength] : value;
            if (clipped == _text)
                return;
            _text = clipped;
            Changed?.Invoke(_text);
            Show();
        }
    }

    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    public void Focus() => EventSystem.For(Host).Focused = this;

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer) => Focus();

    protected internal override void Start() => Show();

    protected internal override void Update()
    {
        if (!IsFocused)
        {
            Show();
            return;
        }
        var input = Host.Input;
        if (input.TypedText.Length > 0)
            Text += input.TypedText.ReplaceLineEndings("");
        if (input.WasPressed(Key.Backspace) && _text.Length > 0)
            Text = _text[..^1];
        if (input.WasPressed(Key.Enter))
            Submitted?.Invoke(_text);
        Show();
    }

    protected internal override void OnDisable()
    {
        if (IsFocused)
            EventSystem.For(Host).Focused = null;
    }

    private void Show()
    {
        var shown = Secret ? new string('•', _text.Length) : _text;
        var empty = _text.Length == 0;
        Display.Color = empty && Placeholder.Length > 0 ? Dimmed : Color.White;
        if (!IsFocused)
        {
            Display.Text = empty ? Placeholder : shown;
            return;
        }
        var blinkOn = (int)(Host.Clock.Elapsed / BlinkSeconds) % 2 == 0;
        if (empty && Placeholder.Length > 0)
            Display.Text = (blinkOn ? Caret : CaretGap) + Placeholder;
        else
            Display.Text = blinkOn ? shown + Caret : shown;
    }
}
