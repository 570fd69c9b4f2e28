namespace Spindrift.Engine.Audio;

/// <summary>The one sample format inside the engine: interleaved stereo float at 48 kHz.</summary>
public static class AudioFormat
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;
}
