/*
 * Checks how a clip stores rendered floats: as 16-bit steps, with one channel when both sides are
 * equal.
 */
using Spindrift.Engine.Audio;

namespace Spindrift.Engine.Tests.Audio;

public sealed class SoundClipTests
{
    /// <summary>
    /// The largest rounding error allowed, one 16-bit step.
    /// </summary>
    private const double Step = 1.0 / short.MaxValue;

    /// <summary>
    /// Three frames take 24 bytes as floats, 12 as 16-bit pairs, and 6 when one side serves for
    /// both.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 0.5f, -0.25f, -0.25f, 1f, 1f }, 6)] // the same on both sides: kept once
    [InlineData(new[] { 0.5f, -0.5f, 0.1f, 0.2f, 0f, 0.9f }, 12)]
    public void A_clip_plays_back_what_was_rendered_within_one_step_in_half_the_bytes_or_less(
        float[] rendered,
        int bytes
    )
    {
        var clip = new SoundClip("test", rendered);

        Assert.Equal(rendered.Length / 2, clip.Frames);
        Assert.Equal(bytes, clip.Bytes);
        var played = clip.Samples.ToArray();
        for (var i = 0; i < rendered.Length; i++)
            Assert.Equal(rendered[i], played[i], Step);
    }

    [Fact]
    public void Loud_samples_are_held_at_full_scale_but_the_peak_tells_of_them_and_non_finite_ones_are_refused()
    {
        var loud = new SoundClip("loud", [1.5f, -2f]);

        Assert.Equal((1f, -1f), loud[0]);
        // Peak is taken from the samples before limiting, by magnitude: 2 from -2.
        Assert.Equal(2f, loud.Peak);
        Assert.Throws<ArgumentException>(() => new SoundClip("broken", [0f, float.NaN]));
    }
}
