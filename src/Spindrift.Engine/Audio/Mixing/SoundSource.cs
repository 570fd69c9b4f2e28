namespace Spindrift.Engine.Audio.Mixing;

/// <summary>
/// A player of one clip at a time, with volume, pitch, loop and seek. Safe to drive from the game thread while the
/// device thread mixes: every member takes the mixer's lock.
/// </summary>
public sealed class SoundSource
{
    private const float MinPitch = 0.05f;
    private const float MaxPitch = 8;
    private static readonly SoundClip Empty = new("", []);

    private readonly Mixer _mixer;
    private readonly Playback _voice;
    private bool _hasClip;
    private bool _playing;
    private bool _paused;

    internal SoundSource(Mixer mixer, MixerGroup group)
    {
        _mixer = mixer;
        _voice = new Playback(Empty, group);
    }

    /// <summary>The clip to play; changing it stops the source and rewinds it.</summary>
    public SoundClip? Clip
    {
        get
        {
            lock (_mixer.Gate)
                return _hasClip ? _voice.Clip : null;
        }
        set
        {
            lock (_mixer.Gate)
            {
                StopLocked();
                _voice.Clip = value ?? Empty;
                _hasClip = value is not null;
            }
        }
    }

    public MixerGroup Group
    {
        get
        {
            lock (_mixer.Gate)
                return _voice.Group;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (_mixer.Gate)
                _voice.Group = value;
        }
    }

    /// <summary>Linear volume from 0 to 1; a change ramps over the next block instead of jumping.</summary>
    public float Volume
    {
        get
        {
            lock (_mixer.Gate)
                return _voice.Volume;
        }
        set
        {
            lock (_mixer.Gate)
                _voice.Volume = Math.Clamp(value, 0, 1);
        }
    }

    /// <summary>Playback rate: 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get
        {
            lock (_mixer.Gate)
                return _voice.Pitch;
        }
        set
        {
            lock (_mixer.Gate)
                _voice.Pitch = ClampPitch(value);
        }
    }

    public bool Loop
    {
        get
        {
            lock (_mixer.Gate)
                return _voice.Loop;
        }
        set
        {
            lock (_mixer.Gate)
                _voice.Loop = value;
        }
    }

    /// <summary>Play position in seconds.</summary>
    public double Time
    {
        get => (double)TimeSamples / AudioFormat.SampleRate;
        set => TimeSamples = (int)Math.Round(value * AudioFormat.SampleRate);
    }

    /// <summary>Play position in frames; out-of-range values are held to the clip.</summary>
    public int TimeSamples
    {
        get
        {
            lock (_mixer.Gate)
            {
                Settle();
                return (int)_voice.Position;
            }
        }
        set
        {
            lock (_mixer.Gate)
            {
                Settle();
                var target = Math.Clamp(value, 0, Math.Max(0, _voice.Clip.Frames - 1));
                if (_playing && !_paused)
                {
                    // Jumping would click: let the old stretch fade and bring the new one up from silence.
                    _mixer.Halt(_voice, fade: true);
                    _voice.AppliedGain = 0;
                    _mixer.Start(_voice);
                }
                _voice.Position = target;
            }
        }
    }

    /// <summary>True from <see cref="Play"/> until the clip ends or the source is stopped or paused.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (_mixer.Gate)
            {
                Settle();
                return _playing && !_paused;
            }
        }
    }

    public bool IsPaused
    {
        get
        {
            lock (_mixer.Gate)
                return _paused;
        }
    }

    /// <summary>Plays from the current position, or from the start when the source is already playing.</summary>
    public void Play()
    {
        lock (_mixer.Gate)
        {
            if (!_hasClip)
                return;
            Settle();
            if (_playing && !_paused)
            {
                _mixer.Halt(_voice, fade: true);
                _voice.Position = 0;
            }
            _voice.Finished = false;
            _voice.AppliedGain = _voice.Position > 0 ? 0 : _voice.Volume;
            _playing = true;
            _paused = false;
            _mixer.Start(_voice);
        }
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        lock (_mixer.Gate)
            StopLocked();
    }

    public void Pause()
    {
        lock (_mixer.Gate)
        {
            Settle();
            if (!_playing || _paused)
                return;
            _paused = true;
            _mixer.Halt(_voice, fade: true);
        }
    }

    public void UnPause()
    {
        lock (_mixer.Gate)
        {
            if (!_paused)
                return;
            _paused = false;
            _voice.AppliedGain = 0;
            _mixer.Start(_voice);
        }
    }

    internal static float ClampPitch(float pitch) => Math.Clamp(pitch, MinPitch, MaxPitch);

    private void StopLocked()
    {
        _mixer.Halt(_voice, fade: _playing && !_paused);
        _playing = false;
        _paused = false;
        _voice.Position = 0;
        _voice.Finished = false;
    }

    /// <summary>Notices that the mixer finished the clip since the last look.</summary>
    private void Settle()
    {
        if (_playing && !_paused && !_mixer.IsSounding(_voice))
        {
            _playing = false;
            _voice.Position = 0;
            _voice.Finished = false;
        }
    }
}
