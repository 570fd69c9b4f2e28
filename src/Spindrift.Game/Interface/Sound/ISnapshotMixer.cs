namespace Spindrift.Game.Interface.Sound;

/// <summary>The mixer the sound manager switches: it blends to a named snapshot over a time.</summary>
public interface ISnapshotMixer
{
    bool HasSnapshot(string name);

    void TransitionTo(string snapshot, float seconds);
}
