using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>The scene's controller: the list of bus receivers, in registration order, and the dispatch.</summary>
public partial class MVCController : MVCElement
{
    /// <summary>Registered receivers; the same receiver may appear twice.</summary>
    public List<InGamePlayNotifiable?> sceneControllers { get; } = [];

    /// <summary>
    /// Delivers an action to every receiver registered when it was sent, in order, by position, so receivers may
    /// send further actions (delivered in full first) or leave the list while it is walked.
    /// </summary>
    public virtual void OnNotification(string action, Node? target, object[] data)
    {
        var count = sceneControllers.Count;
        for (var i = 0; i < count; i++)
        {
            if (i >= sceneControllers.Count)
                break;
            var receiver = sceneControllers[i];
            if (receiver is null || receiver.IsDestroyed)
                continue;
            receiver.OnInGamePlayNotification(action, target, data);
        }
        if (action == MVCNotifications.endAction2)
            sceneControllers.Clear();
    }

    /// <summary>Delivers to every entry in order, without the end-of-scene rule; entries must all be live.</summary>
    public void NotifyAllInGamePlayControllers(string action, Node? target, object[] data)
    {
        foreach (var receiver in sceneControllers.ToArray())
            receiver?.OnInGamePlayNotification(action, target, data);
    }

    public void OrderControllers() { }
}
