using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.Interface.Motion;

namespace Spindrift.Game.Interface.Messages;

/// <summary>
/// The banner that drops in at the top to announce an event. Messages wait on a stack and show one at a time, the
/// newest first. A banner switched off on the way is dropped and the rest wait until it is back on, so one hidden
/// banner never holds up those after it.
/// </summary>
public sealed class UpperMessagesHUD : Component
{
    /// <summary>Seconds the banner takes to leave before the next one may come.</summary>
    public const float HideSeconds = 1;

    private readonly Stack<UpperMessage> _queue = new();
    private Routine? _pending;

    /// <summary>Where views are placed; it slides in from the top.</summary>
    public required Node m_parent { get; init; }

    public required IReadOnlyDictionary<UpperMessage.TypeEnum, Func<Node>> m_templates { get; init; }

    public bool m_messageShowing { get; private set; }

    public int Waiting => _queue.Count;

    public UpperMessage? Current { get; private set; }

    public void Show(UpperMessage message)
    {
        _queue.Push(message);
        if (!m_messageShowing)
            Show();
    }

    public void Show()
    {
        if (_queue.Count == 0 || !IsActiveAndEnabled)
            return;
        m_messageShowing = true;
        var message = _queue.Pop();
        Current = message;
        // Types without a template of their own are drawn on the plain banner card.
        var template = m_templates.GetValueOrDefault(message.Type) ?? (() => MessageScreens.BannerCard(() => ""));
        var view = message.CreateView(template);
        view.SetParent(m_parent, keepWorldPose: false);
        if (m_parent.GetComponent<UIMovementAnimator>() is { } slide)
            slide.StartUIMovement(UIAnimationType.EnterScreen, null);
        else
            m_parent.SetActive(true);
        _pending = Invoke(() => Hide(message), message.ShowTimer);
    }

    public void Hide(UpperMessage message)
    {
        if (m_parent.GetComponent<UIMovementAnimator>() is { } slide && m_parent.ActiveInHierarchy)
            slide.StartUIMovement(UIAnimationType.ExitScreen, null);
        _pending = Invoke(() => Next(message), HideSeconds);
    }

    private void Next(UpperMessage message)
    {
        message.DestroyView();
        Current = null;
        if (_queue.Count > 0)
            Show();
        else
            m_messageShowing = false;
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable()
    {
        // The steps waiting on this banner die with it: drop the banner on screen and let the others wait.
        _pending?.Stop();
        _pending = null;
        Current?.DestroyView();
        Current = null;
        m_messageShowing = false;
    }
}
