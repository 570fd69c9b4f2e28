namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>
/// One layer of a sound, or one instrument of a music: an oscillator (or noise) shaped by an envelope, with optional
/// glide, vibrato, modulation, filter and drive. Times are seconds, frequencies Hz, gains linear.
/// </summary>
public sealed record VoiceRecipe
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>The frequency when neither a note nor a sequence names one.</summary>
    public double Freq { get; init; } = 440;

    /// <summary>A note name such as "C5" or "F#3"; wins over <see cref="Freq"/>.</summary>
    public string? Note { get; init; }

    /// <summary>Semitones added to every frequency of the layer, its notes included.</summary>
    public double Transpose { get; init; }

    /// <summary>Extra oscillators as [frequency ratio, amplitude] or [ratio, amplitude, decay time constant].</summary>
    public IReadOnlyList<double[]>? Partials { get; init; }

    /// <summary>Pulse width of the square wave, from 0 to 1.</summary>
    public double Duty { get; init; } = 0.5;

    public EnvelopeRecipe Env { get; init; } = new();

    /// <summary>Start offset within the sound.</summary>
    public double Start { get; init; }

    /// <summary>How long the note is held before its release begins.</summary>
    public double Length { get; init; } = 0.1;

    public double Gain { get; init; } = 1;

    /// <summary>Stereo position from -1 (left) to 1 (right).</summary>
    public double Pan { get; init; }

    /// <summary>Soft-clipping drive; 0 leaves the wave clean.</summary>
    public double Drive { get; init; }

    public SweepRecipe? Sweep { get; init; }
    public VibratoRecipe? Vibrato { get; init; }
    public FmRecipe? Fm { get; init; }
    public RingRecipe? Ring { get; init; }
    public FilterRecipe? Filter { get; init; }
    public RepeatRecipe? Repeat { get; init; }

    /// <summary>A melody on this layer: note names, "-" for a rest, one every <see cref="Step"/> seconds.</summary>
    public IReadOnlyList<string>? Notes { get; init; }

    public double Step { get; init; } = 0.08;

    /// <summary>Seed of the noise generator, so a sound renders the same every time.</summary>
    public int Seed { get; init; } = 1;
}
