/*
 * Renders short pieces written as step text and listens for sound or silence at the times where
 * the notes should fall. A bar divides evenly among its steps: at tempo 120 it lasts 2 s, so four
 * steps take 0.5 s each and eight take 0.25 s. RmsBetween measures a stretch of the clip; above
 * 0.05 counts as sounding and below 0.001 as silent.
 */
using Spindrift.Engine.Audio.Music;
using Spindrift.Engine.Audio.Synthesis;

namespace Spindrift.Engine.Tests.Audio;

public sealed class SequencerTests
{
    /// <summary>
    /// The short release lets a note die away quickly, so that the rest after it measures as
    /// silence.
    /// </summary>
    private static readonly VoiceRecipe Tone = new() { Env = new() { Release = 0.02 } };

    private static MusicRecipe Piece(params MusicTrack[] tracks) =>
        new()
        {
            Name = "piece",
            Tempo = 120,
            Tracks = tracks,
        };

    /// <summary>
    /// Times become frames, then are doubled because samples hold two channels.
    /// </summary>
    private static double RmsBetween(Spindrift.Engine.Audio.SoundClip clip, double from, double to) =>
        Signal.Rms(clip.Samples[(Clips.Frames(from) * 2)..(Clips.Frames(to) * 2)]);

    [Fact]
    public void The_loop_is_exactly_its_bars_long_and_shorter_parts_repeat()
    {
        var clip = Sequencer.Render(
            Piece(
                new MusicTrack { Voice = Tone, Bars = ["C4 . . .", ". . . .", ". . . ."] },
                new MusicTrack { Voice = Tone with { Freq = 880 }, Bars = [". . x ."] }
            )
        );

        Assert.Equal(Clips.Frames(6), clip.Frames); // 3 bars of 4 beats at 120 bpm
        // The one-bar part repeats under the three-bar part; its hit is on the third step, 1 s
        // into each bar.
        foreach (var bar in new[] { 0, 2, 4 })
            Assert.True(RmsBetween(clip, bar + 1, bar + 1.4) > 0.05, $"no hit in bar {bar / 2}");
        // This stretch lies just before the second bar's hit at 3.0 s, while the other part rests.
        Assert.True(RmsBetween(clip, 2.7, 3.0) < 1e-3);
    }

    [Fact]
    public void Holds_lengthen_a_note_and_chords_sound_together()
    {
        // C4 with two holds lasts from 0 to 0.75 s, the rest runs to 1.0 s, and the chord follows.
        var clip = Sequencer.Render(Piece(new MusicTrack { Voice = Tone, Bars = ["C4 - - . C4+E4+G4 . . ."] }));

        Assert.True(RmsBetween(clip, 0.6, 0.7) > 0.05, "the held note stopped early");
        Assert.True(RmsBetween(clip, 0.8, 0.95) < 1e-3, "the rest sounds");
        Assert.True(RmsBetween(clip, 1.0, 1.2) > RmsBetween(clip, 0.1, 0.3), "a chord is no louder than a note");
    }

    [Fact]
    public void A_note_that_rings_past_the_end_carries_into_the_start()
    {
        var clip = Sequencer.Render(
            Piece(new MusicTrack { Voice = Tone with { Env = new() { Release = 0.4 } }, Bars = [". . . C4"] })
        );

        // The note fills the last step, 1.5 to 2.0 s, so its 0.4 s release has to sound at the
        // start of the loop.
        Assert.True(RmsBetween(clip, 0, 0.1) > 0.02);
        Assert.True(Signal.SeamIsSmooth(clip));
    }

    [Fact]
    public void Swing_delays_every_second_step()
    {
        var straight = Sequencer.Render(Piece(new MusicTrack { Voice = Tone, Bars = [". x . . . . . ."] }));
        var swung = Sequencer.Render(
            Piece(new MusicTrack { Voice = Tone, Bars = [". x . . . . . ."] }) with
            {
                Swing = 0.5,
            }
        );

        Assert.True(RmsBetween(straight, 0.25, 0.3) > 0.05);
        Assert.True(RmsBetween(swung, 0.25, 0.3) < 1e-3);
        // The second step is due at 0.25 s; half a step of swing moves it to 0.375 s.
        Assert.True(RmsBetween(swung, 0.38, 0.45) > 0.05);
    }

    [Theory]
    [InlineData("C4 Z9 . .", "Z9")]
    [InlineData("", "empty bar")]
    public void A_bad_step_names_the_piece_and_the_part(string bar, string named)
    {
        var error = Assert.Throws<FormatException>(() =>
            Sequencer.Render(
                Piece(
                    new MusicTrack
                    {
                        Name = "lead",
                        Voice = Tone,
                        Bars = [bar],
                    }
                )
            )
        );
        Assert.Contains("piece", error.Message, StringComparison.Ordinal);
        Assert.Contains("lead", error.Message, StringComparison.Ordinal);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }
}
