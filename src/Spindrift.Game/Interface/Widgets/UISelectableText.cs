/*
 * Steps through a list of texts that the owner fills through Texts before calling Setup; a button
 * press moves the index, rewrites the label, raises OnChangeEvent and then plays a sound.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Interface.Widgets;

/// <summary>A chooser of texts with previous and next buttons that wrap around, as the language choice.</summary>
public sealed class UISelectableText : Component
{
    private readonly List<string> _texts = [];

    public required Button m_nextButton { get; init; }

    public required Button m_prevButton { get; init; }

    public required Label m_text { get; init; }

    public int index { get; private set; }

    public List<string> Texts => _texts;

    public string Selected => _texts.Count == 0 ? "" : _texts[Math.Clamp(index, 0, _texts.Count - 1)];

    public event Action<string>? OnChangeEvent;

    protected override void Awake()
    {
        m_nextButton.Clicked += Next;
        m_prevButton.Clicked += Previous;
    }

    /// <summary>
    /// Stores the index as given and raises no event; Selected clamps it, so 7 among 3 texts shows
    /// the last one.
    /// </summary>
    public void Setup(int initialIndex)
    {
        index = initialIndex;
        m_text.Text = Selected;
    }

    public void Next() => Step(+1);

    public void Previous() => Step(-1);

    private void Step(int by)
    {
        if (_texts.Count == 0)
            return;
        // Adding the count keeps the result from going negative: with 3 texts, stepping back from
        // 0 gives (-1 + 3) % 3 = 2.
        index = ((index + by) % _texts.Count + _texts.Count) % _texts.Count;
        m_text.Text = _texts[index];
        OnChangeEvent?.Invoke(_texts[index]);
        SoundManager.Running.PlaySoundEffect(AudioNames.Play_ButtonPressGeneric);
    }
}
