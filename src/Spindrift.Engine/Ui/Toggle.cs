namespace Spindrift.Engine.Ui;

/// <summary>A switch: each click flips it; the mark is shown while it is on.</summary>
public sealed class Toggle : Button
{
    private bool _isOn;

    public Node? Mark { get; init; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            Mark?.SetActive(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Sets the state without telling listeners, as when a screen is filled from stored settings.</summary>
    public void SetSilently(bool isOn)
    {
        _isOn = isOn;
        Mark?.SetActive(isOn);
    }

    public event Action<bool>? Changed;

    protected internal override void Awake()
    {
        Mark?.SetActive(_isOn);
        Clicked += () => IsOn = !IsOn;
    }
}
