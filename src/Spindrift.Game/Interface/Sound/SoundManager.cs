using Spindrift.Engine;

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

    private readonly Dictionary<string, SoundChannel> _activeLoops = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundChannel> _activeSfx = new(StringComparer.Ordinal);
    private SoundPool? _pool;

    public static SoundManager? instance => Host.Current?.Slots.Get<SoundManager>();

    /// <summary>Raised once the manager of the running game has started; the login screen starts its music here.</summary>
    public static event Action? OnSoundManagerStartedEvent
    {
        add => SoundStartedHub.Running.Started += value;
        remove => SoundStartedHub.Running.Started -= value;
    }

    public IReadOnlyList<SoundEffect> soundEffects { get; init; } = SoundCatalogue.Effects;

    public IReadOnlyList<SoundEffect> musicsAndLoopables { get; init; } = SoundCatalogue.Music;

    /// <summary>The length of a clip in seconds, from the sound bank; unknown clips last a second.</summary>
    public Func<string, double> ClipLength { get; init; } = _ => SoundChannel.UnknownLength;

    public bool isSFXMute { get; private set; }

    public bool isMusicMute { get; private set; }

    public float shortSnapshotTransitionTime { get; init; } = 0.1f;

    public float longSnapshotTransitionTime { get; init; } = 0.5f;

    public IReadOnlyDictionary<string, SoundChannel> activeSFX => _activeSfx;

    public IReadOnlyDictionary<string, SoundChannel> activeMusicsAndLoopables => _activeLoops;

    public SoundPool pool => _pool ??= new SoundPool(Node);

    /// <summary>Makes the sound manager of a host, kept across loads; a second one is never made.</summary>
    public static SoundManager Create(Host host, ISnapshotMixer? mixer = null)
    {
        if (host.Slots.Get<SoundManager>() is { } existing)
            return existing;
        var manager = new SoundManager { Mixer = mixer };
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
            StartRoutine(CreateSound(sound, sound.Delay, pitch));
    }

    /// <summary>The catalogue entry of a name (or of a pet sound set's); logs and gives null when there is none.</summary>
    public SoundEffect? GetSoundEffectByName(string sfxName, IReadOnlyList<SoundEffect>? set = null)
    {
        foreach (var effect in set ?? soundEffects)
            if (effect.Name == sfxName)
                return effect;
        Host.Log.Error("sound", "Sound not found " + sfxName);
        return null;
    }

    public SoundEffect? GetMusicByName(string musicName) => musicsAndLoopables.FirstOrDefault(m => m.Name == musicName);

    /// <summary>A pet's voice line, once its earlier lines are stopped.</summary>
    public void PlayLocution<TPet>(TPet petType, PetSounds petSound, IReadOnlyList<SoundEffect>? petSet = null)
        where TPet : struct, Enum
    {
        StopPetSounds(petType);
        var sound = GetSoundEffectByName($"Pet_{petType}_{petSound}", petSet);
        if (sound is not null && !isSFXMute)
            StartRoutine(CreateSound(sound, sound.Delay, 1));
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

    private IEnumerable<Wait> CreateSound(SoundEffect sound, float delay, float pitch)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        var channel = pool.Pop(isActive: false);
        channel.Clip = sound.Clips.Count == 0 ? null : sound.Clips[Host.Random.Next(sound.Clips.Count)];
        channel.Length = channel.Clip is null ? SoundChannel.UnknownLength : ClipLength(channel.Clip);
        channel.Time = 0;
        channel.Group = sound.Group;
        if (sound.HasPitchRandomization)
        {
            channel.Pitch = Between(PitchLow, PitchHigh);
            channel.Volume = Between(VolumeLow, VolumeHigh);
        }
        else
        {
            channel.Pitch = pitch;
        }
        if (sound.IsLoop)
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
        disabler.Arm();
        channel.Play();
    }

    private float Between(float low, float high) => low + (float)Host.Random.NextDouble() * (high - low);

    private static bool IsAlive(SoundChannel channel) => !channel.IsDestroyed && !channel.Node.IsDestroyed;
}
