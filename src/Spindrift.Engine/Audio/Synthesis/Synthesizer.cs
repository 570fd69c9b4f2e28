/*
 * Turns a sound recipe into a flat list of timed notes and hands it to ClipRenderer. RenderAll
 * calls Render once per take, Render gets its plan from Plan, and Plan has Expand append each
 * layer's notes to one shared list. The length of that list feeds the noise seeds, so the order of
 * layers and strikes affects the sound.
 */
using System.Globalization;

namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>Renders sound recipes to clips.</summary>
public static class Synthesizer
{
    private const double VariantSpread = 0.025; // frequency ratio between neighbouring takes

    /// <summary>Renders every take of a recipe; a recipe with one take gives one clip.</summary>
    public static IReadOnlyList<SoundClip> RenderAll(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        // Zero or negative variants still give one take.
        var count = Math.Max(1, recipe.Variants);
        return [.. Enumerable.Range(0, count).Select(v => Render(recipe, v))];
    }

    public static SoundClip Render(SoundRecipe recipe, int variant = 0) => ClipRenderer.Render(Plan(recipe, variant));

    /// <summary>The notes and effects of one take, without rendering them; a bad note fails here.</summary>
    internal static RenderPlan Plan(SoundRecipe recipe, int variant = 0)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var count = Math.Max(1, recipe.Variants);
        // Centres the takes on the written pitch: three takes get 0.975, 1 and 1.025, a single
        // take exactly 1.
        var factor = 1 + VariantSpread * (variant - (count - 1) / 2.0);
        var notes = new List<NoteEvent>();
        foreach (var layer in recipe.Layers)
            Expand(recipe.Name, layer, factor, variant, notes);
        var name = count == 1 ? recipe.Name : string.Create(CultureInfo.InvariantCulture, $"{recipe.Name}#{variant}");
        return new RenderPlan(name, notes)
        {
            Length = recipe.Length,
            Loop = recipe.Loop,
            Level = recipe.Level,
            Filter = recipe.Filter,
            Drive = recipe.Drive,
            Echo = recipe.Echo,
            Reverb = recipe.Reverb,
        };
    }

    private static void Expand(string sound, VoiceRecipe layer, double factor, int variant, List<NoteEvent> into)
    {
        var strikes = new List<(double Start, double Freq)>();
        if (layer.Notes is { } melody)
        {
            for (var i = 0; i < melody.Count; i++)
            {
                // A rest adds no strike but still uses up its step, because start times come from
                // the index i. AddRange runs the lazy Chord query at once, so a bad name throws
                // here, while planning.
                if (melody[i] != "-")
                    strikes.AddRange(Chord(sound, melody[i]).Select(f => (layer.Start + i * layer.Step, f)));
            }
        }
        else if (layer.Note is { } note)
            strikes.AddRange(Chord(sound, note).Select(f => (layer.Start, f)));
        else
            strikes.Add((layer.Start, layer.Freq));

        // Without a repeat the loop below must run once, whereas a new RepeatRecipe defaults to
        // two strikes.
        var repeat = layer.Repeat ?? new RepeatRecipe { Count = 1 };
        foreach (var (start, freq) in strikes)
        {
            for (var k = 0; k < Math.Max(1, repeat.Count); k++)
            {
                // The running note count gives strikes of one layer different noise, and the
                // variant term does the same for takes; inserting a layer shifts the seeds of
                // those after it.
                var seed = layer.Seed * 7919 + into.Count + variant * 104_729;
                // Shifts and gains build up from the first strike: with gain 0.5, strike k = 2
                // plays at 0.25. Pan is 0 because VoiceRenderer adds the layer's own pan.
                into.Add(
                    new NoteEvent(
                        layer,
                        start + k * repeat.Every,
                        freq * factor * Pitch.Transpose(layer.Transpose + k * repeat.Semitones),
                        layer.Length,
                        Math.Pow(repeat.Gain, k),
                        0,
                        seed
                    )
                );
            }
        }
    }

    /// <summary>The frequencies of a note or of a chord written "C5+E5+G5".</summary>
    private static IEnumerable<double> Chord(string sound, string notes) =>
        notes
            .Split('+')
            .Select(n =>
                Pitch.TryParse(n, out var hz) ? hz : throw new FormatException($"{sound}: \"{n}\" is not a note name.")
            );
}
