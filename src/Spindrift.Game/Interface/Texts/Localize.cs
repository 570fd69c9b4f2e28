using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Interface.Texts;

/// <summary>
/// Puts the text of <see cref="Key"/> into the label on its node, and again whenever the language changes. With no
/// key, the label's own text is taken as the key once and kept. With <see cref="FontKey"/> the size follows it.
/// </summary>
public sealed class Localize : Component
{
    private Label? _label;
    private Localization? _service;

    public string Key { get; set; } = "";

    public FontKey? FontKey { get; init; }

    public bool IgnoreSize { get; init; } = true;

    /// <summary>Types the words out, as speech boxes do.</summary>
    public bool TypeWriter { get; init; }

    public Label? Label => _label ??= Node.GetComponent<Label>();

    protected override void Start()
    {
        _service = Localization.Instance;
        if (_service is not null)
            _service.OnLanguageSwitchEvent += LocalizeMe;
        LocalizeMe();
    }

    protected override void OnEnable()
    {
        // A label built after the texts came shows its words from its first frame, not one frame late.
        if (Label is { } label && label.Text.Length == 0 && Key.Length > 0)
            LocalizeMe();
    }

    protected override void OnDestroy()
    {
        if (_service is not null)
            _service.OnLanguageSwitchEvent -= LocalizeMe;
    }

    /// <summary>Changes the key and shows its text at once.</summary>
    public void SetKey(string key)
    {
        Key = key;
        LocalizeMe();
    }

    public void LocalizeMe()
    {
        // Switched off, the label shows words set by hand, which no language switch replaces.
        if (!Enabled || Label is not { } label)
            return;
        if (!IgnoreSize && FontKey is { } fontKey && Localization.Instance is { } service)
            label.Style = label.Style with { Size = service.GetFont(fontKey).Size };
        if (Key.Length == 0)
            Key = label.Text;
        if (Key.Length == 0)
            return;
        label.Text = Localization.GetText(Key);
        if (TypeWriter)
            StartRoutine(TypeOut(label));
    }

    private IEnumerable<Wait> TypeOut(Label label)
    {
        const float perCharacter = 0.01f;
        var count = label.Block.CharacterCount;
        for (var shown = 0; shown <= count; shown++)
        {
            label.VisibleCharacters = shown;
            yield return Wait.Seconds(perCharacter);
        }
        label.VisibleCharacters = int.MaxValue;
    }
}
