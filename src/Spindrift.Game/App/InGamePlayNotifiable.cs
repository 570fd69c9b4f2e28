using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>
/// A receiver of the notification bus. It registers with the current scene's controller when enabled, is brought up
/// to date with the start phases it missed, and leaves the list when disabled.
/// </summary>
public abstract class InGamePlayNotifiable : MVCElement
{
    private Routine? _registration;

    public abstract void MVCStart();

    public abstract void OnInGamePlayNotification(string action, Node? target, object[] data);

    /// <summary>An action whose payload has not the shape its receivers read: the sender's fault, logged, not acted on.</summary>
    protected void WrongPayload(string action, object[] data) =>
        Host.Log.Error(
            "bus",
            $"{GetType().Name} cannot take \"{action}\" with ({string.Join(", ", data.Select(d => d?.GetType().Name ?? "null"))})."
        );

    protected override void OnEnable() => _registration = StartRoutine(Register());

    protected override void OnDisable()
    {
        StopRoutine(_registration);
        if (MVCApplication.instance is not { } application)
            return;
        application.mvcStart.Remove(MVCStart);
        application.controller?.sceneControllers.Remove(this);
    }

    private IEnumerable<Wait> Register()
    {
        while (MVCApplication.instance is null)
            yield return Wait.EndOfFrame;
        var application = MVCApplication.instance;
        application.controller?.sceneControllers.Add(this);
        if (application.Start1)
            OnInGamePlayNotification(MVCNotifications.startAction1, Node, []);
        if (application.Start2)
            OnInGamePlayNotification(MVCNotifications.startAction2, Node, []);
        if (application.StartCompleted)
            MVCStart();
        application.mvcStart.Add(MVCStart);
    }
}
