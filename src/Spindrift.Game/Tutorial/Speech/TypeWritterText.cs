using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Tutorial.Speech;

/// <summary>
/// Types a label out one character a frame at most, then holds the whole text and removes itself. A label carries
/// at most one; hiding the label drops it, and the next typing adds a fresh one.
/// </summary>
public sealed class TypeWritterText : Component
{
    /// <summary>Seconds before the first character shows.</summary>
    private const float StartPause = 0.2f;

    private Label? m_text;
    private float m_secondsPerCaracter;
    private float m_secodsForceRead;

    public bool isSetup { get; private set; }

    /// <summary>Typing has finished or was filled at once; the hold runs until the component removes itself.</summary>
    public bool m_ended { get; private set; }

    /// <summary>Removal is asked for and lands at the frame's end; the label counts as done typing from then on.</summary>
    public bool IsLeaving { get; private set; }

    public void SetupText(Label label, float secondsPerCharacter, float holdSeconds)
    {
        StopAllRoutines();
        (m_text, m_secondsPerCaracter, m_secodsForceRead) = (label, secondsPerCharacter, holdSeconds);
        isSetup = true;
        m_ended = false;
        if (IsActiveAndEnabled)
            StartRoutine(Typing());
    }

    /// <summary>Shows every character at once and starts the hold; nothing once typing has ended.</summary>
    public void FillText()
    {
        if (m_ended || m_text is not { } label)
            return;
        m_ended = true;
        StopAllRoutines();
        label.VisibleCharacters = int.MaxValue;
        StartRoutine(Hold());
    }

    protected override void OnEnable()
    {
        if (isSetup && !m_ended)
            StartRoutine(Typing());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        if (m_text is { } label)
            label.VisibleCharacters = int.MaxValue;
        Leave();
    }

    private void Leave()
    {
        IsLeaving = true;
        Destroy();
    }

    private IEnumerable<Wait> Typing()
    {
        var label = m_text!;
        label.VisibleCharacters = 0;
        yield return Wait.Seconds(StartPause);
        var count = label.Block.CharacterCount;
        // Each wait ends on a frame, so at most one character is added per frame.
        for (var shown = 1; shown <= count; shown++)
        {
            label.VisibleCharacters = shown;
            yield return Wait.Seconds(m_secondsPerCaracter);
        }
        yield return Wait.Frame;
        m_ended = true;
        foreach (var wait in Hold())
            yield return wait;
    }

    private IEnumerable<Wait> Hold()
    {
        yield return Wait.Seconds(m_secodsForceRead);
        Leave();
    }
}
