using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Tutorial.Speech;

/// <summary>
/// The speech box: a character and a text typed out one character at a time. It shows its texts one after another,
/// moving on at a tap or when a text has stood for <see cref="timeToClose"/>, and closes after the last, running
/// the caller's callback. Its button spans the screen, so the box swallows every tap while it is open.
/// </summary>
public sealed class TutorialMessageHUD : MVCElement
{
    public const float SecondsPerCharacter = 0.01f;
    public const float HoldSeconds = 0.5f;

    /// <summary>Seconds each text keeps the button inert, so that a tap meant for the last text skips nothing.</summary>
    private const float InertSeconds = 0.75f;

    /// <summary>The continue arrow's bob: units up and down, and radians a second.</summary>
    private const float MarkBob = 5;
    private const float MarkPace = 6;

    /// <summary>Units between the board and the screen's foot, where it stands over the screens.</summary>
    public const float FootInset = 36;

    /// <summary>
    /// Units between the board and the screen's foot over a popup: down on the popup's lower frame, under its last
    /// row and its progress, so that its title and every row stay in sight.
    /// </summary>
    public const float PopupInset = 6;

    /// <summary>The board's height over a popup, low enough to leave the popup's progress bar in sight.</summary>
    public const float PopupHeight = 178;

    /// <summary>The speaker's size over a popup, against its size at the foot, so that it stays on the lower board.</summary>
    private const float PopupSpeakerScale = 0.7f;

    public required Label messageTextCompoment { get; init; }

    /// <summary>The board with the speaker and the text, which stands at the foot, lower still over a popup.</summary>
    public required Node board { get; init; }

    /// <summary>The speaker standing on the board's corner.</summary>
    public required Node speaker { get; init; }

    public required Button button { get; init; }

    /// <summary>Plays the character's clips: the first once (looping when alone), the last looping.</summary>
    public required Action<IReadOnlyList<string>> SetSpineAnimation { get; init; }

    /// <summary>The little arrow that tells the reader a tap goes on: shown once the text is typed and a tap counts.</summary>
    public required Node continueMark { get; init; }

    /// <summary>What closing releases before the callback: the scripted tutorial's paused sequence, where there is one.</summary>
    public Action? OnClosing { get; set; }

    /// <summary>Seconds a text may stand before the box moves on by itself.</summary>
    public float timeToClose { get; init; } = 10;

    private readonly List<string> messageTextList = [];
    private Routine? closeTimerRoutine;
    private float _bob;
    private float _markRest;
    private float? _footHeight;
    private Vector3? _speakerScale;

    public Action? callbackAction { get; private set; }

    public bool IsOpen => Node.ActiveSelf;

    public void OpenTutorialMessage(IReadOnlyList<string> texts) => OpenTutorialMessage(texts, [], null);

    public void OpenTutorialMessage(IReadOnlyList<string> texts, Action? callback) =>
        OpenTutorialMessage(texts, [], callback);

    /// <summary>
    /// Opens the box on already localised texts. Reopening an open box stops its old timer; an empty list closes
    /// the box at once and runs the callback.
    /// </summary>
    public void OpenTutorialMessage(IReadOnlyList<string> texts, IReadOnlyList<string> animations, Action? callback)
    {
        StopCloseTimer();
        callbackAction = callback;
        if (texts.Count == 0)
        {
            CloseTutorialMessage();
            return;
        }
        if (animations.Count > 0)
            SetSpineAnimation(animations);
        messageTextList.Clear();
        messageTextList.AddRange(texts);
        Node.SetActive(true);
        SetMessageText();
        closeTimerRoutine = StartRoutine(CloseTimer());
    }

    /// <summary>
    /// Stands the board at the screen's foot, or lower and slimmer while a popup is open under it, so that the
    /// popup's title and rows, which the script points at, stay in sight.
    /// </summary>
    public void PlaceOverPopup(bool overPopup)
    {
        _footHeight ??= board.SizeDelta.Y;
        _speakerScale ??= speaker.Scale;
        board.SizeDelta = board.SizeDelta with { Y = overPopup ? PopupHeight : _footHeight.Value };
        speaker.Scale = overPopup ? _speakerScale.Value * PopupSpeakerScale : _speakerScale.Value;
        Layout.Anchor(board, Edge.Bottom, overPopup ? PopupInset : FootInset);
    }

    /// <summary>The next text: typed out, the button inert for its first moments.</summary>
    public void SetMessageText()
    {
        button.Interactable = false;
        messageTextCompoment.Text = messageTextList[0];
        messageTextCompoment.ShowAsTyperWritter(SecondsPerCharacter, HoldSeconds);
        messageTextList.RemoveAt(0);
    }

    /// <summary>
    /// A tap or the timer: a text still typing is completed; a text over moves on to the next, or closes the box.
    /// </summary>
    public void CheckForTextOver()
    {
        if (!IsOpen)
            return;
        if (messageTextCompoment.IsTyping())
        {
            messageTextCompoment.FinishTypeWritter(null);
            return;
        }
        StopCloseTimer();
        if (messageTextList.Count == 0)
        {
            CloseTutorialMessage();
            return;
        }
        SetMessageText();
        closeTimerRoutine = StartRoutine(CloseTimer());
    }

    public void CloseTutorialMessage()
    {
        Node.SetActive(false);
        StopCloseTimer();
        OnClosing?.Invoke();
        callbackAction?.Invoke();
    }

    protected override void Update()
    {
        var ready = button.Interactable && !messageTextCompoment.IsTyping();
        continueMark.SetActive(ready);
        if (ready)
            continueMark.Position = continueMark.Position with
            {
                Y = _markRest + MarkBob * MathF.Sin(_bob += Host.Clock.Delta * MarkPace),
            };
    }

    protected override void Awake()
    {
        button.Clicked += CheckForTextOver;
        _markRest = continueMark.Position.Y;
        continueMark.SetActive(false);
    }

    private IEnumerable<Wait> CloseTimer()
    {
        yield return Wait.Seconds(InertSeconds);
        button.Interactable = true;
        yield return Wait.Seconds(timeToClose);
        closeTimerRoutine = null;
        CheckForTextOver();
    }

    private void StopCloseTimer()
    {
        StopRoutine(closeTimerRoutine);
        closeTimerRoutine = null;
    }
}
