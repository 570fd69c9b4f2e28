/*
 * Attaches components to a node and looks them up by type, where a base class or interface matches
 * too. Lookups go in the order of adding and skip destroyed components.
 */
namespace Spindrift.Engine;

public sealed partial class Node
{
    /// <summary>Adds a component; it wakes at once if the node is active in the hierarchy.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        // Removal does not clear the component's node, so a removed component is refused here as
        // well.
        if (component.NodeOrNull is not null)
            throw new InvalidOperationException(
                $"{component.GetType().Name} already belongs to '{component.Node.Name}'."
            );
        // Attached and listed before activation, because Awake may already ask for its Node or
        // look up its siblings.
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
            Host!.Components.Activate(component);
        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component and returns the node, for building trees in one expression.</summary>
    public Node With<T>(T component)
        where T : Component
    {
        AddComponent(component);
        return this;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public IEnumerable<T> GetComponents<T>()
        where T : class
    {
        // The copy lets the caller add or remove components while enumerating; it is taken when
        // enumeration starts, not at the call.
        foreach (var component in _components.ToArray())
            if (component is T match && !component.IsDestroyed)
                yield return match;
    }

    internal void RemoveComponentInternal(Component component) => _components.Remove(component);
}
