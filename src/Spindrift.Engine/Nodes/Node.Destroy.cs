namespace Spindrift.Engine;

public sealed partial class Node
{
    /// <summary>Destroys the node and its subtree at the end of this frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || DestroyPending)
            return;
        if (Host is { } host)
        {
            DestroyPending = true;
            host.Components.QueueDestroy(this);
        }
        else
        {
            DestroyNow();
        }
    }

    /// <summary>Destroys the node after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(float seconds)
    {
        if (Host is { } host)
            host.Routines.Delay(seconds, Destroy);
        else
            DestroyNow();
    }

    /// <summary>Destroys the node and its subtree now: components are disabled, then told of their end.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        var registry = Host?.Components ?? LastRegistry;
        SetActive(false);
        foreach (var child in _children.ToArray())
            child.DestroyNow();
        foreach (var component in _components.ToArray())
            registry?.DestroyComponent(component);
        _components.Clear();
        Detach();
        IsDestroyed = true;
        OwnerScene = null;
    }
}
