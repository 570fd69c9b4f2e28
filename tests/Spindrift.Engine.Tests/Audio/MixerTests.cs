/*
 * Checks how the mixer combines volumes, filters, snapshots and voices by measuring the samples it
 * puts out. Nothing moves until the mixer mixes: each Pull advances transitions, ramps and play
 * positions by its length, so the order of changes and pulls is what a test describes. Most
 * results are exact sums on constant clips; filters and the limiter are judged by RMS and peak.
 * The last test mixes on a second thread instead.
 */
using Spindrift.Engine.Audio.Mixing;

namespace Spindrift.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// Output is interleaved in left and right pairs, so the last left sample is second from the
    /// end.
    /// </summary>
    private static float LastLeft(float[] output) => output[^2];

    [Fact]
    public void A_snapshot_blends_each_group_over_its_transition_and_jumps_with_none()
    {
        var mixer = Clips.Mixer();
        var music = mixer.FindGroup("Music")!;
        var sfx = mixer.FindGroup("SFX")!;

        mixer.TransitionTo(mixer.FindSnapshot("Muffled")!, 0.2);
        mixer.Pull(0.1);
        // Halfway from 1 to 0.2 is 0.6.
        Assert.Equal(0.6f, music.SnapshotVolume, 0.02f);
        // The geometric middle of 22,000 and 500 is about 3,317 Hz; a blend linear in Hz would be
        // at 11,250 and fail.
        Assert.InRange(music.LowPass, 2000, 4000); // halfway along the octaves from 22 kHz to 500 Hz
        Assert.Equal(1f, sfx.SnapshotVolume);

        // Makes 0.25 s in all, past the 0.2 s transition, so the values must have landed exactly
        // on the target.
        mixer.Pull(0.15);
        Assert.Equal((0.2f, 500f), (music.SnapshotVolume, music.LowPass));

        mixer.TransitionTo(mixer.FindSnapshot("Normal")!, 0);
        // A transition of zero length takes effect at once, with no pull in between.
        Assert.Equal(1f, music.SnapshotVolume);
        Assert.Equal("Normal", mixer.Snapshot?.Name);
    }

    [Fact]
    public void A_transition_that_interrupts_another_starts_where_the_mix_is()
    {
        var mixer = Clips.Mixer();
        var music = mixer.FindGroup("Music")!;
        mixer.TransitionTo(mixer.FindSnapshot("Muffled")!, 0.2);
        mixer.Pull(0.1);

        mixer.TransitionTo(mixer.FindSnapshot("Normal")!, 0.2);
        mixer.Pull(0.01);

        // The mix stood at 0.6, and 0.01 of 0.2 s covers 5% of the way to 1, giving about 0.62.
        // Starting from Muffled's own 0.2 would give 0.24.
        Assert.InRange(music.SnapshotVolume, 0.6f, 0.65f);
    }

    [Fact]
    public void Source_group_and_snapshot_volumes_multiply()
    {
        var mixer = Clips.Mixer();
        var source = mixer.CreateSource(mixer.FindGroup("Music"));
        source.Clip = Clips.Constant(1, 0.5f);
        source.Volume = 0.5f;
        mixer.FindGroup("Music")!.Volume = 0.5f;
        mixer.TransitionTo(mixer.FindSnapshot("Muffled")!, 0);
        source.Play();

        // Clip level, source volume, group volume and snapshot volume: the product is 0.025.
        Assert.Equal(0.5f * 0.5f * 0.5f * 0.2f, LastLeft(mixer.Pull(0.1)), 3);
    }

    [Fact]
    public void A_low_pass_snapshot_muffles_only_its_group()
    {
        var mixer = Clips.Mixer();
        mixer.TransitionTo(
            new MixerSnapshot
            {
                Name = "Dull",
                Groups = new Dictionary<string, GroupSetting> { ["Music"] = new() { LowPass = 300 } },
            },
            0
        );
        // Plays a 5 kHz tone through one group and returns its RMS, leaving out the first 0.1 s so
        // that the onset does not count. The stop and the short pull afterwards clear the voice,
        // so that the next call measures only its own.
        double Level(string group)
        {
            var source = mixer.CreateSource(mixer.FindGroup(group));
            source.Clip = Clips.Sine(0.3, 5000);
            source.Play();
            var level = Signal.Rms(mixer.Pull(0.3).AsSpan(Clips.Frames(0.1) * 2));
            source.Stop();
            mixer.Pull(0.05);
            return level;
        }

        Assert.True(Level("Music") < 0.01);
        // The RMS of a sine is its amplitude divided by the root of 2, here about 0.354: SFX
        // passes unfiltered.
        Assert.Equal(0.5 / Math.Sqrt(2), Level("SFX"), 0.02);
    }

    [Fact]
    public void The_master_limiter_keeps_any_pile_of_sounds_below_full_scale()
    {
        var mixer = Clips.Mixer();
        // 24 sines from 110 to 961 Hz at 0.9 each could add up to more than 20 times full scale.
        for (var i = 0; i < 24; i++)
            mixer.PlayOneShot(Clips.Sine(0.2, 110 + 37 * i, 0.9f), mixer.FindGroup("SFX"));

        var output = mixer.Pull(0.25);

        Assert.True(Signal.Peak(output) < 1f);
        // The lower bound rules out a limiter that passes by turning everything far down.
        Assert.True(Signal.Peak(output) > 0.9f);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Fader_moves_and_stops_ramp_instead_of_jumping()
    {
        var mixer = Clips.Mixer();
        var source = mixer.CreateSource(mixer.FindGroup("SFX"));
        source.Clip = Clips.Constant(2, 0.8f);
        source.Play();
        mixer.Pull(0.05);

        source.Volume = 0;
        var faded = mixer.Pull(0.05);
        source.Volume = 1;
        mixer.Pull(0.05);
        mixer.FindGroup("SFX")!.Volume = 0.25f;
        var grouped = mixer.Pull(0.05);
        source.Stop();
        var stopped = mixer.Pull(0.05);

        // Returns the largest change between neighbouring left samples within one buffer.
        static float LargestStep(float[] o) =>
            Enumerable.Range(1, o.Length / 2 - 1).Max(i => Math.Abs(o[2 * i] - o[2 * i - 2]));
        Assert.All(new[] { faded, grouped, stopped }, o => Assert.True(LargestStep(o) < 0.01f));
        Assert.Equal(0f, LastLeft(faded));
        // Clip level 0.8 at source volume 1 and group volume 0.25.
        Assert.Equal(0.2f, LastLeft(grouped), 3);
        Assert.Equal(0f, LastLeft(stopped));
        // A stopped voice is dropped once its ramp has run out.
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public async Task A_device_thread_can_mix_while_the_game_drives_sources()
    {
        var mixer = Clips.Mixer();
        var clip = Clips.Sine(0.05, 440);
        var sources = Enumerable.Range(0, 8).Select(_ => mixer.CreateSource(mixer.FindGroup("SFX"))).ToArray();
        using var stop = new CancellationTokenSource(TimeSpan.FromMilliseconds(300));
        var device = Task.Run(() =>
        {
            // 960 floats are 480 frames, or 10 ms per call.
            var buffer = new float[960];
            while (!stop.IsCancellationRequested)
                mixer.Mix(buffer);
        });

        // The differing divisors vary the combinations of looping, pausing, pitch (0.5 to 3.5) and
        // snapshot changes from one round to the next.
        for (var i = 0; !stop.IsCancellationRequested; i++)
        {
            var source = sources[i % sources.Length];
            source.Clip = clip;
            source.Loop = i % 3 == 0;
            source.Pitch = 0.5f + i % 4;
            source.Play();
            source.Time = 0.01;
            if (i % 5 == 0)
                source.Pause();
            if (i % 7 == 0)
                mixer.TransitionTo(mixer.Snapshots[i % 2], 0.01);
        }
        // Awaiting rethrows whatever the mixing thread threw, and ensures that the pull below is
        // the only mixing going on.
        await device;

        foreach (var source in sources)
            source.Stop();
        mixer.Pull(0.05);
        Assert.Equal(0, mixer.VoiceCount);
    }
}
