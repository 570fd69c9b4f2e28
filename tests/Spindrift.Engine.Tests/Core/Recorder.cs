/*
 * Appends entries such as "a.awake" to a list the test owns, so recorders given the same list also
 * reveal the order of calls between nodes.
 */
namespace Spindrift.Engine.Tests.Core;

/// <summary>A component that writes its lifecycle calls to a shared journal.</summary>
internal sealed class Recorder(List<string> journal, string name) : Component
{
    public Action? OnAwake { get; init; }

    protected internal override void Awake()
    {
        journal.Add($"{name}.awake");
        // Runs after the entry is written, so anything the callback journals comes later.
        OnAwake?.Invoke();
    }

    protected internal override void OnEnable() => journal.Add($"{name}.enable");

    protected internal override void Start() => journal.Add($"{name}.start");

    protected internal override void Update() => journal.Add($"{name}.update");

    protected internal override void OnDisable() => journal.Add($"{name}.disable");

    protected internal override void OnDestroy() => journal.Add($"{name}.destroy");
}
