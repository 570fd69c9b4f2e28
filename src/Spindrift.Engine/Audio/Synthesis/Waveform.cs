/*
 * Selects a voice's source; VoiceRenderer takes Noise from NoiseSource, the rest from Oscillator.
 */
namespace Spindrift.Engine.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
