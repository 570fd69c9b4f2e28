using Spindrift.Engine;
using Spindrift.Engine.Particles;
using Spindrift.Engine.Rigs;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Interface.Relays;

/// <summary>
/// Turns a rig's keyed events into particles, sounds and bus actions, in list order: effects first, then actions.
/// It listens while active, and a rig whose data is switched is picked up again, once.
/// </summary>
public class SpineAnimationEventHandler : MVCElement
{
    private Rig? _listening;

    public IReadOnlyList<SpineFXEvent> spineFXEvents { get; init; } = [];

    public IReadOnlyList<SpinEventSendNotification> spineNotificationOnEvent { get; init; } = [];

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => StopListening();

    /// <summary>Before a rig's data is replaced: the relay on it stops listening.</summary>
    public static void PrepareToSwitch(Node rigNode) =>
        rigNode.GetComponent<SpineAnimationEventHandler>()?.StopListening();

    /// <summary>After the data is replaced: the relay listens to the rig again.</summary>
    public static void AfterSwitch(Node rigNode) => rigNode.GetComponent<SpineAnimationEventHandler>()?.Listen();

    public void HandleEvent(string clip, string eventName)
    {
        CheckForFX(eventName);
        CheckForNotifications(eventName);
    }

    protected virtual void CheckForFX(string eventName)
    {
        foreach (var entry in spineFXEvents)
        {
            if (!string.Equals(entry.eventName, eventName, StringComparison.Ordinal))
                continue;
            if (entry.fxToTrigger is { } fx)
                Particles(fx, entry.stopFX);
            if (entry.soundName.Length > 0)
                SoundManager.Running.PlaySoundEffect(entry.soundName);
        }
    }

    protected void CheckForNotifications(string eventName)
    {
        foreach (var entry in spineNotificationOnEvent)
            if (string.Equals(entry.eventName, eventName, StringComparison.Ordinal))
                MVCApplication.Running.InGamePlayNotify(entry.notificationToSend, null, []);
    }

    /// <summary>Plays (or stops) every particle system of an object and its active children.</summary>
    public static void Particles(Node holder, bool stop)
    {
        foreach (var node in holder.SelfAndDescendants(includeInactive: false))
        foreach (var system in node.GetComponents<ParticleSystem>())
        {
            if (stop)
                system.StopEmitting();
            else
                system.Play();
        }
    }

    private void Listen()
    {
        StopListening();
        _listening = Node.GetComponent<Rig>();
        if (_listening is not null)
            _listening.EventFired += HandleEvent;
    }

    private void StopListening()
    {
        if (_listening is not null)
            _listening.EventFired -= HandleEvent;
        _listening = null;
    }
}
