/*
 * Filters one channel sample by sample: Set computes the coefficients, and Process applies them to
 * the last two inputs and outputs. Set keeps that history, so the cutoff can move mid-stream.
 * Until Set is called the coefficients are zero and the output is silent.
 */
namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>A two-pole filter (or a one-pole one for the first-order kinds), direct form I, for one channel.</summary>
internal struct Biquad
{
    private const double Nyquist = AudioFormat.SampleRate / 2.0;
    private double _b0,
        _b1,
        _b2,
        _a1,
        _a2;
    private double _x1,
        _x2,
        _y1,
        _y2;

    public void Set(FilterKind kind, double cutoff, double q)
    {
        // Stays below Nyquist, where sin(w) reaches 0 and tan(w / 2) grows without bound.
        var f = Math.Clamp(cutoff, 10, Nyquist * 0.95);
        var w = 2 * Math.PI * f / AudioFormat.SampleRate;
        if (kind is FilterKind.LowPass1 or FilterKind.HighPass1)
        {
            SetFirstOrder(kind, w);
            return;
        }
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * Math.Max(q, 0.05));
        var a0 = 1 + alpha;
        (double b0, double b1, double b2) = kind switch
        {
            FilterKind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterKind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0d, -alpha),
        };
        // Dividing by a0 here spares Process a division per sample.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    private void SetFirstOrder(FilterKind kind, double w)
    {
        var k = Math.Tan(w / 2);
        var n = 1 / (1 + k);
        (_b0, _b1) = kind == FilterKind.LowPass1 ? (k * n, k * n) : (n, -n);
        _a1 = (k - 1) * n;
        // Process always reads these terms, so values from an earlier second-order Set must be
        // cleared.
        _b2 = 0;
        _a2 = 0;
    }

    public double Process(double x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older values must shift first, or _x1 and _y1 would be lost.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
