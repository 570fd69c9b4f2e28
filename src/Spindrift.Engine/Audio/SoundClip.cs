namespace Spindrift.Engine.Audio;

/// <summary>
/// A rendered sound at <see cref="AudioFormat.SampleRate"/>, kept as 16-bit PCM: one channel when both sides are
/// the same, as most effects are, else interleaved stereo. A quarter of the memory of float stereo for a mono
/// sound, and far below what the ear can tell.
/// </summary>
public sealed class SoundClip
{
    private const float FullScale = short.MaxValue;

    private readonly short[] _pcm;
    private readonly int _channels;

    public SoundClip(string name, float[] interleavedStereo)
    {
        ArgumentNullException.ThrowIfNull(interleavedStereo);
        if (interleavedStereo.Length % AudioFormat.Channels != 0)
            throw new ArgumentException("A stereo clip needs an even number of samples.", nameof(interleavedStereo));
        Name = name;
        Frames = interleavedStereo.Length / AudioFormat.Channels;
        Peak = PeakOf(interleavedStereo);
        _channels = IsMono(interleavedStereo) ? 1 : AudioFormat.Channels;
        _pcm = new short[Frames * _channels];
        for (var i = 0; i < _pcm.Length; i++)
            _pcm[i] = ToPcm(interleavedStereo[_channels == 1 ? 2 * i : i]);
    }

    /// <summary>A clip from samples kept earlier: <paramref name="pcm"/> holds one or two channels, interleaved.</summary>
    internal SoundClip(string name, short[] pcm, int channels, float peak)
    {
        Name = name;
        _pcm = pcm;
        _channels = channels;
        Frames = pcm.Length / channels;
        Peak = peak;
    }

    public string Name { get; }

    /// <summary>One channel when both sides are the same, else two.</summary>
    internal int Channels => _channels;

    /// <summary>The samples as kept, channels interleaved.</summary>
    internal ReadOnlySpan<short> Pcm => _pcm;

    /// <summary>Length in frames (one left and one right sample each).</summary>
    public int Frames { get; }

    /// <summary>Length in seconds.</summary>
    public double Length => (double)Frames / AudioFormat.SampleRate;

    /// <summary>The loudest sample as rendered, before it was kept; above 1 means the sound clipped.</summary>
    public float Peak { get; }

    /// <summary>Bytes the samples take.</summary>
    public int Bytes => _pcm.Length * sizeof(short);

    /// <summary>A copy of the sound as interleaved stereo floats, −1 to 1, for inspecting it.</summary>
    public ReadOnlySpan<float> Samples
    {
        get
        {
            var samples = new float[Frames * AudioFormat.Channels];
            for (var frame = 0; frame < Frames; frame++)
                (samples[2 * frame], samples[2 * frame + 1]) = this[frame];
            return samples;
        }
    }

    /// <summary>The left and right sample of a frame, −1 to 1.</summary>
    public (float Left, float Right) this[int frame] =>
        _channels == 1
            ? (_pcm[frame] / FullScale, _pcm[frame] / FullScale)
            : (_pcm[2 * frame] / FullScale, _pcm[2 * frame + 1] / FullScale);

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    private static bool IsMono(float[] samples)
    {
        for (var i = 0; i < samples.Length; i += 2)
            if (ToPcm(samples[i]) != ToPcm(samples[i + 1]))
                return false;
        return true;
    }

    private static float PeakOf(float[] samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            if (!float.IsFinite(sample))
                throw new ArgumentException("A clip's samples must be finite.", nameof(samples));
            peak = MathF.Max(peak, MathF.Abs(sample));
        }
        return peak;
    }

    private static short ToPcm(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * FullScale);
}
