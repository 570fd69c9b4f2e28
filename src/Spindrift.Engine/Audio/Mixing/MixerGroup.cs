using Spindrift.Engine.Audio.Synthesis;

namespace Spindrift.Engine.Audio.Mixing;

/// <summary>
/// A bus of the mixer. Its sound is the sum of its voices, low-passed and scaled by the current snapshot's blended
/// setting and by its own <see cref="Volume"/>; every group but the master feeds the master.
/// </summary>
public sealed class MixerGroup
{
    private readonly Lock _gate;
    private float _volume = 1;
    private Biquad _left;
    private Biquad _right;
    private float _filterCutoff = -1;

    internal MixerGroup(string name, Lock gate, int blockFrames)
    {
        Name = name;
        _gate = gate;
        Block = new float[blockFrames * AudioFormat.Channels];
    }

    public string Name { get; }

    /// <summary>The group's own fader (a settings slider, a mute), multiplied with the snapshot's volume.</summary>
    public float Volume
    {
        get
        {
            lock (_gate)
                return _volume;
        }
        set
        {
            lock (_gate)
                _volume = Math.Clamp(value, 0, 1);
        }
    }

    /// <summary>The snapshot volume the group has now, part way through a transition or at its target.</summary>
    public float SnapshotVolume
    {
        get
        {
            lock (_gate)
                return Blend.Volume;
        }
    }

    /// <summary>The low-pass cutoff in Hz the group has now.</summary>
    public float LowPass
    {
        get
        {
            lock (_gate)
                return Blend.LowPass;
        }
    }

    internal float[] Block { get; }
    internal GroupSetting From { get; set; } = GroupSetting.Neutral;
    internal GroupSetting To { get; set; } = GroupSetting.Neutral;
    internal float Progress { get; set; } = 1;
    internal float AppliedGain { get; set; } = 1;

    internal GroupSetting Blend => At(Progress);

    /// <summary>The blended setting at a point of the transition: volume linear, cutoff along octaves.</summary>
    internal GroupSetting At(float progress) =>
        progress >= 1
            ? To
            : new GroupSetting
            {
                Volume = From.Volume + (To.Volume - From.Volume) * progress,
                LowPass = From.LowPass * MathF.Pow(To.LowPass / From.LowPass, progress),
            };

    internal float TargetGain(float progress) => At(progress).Volume * _volume;

    /// <summary>
    /// Low-passes the block in place. The filter always runs, also when open, so that a transition into a muffled
    /// snapshot never switches it in with a jump.
    /// </summary>
    internal void Filter(int frames, float cutoff)
    {
        if (Math.Abs(cutoff - _filterCutoff) > 0.5f)
        {
            _left.Set(FilterKind.LowPass, cutoff, 0.707);
            _right.Set(FilterKind.LowPass, cutoff, 0.707);
            _filterCutoff = cutoff;
        }
        for (var i = 0; i < frames; i++)
        {
            Block[2 * i] = (float)_left.Process(Block[2 * i]);
            Block[2 * i + 1] = (float)_right.Process(Block[2 * i + 1]);
        }
    }
}
