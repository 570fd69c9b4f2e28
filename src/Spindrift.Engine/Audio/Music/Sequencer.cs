/*
 * Turns a recipe's text into timed notes and has ClipRenderer make them a looping clip. Plan takes
 * the tracks in order and Schedule walks each one bar by bar: Steps resolves a bar to its steps,
 * and Strike turns a step into frequencies and a gain. All tracks append to one shared list.
 * Malformed text throws a FormatException while planning, before any audio is rendered.
 */
using Spindrift.Engine.Audio.Synthesis;

namespace Spindrift.Engine.Audio.Music;

/// <summary>Renders a <see cref="MusicRecipe"/> to a clip that loops without a seam.</summary>
public static class Sequencer
{
    private const double HitGain = 0.7;
    private const double AccentGain = 1;
    private const double NoteGain = 0.85;

    public static SoundClip Render(MusicRecipe music) => ClipRenderer.Render(Plan(music));

    /// <summary>Every note of the loop, without rendering them; a bad step fails here.</summary>
    internal static RenderPlan Plan(MusicRecipe music)
    {
        ArgumentNullException.ThrowIfNull(music);
        // A given length cuts longer parts short. With neither a length nor tracks this is 0,
        // which ClipRenderer.Check rejects as a loop without length.
        var bars = music.Length ?? music.Tracks.Select(t => t.Bars.Count).DefaultIfEmpty(0).Max();
        var notes = new List<NoteEvent>();
        for (var t = 0; t < music.Tracks.Count; t++)
            Schedule(music, music.Tracks[t], t, bars, notes);
        return new RenderPlan(music.Name, notes)
        {
            Length = bars * music.BarLength,
            Loop = true,
            Level = music.Level,
            Filter = music.Filter,
            Echo = music.Echo,
            Reverb = music.Reverb,
        };
    }

    private static void Schedule(MusicRecipe music, MusicTrack track, int trackIndex, int bars, List<NoteEvent> into)
    {
        if (track.Bars.Count == 0)
            return;
        for (var bar = 0; bar < bars; bar++)
        {
            // The modulo repeats a short part: two bars in a five-bar loop play 0, 1, 0, 1, 0.
            var steps = Steps(music, track, track.Bars[bar % track.Bars.Count]);
            var step = music.BarLength / steps.Length;
            for (var i = 0; i < steps.Length; i++)
            {
                var (freqs, gain) = Strike(music.Name, track, steps[i]);
                if (freqs.Length == 0)
                    continue;
                // Holds are counted only within the bar, so a "-" that opens a bar is silent and
                // does not extend the previous bar's note.
                var held = 1;
                while (i + held < steps.Length && steps[i + held] == "-")
                    held++;
                // At tempo 120 with four beats, a bar lasts 2 s and eight steps last 0.25 s each;
                // swing 0.3 moves step 1 from 0.25 s to 0.325 s.
                var start = bar * music.BarLength + i * step + (i % 2 == 1 ? music.Swing * step : 0);
                foreach (var freq in freqs)
                {
                    // The list grows with every note, so the notes of a chord get different seeds,
                    // and the same recipe yields the same seeds each time.
                    var seed = trackIndex * 100_003 + into.Count;
                    into.Add(
                        new NoteEvent(
                            track.Voice,
                            start,
                            freq,
                            held * step * track.Gate,
                            gain * track.Gain,
                            track.Pan,
                            seed
                        )
                    );
                }
            }
        }
    }

    private static string[] Steps(MusicRecipe music, MusicTrack track, string bar)
    {
        // The whole bar text is looked up first, so a pattern named like a step hides that step.
        var row = music.Patterns.TryGetValue(bar, out var pattern) ? pattern : bar;
        var steps = row.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        return steps.Length > 0
            ? steps
            : throw new FormatException($"{music.Name}: an empty bar in the part \"{track.Name}\".");
    }

    private static (double[] Freqs, double Gain) Strike(string music, MusicTrack track, string step)
    {
        // A note name on the voice takes precedence over its frequency.
        var voiceFreq = track.Voice.Note is { } n ? Pitch.Parse(n) : track.Voice.Freq;
        var shift = Pitch.Transpose(track.Transpose + track.Voice.Transpose);
        return step switch
        {
            "." or "-" => ([], 0),
            "x" => ([voiceFreq * shift], HitGain),
            "X" => ([voiceFreq * shift], AccentGain),
            _ => ([.. step.Split('+').Select(note => Note(music, track, note) * shift)], NoteGain),
        };
    }

    private static double Note(string music, MusicTrack track, string note) =>
        Pitch.TryParse(note, out var hz)
            ? hz
            : throw new FormatException($"{music}: \"{note}\" in the part \"{track.Name}\" is not a step.");
}
