namespace Spindrift.Engine.Audio;

/// <summary>A rendered sound: interleaved stereo float PCM at <see cref="AudioFormat.SampleRate"/>.</summary>
public sealed class SoundClip
{
    private readonly float[] _samples;

    public SoundClip(string name, float[] interleavedStereo)
    {
        ArgumentNullException.ThrowIfNull(interleavedStereo);
        if (interleavedStereo.Length % AudioFormat.Channels != 0)
            throw new ArgumentException("A stereo clip needs an even number of samples.", nameof(interleavedStereo));
        Name = name;
        _samples = interleavedStereo;
    }

    public string Name { get; }

    /// <summary>Length in frames (one left and one right sample each).</summary>
    public int Frames => _samples.Length / AudioFormat.Channels;

    /// <summary>Length in seconds.</summary>
    public double Length => (double)Frames / AudioFormat.SampleRate;

    public ReadOnlySpan<float> Samples => _samples;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
