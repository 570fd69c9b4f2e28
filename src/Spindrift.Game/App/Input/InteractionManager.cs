using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>
/// The main scene's one reader of raw input: turns the pointer into taps and swipes and Escape into back presses,
/// and owns the two full-screen touch blockers. The tutorial puts a variant in its place, so never keep a copy:
/// reach it through the HUD manager each time.
/// </summary>
public partial class InteractionManager : MVCElement
{
    /// <summary>Swipe threshold as a share of the screen's width or height.</summary>
    public float dragDistance { get; set; } = 0.1f;

    public TouchState m_touchState { get; private set; } = new();

    public Node? touchBlocker { get; set; }

    public Node? touchBlockerButButtons { get; set; }

    /// <summary>Where swipes move the screens; none until the main scene's navigation exists.</summary>
    public ISwipeNavigation? navigation { get; set; }

    /// <summary>Where the pointer went down and where it is now, in canvas units until the end converts them.</summary>
    public Vector2 fp { get; private set; }

    public Vector2 lp { get; private set; }

    public IMTouchPhase touchPhase { get; private set; }

    public event Action? OnTouchEvent;

    public event Action<Direction>? OnSwipeEvent;

    public event Action? OnBackButtonEvent;

    private TouchState? _savedState;
    private readonly List<Action> _backButtonPriority = [];

    public bool BlockBackButton
    {
        get => m_touchState.backButtonBlocked;
        set => m_touchState.backButtonBlocked = value;
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.WasReleased(Key.Escape) && !m_touchState.backButtonBlocked)
            BackButton();
        touchPhase = ReadPhase(input);
        switch (touchPhase)
        {
            case IMTouchPhase.Start:
                fp = lp = input.PointerPosition;
                TouchFX(input.PointerPosition);
                break;
            case IMTouchPhase.End when WholeTouchThisFrame(input):
                fp = input.PressPosition;
                TouchFX(fp);
                lp = input.PointerPosition;
                EndTouch();
                break;
            case IMTouchPhase.Move:
                lp = input.PointerPosition;
                break;
            case IMTouchPhase.End:
                lp = input.PointerPosition;
                EndTouch();
                break;
        }
    }

    /// <summary>
    /// The phase of this frame from the pointer's events, not only its state at the frame's end: a press that began
    /// and ended between two frames still ends as a tap or a swipe.
    /// </summary>
    private IMTouchPhase ReadPhase(InputState input)
    {
        var touching = touchPhase is IMTouchPhase.Start or IMTouchPhase.Move;
        if (!input.PointerHeld)
            return input.PointerUpThisFrame && (touching || input.PointerDownThisFrame)
                ? IMTouchPhase.End
                : IMTouchPhase.NONE;
        return input.PointerDownThisFrame || !touching ? IMTouchPhase.Start : IMTouchPhase.Move;
    }

    /// <summary>A press that went down and came up between two frames: a quick tap, or a flick.</summary>
    private static bool WholeTouchThisFrame(InputState input) =>
        input.PointerDownThisFrame && input.PointerUpThisFrame && !input.PointerHeld;

    private void EndTouch()
    {
        // Distances are measured in canvas units, so a drag of exactly the threshold stays a tap.
        var dx = lp.X - fp.X;
        var dy = lp.Y - fp.Y;
        var swiped = Math.Abs(dx) > dragDistance * CanvasSize.Width || Math.Abs(dy) > dragDistance * CanvasSize.Height;
        var horizontal = Math.Abs(dx / CanvasSize.Width) > Math.Abs(dy / CanvasSize.Height);
        fp = ToViewport(fp);
        lp = ToViewport(lp);
        if (!swiped)
            OnTouchEvent?.Invoke();
        else if (horizontal)
            Swipe(dx > 0 ? Direction.Right : Direction.Left);
        else
            Swipe(dy > 0 ? Direction.Up : Direction.Down);
    }

    private static Vector2 ToViewport(Vector2 canvas) => canvas / new Vector2(CanvasSize.Width, CanvasSize.Height);

    public void Swipe(Direction direction)
    {
        OnSwipeEvent?.Invoke(direction);
        var vertical = direction is Direction.Up or Direction.Down;
        if (vertical ? m_touchState.verticalGesturesDisabled : m_touchState.horizontalGesturesDisabled)
            return;
        switch (direction)
        {
            case Direction.Up:
                navigation?.GoToLowerScreens(logScreen: true);
                break;
            case Direction.Down:
                navigation?.GoToUpperScreens();
                break;
            case Direction.Left:
                navigation?.LeftSwipe();
                break;
            case Direction.Right:
                navigation?.RightSwipe();
                break;
        }
    }

    /// <summary>
    /// Runs the newest priority action, taken off the list first: popups close by removing their action and often
    /// add it again, which must not remove a fresh entry. With none listed, the back-button event goes out.
    /// </summary>
    public virtual void BackButton()
    {
        if (_backButtonPriority.Count == 0)
        {
            OnBackButtonEvent?.Invoke();
            return;
        }
        var action = _backButtonPriority[^1];
        _backButtonPriority.RemoveAt(_backButtonPriority.Count - 1);
        action();
    }

    public void AddBackButtonPriority(Action action)
    {
        if (!_backButtonPriority.Contains(action))
            _backButtonPriority.Add(action);
    }

    public void RemoveBackButtonPriority(Action action) => _backButtonPriority.Remove(action);
}
