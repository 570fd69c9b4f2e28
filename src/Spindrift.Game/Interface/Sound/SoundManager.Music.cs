/*
 * Runs the background music on voices taken from the manager's pool, with fades as routines that
 * step once per frame. PlayBGMusic cuts the old music, CrossFadeMusics lets it fade under the new
 * one, and both start the next through SetBGMusic and CreateMusic. currentBGMusic is the newest
 * voice, while musicHolder is the newest looping one.
 */
using Spindrift.Engine;
using Spindrift.Engine.Audio;
using Spindrift.Engine.Audio.Content;

namespace Spindrift.Game.Interface.Sound;

public sealed partial class SoundManager
{
    /// <summary>Volume a music fades in to, and how fast it rises and falls, per second.</summary>
    public const float MusicVolume = 0.5f;

    public const float FadeInRate = 0.3f;
    public const float FadeOutRate = 0.5f;

    public SoundCue? playingMusic { get; private set; }

    public AudioSource? currentBGMusic { get; private set; }

    /// <summary>The music last asked for, kept while music is muted so that unmuting brings it back.</summary>
    public string currentBGName { get; private set; } = "";

    public AudioSource? musicHolder { get; private set; }

    public void PlayBGMusic(string musicName, bool randomizeStart)
    {
        StopBGMusic();
        SetBGMusic(musicName, randomizeStart);
    }

    public void SetBGMusic(string musicName, bool randomizeStart)
    {
        // Stored before the mute check, so a music requested while muted is the one UnMuteMusic
        // starts.
        currentBGName = musicName;
        if (GetMusicByName(musicName) is { } music && !isMusicMute)
            CreateMusic(music, randomizeStart);
    }

    public void StopBGMusic()
    {
        if (currentBGMusic is { } music && IsAlive(music) && music.IsPlaying)
        {
            music.Stop();
            // The voice is destroyed, not returned to the pool; a fade still running on it ends at
            // its next IsAlive check.
            music.Node.DestroyNow();
        }
    }

    public void CrossFadeMusics(string newMusic, bool randomizeStart)
    {
        if (isMusicMute || GetMusicByName(newMusic) is null)
            return;
        // Must come before SetBGMusic, which replaces musicHolder; the routine keeps its own
        // reference to the old voice.
        if (musicHolder is { } old && IsAlive(old) && old.IsPlaying)
            StartRoutine(AudioFadeOut(old));
        SetBGMusic(newMusic, randomizeStart);
    }

    public void MuteMusic()
    {
        StopBGMusic();
        isMusicMute = true;
    }

    public void UnMuteMusic()
    {
        // Cleared first, because SetBGMusic starts nothing while it is set. Stopping next prevents
        // two musics at once if one was already playing.
        isMusicMute = false;
        StopBGMusic();
        SetBGMusic(currentBGName, true);
    }

    private void CreateMusic(SoundCue music, bool randomizeStart)
    {
        var channel = pool.Pop(isActive: false);
        channel.Clip = RandomizeSFX(music);
        channel.Group = music.Group;
        channel.PlayOnEnable = true;
        if (music.Loop)
        {
            // Registering the loop by name lets StopLoopingFX and StopAllSounds reach the music as
            // well.
            _activeLoops[music.Name] = channel;
            musicHolder = channel;
            playingMusic = music;
            channel.Loop = true;
        }
        currentBGMusic = channel;
        // Switched on only after the clip, group and loop are set, since PlayOnEnable starts the
        // voice at this point.
        channel.Node.SetActive(true);
        StartRoutine(AudioFadeIn(channel, randomizeStart));
    }

    private IEnumerable<Wait> AudioFadeIn(AudioSource channel, bool randomizeStart)
    {
        if (isMusicMute)
            yield break;
        channel.Volume = 0;
        channel.Time = randomizeStart && channel.Clip is { } clip ? Host.Random.NextDouble() * clip.Length : 0;
        // Rising from 0 to 0.5 at 0.3 per second takes about 1.7 seconds; fading out from 0.5 at
        // 0.5 per second takes 1.
        while (IsAlive(channel) && channel.Volume < MusicVolume)
        {
            channel.Volume += Host.Clock.Delta * FadeInRate;
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> AudioFadeOut(AudioSource channel)
    {
        if (isMusicMute)
            yield break;
        while (IsAlive(channel) && channel.Volume > 0)
        {
            channel.Volume -= Host.Clock.Delta * FadeOutRate;
            if (channel.Volume <= 0)
            {
                channel.Stop();
                channel.Node.DestroyNow();
                yield break;
            }
            yield return Wait.Frame;
        }
    }
}
