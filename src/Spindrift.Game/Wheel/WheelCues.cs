using Spindrift.Engine;

namespace Spindrift.Game.Wheel;

/// <summary>
/// The wheel's named sounds and effects, and its spins reminder, as it asks for them: the sound manager, the
/// effects manager and the notifications subscribe by name. One per running game, in its slots.
/// </summary>
public sealed class WheelCues
{
    private const int Remembered = 512;

    public static WheelCues For(Host host) => host.Slots.GetOrAdd(() => new WheelCues());

    public event Action<string>? SoundPlayed;

    public event Action<string>? SoundStopped;

    public event Action<string>? EffectPlayed;

    /// <summary>Seconds until the spins are full, or null to cancel the reminder.</summary>
    public event Action<double?>? ReminderChanged;

    private readonly Queue<string> _history = new();

    /// <summary>The latest cues asked for, oldest first, each as "sound:", "stop:" or "fx:" and the name.</summary>
    public IReadOnlyCollection<string> History => _history;

    public void Sound(string name)
    {
        Remember("sound:" + name);
        SoundPlayed?.Invoke(name);
    }

    public void StopSound(string name)
    {
        Remember("stop:" + name);
        SoundStopped?.Invoke(name);
    }

    public void Effect(string name)
    {
        Remember("fx:" + name);
        EffectPlayed?.Invoke(name);
    }

    public void Remind(double? secondsUntilFull) => ReminderChanged?.Invoke(secondsUntilFull);

    private void Remember(string cue)
    {
        if (_history.Count == Remembered)
            _history.Dequeue();
        _history.Enqueue(cue);
    }
}
