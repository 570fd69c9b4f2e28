/*
 * Searches the hierarchy from this node. Find descends one level per name in the path, the subtree
 * searches share the lazy walk of SelfAndDescendants, and GetComponentInParent climbs the Parent
 * links. Downward searches pass over destroyed nodes, but a node only queued for destruction is
 * still found.
 */
namespace Spindrift.Engine;

public sealed partial class Node
{
    /// <summary>A direct child by name, or a path of names separated by '/'; inactive children count.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
        {
            Node? next = null;
            // The first live match is taken with no backtracking: if two children are named A and
            // only the second holds B, "A/B" gives null.
            foreach (var child in node._children)
                if (child.Name == name && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            if (next is null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first node of that name in this subtree, depth first, this node included.</summary>
    public Node? FindDeep(string name, bool includeInactive = true)
    {
        foreach (var node in SelfAndDescendants(includeInactive))
            if (node.Name == name)
                return node;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var node in SelfAndDescendants(includeInactive))
            if (node.GetComponent<T>() is { } match)
                return match;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var node in SelfAndDescendants(includeInactive))
            found.AddRange(node.GetComponents<T>());
        return found;
    }

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        // Starts at this node, and an inactive level is passed over without ending the climb.
        for (var node = this; node is not null; node = node.Parent)
            if ((includeInactive || node.ActiveInHierarchy) && node.GetComponent<T>() is { } match)
                return match;
        return null;
    }

    /// <summary>This node and its descendants, depth first in sibling order.</summary>
    public IEnumerable<Node> SelfAndDescendants(bool includeInactive = true)
    {
        // An inactive node ends its whole branch, as nothing below it can be active.
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy))
            yield break;
        yield return this;
        // Children are copied only after this node has been yielded, so changes the caller makes
        // to them at that point are seen, while later ones do not disturb the loop.
        foreach (var child in _children.ToArray())
        foreach (var node in child.SelfAndDescendants(includeInactive))
            yield return node;
    }
}
