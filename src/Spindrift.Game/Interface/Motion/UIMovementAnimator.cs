using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Drawing;
using Spindrift.Game.App;

namespace Spindrift.Game.Interface.Motion;

/// <summary>
/// Slides a panel in from outside the screen to where it rests, or out again, along one side. Each frame moves the
/// panel by the curve's share of the distance left. A new move, or the panel switching off, interrupts the one under
/// way: the panel goes back to its resting place and the interrupted move's callback never runs.
/// </summary>
public sealed class UIMovementAnimator : Component
{
    private Vector3 _defaultPosition;
    private bool _hasDefault;

    public required Direction direction { get; init; }

    /// <summary>The move a plain <see cref="StartUIMovement()"/> runs next; each finished move arms the other.</summary>
    public UIAnimationType animationType { get; set; } = UIAnimationType.EnterScreen;

    public Curve movementEasing { get; init; } = new(new Keyframe(0, 0, 0, 0), new Keyframe(1, 1, 2, 2));

    public float animationDuration { get; init; } = 0.4f;

    public bool isAnimating { get; private set; }

    public Vector3 positionToComeBack { get; private set; }

    public Vector3 defaultPosition => _defaultPosition;

    protected override void Awake() => RecordDefault();

    protected override void OnDisable() => Interrupt();

    public void StartUIMovement() => StartUIMovement(animationType, null);

    public void StartUIMovement(UIAnimationType type, Action? finished)
    {
        if (isAnimating)
            Interrupt();
        if (type == UIAnimationType.ExitScreen)
            StartExitMovement(finished);
        else
            StartEnterMovement(finished);
    }

    public void StartEnterMovement(Action? finished)
    {
        RecordDefault();
        Node.SetActive(true);
        StartRoutine(Enter(finished));
    }

    public void StartExitMovement(Action? finished) => StartRoutine(Exit(finished));

    public void PlaceOutOfScreen() => Node.Position = new Vector3(GetOutOfScreenPosition(), 0);

    /// <summary>Just outside the screen on the panel's side, from the canvas width and the panel's size.</summary>
    public Vector2 GetOutOfScreenPosition()
    {
        var canvasWidth = GameArea.CanvasSize.X;
        var size = Node.Size;
        var position = Node.Position;
        var screenX = Node.WorldPosition.X + canvasWidth / 2;
        return direction switch
        {
            Direction.Up => new Vector2(position.X, canvasWidth + 1.2f * size.Y),
            Direction.Down => new Vector2(position.X, -(canvasWidth + 1.2f * size.Y)),
            Direction.Left => new Vector2(-screenX - size.X, position.Y),
            _ => new Vector2(screenX + size.X, position.Y),
        };
    }

    private IEnumerable<Wait> Enter(Action? finished)
    {
        positionToComeBack = Node.Position;
        PlaceOutOfScreen();
        isAnimating = true;
        foreach (var wait in Slide())
            yield return wait;
        isAnimating = false;
        animationType = UIAnimationType.ExitScreen;
        finished?.Invoke();
    }

    private IEnumerable<Wait> Exit(Action? finished)
    {
        positionToComeBack = new Vector3(GetOutOfScreenPosition(), 0);
        isAnimating = true;
        foreach (var wait in Slide())
            yield return wait;
        Node.SetActive(false);
        Node.Position = _defaultPosition;
        isAnimating = false;
        animationType = UIAnimationType.EnterScreen;
        finished?.Invoke();
    }

    private IEnumerable<Wait> Slide()
    {
        var duration = animationDuration;
        for (var time = 0f; time < duration; )
        {
            time += (float)Host.Clock.Delta;
            var share = Math.Clamp(movementEasing.Evaluate(time / duration), 0, 1);
            var current = Node.Position;
            Node.Position = Vector3.Lerp(current, positionToComeBack, share) with { Z = 0 };
            yield return Wait.Frame;
        }
    }

    private void Interrupt()
    {
        if (!isAnimating)
            return;
        StopAllRoutines();
        Node.Position = _defaultPosition;
        isAnimating = false;
    }

    private void RecordDefault()
    {
        if (_hasDefault)
            return;
        _defaultPosition = Node.Position;
        _hasDefault = true;
    }
}
