using System.Numerics;
using Spindrift.Engine.Drawing;

namespace Spindrift.Engine.Ui;

/// <summary>
/// Turns the frame's pointer events into widget events: the topmost hit graphic takes them, and each kind goes to
/// the nearest node upwards that handles it. A drag that starts on a widget which does not handle drags takes the
/// press away from it, so scrolling a list never clicks its buttons.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Movement, in canvas units, after which a press becomes a drag.</summary>
    public const float DragThreshold = 12;

    private readonly Host _host;
    private readonly DrawList _hits = new();
    private readonly PointerEvent _event = new();
    private Node? _hovered;
    private Node? _pressed;
    private Node? _clickTarget;
    private Node? _dragTarget;
    private Vector2 _last;

    private EventSystem(Host host) => _host = host;

    // Read first: the maker's closure is made only on the host's first frame, not on every one.
    public static EventSystem For(Host host) => host.Slots.Get<EventSystem>() ?? Make(host);

    private static EventSystem Make(Host host) => host.Slots.GetOrAdd(() => new EventSystem(host));

    /// <summary>The text field that takes typing, if any.</summary>
    public TextInput? Focused { get; set; }

    /// <summary>The topmost hittable graphic at a canvas point, now.</summary>
    public Graphic? HitTest(Vector2 canvasPoint)
    {
        _hits.Collect(_host, CanvasArea);
        return _hits.HitTest(CanvasArea.ToPixels(canvasPoint))?.Graphic;
    }

    /// <summary>A game area of one pixel per canvas unit, in which hit testing works.</summary>
    private static GameArea CanvasArea => new(0, 0, GameArea.CanvasSize.X, GameArea.CanvasSize.Y);

    internal void Process()
    {
        var events = _host.Input.FrameEvents;
        if (events.Count == 0)
            return;
        foreach (var input in events)
        {
            switch (input.Kind)
            {
                case InputKind.Down:
                    Down(input.Position);
                    break;
                case InputKind.Move:
                    Move(input.Position);
                    break;
                case InputKind.Up:
                    Up(input.Position);
                    break;
                case InputKind.Wheel:
                    Scroll(input.Position, input.Amount);
                    break;
            }
        }
    }

    private void Down(Vector2 position)
    {
        var hit = Hover(position);
        Reset(position);
        if (Focused is { } focused && (hit is null || !hit.IsSelfOrDescendantOf(focused.Node)))
            Focused = null;
        _event.PressPosition = position;
        _pressed = Send<IPointerDownHandler>(hit, h => h.OnPointerDown(_event));
        _clickTarget = Handler<IPointerClickHandler>(hit);
        _pressed ??= _clickTarget;
        _dragTarget = Handler<IDragHandler>(hit);
    }

    private void Move(Vector2 position)
    {
        Hover(position);
        var delta = position - _last;
        _last = position;
        // A list drags from any of its graphics, a plain row or picture as well as a button on it.
        if (_dragTarget is null)
            return;
        _event.Position = position;
        _event.Delta = delta;
        if (!_event.Dragging && Vector2.Distance(position, _event.PressPosition) > DragThreshold)
        {
            _event.Dragging = true;
            Call<IDragHandler>(_dragTarget, h => h.OnBeginDrag(_event));
            if (_dragTarget != _pressed)
            {
                // The drag belongs to a parent (a list): the pressed widget lets go and will not click.
                Call<IPointerUpHandler>(_pressed, h => h.OnPointerUp(_event));
                _pressed = null;
                _clickTarget = null;
            }
        }
        if (_event.Dragging)
            Call<IDragHandler>(_dragTarget, h => h.OnDrag(_event));
    }

    private void Up(Vector2 position)
    {
        Move(position);
        var hit = Hover(position);
        _event.Position = position;
        Call<IPointerUpHandler>(_pressed, h => h.OnPointerUp(_event));
        if (_clickTarget is not null && Handler<IPointerClickHandler>(hit) == _clickTarget && !_event.Dragging)
            Call<IPointerClickHandler>(_clickTarget, h => h.OnPointerClick(_event));
        if (_event.Dragging)
            Call<IDragHandler>(_dragTarget, h => h.OnEndDrag(_event));
        _pressed = null;
        _clickTarget = null;
        _dragTarget = null;
        _event.Dragging = false;
    }

    private void Scroll(Vector2 position, float notches)
    {
        var hit = Hover(position);
        Reset(position);
        _event.Scroll = notches;
        Send<IScrollHandler>(hit, h => h.OnScroll(_event));
    }

    private Node? Hover(Vector2 position)
    {
        var hit = HitTest(position)?.Node;
        _event.Position = position;
        if (hit == _hovered)
            return hit;
        var old = _hovered;
        _hovered = hit;
        // Exit goes to the nodes left behind; enter to those newly under the pointer.
        for (var node = old; node is not null; node = node.Parent)
            if (hit is null || !hit.IsSelfOrDescendantOf(node))
                Call<IPointerExitHandler>(node, h => h.OnPointerExit(_event));
        for (var node = hit; node is not null; node = node.Parent)
            if (old is null || !old.IsSelfOrDescendantOf(node))
                Call<IPointerEnterHandler>(node, h => h.OnPointerEnter(_event));
        return hit;
    }

    private void Reset(Vector2 position)
    {
        _event.Position = position;
        _event.Delta = Vector2.Zero;
        _event.Scroll = 0;
        _event.Used = false;
        _last = position;
    }

    private static Node? Handler<T>(Node? from)
        where T : class
    {
        for (var node = from; node is not null; node = node.Parent)
            foreach (var component in node.Components)
                if (component is T && component.IsActiveAndEnabled)
                    return node;
        return null;
    }

    private Node? Send<T>(Node? from, Action<T> call)
        where T : class
    {
        var target = Handler<T>(from);
        Call(target, call);
        return target;
    }

    private void Call<T>(Node? node, Action<T> call)
        where T : class
    {
        if (node is null || node.IsDestroyed)
            return;
        foreach (var component in node.Components.ToArray())
            if (component is T handler && component.IsActiveAndEnabled)
                _host.Guard(component.GetType().Name, () => call(handler));
    }
}
