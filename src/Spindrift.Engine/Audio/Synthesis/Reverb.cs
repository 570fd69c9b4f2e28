/*
 * Adds a decaying room sound to a stereo buffer in place, leaving the dry signal at full level.
 * Apply runs Side once per channel; both runs take the same mono sum as input and differ only in
 * delay lengths, which sets left and right apart. Delay lines live for one call, so nothing
 * carries over between buffers.
 */
namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>A small room of parallel damped combs and serial all-passes per side, in the classic arrangement.</summary>
internal static class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491]; // samples at 44.1 kHz
    private static readonly int[] AllPassLengths = [556, 441, 341];
    private const int StereoSpread = 23;
    private const float AllPassFeedback = 0.5f;
    private const float InputGain = 0.05f;

    /// <summary>
    /// Runs from 0.6 s for room 0 to 3 s for room 1; the default 0.5 gives 1.8 s.
    /// </summary>
    public static double Tail(ReverbRecipe reverb) => 0.6 + 2.4 * Math.Clamp(reverb.Room, 0, 1);

    public static void Apply(ReverbRecipe reverb, Stereo buffer)
    {
        // Both sides must be finished before the mix below writes to the buffer, since each reads
        // both channels.
        var wetLeft = Side(reverb, buffer, 0);
        var wetRight = Side(reverb, buffer, StereoSpread);
        var mix = (float)Math.Clamp(reverb.Mix, 0, 1);
        for (var i = 0; i < buffer.Frames; i++)
        {
            buffer.Left[i] += mix * wetLeft[i];
            buffer.Right[i] += mix * wetRight[i];
        }
    }

    private static float[] Side(ReverbRecipe reverb, Stereo buffer, int spread)
    {
        var scale = AudioFormat.SampleRate / 44_100.0;
        // Stays between 0.7 and 0.98, below 1, so the comb loops die away.
        var feedback = (float)(0.7 + 0.28 * Math.Clamp(reverb.Room, 0, 1));
        var damp = (float)Math.Clamp(reverb.Damp, 0, 0.95);
        var combs = CombLengths.Select(n => new float[(int)((n + spread) * scale)]).ToArray();
        var lows = new float[combs.Length];
        var allPasses = AllPassLengths.Select(n => new float[(int)((n + spread) * scale)]).ToArray();
        var wet = new float[buffer.Frames];
        for (var i = 0; i < buffer.Frames; i++)
        {
            var input = (buffer.Left[i] + buffer.Right[i]) * InputGain;
            var sum = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                // The slot about to be overwritten was written line.Length samples ago, or is
                // still zero on the first pass.
                var j = i % line.Length;
                var output = line[j];
                lows[c] = output * (1 - damp) + lows[c] * damp;
                line[j] = input + lows[c] * feedback;
                sum += output;
            }
            foreach (var line in allPasses)
            {
                var j = i % line.Length;
                var delayed = line[j];
                line[j] = sum + delayed * AllPassFeedback;
                sum = delayed - sum;
            }
            wet[i] = sum;
        }
        return wet;
    }
}
