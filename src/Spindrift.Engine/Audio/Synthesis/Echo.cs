namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>A ping-pong delay: each repeat crosses to the other side and loses some treble.</summary>
internal static class Echo
{
    private const double Silence = 0.001; // -60 dB

    /// <summary>How long the repeats ring after the input stops.</summary>
    public static double Tail(EchoRecipe echo) =>
        echo.Feedback <= 0
            ? echo.Time
            : echo.Time * Math.Min(Math.Log(Silence) / Math.Log(Math.Min(echo.Feedback, 0.95)), 40);

    public static void Apply(EchoRecipe echo, Stereo buffer)
    {
        var delay = Math.Max(1, (int)(echo.Time * AudioFormat.SampleRate));
        var left = new float[delay];
        var right = new float[delay];
        var feedback = (float)Math.Clamp(echo.Feedback, 0, 0.95);
        var mix = (float)Math.Clamp(echo.Mix, 0, 1);
        var damp = (float)Math.Clamp(echo.Damp, 0, 0.99);
        float lowLeft = 0,
            lowRight = 0;
        for (int i = 0, j = 0; i < buffer.Frames; i++, j = (j + 1) % delay)
        {
            var inL = buffer.Left[i];
            var inR = buffer.Right[i];
            lowLeft += (1 - damp) * (left[j] - lowLeft);
            lowRight += (1 - damp) * (right[j] - lowRight);
            buffer.Left[i] = inL + mix * lowLeft;
            buffer.Right[i] = inR + mix * lowRight;
            // The dry mid enters the left line only; from there every repeat crosses to the other side.
            left[j] = (inL + inR) * 0.5f + feedback * lowRight;
            right[j] = feedback * lowLeft;
        }
    }
}
