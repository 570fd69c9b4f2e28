/*
 * Synthesizes one note sample by sample and adds it to whatever the buffer already holds, so
 * overlapping notes mix. For each sample, Render works out the pitch from sweep and vibrato, sums
 * the partials or draws noise, then applies ring modulation, filter, drive and envelope in that
 * order before panning. Oscillator phases, filter and noise state are local to the call, which
 * lets notes be rendered independently.
 */
namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>Renders one <see cref="NoteEvent"/> additively into a stereo buffer.</summary>
internal static class VoiceRenderer
{
    private const double Rate = AudioFormat.SampleRate;
    private const int FilterUpdateInterval = 32; // samples between cutoff recomputations of a swept filter
    private static readonly double[][] Fundamental =
    [
        [1, 1],
    ];

    public static void Render(in NoteEvent note, Stereo into)
    {
        var voice = note.Voice;
        var first = (int)Math.Round(note.Start * Rate);
        // A note running past the end of the buffer is cut to the room left, while one starting
        // before frame 0 is dropped whole by the next check.
        var count = Math.Min((int)Math.Ceiling((note.End - note.Start) * Rate), into.Frames - first);
        if (count <= 0 || first < 0)
            return;

        var partials = voice.Partials ?? Fundamental;
        Span<double> phases = stackalloc double[partials.Count];
        Span<double> amps = stackalloc double[partials.Count];
        Span<double> fades = stackalloc double[partials.Count];
        for (var k = 0; k < partials.Count; k++)
        {
            var p = partials[k];
            amps[k] = p.Length > 1 ? p[1] : 1;
            // A per-sample factor that brings the amplitude down to 1/e after p[2] seconds;
            // without a positive time constant the partial holds steady.
            fades[k] = p.Length > 2 && p[2] > 0 ? Math.Exp(-1 / (p[2] * Rate)) : 1;
        }

        var (panLeft, panRight) = PanGains(Math.Clamp(voice.Pan + note.Pan, -1, 1));
        var noise = new NoiseSource(note.Seed);
        var filter = new Biquad();
        var sweepRatio = SweepRatio(voice.Sweep, note.Freq);
        var fmPhase = 0.0;
        var ringPhase = 0.0;
        var drive = voice.Drive > 0 ? 1 + voice.Drive : 0;
        // Scales the clipped wave so that an input of 1 still comes out as 1, whatever the drive.
        var driveNorm = drive > 0 ? 1 / Math.Tanh(drive) : 1;

        for (var i = 0; i < count; i++)
        {
            var t = i / Rate;
            // Also true at i = 0, so the filter has its coefficients before the first Process
            // call.
            if (voice.Filter is { } f && (i % FilterUpdateInterval == 0))
                filter.Set(f.Type, Cutoff(f, t), f.Q);

            // Phase step in cycles per sample; the partials, FM and ring oscillators all scale it,
            // so they follow the glide together.
            var inc = note.Freq * PitchFactor(voice, sweepRatio, t) / Rate;
            var mod = 0.0;
            if (voice.Fm is { } fm)
            {
                var index = fm.Decay > 0 ? fm.Index * Math.Exp(-t / fm.Decay) : fm.Index;
                // The index is in radians, so dividing by 2 pi turns it into the cycles that
                // phases use.
                mod = index * Math.Sin(2 * Math.PI * fmPhase) / (2 * Math.PI);
                fmPhase = Oscillator.Wrap(fmPhase + inc * fm.Ratio);
            }

            double v;
            if (voice.Wave == Waveform.Noise)
                v = noise.Next();
            else
            {
                v = 0;
                for (var k = 0; k < phases.Length; k++)
                {
                    var pInc = inc * partials[k][0];
                    // The modulation shifts only the phase being read. The stored phase advances
                    // by pInc alone, so offsets never pile up into a pitch drift.
                    v += amps[k] * Oscillator.Sample(voice.Wave, Oscillator.Wrap(phases[k] + mod), pInc, voice.Duty);
                    phases[k] = Oscillator.Wrap(phases[k] + pInc);
                    amps[k] *= fades[k];
                }
            }

            if (voice.Ring is { } ring)
            {
                // Mix 0 leaves the wave alone; mix 1 multiplies it fully by the sine.
                v *= 1 - ring.Mix + ring.Mix * Math.Sin(2 * Math.PI * ringPhase);
                ringPhase = Oscillator.Wrap(ringPhase + inc * ring.Ratio);
            }
            if (voice.Filter is not null)
                v = filter.Process(v);
            if (drive > 0)
                v = Math.Tanh(v * drive) * driveNorm;

            v *= Envelope.At(voice.Env, t, note.Gate) * note.Gain * voice.Gain;
            into.Left[first + i] += (float)(v * panLeft);
            into.Right[first + i] += (float)(v * panRight);
        }
    }

    /// <summary>Equal-power panning, normalised so that the centre passes at unit gain.</summary>
    internal static (double Left, double Right) PanGains(double pan)
    {
        // Maps -1..1 to 0..pi/2. Centre gives cos(pi/4) * sqrt(2) = 1 on both sides; hard left
        // gives about 1.414 and 0.
        var angle = (pan + 1) * Math.PI / 4;
        return (Math.Cos(angle) * Math.Sqrt(2), Math.Sin(angle) * Math.Sqrt(2));
    }

    private static double SweepRatio(SweepRecipe? sweep, double freq) =>
        sweep switch
        {
            null => 1,
            { To: { } to } => to / freq,
            _ => Pitch.Transpose(sweep.Semitones),
        };

    private static double PitchFactor(VoiceRecipe voice, double sweepRatio, double t)
    {
        var factor = 1.0;
        if (voice.Sweep is { } sweep)
        {
            var x = sweep.Time > 0 ? Math.Min(t / sweep.Time, 1) : 1;
            // Halfway through a glide to ratio 4, linear gives 2.5 and exponential 2, which is one
            // of the two octaves.
            factor = sweep.Linear ? 1 + (sweepRatio - 1) * x : Math.Pow(sweepRatio, x);
        }
        // Time counts from the delay, so the wobble starts at sine 0 and the pitch doesn't jump.
        if (voice.Vibrato is { } vib && t > vib.Delay)
            factor *= Pitch.Transpose(vib.Depth * Math.Sin(2 * Math.PI * vib.Rate * (t - vib.Delay)));
        return factor;
    }

    private static double Cutoff(FilterRecipe f, double t)
    {
        if (f.To is not { } to || f.Time <= 0)
            return f.Freq;
        // Moves by equal ratios: 200 Hz to 800 Hz passes 400 Hz at half time, then holds at the
        // target.
        return f.Freq * Math.Pow(to / f.Freq, Math.Min(t / f.Time, 1));
    }
}
