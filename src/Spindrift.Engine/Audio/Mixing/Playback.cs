namespace Spindrift.Engine.Audio.Mixing;

/// <summary>
/// The mixing state of one sounding clip: a source's voice, a fire-and-forget one-shot, or the short fade-out a
/// stopped voice leaves so that it does not end in a click. Touched only under the mixer's lock.
/// </summary>
internal sealed class Playback(SoundClip clip, MixerGroup group)
{
    public SoundClip Clip { get; set; } = clip;
    public MixerGroup Group { get; set; } = group;

    /// <summary>Play position in frames, fractional because of pitch.</summary>
    public double Position { get; set; }

    public float Pitch { get; set; } = 1;
    public float Volume { get; set; } = 1;
    public bool Loop { get; set; }

    /// <summary>The gain used at the end of the last block; the next block ramps from it to <see cref="Volume"/>.</summary>
    public float AppliedGain { get; set; }

    /// <summary>Frames left of a fade-out, or -1 for a voice that plays on.</summary>
    public int FadeFrames { get; set; } = -1;

    public bool Finished { get; set; }

    public Playback FadingCopy(int frames) =>
        new(Clip, Group)
        {
            Position = Position,
            Pitch = Pitch,
            Loop = Loop,
            Volume = 0,
            AppliedGain = AppliedGain,
            FadeFrames = frames,
        };

    /// <summary>Adds up to <c>frames</c> frames into an interleaved block; marks the voice finished at its end.</summary>
    public void MixInto(Span<float> block, int frames)
    {
        var clip = Clip;
        var length = clip.Frames;
        var from = AppliedGain;
        var span = FadeFrames >= 0 ? Math.Min(frames, FadeFrames) : frames;
        var to = FadeFrames >= 0 ? from * (1 - (float)span / Math.Max(FadeFrames, 1)) : Volume;
        var position = Position;
        var written = 0;
        for (; written < span && length > 0; written++)
        {
            var index = (int)position;
            var frac = (float)(position - index);
            var next =
                index + 1 < length ? index + 1
                : Loop ? 0
                : -1;
            var gain = from + (to - from) * written / span;
            var (left, right) = clip[index];
            if (next >= 0)
            {
                var (nextLeft, nextRight) = clip[next];
                left += (nextLeft - left) * frac;
                right += (nextRight - right) * frac;
            }
            else
            {
                left *= 1 - frac;
                right *= 1 - frac;
            }
            block[2 * written] += left * gain;
            block[2 * written + 1] += right * gain;
            position += Pitch;
            if (position >= length)
            {
                if (!Loop)
                {
                    written++;
                    Finished = true;
                    break;
                }
                position %= length;
            }
        }
        Position = Finished ? 0 : position;
        AppliedGain = to;
        if (FadeFrames >= 0)
        {
            FadeFrames -= written;
            Finished |= FadeFrames <= 0;
        }
        Finished |= length == 0;
    }
}
