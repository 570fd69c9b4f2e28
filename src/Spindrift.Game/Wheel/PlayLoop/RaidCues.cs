using Spindrift.Engine;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>The raids' sounds, music and mixer moves, by name through the sound manager, and the top bar's coins.</summary>
public static class RaidCues
{
    /// <summary>Seconds of the mixer's move into and out of a raid.</summary>
    public const float LongSnapshotSeconds = 1.5f;

    public static void Sound(string name) => SoundManager.Running.PlaySoundEffect(name);

    /// <summary>Moves the top bar's coins to the wallet's copy, once the raid's coins have reached it.</summary>
    public static void UpdateGold() => Host.Running.Slots.Get<IWalletDisplay>()?.UpdateGold();

    /// <summary>Stops a sound that may still ring, looping or not.</summary>
    public static void Stop(string name)
    {
        SoundManager.Running.StopLoopingFX(name);
        SoundManager.Running.StopSFX(name);
    }

    public static void Mood(string snapshot, string music)
    {
        var sounds = SoundManager.Running;
        sounds.TransitionAudioSnapshots(snapshot, LongSnapshotSeconds, false);
        if (music.Length > 0)
            sounds.CrossFadeMusics(music, true);
    }

    public static void Music(string music) => SoundManager.Running.CrossFadeMusics(music, true);
}
