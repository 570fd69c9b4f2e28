using Spindrift.Engine.Audio;

namespace Spindrift.Engine.Tests.Audio;

/// <summary>Measurements that stand in for a listener.</summary>
internal static class Signal
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The loudest RMS over any 50 ms window: a short sound is judged by its body, not its length.</summary>
    public static double LoudestWindowRms(SoundClip clip)
    {
        var window = AudioFormat.SampleRate / 20 * AudioFormat.Channels;
        var samples = clip.Samples;
        var best = Rms(samples);
        for (var start = 0; start + window <= samples.Length; start += window / 2)
            best = Math.Max(best, Rms(samples.Slice(start, window)));
        return best;
    }

    /// <summary>Left channel only, as doubles.</summary>
    public static double[] Left(SoundClip clip)
    {
        var samples = clip.Samples;
        var left = new double[clip.Frames];
        for (var i = 0; i < left.Length; i++)
            left[i] = samples[2 * i];
        return left;
    }

    /// <summary>
    /// The share of the energy below the cutoff, through a gentle two-stage low pass: near 1 for a boom, near 0 for
    /// a chime.
    /// </summary>
    public static double LowShare(SoundClip clip, double cutoffHz)
    {
        var k = 1 - Math.Exp(-2 * Math.PI * cutoffHz / AudioFormat.SampleRate);
        double a = 0,
            b = 0,
            low = 0,
            all = 0;
        foreach (var x in Left(clip))
        {
            a += k * (x - a);
            b += k * (a - b);
            low += b * b;
            all += x * x;
        }
        return all == 0 ? 0 : low / all;
    }

    /// <summary>
    /// Zero crossings per second, counted in 10 ms windows and weighted by each window's energy, halved: about the
    /// dominant frequency of the loud parts.
    /// </summary>
    public static double Brightness(SoundClip clip)
    {
        const int window = AudioFormat.SampleRate / 100;
        var left = Left(clip);
        double weighted = 0,
            energy = 0;
        for (var start = 0; start + window <= left.Length; start += window)
        {
            double crossings = 0,
                e = 0;
            for (var i = start; i < start + window; i++)
            {
                e += left[i] * left[i];
                if (i > start && Math.Sign(left[i]) != Math.Sign(left[i - 1]))
                    crossings++;
            }
            weighted += crossings * e;
            energy += e;
        }
        return energy == 0 ? 0 : weighted / energy * 100 / 2;
    }

    /// <summary>The largest jump between neighbouring samples, and the jump across a loop's seam.</summary>
    public static (double Largest, double Seam) Steps(SoundClip clip)
    {
        var s = clip.Samples;
        var largest = 0.0;
        for (var i = 2; i < s.Length; i++)
            largest = Math.Max(largest, Math.Abs(s[i] - s[i - 2]));
        var seam = Math.Max(Math.Abs(s[0] - s[^2]), Math.Abs(s[1] - s[^1]));
        return (largest, seam);
    }
}
