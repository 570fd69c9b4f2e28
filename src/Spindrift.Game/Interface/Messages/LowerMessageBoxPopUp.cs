using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Motion;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Messages;

/// <summary>
/// The box with one text and one button that slides in at the bottom: an informative message, or the end of an
/// attack or steal round. A message asked for while the box is up waits its turn when it carries a callback, so
/// that nothing waiting on that callback is left hanging; a bare message is dropped, as there is nothing to lose.
/// Texts come as the way to write them, so that an open box follows a language switch.
/// </summary>
public sealed class LowerMessageBoxPopUp : MVCElement, Wheel.PlayLoop.IRaidMessageBox
{
    public const string CheckAttack = "check.attack.process";
    public const string CheckSteal = "check.steal.process";

    private readonly Queue<(Func<string> Text, Action OnClose)> _waiting = new();
    private Action? _listener;

    public required Button confirmButton { get; init; }

    public required UIMovementAnimator uiMovementAnimator { get; init; }

    public required Label messageTxt { get; init; }

    /// <summary>Switches touches off while the round's result is handled; the app frame's touch blocker.</summary>
    public Action DisableAllTouches { get; set; } = () => Popups.PopupServices.Of(Host.Running).DisableAllTouches();

    public int Waiting => _waiting.Count;

    protected override void Awake() => confirmButton.Clicked += () => _listener?.Invoke();

    public void SetToShow(Func<string> txt, Action? onClose)
    {
        if (Node.ActiveInHierarchy)
        {
            if (onClose is not null)
                _waiting.Enqueue((txt, onClose));
            return;
        }
        messageTxt.ShowLocalized(txt);
        Enter(() => SetToShowMessage(onClose));
    }

    public void SetToShowMessage(Action? onClose) =>
        Bind(() =>
        {
            uiMovementAnimator.StartUIMovement(UIAnimationType.ExitScreen, ShowNextWaiting);
            SoundManager.Running.PlaySoundEffect(AudioNames.Play_ButtonPressGeneric);
            onClose?.Invoke();
        });

    public void SetToAttack(Func<string> txt) => EndOfRound(txt, SetToAttackMesssage);

    public void SetToCashKing(Func<string> txt) => EndOfRound(txt, SetToCashKingMesssage);

    public void SetToAttackMesssage() => Bind(() => Send(SendAttackMessage));

    public void SetToCashKingMesssage() => Bind(() => Send(SendCashKingMessage));

    public void SendAttackMessage() => SendRoundEnd(CheckAttack);

    public void SendCashKingMessage() => SendRoundEnd(CheckSteal);

    public void UpdateBoxText(Func<string> txt) => messageTxt.ShowLocalized(txt);

    public void DeactivateButton() => confirmButton.Interactable = false;

    public void ReactivateButton() => confirmButton.Interactable = true;

    protected override void OnDisable()
    {
        _listener = null;
        confirmButton.Interactable = true;
    }

    private void EndOfRound(Func<string> txt, Action bind)
    {
        messageTxt.ShowLocalized(txt);
        if (Node.ActiveInHierarchy && !uiMovementAnimator.isAnimating)
            bind();
        else
            Enter(bind);
    }

    /// <summary>The box slides in with its confirm dead: a press before the binding would be lost.</summary>
    private void Enter(Action bind)
    {
        confirmButton.Interactable = false;
        uiMovementAnimator.StartUIMovement(UIAnimationType.EnterScreen, bind);
    }

    private static void Send(Action send)
    {
        send();
        SoundManager.Running.PlaySoundEffect(AudioNames.Play_ButtonPressGeneric);
    }

    private void SendRoundEnd(string action)
    {
        DisableAllTouches();
        MVCApplication.Running.InGamePlayNotify(action);
        uiMovementAnimator.StartUIMovement(UIAnimationType.ExitScreen, ShowNextWaiting);
    }

    /// <summary>One listener at a time; a press makes the button dead until the next binding.</summary>
    private void Bind(Action onPress)
    {
        confirmButton.Interactable = true;
        _listener = () =>
        {
            confirmButton.Interactable = false;
            _listener = null;
            onPress();
        };
    }

    private void ShowNextWaiting()
    {
        if (_waiting.Count > 0)
        {
            var (text, onClose) = _waiting.Dequeue();
            SetToShow(text, onClose);
        }
    }
}
