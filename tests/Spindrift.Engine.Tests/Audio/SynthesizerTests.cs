/*
 * Checks the path from sound recipe to finished samples, and the loading of recipe files. Recipes
 * are rendered to clips, which are judged by measurements such as peak, brightness and share of
 * low frequencies, not by stored reference audio. Most tests send one voice through the Render
 * helper; the looping and multi-take tests build a whole SoundRecipe because they need settings
 * the helper does not offer. Samples hold two values per frame, so a frame number is doubled
 * before it indexes them. The last test goes through SoundBank and files on disk to see bad
 * documents refused.
 */
using Spindrift.Engine.Audio;
using Spindrift.Engine.Audio.Content;
using Spindrift.Engine.Audio.Synthesis;

namespace Spindrift.Engine.Tests.Audio;

public sealed class SynthesizerTests
{
    /// <summary>
    /// The fixed level of 0.5 is the peak that the one-shot test expects.
    /// </summary>
    private static SoundClip Render(VoiceRecipe layer, EchoRecipe? echo = null) =>
        Synthesizer.Render(
            new SoundRecipe
            {
                Name = "test",
                Layers = [layer],
                Echo = echo,
                Level = 0.5,
            }
        );

    /// <summary>
    /// An octave doubles the frequency (A4 440, A5 880) and a semitone multiplies it by the twelfth
    /// root of two: F#3 lies 15 semitones below A4, so 440 / 2^(15/12) = 184.997. The last argument
    /// of the assertion is a tolerance in hertz.
    /// </summary>
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("A5", 880.0)]
    [InlineData("C4", 261.626)]
    [InlineData("F#3", 184.997)]
    [InlineData("Bb2", 116.541)]
    public void Note_names_follow_equal_temperament(string note, double hz) =>
        Assert.Equal(hz, Pitch.Parse(note), 0.01);

    /// <summary>
    /// In turn: a letter beyond G, a missing octave, an unknown accidental, and no note letter at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("H2")]
    [InlineData("C")]
    [InlineData("Cx4")]
    [InlineData("x")]
    public void Anything_else_is_not_a_note(string text) => Assert.False(Pitch.IsNote(text));

    [Fact]
    public void A_one_shot_holds_its_note_then_releases_into_silence_at_its_level()
    {
        var clip = Render(
            new VoiceRecipe
            {
                Freq = 440,
                Length = 0.2,
                Env = new() { Release = 0.1 },
            }
        );

        // 0.2 s of note plus 0.1 s of release should give about 0.3 s, since the release is added
        // after the length.
        Assert.InRange(clip.Length, 0.28, 0.31);
        Assert.Equal(0.5, Signal.Peak(clip.Samples), 3);
        Assert.Equal(0, clip.Samples[^1], 3);
        // A double as third argument is a tolerance, here 13.2 Hz, while the integers above are
        // decimal places.
        Assert.Equal(440, Signal.Brightness(clip), 440 * 0.03);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Every_wave_sounds_at_its_pitch(Waveform wave)
    {
        var clip = Render(
            new VoiceRecipe
            {
                Wave = wave,
                Freq = 330,
                Length = 0.3,
            }
        );
        // Shapes other than a sine carry overtones that can shift the measure, so 15 % (49.5 Hz)
        // is allowed.
        Assert.Equal(330, Signal.Brightness(clip), 330 * 0.15);
    }

    [Fact]
    public void A_sweep_glides_from_the_note_to_its_target()
    {
        var clip = Render(
            new VoiceRecipe
            {
                Freq = 1600,
                Sweep = new() { To = 200, Time = 0.4 },
                Length = 0.5,
            }
        );
        var head = new SoundClip("head", clip.Samples[..(Clips.Frames(0.05) * 2)].ToArray());
        // The slice runs from 0.42 s to 0.47 s: after the sweep ends at 0.4 s and before the note
        // ends at 0.5 s, so it holds only the target pitch.
        var tail = new SoundClip("tail", clip.Samples.Slice(Clips.Frames(0.42) * 2, Clips.Frames(0.05) * 2).ToArray());

        Assert.True(Signal.Brightness(head) > 1200);
        Assert.Equal(200, Signal.Brightness(tail), 30.0);
    }

    /// <summary>
    /// The bound has two meanings: for the high-pass it is a factor on the raw noise's low share,
    /// for the others the least low share the filtered noise must exceed.
    /// </summary>
    [Theory]
    [InlineData(FilterKind.LowPass, 400, 0.5)]
    [InlineData(FilterKind.LowPass1, 400, 0.6)]
    [InlineData(FilterKind.HighPass, 4000, 0.3)]
    [InlineData(FilterKind.BandPass, 300, 0.5)]
    public void Filters_shape_noise(FilterKind kind, double cutoff, double lowShareBound)
    {
        var raw = Render(new VoiceRecipe { Wave = Waveform.Noise, Length = 0.3 });
        var filtered = Render(
            new VoiceRecipe
            {
                Wave = Waveform.Noise,
                Length = 0.3,
                Filter = new() { Type = kind, Freq = cutoff },
            }
        );

        if (kind == FilterKind.HighPass)
            Assert.True(Signal.LowShare(filtered, 1000) < Signal.LowShare(raw, 1000) * lowShareBound);
        else
            Assert.True(
                Signal.LowShare(filtered, 1000) > lowShareBound,
                $"{kind}: {Signal.LowShare(filtered, 1000):0.00}"
            );
    }

    [Fact]
    public void Notes_repeats_and_echoes_add_strikes_where_they_belong()
    {
        // Each strike is over after about 0.02 s, so a search begun a little later can only find
        // the next one.
        var pluck = new VoiceRecipe
        {
            Length = 0.01,
            Env = new() { Release = 0.01 },
        };
        // Looks at the first channel only and gives the time in seconds, counted from the clip's
        // start and not from the search's. First throws if nothing sounds, which also fails the
        // test.
        double Onset(SoundClip clip, double from) =>
            Enumerable
                .Range(Clips.Frames(from), clip.Frames - Clips.Frames(from))
                .First(i => Math.Abs(clip.Samples[2 * i]) > 0.05) / (double)AudioFormat.SampleRate;

        var melody = Render(pluck with { Notes = ["C5", "-", "E5"], Step = 0.1 });
        var repeated = Render(
            pluck with
            {
                Repeat = new() { Count = 3, Every = 0.15 },
            }
        );
        var echoed = Render(
            pluck,
            new EchoRecipe
            {
                Time = 0.25,
                Feedback = 0,
                Mix = 0.8,
            }
        );

        // The rest takes up a step, so E5 falls on the third one, at 2 x 0.1 s.
        Assert.Equal(0.2, Onset(melody, 0.05), 2);
        // Strikes fall at 0, 0.15 and 0.3 s; searching from 0.2 s skips the first two and proves
        // the third.
        Assert.Equal(0.3, Onset(repeated, 0.2), 2);
        Assert.Equal(0.25, Onset(echoed, 0.05), 2);
    }

    [Fact]
    public void A_looping_sound_wraps_its_tail_into_its_start()
    {
        // The note starts near the end and rings past it; the loop must carry the ring over the seam.
        var clip = Synthesizer.Render(
            new SoundRecipe
            {
                Name = "wrap",
                Loop = true,
                Length = 0.5,
                Layers =
                [
                    new VoiceRecipe
                    {
                        // 0.45 s + 0.1 s of note + 0.1 s of release ends at 0.65 s, which is 0.15
                        // s past the loop's end.
                        Start = 0.45,
                        Length = 0.1,
                        Env = new() { Release = 0.1 },
                    },
                ],
            }
        );

        Assert.Equal(Clips.Frames(0.5), clip.Frames);
        // Nothing else plays before 0.45 s, so sound in the first 0.05 s can only be the wrapped
        // ring.
        Assert.True(Signal.Rms(clip.Samples[..(Clips.Frames(0.05) * 2)]) > 0.1);
        Assert.True(Signal.SeamIsSmooth(clip));
    }

    [Fact]
    public void Takes_differ_in_pitch_and_keep_the_sound_name()
    {
        var clips = Synthesizer.RenderAll(
            new SoundRecipe
            {
                Name = "takes",
                Variants = 3,
                Layers = [new VoiceRecipe { Freq = 1000, Length = 0.2 }],
            }
        );

        Assert.Equal(["takes#0", "takes#1", "takes#2"], clips.Select(c => c.Name));
        Assert.True(Signal.Brightness(clips[0]) < Signal.Brightness(clips[2]));
    }

    /// <summary>
    /// The last value of each row is the text the error must contain, so that a person editing the
    /// file can find the culprit: the unknown key, reference or note, or the name of the sound at
    /// fault.
    /// </summary>
    [Theory]
    [InlineData("effects", """{ "sounds": [ { "name": "typo", "layers": [ { "frek": 440 } ] } ] }""", "frek")]
    [InlineData("effects", """{ "sounds": [ { "name": "stray", "layers": [ { "use": "nothing" } ] } ] }""", "nothing")]
    [InlineData("effects", """{ "sounds": [ { "name": "wave", "layers": [ { "wave": "cosine" } ] } ] }""", "wave")]
    [InlineData("effects", """{ "sounds": [ { "name": "hum", "layers": [ { "notes": ["C5", "Q9"] } ] } ] }""", "Q9")]
    [InlineData("effects", """{ "sounds": [ { "name": "endless", "loop": true } ] }""", "endless")]
    [InlineData("effects", """{ "sounds": [ { "name": "grouped", "group": "Radio" } ] }""", "Radio")]
    [InlineData("effects", """{ "sounds": [ { "name": "twice" }, { "name": "twice" } ] }""", "twice")]
    [InlineData("music", """{ "name": "tune", "tracks": [ { "voice": {}, "bars": ["C4 Z9"] } ] }""", "Z9")]
    public void A_malformed_sound_file_fails_to_load_and_says_where(string folder, string json, string named)
    {
        // Each row gets a folder of its own, so the bad document is the only one the bank can
        // stumble on.
        var root = Directory.CreateTempSubdirectory();
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, folder));
            File.WriteAllText(Path.Combine(root.FullName, folder, "bad.json"), json);
            var error = Assert.Throws<InvalidDataException>(() => SoundBank.Load(root.FullName));
            Assert.Contains(named, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
