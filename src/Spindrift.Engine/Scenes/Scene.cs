/*
 * Keeps an ordered list of root nodes and ties their activation to a one-way state: hidden, shown,
 * unloaded. Nodes enter through Add, which detaches them first, and both searches try the roots in
 * list order. Show and Unload each take effect once, and an unloaded scene cannot be shown again.
 */
namespace Spindrift.Engine;

/// <summary>A set of root nodes loaded together. Its nodes wake only once the scene is shown.</summary>
public sealed class Scene
{
    private readonly List<Node> _roots = [];

    internal Scene(Host host, string name)
    {
        Host = host;
        Name = name;
    }

    public Host Host { get; }

    public string Name { get; }

    public IReadOnlyList<Node> Roots => _roots;

    public bool IsShown { get; private set; }

    public bool IsUnloaded { get; private set; }

    internal List<Node> RootList => _roots;

    /// <summary>Adds root nodes; they become active at once if the scene is shown.</summary>
    public Scene Add(params ReadOnlySpan<Node> roots)
    {
        foreach (var root in roots)
        {
            root.Detach();
            // The owner is set before activation is refreshed, so the refresh finds the root in
            // this scene.
            AddRootInternal(root);
            root.RefreshActivation();
        }
        return this;
    }

    public Node? Find(string name)
    {
        foreach (var root in _roots)
            if (root.FindDeep(name) is { } found)
                return found;
        return null;
    }

    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in _roots)
            if (root.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    internal int IndexOfRoot(Node node) => _roots.IndexOf(node);

    internal void AddRootInternal(Node root)
    {
        root.OwnerScene = this;
        _roots.Add(root);
    }

    /// <summary>
    /// Clears the owner even if the node was not in the list.
    /// </summary>
    internal void RemoveRootInternal(Node root)
    {
        _roots.Remove(root);
        root.OwnerScene = null;
    }

    internal void Show()
    {
        if (IsShown || IsUnloaded)
            return;
        IsShown = true;
        // IsShown is already true here, so a nested Show returns at once. Looping over a copy lets
        // waking nodes add or remove roots.
        foreach (var root in _roots.ToArray())
            root.RefreshActivation();
    }

    internal void Unload()
    {
        if (IsUnloaded)
            return;
        foreach (var root in _roots.ToArray())
            root.DestroyNow();
        _roots.Clear();
        IsShown = false;
        IsUnloaded = true;
    }

    public override string ToString() => Name;
}
