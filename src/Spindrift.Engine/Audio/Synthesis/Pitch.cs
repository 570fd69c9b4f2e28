using System.Globalization;

namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>Note names in scientific pitch notation, A4 = 440 Hz, equal temperament.</summary>
public static class Pitch
{
    private const double A4 = 440;
    private const int A4Midi = 69;
    private static readonly int[] NaturalSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static bool IsNote(string text) => TryParse(text, out _);

    /// <summary>The frequency of a note such as "C5", "F#3" or "Bb2".</summary>
    public static double Parse(string note) =>
        TryParse(note, out var hz) ? hz : throw new FormatException($"\"{note}\" is not a note name.");

    public static bool TryParse(string text, out double hz)
    {
        hz = 0;
        if (text.Length < 2)
            return false;
        var letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G')
            return false;
        var semitone = NaturalSemitones[letter - 'A'];
        var rest = text.AsSpan(1);
        if (rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave))
            return false;
        hz = A4 * Transpose((octave + 1) * 12 + semitone - A4Midi);
        return true;
    }

    /// <summary>The frequency ratio of a shift by the given number of semitones.</summary>
    public static double Transpose(double semitones) => Math.Pow(2, semitones / 12);
}
