namespace Spindrift.Engine;

/// <summary>
/// Behaviour attached to a node. The host calls, in order: <see cref="Awake"/> and <see cref="OnEnable"/> at the
/// first activation, <see cref="Start"/> before the first update, then <see cref="Update"/> and
/// <see cref="LateUpdate"/> once a frame and <see cref="FixedUpdate"/> once a fixed step while active;
/// <see cref="OnDisable"/> when switched off and before <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal Node? NodeOrNull { get; private set; }

    public Node Node => NodeOrNull ?? throw new InvalidOperationException($"{GetType().Name} is on no node.");

    public Host Host => Node.Host ?? Host.Running;

    public string Name => Node.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
                return;
            _enabled = value;
            if (NodeOrNull is { ActiveInHierarchy: true, Host: { } host })
            {
                if (value)
                    host.Components.Activate(this);
                else
                    host.Components.Deactivate(this);
            }
        }
    }

    /// <summary>Enabled on a node that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && NodeOrNull is { ActiveInHierarchy: true } && IsEnabledNow;

    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsEnabledNow { get; set; }
    internal bool StartQueued { get; set; }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a routine owned by this component: it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerable<Wait> body) => Host.Routines.Start(body.GetEnumerator(), this);

    public Routine StartRoutine(IEnumerator<Wait> body) => Host.Routines.Start(body, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Host.Routines.StopOwnedBy(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>, unless this component stops first.</summary>
    public Routine Invoke(Action action, float seconds) => Host.Routines.Delay(seconds, action, this);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy()
    {
        if (NodeOrNull is { Host: { } host })
            host.Components.QueueDestroy(this);
        else
            IsDestroyed = true;
    }

    internal void Attach(Node node) => NodeOrNull = node;

    public override string ToString() => $"{Node.Name} ({GetType().Name})";
}
