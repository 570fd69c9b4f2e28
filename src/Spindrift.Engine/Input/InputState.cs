using System.Numerics;

namespace Spindrift.Engine;

/// <summary>
/// Raw input of one frame, fed by the window or by a test: the primary pointer (mouse or finger) in canvas units,
/// the wheel, keys and typed text. Events queue between frames and are read at the start of the next.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> _queue = new();
    private readonly Lock _gate = new();
    private readonly HashSet<Key> _released = [];
    private readonly HashSet<Key> _pressed = [];

    /// <summary>Where the pointer is, in canvas units (0,0 bottom left of the game area).</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>
    /// Where the latest press went down, in canvas units. A quick flick can go down, move and come up within one
    /// frame, after which <see cref="PointerPosition"/> holds only where it ended.
    /// </summary>
    public Vector2 PressPosition { get; private set; }

    public bool PointerDownThisFrame { get; private set; }

    public bool PointerUpThisFrame { get; private set; }

    /// <summary>Wheel movement this frame, in notches; positive scrolls up.</summary>
    public float WheelDelta { get; private set; }

    public string TypedText { get; private set; } = "";

    internal IReadOnlyList<InputEvent> FrameEvents => _frameEvents;

    private readonly List<InputEvent> _frameEvents = [];

    public bool WasReleased(Key key) => _released.Contains(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);

    // Feeding, from any thread.
    public void PointerDown(Vector2 position) => Enqueue(new InputEvent(InputKind.Down, position));

    public void PointerMove(Vector2 position) => Enqueue(new InputEvent(InputKind.Move, position));

    public void PointerUp(Vector2 position) => Enqueue(new InputEvent(InputKind.Up, position));

    public void Wheel(Vector2 position, float notches) => Enqueue(new InputEvent(InputKind.Wheel, position, notches));

    public void KeyDown(Key key) => Enqueue(new InputEvent(InputKind.KeyDown, default, Key: key));

    public void KeyUp(Key key) => Enqueue(new InputEvent(InputKind.KeyUp, default, Key: key));

    public void Type(string text) => Enqueue(new InputEvent(InputKind.Text, default, Text: text));

    private void Enqueue(InputEvent input)
    {
        lock (_gate)
            _queue.Enqueue(input);
    }

    internal void BeginFrame()
    {
        lock (_gate)
        {
            while (_queue.TryDequeue(out var input))
                _frameEvents.Add(input);
        }
        var typed = "";
        foreach (var input in _frameEvents)
        {
            switch (input.Kind)
            {
                case InputKind.Down:
                    PointerPosition = input.Position;
                    PressPosition = input.Position;
                    PointerHeld = true;
                    PointerDownThisFrame = true;
                    break;
                case InputKind.Move:
                    PointerPosition = input.Position;
                    break;
                case InputKind.Up:
                    PointerPosition = input.Position;
                    PointerHeld = false;
                    PointerUpThisFrame = true;
                    break;
                case InputKind.Wheel:
                    WheelDelta += input.Amount;
                    break;
                case InputKind.KeyDown:
                    _pressed.Add(input.Key);
                    break;
                case InputKind.KeyUp:
                    _released.Add(input.Key);
                    break;
                case InputKind.Text:
                    typed += input.Text;
                    break;
            }
        }
        TypedText = typed;
    }

    internal void EndFrame()
    {
        _frameEvents.Clear();
        _released.Clear();
        _pressed.Clear();
        PointerDownThisFrame = false;
        PointerUpThisFrame = false;
        WheelDelta = 0;
        TypedText = "";
    }
}
