namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>One strike of a voice: when (seconds), at what frequency, held how long, how loud and where.</summary>
internal readonly record struct NoteEvent(
    VoiceRecipe Voice,
    double Start,
    double Freq,
    double Gate,
    double Gain,
    double Pan,
    int Seed
)
{
    public double End => Start + Envelope.Duration(Voice.Env, Gate);
}
