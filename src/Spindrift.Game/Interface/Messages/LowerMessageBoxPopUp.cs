using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Motion;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Messages;

/// <summary>
/// The box with one text and one button that slides in at the bottom over a dimmed screen, under a ribbon title,
/// with the coins it is about counted up beneath its words: an informative message, or the end of an attack or
/// steal round. A message asked for while the box is up waits its turn when it carries a callback, so that nothing
/// waiting on that callback is left hanging; a bare message is dropped, as there is nothing to lose. While its
/// button is bound the back key presses it. Texts come as the way to write them, so that an open box follows a
/// language switch.
/// </summary>
public sealed class LowerMessageBoxPopUp : MVCElement, Wheel.PlayLoop.IRaidMessageBox
{
    public const string CheckAttack = "check.attack.process";
    public const string CheckSteal = "check.steal.process";

    /// <summary>Seconds the coins take to count up, easing out, and the pulse that ends the count.</summary>
    private const float CountSeconds = 0.6f;
    private const float PulseScale = 1.15f;
    private const float PulseSeconds = 0.12f;

    /// <summary>Seconds the dim takes to come and go; a popup's veil takes as long.</summary>
    private const float VeilSeconds = 0.2f;

    private readonly Queue<(Func<string> Text, Action OnClose, MessageLook Look)> _waiting = new();
    private Action? _listener;
    private HeldBackKey? _backKey;
    private long _coins;

    private const string IconFolder = "icons/";

    public required Button confirmButton { get; init; }

    /// <summary>Slides the window in and out; the dim behind it fades on its own.</summary>
    public required UIMovementAnimator uiMovementAnimator { get; init; }

    public required Label messageTxt { get; init; }

    public required Label title { get; init; }

    /// <summary>The coin and its figure under the words; hidden for a message about no coins.</summary>
    public required Node coinsRow { get; init; }

    public required Label coinsText { get; init; }

    /// <summary>The icon in the coins' place, for a message about no coins that names one.</summary>
    public required Image icon { get; init; }

    public required Image veil { get; init; }

    /// <summary>Switches touches off while the round's result is handled; the app frame's touch blocker.</summary>
    public Action DisableAllTouches { get; set; } = () => PopupServices.Of(Host.Running).DisableAllTouches();

    public int Waiting => _waiting.Count;

    /// <summary>The coins the figure names once its count has ended.</summary>
    public long Coins => _coins;

    protected override void Awake() => confirmButton.Clicked += () => _listener?.Invoke();

    public void SetToShow(Func<string> txt, Action? onClose, MessageLook? look = null)
    {
        look ??= MessageLook.News;
        if (Node.ActiveInHierarchy)
        {
            if (onClose is not null)
                _waiting.Enqueue((txt, onClose, look));
            return;
        }
        messageTxt.ShowLocalized(txt);
        Enter(look, () => SetToShowMessage(onClose));
    }

    public void SetToShowMessage(Action? onClose) =>
        Bind(() =>
        {
            Leave(ShowNextWaiting);
            SoundManager.Running.PlaySoundEffect(AudioNames.Play_ButtonPressGeneric);
            onClose?.Invoke();
        });

    public void SetToAttack(Func<string> txt, MessageLook look) => EndOfRound(txt, look, SetToAttackMesssage);

    public void SetToCashKing(Func<string> txt, MessageLook look) => EndOfRound(txt, look, SetToCashKingMesssage);

    public void SetToAttackMesssage() => Bind(() => Send(SendAttackMessage));

    public void SetToCashKingMesssage() => Bind(() => Send(SendCashKingMessage));

    public void SendAttackMessage() => SendRoundEnd(CheckAttack);

    public void SendCashKingMessage() => SendRoundEnd(CheckSteal);

    public void UpdateBoxText(Func<string> txt) => messageTxt.ShowLocalized(txt);

    /// <summary>The raid's own count: the figure follows the words at once.</summary>
    public void UpdateBoxText(Func<string> txt, long coins)
    {
        UpdateBoxText(txt);
        coinsText.Node.KillTweens();
        ShowCoins(coins);
    }

    public void DeactivateButton() => confirmButton.Interactable = false;

    public void ReactivateButton() => confirmButton.Interactable = true;

    protected override void OnDisable()
    {
        _listener = null;
        BackKey.Release();
        confirmButton.Interactable = true;
    }

    private void EndOfRound(Func<string> txt, MessageLook look, Action bind)
    {
        messageTxt.ShowLocalized(txt);
        if (Node.ActiveInHierarchy && !uiMovementAnimator.isAnimating)
        {
            Dress(look);
            bind();
        }
        else
            Enter(look, bind);
    }

    /// <summary>The box slides in with its confirm dead: a press before the binding would be lost.</summary>
    private void Enter(MessageLook look, Action bind)
    {
        confirmButton.Interactable = false;
        var shown = Node.ActiveInHierarchy;
        Node.SetActive(true);
        if (!shown)
            FadeVeil(0, Kit.Palette.Dim.Alpha);
        Dress(look);
        uiMovementAnimator.StartUIMovement(UIAnimationType.EnterScreen, bind);
    }

    private void Leave(Action then)
    {
        FadeVeil(veil.Color.Alpha, 0);
        uiMovementAnimator.StartUIMovement(
            UIAnimationType.ExitScreen,
            () =>
            {
                Node.SetActive(false);
                then();
            }
        );
    }

    private void FadeVeil(float from, float to)
    {
        var colour = veil.Color;
        veil.Node.KillTweens();
        Tweens.Value(from, to, VeilSeconds, a => veil.Color = colour.WithAlpha(a), veil.Node);
    }

    /// <summary>The title and the coins of the message; the figure counts up from nothing.</summary>
    private void Dress(MessageLook look)
    {
        title.ShowKey(look.TitleKey);
        coinsText.Node.KillTweens();
        coinsText.Node.Scale = Vector3.One;
        ShowCoins(0);
        coinsRow.SetActive(look.Coins != 0);
        icon.Node.SetActive(look.Coins == 0 && look.Icon is not null);
        if (look.Icon is { } picture)
            icon.PictureKey = IconFolder + picture;
        if (look.Coins == 0)
            return;
        Tweens
            .Value(0f, look.Coins, CountSeconds, v => ShowCoins((long)MathF.Round(v)), coinsText.Node)
            .SetEase(Ease.OutCubic)
            .OnComplete(Pulse);
    }

    private void ShowCoins(long coins)
    {
        _coins = coins;
        var sign = coins < 0 ? "-" : "+";
        var amount = Math.Abs(coins);
        coinsText.ShowLocalized(() => sign + NumberFormatter.ToFormattedString(amount, false));
    }

    private void Pulse()
    {
        var node = coinsText.Node;
        node.ScaleTo(new Vector3(PulseScale, PulseScale, 1), PulseSeconds)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => node.ScaleTo(Vector3.One, PulseSeconds).SetEase(Ease.InOutSine));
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
        Leave(ShowNextWaiting);
    }

    /// <summary>One listener at a time; a press makes the button dead until the next binding.</summary>
    private void Bind(Action onPress)
    {
        confirmButton.Interactable = true;
        _listener = () =>
        {
            confirmButton.Interactable = false;
            _listener = null;
            BackKey.Release();
            onPress();
        };
        BackKey.Hold();
    }

    /// <summary>The back key answers the box as its button does, and waits as the button does while it is held.</summary>
    private HeldBackKey BackKey => _backKey ??= new HeldBackKey(Host, AnswerOnBack);

    private bool AnswerOnBack()
    {
        if (_listener is null)
            return true;
        if (!confirmButton.Interactable)
            return false;
        _listener();
        return true;
    }

    private void ShowNextWaiting()
    {
        if (_waiting.Count > 0)
        {
            var (text, onClose, look) = _waiting.Dequeue();
            SetToShow(text, onClose, look);
        }
    }
}
