using Spindrift.Engine;
using Spindrift.Engine.Audio;
using Spindrift.Engine.Audio.Content;

namespace Spindrift.Game.Interface.Sound;

/// <summary>
/// The one sound component: named one-shots and loops from the catalogue, one background music with fades and
/// cross-fades, the pets' voice lines, two mute switches, and mixer snapshots kept on a stack so that a closing
/// popup restores what was there before it. It lives across scene loads.
/// </summary>
public sealed partial class SoundManager : Component
{
    public const float PitchLow = 0.98f;
    public const float PitchHigh = 1.01f;
    public const float VolumeLow = 0.25f;
    public const float VolumeHigh = 0.35f;

    private readonly Dictionary<string, AudioSource> _activeLoops = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioSource> _activeSfx = new(StringComparer.Ordinal);
    private SoundPool? _pool;

    public static SoundManager? instance => Host.Current?.Slots.Get<SoundManager>();

    /// <summary>The SoundManager of the running game, which always has one; a missing one is thrown as a wiring fault.</summary>
    public static SoundManager Running => Host.Running.Slots.Need<SoundManager>();

    /// <summary>Raised once the manager of the running game has started; the login screen starts its music here.</summary>
    public static event Action? OnSoundManagerStartedEvent
    {
        add => SoundStartedHub.Running.Started += value;
        remove => SoundStartedHub.Running.Started -= value;
    }

    /// <summary>The one-shots and loops of the sound bank.</summary>
    public IReadOnlyList<SoundCue> soundEffects => Host.Audio.Bank.Effects;

    /// <summary>The musics of the sound bank.</summary>
    public IReadOnlyList<SoundCue> musicsAndLoopables => Host.Audio.Bank.Music;

    public bool isSFXMute { get; private set; }

    public bool isMusicMute { get; private set; }

    public float shortSnapshotTransitionTime { get; init; } = 0.1f;

    public float longSnapshotTransitionTime { get; init; } = 0.5f;

    public IReadOnlyDictionary<string, AudioSource> activeSFX => _activeSfx;

    public IReadOnlyDictionary<string, AudioSource> activeMusicsAndLoopables => _activeLoops;

    public SoundPool pool => _pool ??= new SoundPool(Node);

    /// <summary>Makes the sound manager of a host, kept across loads; a second one is never made.</summary>
    public static SoundManager Create(Host host)
    {
        if (host.Slots.Get<SoundManager>() is { } existing)
            return existing;
        var manager = new SoundManager();
        host.Slots.Set(manager);
        host.Scenes.Persistent.Add(new Node("SoundManager").With(manager));
        return manager;
    }

    protected override void Start()
    {
        _ = pool;
        SoundStartedHub.Of(Host).Raise();
    }

    protected override void OnDestroy()
    {
        if (Host.Slots.Get<SoundManager>() == this)
            Host.Slots.Set<SoundManager>(null);
    }

    public void PlaySoundEffect(AudioNames name) => PlaySoundEffect(name.ToString());

    public void PlaySoundEffect(string sfxName, float pitch = 1)
    {
        var sound = GetSoundEffectByName(sfxName);
        if (sound is not null && !isSFXMute && !Node.IsDestroyed)
            StartRoutine(CreateSound(sound, (float)sound.Delay, pitch));
    }

    /// <summary>The catalogue entry of a name (or of a pet sound set's); logs and gives null when there is none.</summary>
    public SoundCue? GetSoundEffectByName(string sfxName, IReadOnlyList<SoundCue>? set = null)
    {
        foreach (var effect in set ?? soundEffects)
            if (effect.Name == sfxName)
                return effect;
        Host.Log.Error("sound", "Sound not found " + sfxName);
        return null;
    }

    public SoundCue? GetMusicByName(string musicName) => musicsAndLoopables.FirstOrDefault(m => m.Name == musicName);

    /// <summary>A pet's voice line, once its earlier lines are stopped.</summary>
    public void PlayLocution<TPet>(TPet petType, PetSounds petSound, IReadOnlyList<SoundCue>? petSet = null)
        where TPet : struct, Enum
    {
        StopPetSounds(petType);
        var sound = GetSoundEffectByName($"Pet_{petType}_{petSound}", petSet);
        if (sound is not null && !isSFXMute)
            StartRoutine(CreateSound(sound, (float)sound.Delay, 1));
    }

    /// <summary>Stops every one-shot whose name holds the pet's name.</summary>
    public void StopPetSounds<TPet>(TPet petType)
        where TPet : struct, Enum
    {
        var name = petType.ToString();
        foreach (var (key, channel) in _activeSfx)
            if (key.Contains(name, StringComparison.Ordinal) && IsAlive(channel))
                channel.Stop();
    }

    public void StopSFX(string name)
    {
        if (_activeSfx.TryGetValue(name, out var channel) && IsAlive(channel))
            channel.Stop();
    }

    public void KillSFXs()
    {
        foreach (var channel in _activeSfx.Values)
            if (IsAlive(channel))
                channel.Stop();
    }

    public void StopLoopingFX(AudioNames name) => StopLoopingFX(name.ToString());

    public void StopLoopingFX(string name)
    {
        if (!_activeLoops.TryGetValue(name, out var channel) || !IsAlive(channel))
            return;
        channel.Stop();
        pool.Push(channel, isActive: false);
        _activeLoops.Remove(name);
    }

    /// <summary>Stops every loop and music, and every sound still waiting for its delay.</summary>
    public void StopAllSounds()
    {
        foreach (var name in _activeLoops.Keys.ToArray())
            StopLoopingFX(name);
        StopAllRoutines();
    }

    public void MuteSFX() => isSFXMute = true;

    public void UnMuteSFX() => isSFXMute = false;

    private IEnumerable<Wait> CreateSound(SoundCue sound, float delay, float pitch)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        var channel = pool.Pop(isActive: false);
        channel.Clip = RandomizeSFX(sound);
        channel.Group = sound.Group;
        channel.PlayOnEnable = false;
        if (sound.RandomizePitch)
        {
            channel.Pitch = Between(PitchLow, PitchHigh);
            channel.Volume = Between(VolumeLow, VolumeHigh);
        }
        else
        {
            channel.Pitch = pitch;
        }
        if (sound.Loop)
        {
            _activeLoops[sound.Name] = channel;
            channel.Loop = true;
        }
        else
        {
            _activeSfx[sound.Name] = channel;
        }
        var disabler = channel.Node.GetComponent<SoundDisabler>() ?? channel.Node.AddComponent(new SoundDisabler());
        channel.Node.SetActive(true);
        channel.Time = 0;
        disabler.Arm();
        channel.Play();
    }

    /// <summary>One of a sound's takes, at random; none when its recipe gives no clip.</summary>
    public SoundClip? RandomizeSFX(SoundCue sound) =>
        sound.Clips.Count == 0 ? null : sound.Clips[Host.Random.Next(sound.Clips.Count)];

    private float Between(float low, float high) => low + (float)Host.Random.NextDouble() * (high - low);

    private static bool IsAlive(AudioSource channel) => !channel.IsDestroyed && !channel.Node.IsDestroyed;
}
