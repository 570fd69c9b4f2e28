/*
 * Builds predictable input for the audio tests: clips whose level is known at each frame, and a
 * mixer with known groups. Lengths in seconds become frames through Frames, and buffers hold two
 * floats per frame, left before right. Pull runs the mixer for a stretch of time.
 */
using Spindrift.Engine.Audio;
using Spindrift.Engine.Audio.Mixing;

namespace Spindrift.Engine.Tests.Audio;

/// <summary>Small test clips and a mixer with two groups and two snapshots.</summary>
internal static class Clips
{
    public static SoundClip Constant(double seconds, float value = 0.5f) =>
        new("constant", Enumerable.Repeat(value, Frames(seconds) * 2).ToArray());

    /// <summary>
    /// The integer division i / 2 gives both samples of a frame the same phase, so left and right
    /// are equal.
    /// </summary>
    public static SoundClip Sine(double seconds, double hz, float level = 0.5f) =>
        new(
            "sine",
            Enumerable
                .Range(0, Frames(seconds) * 2)
                .Select(i => (float)(level * Math.Sin(2 * Math.PI * hz * (i / 2) / AudioFormat.SampleRate)))
                .ToArray()
        );

    public static int Frames(double seconds) => (int)Math.Round(seconds * AudioFormat.SampleRate);

    /// <summary>
    /// Muffled names only Music; the mixer tests rely on SFX staying at volume 1 under it.
    /// </summary>
    public static readonly MixerSettings Settings = new()
    {
        Groups = ["Music", "SFX"],
        Snapshots =
        [
            new MixerSnapshot { Name = "Normal" },
            new MixerSnapshot
            {
                Name = "Muffled",
                Groups = new Dictionary<string, GroupSetting>
                {
                    ["Music"] = new() { Volume = 0.2f, LowPass = 500 },
                },
            },
        ],
    };

    public static Mixer Mixer() => new(Settings);

    /// <summary>Mixes the given seconds and returns the interleaved output.</summary>
    public static float[] Pull(this Mixer mixer, double seconds)
    {
        // 0.1 s is 4,800 frames, hence 9,600 floats.
        var output = new float[Frames(seconds) * 2];
        mixer.Mix(output);
        return output;
    }
}
