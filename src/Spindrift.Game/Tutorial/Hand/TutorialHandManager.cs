using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;

namespace Spindrift.Game.Tutorial.Hand;

/// <summary>
/// The pointing hand: it plays a tap or a swipe over a control and runs one stored action when the player taps it
/// (tap mode) or swipes the shown way (swipe mode). Its picture is its only hit area, and only in tap mode, so a
/// tap never runs the action twice; a swipe may start anywhere, and reaches the hand with gestures off.
/// </summary>
public sealed class TutorialHandManager : MVCElement
{
    /// <summary>The finger tip: moved and turned so that it points at the target.</summary>
    public required Node handSpineFingerTip { get; init; }

    /// <summary>The hand's picture, which catches touches in tap mode.</summary>
    public required Image handSpine { get; init; }

    public required Button _button { get; init; }

    /// <summary>
    /// An unseen catcher over the pointed control's rectangle, under the hand: in tap mode a press anywhere on the
    /// control runs the action too, not only one on the hand's picture above its middle.
    /// </summary>
    public required Image tapArea { get; init; }

    public required Button tapAreaButton { get; init; }

    public required HandMotion motion { get; init; }

    /// <summary>The scripted tutorial, with its overlay and its list of actions; absent for the feature tutorials.</summary>
    public TutorialManager? tutorialManager { get; set; }

    public Action? _currentHandAction { get; set; }

    public Direction swipeDirection { get; private set; }

    public bool IsShown => handSpineFingerTip.ActiveSelf;

    public bool IsTapMode => handSpine.HitTarget;

    /// <summary>Waiting for a swipe rather than pointing at a control the player presses.</summary>
    public bool IsSwipeMode => _swipeSource is not null;

    private InteractionManager? _swipeSource;
    private Routine? _showing;

    /// <summary>Whether the tap area lies over the control the hand points at now, and shows with the hand.</summary>
    private bool _areaPlaced;

    protected override void Awake()
    {
        _button.PressedDown += Touchedhand;
        tapAreaButton.PressedDown += Touchedhand;
        handSpineFingerTip.SetActive(false);
        tapArea.Node.SetActive(false);
    }

    /// <summary>Tap mode: a press on the hand's picture runs the current action.</summary>
    public void SetHandTapGesture()
    {
        StopSwipe();
        handSpine.HitTarget = true;
        tapArea.HitTarget = true;
    }

    /// <summary>The hand only points: touches reach the control under it.</summary>
    public void DisableHandTapGesture()
    {
        StopSwipe();
        handSpine.HitTarget = false;
        tapArea.HitTarget = false;
    }

    /// <summary>Tap mode with <paramref name="action"/>; the hand moves onto the target a moment later, without the overlay.</summary>
    public void SetTap(Node target, Action action) => PlaceTap(target, action, overlay: false);

    /// <summary>Tap mode with <paramref name="action"/>; the hand and the overlay's hole move onto the target a moment later.</summary>
    public void SetTapWithOverlay(Node target, Action action) => PlaceTap(target, action, overlay: true);

    private void PlaceTap(Node target, Action action, bool overlay)
    {
        SetHandTapGesture();
        _currentHandAction = action;
        StopRoutine(_showing);
        _showing = Invoke(
            () =>
            {
                if (target.IsDestroyed)
                    return;
                PointAt(target);
                if (overlay)
                    tutorialManager?.ShowOverlayOn(target);
                else
                    tutorialManager?.HideOverlay();
                motion.Play(HandClip.Tap);
                EnableHand();
            },
            PlaceDelay
        );
    }

    /// <summary>The finger tip on <paramref name="target"/>'s centre, and the tap area over its rectangle.</summary>
    public void PointAt(Node target)
    {
        SetHandPosition(target.WorldPosition);
        CoverWithTapArea(target);
    }

    /// <summary>Lays the tap area over <paramref name="target"/>'s rectangle, in the hand's own plane.</summary>
    private void CoverWithTapArea(Node target)
    {
        var area = tapArea.Node;
        var rect = target.Rect;
        var low = ToHandPlane(target.TransformPoint(new Vector3(rect.X, rect.Y, 0)));
        var high = ToHandPlane(target.TransformPoint(new Vector3(rect.Right, rect.Top, 0)));
        area.SizeDelta = Vector2.Abs(new Vector2(high.X - low.X, high.Y - low.Y));
        area.Position = (low + high) / 2;
        _areaPlaced = true;
    }

    private Vector3 ToHandPlane(Vector3 world) =>
        tapArea.Node.Parent is { } parent ? parent.InverseTransformPoint(world) : world;

    /// <summary>The hand moves a moment after it is placed, so that a tap in between runs the new action where it stood.</summary>
    private const float PlaceDelay = 0.01f;

    /// <summary>Swipe mode: a swipe in <paramref name="direction"/>, begun anywhere, runs the current action.</summary>
    public void SetHandSwipe(Direction direction)
    {
        StopSwipe();
        handSpine.HitTarget = false;
        tapArea.HitTarget = false;
        swipeDirection = direction;
        _swipeSource = scene?.hudManager?.interactionManager;
        if (_swipeSource is { } input)
            input.OnSwipeEvent += Swipedhand;
    }

    public void Swipedhand(Direction direction)
    {
        if (direction != swipeDirection)
            return;
        StopSwipe();
        PostClickActions();
    }

    private void StopSwipe()
    {
        if (_swipeSource is { } input)
            input.OnSwipeEvent -= Swipedhand;
        _swipeSource = null;
    }

    private void Touchedhand()
    {
        if (IsShown && IsTapMode)
            PostClickActions();
    }

    /// <summary>Hides the hand, runs the current action, then takes the script's next action while it runs.</summary>
    public void PostClickActions()
    {
        HideHand();
        var action = _currentHandAction;
        action?.Invoke();
        if (app.gameStatus <= TutorialSteps.LastTutorialStatus)
            tutorialManager?.GetNextHandAction();
    }

    /// <summary>The finger tip at a point of the world, such as a control's centre.</summary>
    public void SetHandPosition(Vector3 world)
    {
        _areaPlaced = false;
        handSpineFingerTip.Position = handSpineFingerTip.Parent is { } parent
            ? parent.InverseTransformPoint(world)
            : world;
    }

    public void SetHandLocalPosition(Vector3 position)
    {
        _areaPlaced = false;
        handSpineFingerTip.Position = position;
    }

    /// <summary>Plays <paramref name="animation"/> from its start and shows the hand after <paramref name="delay"/> seconds.</summary>
    public void SetHandSpineAnimation(string animation, float delay)
    {
        motion.Play(animation);
        StopRoutine(_showing);
        _showing = delay > 0 ? Invoke(EnableHand, delay) : null;
        if (delay <= 0)
            EnableHand();
    }

    public void EnableHand()
    {
        handSpineFingerTip.SetActive(true);
        tapArea.Node.SetActive(_areaPlaced);
    }

    public void DisableHand()
    {
        StopRoutine(_showing);
        HideHand();
    }

    private void HideHand()
    {
        handSpineFingerTip.SetActive(false);
        tapArea.Node.SetActive(false);
    }

    protected override void OnDestroy() => StopSwipe();
}
