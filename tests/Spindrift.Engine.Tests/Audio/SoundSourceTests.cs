/*
 * Checks the transport of a single source: seeking, pitch, looping, pausing, stopping and ending.
 * The position moves only while the mixer mixes, so each Pull stands for time passing, whereas
 * seeks and stops show at once. Time and TimeSamples are two views of one position, in seconds and
 * in frames at 48,000 per second.
 */
using Spindrift.Engine.Audio;

namespace Spindrift.Engine.Tests.Audio;

public sealed class SoundSourceTests
{
    [Fact]
    public void Seeking_by_time_or_sample_moves_the_play_position_and_holds_it_to_the_clip()
    {
        var source = Clips.Mixer().CreateSource();
        source.Clip = Clips.Constant(1);

        source.Time = 0.25;
        Assert.Equal(12_000, source.TimeSamples);
        source.TimeSamples = 36_000;
        Assert.Equal(0.75, source.Time, 6);
        source.Time = 5;
        // A seek past the end lands on the last frame, 47,999, not on the length itself.
        Assert.Equal(AudioFormat.SampleRate - 1, source.TimeSamples);
        source.TimeSamples = -10;
        Assert.Equal(0, source.TimeSamples);
    }

    /// <summary>
    /// The position is mixed time multiplied by pitch: 0.1 s at pitch 2 gives 0.2. At 0.16 s the
    /// same pitch would reach 0.32, past the 0.3 s clip, so the source has stopped and reads 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1, true, 0.1)]
    [InlineData(1f, 0.35, false, 0)]
    [InlineData(2f, 0.1, true, 0.2)]
    [InlineData(2f, 0.16, false, 0)]
    [InlineData(0.5f, 0.4, true, 0.2)]
    public void A_clip_plays_at_its_pitch_and_ends_by_itself(float pitch, double mixed, bool playing, double at)
    {
        var mixer = Clips.Mixer();
        var source = mixer.CreateSource();
        source.Clip = Clips.Constant(0.3);
        source.Pitch = pitch;
        source.Play();

        mixer.Pull(mixed);

        Assert.Equal((playing, at), (source.IsPlaying, Math.Round(source.Time, 2)));
    }

    [Fact]
    public void Seeking_a_source_that_ended_unseen_leaves_it_stopped()
    {
        var mixer = Clips.Mixer();
        var source = mixer.CreateSource();
        source.Clip = Clips.Constant(0.1);
        source.Play();
        mixer.Pull(0.2);

        // The clip ran out during the pull and nothing has asked the source since. The seek must
        // set the position without bringing the ended voice back.
        source.Time = 0.05;

        Assert.Equal(0, Signal.Peak(mixer.Pull(0.05)));
        Assert.Equal((false, 0.05), (source.IsPlaying, Math.Round(source.Time, 2)));
    }

    [Fact]
    public void A_loop_wraps_and_plays_on_from_a_seek()
    {
        var mixer = Clips.Mixer();
        var source = mixer.CreateSource();
        source.Clip = Clips.Constant(0.1);
        source.Loop = true;
        source.Play();
        source.Time = 0.05;

        mixer.Pull(0.33);

        Assert.True(source.IsPlaying);
        // 0.05 plus 0.33 is 0.38, and three whole passes of 0.1 s leave 0.08.
        Assert.Equal(0.08, source.Time, 2);
    }

    [Fact]
    public void Pause_holds_the_position_stop_rewinds_and_play_restarts_a_playing_source()
    {
        var mixer = Clips.Mixer();
        var source = mixer.CreateSource();
        source.Clip = Clips.Constant(1);
        source.Play();
        mixer.Pull(0.2);

        source.Pause();
        mixer.Pull(0.3);
        // The 0.3 s mixed while paused does not count.
        Assert.Equal((false, true, 0.2), (source.IsPlaying, source.IsPaused, Math.Round(source.Time, 2)));
        source.UnPause();
        mixer.Pull(0.1);
        Assert.Equal((true, 0.3), (source.IsPlaying, Math.Round(source.Time, 2)));

        source.Play();
        mixer.Pull(0.1);
        // Play starts again from zero; had it carried on, the position would be 0.4.
        Assert.Equal(0.1, source.Time, 2);

        source.Stop();
        Assert.Equal((false, 0), (source.IsPlaying, source.TimeSamples));
        source.Clip = Clips.Constant(0.5);
        source.Play();
        // Assigning a clip stops a playing source, so the caller has to call Play again.
        source.Clip = Clips.Constant(0.5);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_without_a_clip_stays_silent()
    {
        var mixer = Clips.Mixer();
        var source = mixer.CreateSource();
        source.Play();
        // Play without a clip is ignored rather than an error.
        Assert.False(source.IsPlaying);
        Assert.Null(source.Clip);
        Assert.Equal(0, Signal.Peak(mixer.Pull(0.05)));
    }

    [Fact]
    public void One_shots_overlap_and_end_by_themselves()
    {
        var mixer = Clips.Mixer();
        var clip = Clips.Constant(0.1, 0.25f);
        mixer.PlayOneShot(clip);
        mixer.PlayOneShot(clip, volume: 0.5f);

        // Both voices add up on the last left sample: 0.25 plus 0.25 at half volume.
        Assert.Equal(0.375f, mixer.Pull(0.05)[^2], 3);
        mixer.Pull(0.1);
        // 0.15 s has been mixed, more than the 0.1 s clip, so both voices are gone without a stop.
        Assert.Equal(0, mixer.VoiceCount);
    }
}
