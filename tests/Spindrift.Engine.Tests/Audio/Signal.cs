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
                // Zero counts with the positive side: stored samples are whole steps, and many are exactly 0.
                if (i > start && left[i] >= 0 != left[i - 1] >= 0)
                    crossings++;
            }
            weighted += crossings * e;
            energy += e;
        }
        return energy == 0 ? 0 : weighted / energy * 100 / 2;
    }

    /// <summary>
    /// The jump across a loop's seam, and the largest step of the few samples on either side of it. A seam that
    /// clicks jumps far more than the sound moves around it.
    /// </summary>
    public static (double Seam, double Nearby) Steps(SoundClip clip)
    {
        const int near = 8;
        var s = clip.Samples;
        var last = clip.Frames - 1;
        double seam = 0,
            nearby = 0;
        for (var c = 0; c < AudioFormat.Channels; c++)
        {
            seam = Math.Max(seam, Math.Abs(s[c] - s[2 * last + c]));
            for (var k = 1; k <= near; k++)
            {
                nearby = Math.Max(nearby, Math.Abs(s[2 * k + c] - s[2 * (k - 1) + c]));
                nearby = Math.Max(nearby, Math.Abs(s[2 * (last - k + 1) + c] - s[2 * (last - k) + c]));
            }
        }
        return (seam, nearby);
    }

    public static bool SeamIsSmooth(SoundClip clip)
    {
        var (seam, nearby) = Steps(clip);
        return seam <= 1.5 * nearby + 0.001;
    }
}
