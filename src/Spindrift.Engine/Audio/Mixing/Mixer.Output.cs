/*
 * Produces the mixer's output in blocks of at most BlockFrames, for a caller's buffer or, through
 * Advance, for a scratch buffer whose samples are dropped. Each block sums the voices into their
 * groups, the groups into the master and the master through the limiter. Mix holds the gate
 * throughout, since the voice list, transition counters and group blocks it touches are shared
 * with the calls that start voices and change snapshots.
 */
namespace Spindrift.Engine.Audio.Mixing;

public sealed partial class Mixer
{
    /// <summary>Fills an interleaved stereo buffer with the next stretch of the mix, limited below full scale.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        if (interleavedStereo.Length % AudioFormat.Channels != 0)
            throw new ArgumentException("Stereo output needs an even number of samples.", nameof(interleavedStereo));
        lock (_gate)
        {
            while (interleavedStereo.Length > 0)
            {
                var frames = Math.Min(BlockFrames, interleavedStereo.Length / AudioFormat.Channels);
                MixBlock(interleavedStereo[..(frames * AudioFormat.Channels)], frames);
                interleavedStereo = interleavedStereo[(frames * AudioFormat.Channels)..];
            }
        }
    }

    /// <summary>Runs the mix for a stretch of time and drops the sound: what a game without an audio device does.</summary>
    public void Advance(TimeSpan time)
    {
        Span<float> scratch = stackalloc float[BlockFrames * AudioFormat.Channels];
        // Truncated to whole frames: 1/60 s gives 800, mixed as 512 and then 288.
        var frames = (long)(time.TotalSeconds * AudioFormat.SampleRate);
        while (frames > 0)
        {
            var n = (int)Math.Min(frames, BlockFrames);
            Mix(scratch[..(n * AudioFormat.Channels)]);
            frames -= n;
        }
    }

    private void MixBlock(Span<float> output, int frames)
    {
        var startProgress = Progress();
        // Capped at the transition's length so that progress ends at exactly 1: with 1000 frames,
        // two blocks of 512 take it to 0.512 and then 1.
        _transitionElapsed = Math.Min(_transitionElapsed + frames, Math.Max(_transitionFrames, 0));
        var endProgress = Progress();

        foreach (var group in _groups)
            group.Block.AsSpan(0, frames * 2).Clear();
        Master.Block.AsSpan(0, frames * 2).Clear();

        // Runs backwards so that RemoveAt shifts only voices already mixed.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            voice.MixInto(voice.Group.Block, frames);
            if (voice.Finished)
                _voices.RemoveAt(i);
        }

        foreach (var group in _groups)
        {
            Finish(group, frames, startProgress, endProgress);
            var block = group.Block;
            for (var i = 0; i < frames * 2; i++)
                Master.Block[i] += block[i];
        }
        // Comes after the groups are summed, so the master's filter and gain act on the whole mix.
        Finish(Master, frames, startProgress, endProgress);
        for (var i = 0; i < frames * 2; i++)
            output[i] = Limiter.Apply(Master.Block[i]);
    }

    private float Progress() => _transitionFrames <= 0 ? 1 : (float)_transitionElapsed / _transitionFrames;

    /// <summary>Filters the group's block and ramps its gain across it, so that no fader move clicks.</summary>
    private static void Finish(MixerGroup group, int frames, float startProgress, float endProgress)
    {
        group.Progress = endProgress;
        group.Filter(frames, group.At((startProgress + endProgress) / 2).LowPass);
        var from = group.AppliedGain;
        var to = group.TargetGain(endProgress);
        var block = group.Block;
        for (var i = 0; i < frames; i++)
        {
            // The last frame lands on the target, where the next block's ramp begins.
            var gain = from + (to - from) * (i + 1) / frames;
            block[2 * i] *= gain;
            block[2 * i + 1] *= gain;
        }
        group.AppliedGain = to;
    }
}
