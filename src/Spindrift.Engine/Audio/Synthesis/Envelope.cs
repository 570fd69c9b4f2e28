/*
 * Gives a note's gain at one instant without keeping state. At compares t with the gate, and the
 * release starts from the level Held gives at the gate, so a note let go in mid-attack fades from
 * there without a jump.
 */
namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>Evaluates an ADSR envelope at a time after the note's start, for a note held <c>gate</c> seconds.</summary>
internal static class Envelope
{
    private const double MinimumAttack = 0.0015; // shorter onsets click

    public static double At(EnvelopeRecipe env, double t, double gate) =>
        t < gate ? Held(env, t) : Released(env, t - gate, Held(env, gate));

    public static double Duration(EnvelopeRecipe env, double gate) => gate + Math.Max(env.Release, MinimumAttack);

    private static double Held(EnvelopeRecipe env, double t)
    {
        var attack = Math.Max(env.Attack, MinimumAttack);
        if (t < attack)
            return t / attack;
        var d = t - attack;
        if (env.Decay <= 0 || d >= env.Decay)
            return env.Sustain;
        // Squared, so the fall is steep first: with sustain 0.5, halfway through the decay gives
        // 0.5 + 0.5 * 0.25 = 0.625.
        var left = 1 - d / env.Decay;
        return env.Sustain + (1 - env.Sustain) * left * left;
    }

    private static double Released(EnvelopeRecipe env, double t, double level)
    {
        var release = Math.Max(env.Release, MinimumAttack);
        if (t >= release)
            return 0;
        var left = 1 - t / release;
        return level * left * left;
    }
}
