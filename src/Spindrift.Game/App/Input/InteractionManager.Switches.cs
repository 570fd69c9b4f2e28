namespace Spindrift.Game.App;

// The switches: gestures, the two blockers, and the saved state that full-screen sequences restore.
public partial class InteractionManager
{
    public virtual void DisableGestures()
    {
        m_touchState.verticalGesturesDisabled = true;
        m_touchState.horizontalGesturesDisabled = true;
    }

    public virtual void EnableGestures()
    {
        ResetSwipe();
        m_touchState.verticalGesturesDisabled = false;
        m_touchState.horizontalGesturesDisabled = false;
    }

    public void EnableOnlyVerticalGesture()
    {
        ResetSwipe();
        m_touchState.horizontalGesturesDisabled = true;
        m_touchState.verticalGesturesDisabled = false;
    }

    public void EnableOnlyHorizontalGesture()
    {
        ResetSwipe();
        m_touchState.verticalGesturesDisabled = true;
        m_touchState.horizontalGesturesDisabled = false;
    }

    public virtual void EnableTouchesOnly() => DisableTouchBlocker();

    public virtual void EnableAllTouches()
    {
        DisableTouchBlocker();
        EnableGestures();
    }

    public virtual void DisableAllTouches()
    {
        EnableTouchBlocker();
        DisableGestures();
    }

    public virtual void EnableTouchBlocker()
    {
        m_touchState.touchBlocker = true;
        m_touchState.touchButButtons = false;
        CheckTouchBlocker();
    }

    public virtual void DisableTouchBlocker()
    {
        m_touchState.touchBlocker = false;
        m_touchState.touchButButtons = false;
        CheckTouchBlocker();
    }

    public virtual void DisableTouchesButButtons()
    {
        m_touchState.touchButButtons = true;
        m_touchState.touchBlocker = false;
        CheckTouchBlocker();
    }

    public void SavePreviousState() => _savedState = m_touchState with { };

    public void RestorePreviousState()
    {
        if (_savedState is not null)
            m_touchState = _savedState with { };
        CheckTouchBlocker();
        _savedState = null;
    }

    /// <summary>So that a touch begun while gestures were off cannot end as a swipe.</summary>
    public void ResetSwipe() => fp = lp = Host.Input.PointerPosition;

    private void CheckTouchBlocker()
    {
        // One blocker at most: going from the full one to the one that lets buttons through takes the full one down.
        var full = m_touchState.touchBlocker;
        var butButtons = !full && m_touchState.touchButButtons;
        if (butButtons)
            DisableGestures();
        touchBlocker?.SetActive(full);
        touchBlockerButButtons?.SetActive(butButtons);
        var blocked = full || butButtons;
        TouchBlockSignal.For(Host).Raise(blocked);
    }
}
