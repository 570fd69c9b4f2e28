/*
 * Drives a host's audio without sound hardware: a source on a scene node, separate mixers per
 * host, and playing by name. Time passes through audio.Advance, which moves the play positions as
 * long as HasDevice is false. Scene changes run inside test.Run, and the checks then read the
 * source and the mixer's VoiceCount.
 */
using Spindrift.Engine.Audio;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void A_source_plays_when_its_node_wakes_and_stops_when_the_node_is_switched_off()
    {
        using var test = BareHost.WithOwnContent();
        var audio = test.Host.Audio;
        var source = new AudioSource
        {
            Clip = Clips.Constant(1),
            PlayOnEnable = true,
            Volume = 0.5f,
            Pitch = 2,
            Loop = true,
        };
        var node = new Node("Speaker").With(source);

        test.Run(() => test.Scene.Add(node));
        audio.Advance(0.1);
        // At pitch 2 an advance of 0.1 s moves the position 0.2 s into the clip.
        Assert.Equal((true, 0.2, 0.5f), (source.IsPlaying, Math.Round(source.Time, 2), source.Volume));

        test.Run(() => node.SetActive(false));
        audio.Advance(0.05);
        Assert.Equal((false, 0), (source.IsPlaying, audio.Mixer.VoiceCount));
    }

    [Fact]
    public void Each_host_has_its_own_mixer_and_a_device_takes_over_the_clock()
    {
        using var first = BareHost.WithOwnContent();
        using var second = BareHost.WithOwnContent();
        Assert.Same(first.Host.Audio, first.Host.Audio);
        Assert.NotSame(first.Host.Audio.Mixer, second.Host.Audio.Mixer);

        var audio = first.Host.Audio;
        var source = audio.Mixer.CreateSource();
        source.Clip = Clips.Constant(1);
        source.Play();
        audio.HasDevice = true;
        audio.Advance(0.5);
        // With a device present, Advance leaves mixing to it, so half a second moves nothing.
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void An_unknown_sound_is_logged_and_skipped()
    {
        using var test = BareHost.WithOwnContent();

        test.Host.Audio.PlayOneShot("Nothing_Here");

        Assert.Equal(0, test.Host.Audio.Mixer.VoiceCount);
        // A missing name must not throw; the error log is its only trace.
        Assert.Contains(test.Host.Log.Errors, e => e.Message == "Sound not found Nothing_Here");
    }
}
