/*
 * Drives component callbacks for one host. Nodes and the Enabled setter call Activate and
 * Deactivate, which maintain _running, and the update passes walk that list. Activation also
 * queues Start, so the update passes skip a component until RunStarts has reached it. Destroy
 * requests wait in _destroyQueue until FlushDestroyed.
 */
namespace Spindrift.Engine;

/// <summary>
/// The host's list of live components and the order of their callbacks. Lists are walked by index and compacted
/// after the walk, so components may come and go while they are being called.
/// </summary>
internal sealed class ComponentRegistry(Host host)
{
    private readonly List<Component?> _running = [];
    private readonly List<Component> _startQueue = [];
    private readonly List<object> _destroyQueue = [];
    private bool _hasGaps;

    public void Activate(Component component)
    {
        if (component.IsDestroyed || component.IsEnabledNow)
            return;
        if (!component.IsAwake)
        {
            // Set before the call, so that an Awake which leads back into Activate is not run
            // twice.
            component.IsAwake = true;
            host.Guard(component.GetType().Name, component.Awake);
            // Awake may destroy the component or switch its node off; activation then ends here,
            // and a later one goes on without a second Awake.
            if (component.IsDestroyed || !component.Node.ActiveInHierarchy)
                return;
        }
        // A component with Enabled false still wakes with its node, but gets no OnEnable until it
        // is switched on.
        if (!component.Enabled)
            return;
        component.IsEnabledNow = true;
        host.Guard(component.GetType().Name, component.OnEnable);
        if (!component.IsStarted && !component.StartQueued)
        {
            component.StartQueued = true;
            _startQueue.Add(component);
        }
        _running.Add(component);
    }

    public void Deactivate(Component component)
    {
        if (!component.IsEnabledNow)
            return;
        component.IsEnabledNow = false;
        host.Routines.StopOwnedBy(component);
        host.Guard(component.GetType().Name, component.OnDisable);
        var index = _running.IndexOf(component);
        if (index >= 0)
        {
            // The slot is nulled because removal would shift the list under a running Walk: if the
            // component at index 0 left, the one at index 1 would move to 0 and be skipped.
            _running[index] = null;
            _hasGaps = true;
        }
    }

    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        // Deactivating first puts OnDisable before OnDestroy; a component that never woke gets
        // neither.
        Deactivate(component);
        if (component.IsAwake)
            host.Guard(component.GetType().Name, component.OnDestroy);
        component.IsDestroyed = true;
        host.Tweens.KillOwnedBy(component);
    }

    public void QueueDestroy(object item) => _destroyQueue.Add(item);

    public void RunStarts()
    {
        // Starts may enable further components; they start in the same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var component = _startQueue[i];
            // Cleared even when Start is skipped below, so a component disabled before its turn is
            // queued again by its next Activate.
            component.StartQueued = false;
            if (component.IsStarted || component.IsDestroyed || !component.IsEnabledNow)
                continue;
            component.IsStarted = true;
            host.Guard(component.GetType().Name, component.Start);
        }
        _startQueue.Clear();
    }

    public void RunUpdates() => Walk(static c => c.Update());

    public void RunLateUpdates() => Walk(static c => c.LateUpdate());

    public void RunFixedUpdates() => Walk(static c => c.FixedUpdate());

    public void FlushDestroyed()
    {
        // Count is read again on each turn, so whatever a destroy callback queues is destroyed in
        // this same flush.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case Node node:
                    node.DestroyNow();
                    break;
                case Component component when !component.IsDestroyed:
                    DestroyComponent(component);
                    component.NodeOrNull?.RemoveComponentInternal(component);
                    break;
            }
        }
        _destroyQueue.Clear();
        Compact();
    }

    private void Walk(Action<Component> call)
    {
        // The count is fixed up front: components activated during the walk wait for the next one.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _running[i];
            if (component is null || !component.IsStarted || !component.IsEnabledNow)
                continue;
            // Caught per component, so one that throws is logged and the rest still get their
            // call.
            try
            {
                call(component);
            }
            catch (Exception exception)
            {
                host.Log.Exception(component.GetType().Name, exception);
            }
        }
        Compact();
    }

    private void Compact()
    {
        if (!_hasGaps)
            return;
        _running.RemoveAll(static c => c is null);
        _hasGaps = false;
    }
}
