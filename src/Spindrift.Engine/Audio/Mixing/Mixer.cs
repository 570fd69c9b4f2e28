namespace Spindrift.Engine.Audio.Mixing;

/// <summary>
/// Sums every playing voice through its group into stereo output. The game calls in from its own thread, the audio
/// device pulls <see cref="Mix"/> from another; both sides share one short lock, held for a block at a time.
/// </summary>
public sealed partial class Mixer
{
    private const int BlockFrames = 512;

    /// <summary>A stopped or re-seeked voice fades out over this many frames (about 5 ms) instead of cutting off.</summary>
    internal const int DeclickFrames = 256;

    private readonly Lock _gate = new();
    private readonly List<Playback> _voices = new(64);
    private readonly MixerGroup[] _groups;
    private readonly Dictionary<string, MixerSnapshot> _snapshots;
    private int _transitionFrames;
    private int _transitionElapsed;

    public Mixer(MixerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Master = new MixerGroup(MixerSettings.MasterGroup, _gate, BlockFrames);
        _groups = [.. settings.Groups.Select(name => new MixerGroup(name, _gate, BlockFrames))];
        if (
            _groups.Select(g => g.Name).Append(Master.Name).Distinct(StringComparer.Ordinal).Count()
            != _groups.Length + 1
        )
            throw new ArgumentException("Mixer group names must be unique.", nameof(settings));
        _snapshots = settings.Snapshots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        Snapshots = settings.Snapshots;
        if (Snapshots.Count > 0)
            TransitionTo(Snapshots[0], 0);
    }

    public MixerGroup Master { get; }
    public IReadOnlyList<MixerGroup> Groups => _groups;
    public IReadOnlyList<MixerSnapshot> Snapshots { get; }

    /// <summary>The snapshot last transitioned to.</summary>
    public MixerSnapshot? Snapshot { get; private set; }

    /// <summary>Voices now sounding, fades included.</summary>
    public int VoiceCount
    {
        get
        {
            lock (_gate)
                return _voices.Count;
        }
    }

    internal Lock Gate => _gate;

    public MixerGroup? FindGroup(string name) =>
        name == Master.Name ? Master : Array.Find(_groups, g => g.Name == name);

    public MixerSnapshot? FindSnapshot(string name) => _snapshots.GetValueOrDefault(name);

    public SoundSource CreateSource(MixerGroup? group = null) => new(this, group ?? Master);

    /// <summary>Plays a clip once, on no source: it cannot be stopped and ends by itself.</summary>
    public void PlayOneShot(SoundClip clip, MixerGroup? group = null, float volume = 1, float pitch = 1)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new Playback(clip, group ?? Master)
        {
            Volume = Math.Clamp(volume, 0, 1),
            Pitch = SoundSource.ClampPitch(pitch),
        };
        voice.AppliedGain = voice.Volume;
        lock (_gate)
            _voices.Add(voice);
    }

    /// <summary>Moves every group from where it is now to the snapshot's setting over the given seconds.</summary>
    public void TransitionTo(MixerSnapshot snapshot, double seconds)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        lock (_gate)
        {
            foreach (var group in _groups.Append(Master))
            {
                group.From = group.Blend;
                group.To = snapshot.For(group.Name);
                group.Progress = seconds > 0 ? 0 : 1;
            }
            _transitionFrames = (int)Math.Max(0, seconds * AudioFormat.SampleRate);
            _transitionElapsed = 0;
            Snapshot = snapshot;
        }
    }

    internal void Start(Playback voice)
    {
        voice.Finished = false;
        if (!_voices.Contains(voice))
            _voices.Add(voice);
    }

    internal void Halt(Playback voice, bool fade)
    {
        if (!_voices.Remove(voice) || !fade || voice.AppliedGain <= 0)
            return;
        _voices.Add(voice.FadingCopy(DeclickFrames));
    }

    internal bool IsSounding(Playback voice) => _voices.Contains(voice);
}
