namespace Spindrift.Engine.Ui;

/// <summary>
/// A pressable widget. <see cref="Clicked"/> obeys <see cref="Interactable"/> (and any group above);
/// <see cref="PressedDown"/>, <see cref="Released"/> and <see cref="Exited"/> are raised whatever it says,
/// for widgets that must feel a press even while disabled.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            InteractableChanged?.Invoke(value);
        }
    }

    /// <summary>Own switch and every group above.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!_interactable)
                return false;
            for (var node = NodeOrNullSafe; node is not null; node = node.Parent)
                if (node.GetComponent<CanvasGroup>() is { Interactable: false, IsActiveAndEnabled: true })
                    return false;
            return true;
        }
    }

    public bool IsHeld { get; private set; }

    public event Action? Clicked;

    public event Action? PressedDown;

    public event Action? Released;

    public event Action? Exited;

    public event Action<bool>? InteractableChanged;

    private Node? NodeOrNullSafe => IsDestroyed ? null : Node;

    /// <summary>Clicks as a pointer would, obeying <see cref="IsInteractable"/>; false when it did nothing.</summary>
    public bool Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable)
            return false;
        Clicked?.Invoke();
        return true;
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer)
    {
        IsHeld = true;
        PressedDown?.Invoke();
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer)
    {
        IsHeld = false;
        Released?.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer) => Click();

    void IPointerExitHandler.OnPointerExit(PointerEvent pointer) => Exited?.Invoke();

    protected internal override void OnDisable() => IsHeld = false;
}
