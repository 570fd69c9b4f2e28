using Spindrift.Engine.Audio.Mixing;

namespace Spindrift.Engine.Audio;

/// <summary>
/// A sound player on a node. It keeps its settings while detached and hands them to a mixer source of the host on
/// first need; disabling or destroying the node stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private SoundSource? _source;
    private SoundClip? _clip;
    private string _group = MixerSettings.MasterGroup;
    private float _volume = 1;
    private float _pitch = 1;
    private bool _loop;

    /// <summary>Starts playing whenever the component becomes active.</summary>
    public bool PlayOnEnable { get; set; }

    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (_source is not null)
                _source.Clip = value;
        }
    }

    /// <summary>Name of the mixer group it plays through; the master when the mixer has no such group.</summary>
    public string Group
    {
        get => _group;
        set
        {
            _group = value;
            if (_source is not null)
                _source.Group = Host.Audio.Group(value);
        }
    }

    public float Volume
    {
        get => _source?.Volume ?? _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            _source?.Volume = _volume;
        }
    }

    public float Pitch
    {
        get => _source?.Pitch ?? _pitch;
        set
        {
            _pitch = value;
            _source?.Pitch = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _source?.Loop = value;
        }
    }

    /// <summary>Play position in seconds.</summary>
    public double Time
    {
        get => _source?.Time ?? 0;
        set => Source.Time = value;
    }

    /// <summary>Play position in frames.</summary>
    public int TimeSamples
    {
        get => _source?.TimeSamples ?? 0;
        set => Source.TimeSamples = value;
    }

    public bool IsPlaying => _source?.IsPlaying ?? false;

    public void Play() => Source.Play();

    public void Stop() => _source?.Stop();

    public void Pause() => _source?.Pause();

    public void UnPause() => _source?.UnPause();

    /// <summary>Plays a clip over whatever this source plays, through the same group, at this source's pitch.</summary>
    public void PlayOneShot(SoundClip clip, float volume = 1) =>
        Host.Audio.Mixer.PlayOneShot(clip, Source.Group, volume * Volume, Pitch);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    private SoundSource Source
    {
        get
        {
            if (_source is not null)
                return _source;
            var audio = Host.Audio;
            _source = audio.Mixer.CreateSource(audio.Group(_group));
            _source.Clip = _clip;
            _source.Volume = _volume;
            _source.Pitch = _pitch;
            _source.Loop = _loop;
            return _source;
        }
    }
}
