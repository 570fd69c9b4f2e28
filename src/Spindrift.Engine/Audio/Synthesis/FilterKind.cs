namespace Spindrift.Engine.Audio.Synthesis;

public enum FilterKind
{
    /// <summary>Two-pole low pass.</summary>
    LowPass,

    /// <summary>Two-pole high pass.</summary>
    HighPass,

    /// <summary>Two-pole band pass with constant peak gain.</summary>
    BandPass,

    /// <summary>One-pole low pass, 6 dB per octave.</summary>
    LowPass1,

    /// <summary>One-pole high pass, 6 dB per octave.</summary>
    HighPass1,
}
