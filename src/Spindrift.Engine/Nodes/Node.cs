using System.Numerics;

namespace Spindrift.Engine;

/// <summary>
/// An object of a scene: a name, a place in the hierarchy, a transform with a rectangle, and components.
/// Positions are in the parent's units, y up. A node that belongs to no shown scene is inactive in the hierarchy,
/// and its components do not wake.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }

    /// <summary>A free label for searches ("Player", "Island"); empty when unset.</summary>
    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    // Hot paths walk these by index: enumerating the read-only views would box an enumerator per node per frame.
    internal List<Node> ChildList => _children;

    internal List<Component> ComponentList => _components;

    /// <summary>The scene this node lives in, through its root; null while detached.</summary>
    public Scene? Scene => Root.OwnerScene;

    internal Scene? OwnerScene { get; set; }

    public Node Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
                node = node.Parent;
            return node;
        }
    }

    public Host? Host => Scene?.Host;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the node has been destroyed; a kept reference can be asked this at any time.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool DestroyPending { get; set; }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? Scene?.IndexOfRoot(this) ?? 0;
        set => SetSiblingIndex(value);
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        RefreshActivation();
    }

    /// <summary>Adds children at the end, in order, keeping their local poses.</summary>
    public Node Add(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
            child.SetParent(this, keepWorldPose: false);
        return this;
    }

    /// <summary>
    /// Moves the node under <paramref name="parent"/> (null: a root of its scene). With
    /// <paramref name="keepWorldPose"/> the node stays where it is on screen.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsSelfOrDescendantOf(this))
            throw new InvalidOperationException(
                $"'{Name}' cannot become a child of its own descendant '{parent.Name}'."
            );
        Matrix4x4 world = keepWorldPose ? WorldMatrix : default;
        var scene = Scene;
        Detach();
        if (parent is not null)
        {
            parent._children.Add(this);
            Parent = parent;
        }
        else
        {
            scene?.AddRootInternal(this);
        }
        if (keepWorldPose)
            SetWorldMatrix(world);
        RefreshActivation();
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children ?? Scene?.RootList;
        if (list is null)
            return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsSelfOrDescendantOf(Node ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node == ancestor)
                return true;
        return false;
    }

    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            OwnerScene?.RemoveRootInternal(this);
        }
    }

    /// <summary>Recomputes active-in-hierarchy here and below, waking, enabling and disabling components.</summary>
    internal void RefreshActivation()
    {
        var parentActive = Parent is null ? OwnerScene?.IsShown == true : Parent.ActiveInHierarchy;
        var active = _activeSelf && parentActive && !IsDestroyed;
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        var registry = Host?.Components ?? (active ? null : LastRegistry);
        if (registry is null)
            return;
        LastRegistry = registry;
        if (active)
        {
            foreach (var component in _components.ToArray())
            {
                // A component may switch its own node off while waking; the rest then stay asleep.
                if (!ActiveInHierarchy)
                    return;
                registry.Activate(component);
            }
        }
        else
        {
            foreach (var component in _components.ToArray())
                registry.Deactivate(component);
        }
        foreach (var child in _children.ToArray())
        {
            if (ActiveInHierarchy != active)
                return;
            child.RefreshActivation();
        }
    }

    /// <summary>The registry that last saw this node active, so that leaving a scene still disables components.</summary>
    internal ComponentRegistry? LastRegistry { get; set; }

    public override string ToString() => Name;
}
