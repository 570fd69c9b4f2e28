using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>The raids' sounds, music and mixer moves, by name through the sound manager.</summary>
public static class RaidCues
{
    /// <summary>Seconds of the mixer's move into and out of a raid.</summary>
    public const float LongSnapshotSeconds = 1.5f;

    public static void Sound(string name) => SoundManager.instance?.PlaySoundEffect(name);

    public static void Mood(string snapshot, string music)
    {
        if (SoundManager.instance is not { } sounds)
            return;
        sounds.TransitionAudioSnapshots(snapshot, LongSnapshotSeconds, false);
        if (music.Length > 0)
            sounds.CrossFadeMusics(music, true);
    }

    public static void Music(string music) => SoundManager.instance?.CrossFadeMusics(music, true);
}
