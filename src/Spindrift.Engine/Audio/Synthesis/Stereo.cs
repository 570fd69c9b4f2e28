/*
 * Holds left and right samples in two arrays of equal length, which renderers add into and effects
 * change in place, until Interleave copies them out as left-right pairs.
 */
namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>A planar stereo work buffer for rendering; interleaved only when it becomes a clip.</summary>
internal sealed class Stereo(int frames)
{
    public float[] Left { get; } = new float[frames];
    public float[] Right { get; } = new float[frames];
    public int Frames => Left.Length;

    /// <summary>
    /// The larger absolute value of either channel; an empty buffer gives 0, so check before
    /// dividing by it.
    /// </summary>
    public float Peak()
    {
        var peak = 0f;
        for (var i = 0; i < Frames; i++)
            peak = Math.Max(peak, Math.Max(Math.Abs(Left[i]), Math.Abs(Right[i])));
        return peak;
    }

    public void Scale(float gain)
    {
        for (var i = 0; i < Frames; i++)
        {
            Left[i] *= gain;
            Right[i] *= gain;
        }
    }

    /// <summary>
    /// Must not ask for more than Frames; fewer drops the end.
    /// </summary>
    public float[] Interleave(int frames)
    {
        var samples = new float[frames * AudioFormat.Channels];
        for (var i = 0; i < frames; i++)
        {
            samples[2 * i] = Left[i];
            samples[2 * i + 1] = Right[i];
        }
        return samples;
    }
}
